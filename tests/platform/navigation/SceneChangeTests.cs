/*
 * Tests which scene changes lead to a new bake, and that terrain is baked at its true height. A
 * moving car must leave BakedVersion alone, while a resized static wall must show in the next
 * query. Queries go through `Mesh` each time, since that is where a change becomes visible.
 */
using System.Numerics;
using Durnak.Platform.Navigation;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Navigation;

/// <summary>What keeps the mesh as baked, and what makes it bake again.</summary>
public sealed class SceneChangeTests : NavigationTest
{
    [Fact]
    public void A_car_spawned_from_its_template_leaves_the_mesh_as_baked()
    {
        Load(() => Floor(40));
        var mesh = Mesh;
        int baked = mesh.BakedVersion;
        Assert.Equal(Scenes.Active.Physics.StaticVersion, baked);

        // As cars are built: the body first, then the shell on the root and parts below it.
        var template = SceneObject.Template("Car");
        template.AddComponent<Rigidbody>().Mass = 1200;
        template.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1, 4.2f);
        new SceneObject("Bumper", template.Transform).AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.3f, 0.3f);
        SceneObject.Instantiate(template, new Vector3(0, 1, 0), Quaternion.Identity);
        // Half a second lets the car fall and settle, so that its motion is covered as well as its
        // creation.
        Run(0.5f);

        Assert.Equal(baked, Mesh.BakedVersion);
        Assert.True(Mesh.FindNearest(Vector3.Zero, 0.1f, out _));
    }

    [Fact]
    public void A_wall_that_grows_is_baked_again()
    {
        BoxCollider wall = null!;
        Load(() =>
        {
            Floor(40);
            wall = Solid("Wall", new Vector3(0, 1, 0), new Vector3(4, 2, 0.5f)).GetComponent<BoxCollider>()!;
        });
        // With a half width of 2 plus the 1.2 m clearance, the wall blocks up to x = 3.2 and
        // leaves x = 5 free. Grown to 16 wide it blocks up to 9.2.
        Assert.True(Mesh.FindNearest(new Vector3(5, 0, 0), 0.1f, out _));

        wall.Size = new Vector3(16, 2, 0.5f);

        Assert.False(Mesh.FindNearest(new Vector3(5, 0, 0), 0.1f, out _));
    }

    [Fact]
    public void Terrain_is_walked_at_its_own_height()
    {
        var data = new TerrainData { Size = new Vector3(60, 4, 60) };
        const int n = 33;
        var heights = new float[n * n];
        // Fills the grid row by row along z with one smooth hump: 0.5 along the borders, rising to
        // 1 at the middle sample (16, 16).
        for (int z = 0; z < n; z++)
        for (int x = 0; x < n; x++)
            heights[z * n + x] = 0.5f + 0.5f * MathF.Sin(x / (n - 1f) * MathF.PI) * MathF.Sin(z / (n - 1f) * MathF.PI);
        data.SetHeights(n, heights);
        Load(() =>
        {
            var ground = new SceneObject("Terrain");
            // Terrain extends from its corner, so this offset centres the 60 m square on the
            // origin. The height lookup below adds 30 to turn world positions back into terrain
            // ones.
            ground.Transform.Position = new Vector3(-30, 0, -30);
            ground.AddComponent<TerrainCollider>().TerrainData = data;
        });

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (-12f, 7f), (20f, -20f)])
        {
            Assert.True(Mesh.FindNearest(new Vector3(x, 5, z), 5, out var ground));
            Assert.InRange(ground.Y - data.GetInterpolatedHeight(ground.X + 30, ground.Z + 30), -0.05f, 0.2f);
        }
        var across = Plan(new Vector3(-25, 2, -25), new Vector3(25, 2, 25));
        Assert.Equal(NavPathStatus.Complete, across.Status);
        // The diagonal crosses the hump, yet a gentle change of height must not add corners.
        Assert.Equal(2, across.Corners.Count);
    }
}
