/*
 * Tests navigation on a full game scene instead of a few boxes: that the mesh is ready after
 * loading, survives a spawned car, and connects distant places. Content is registered first,
 * because the scene and the car are then loaded by name or path.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Platform.Navigation;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Navigation;

/// <summary>The mesh of a whole authored scene: asphalt, kickers, a hill, walls, crates and terrain.</summary>
public sealed class ProvingGroundTests : NavigationTest
{
    public ProvingGroundTests() => GameContent.Register();

    [Fact]
    public void The_proving_ground_is_baked_as_it_loads_and_cars_arriving_leave_it_be()
    {
        Scenes.LoadNow("Blank");
        var mesh = Mesh;
        int baked = mesh.BakedVersion;
        // Equal versions show that the mesh was baked from the static bodies as they now stand.
        Assert.Equal(Scenes.Active.Physics.StaticVersion, baked);

        var car = Resources.Load<SceneObject>(GameContent.CarPath(1))!;
        SceneObject.Instantiate(car, new Vector3(20, 0.3f, -20), Quaternion.Identity);
        Run(0.5f);

        Assert.Same(mesh, Mesh);
        Assert.Equal(baked, Mesh.BakedVersion);
    }

    [Fact]
    public void From_the_pad_a_path_climbs_the_hill_and_another_leaves_through_the_east_gap()
    {
        Scenes.LoadNow("Blank");

        var hill = Plan(new Vector3(-45, 0, -45), new Vector3(-45, 6.2f, 0));
        Assert.Equal(NavPathStatus.Complete, hill.Status);
        // Checking the height shows that the path ends up on the hill and not on ground below it.
        Assert.InRange(hill.Corners[^1].Y, 5.9f, 6.5f);

        // The terrain rolls, so the goal is first found on it.
        Assert.True(Mesh.FindNearest(new Vector3(110, 2, 0), 6, out var field));
        var east = Plan(new Vector3(60, 0, 0), field);
        Assert.Equal(NavPathStatus.Complete, east.Status);
        // Staying within 10 m of z = 0 shows that the route takes the gap and no detour.
        Assert.All(east.Corners, c => Assert.InRange(c.Z, -10, 10));
    }
}
