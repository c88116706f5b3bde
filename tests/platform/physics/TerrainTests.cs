/*
 * Checks ground made from data instead of boxes: terrain from a height grid with splat weights,
 * and mesh colliders, both as a surface and as a convex hull on a body. Terrain builds one flat
 * sample terrain, which is then probed with rays, a falling box and weight lookups. World points
 * and positions within the terrain differ by its corner at (-20, -20), so that offset has to be
 * taken into account when figures are changed.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class TerrainTests : PhysicsTest
{
    static readonly PhysicsMaterial grass = new("Grass"),
        sand = new("Sand");

    /// <summary>40 × 40 m at 1 m high, with a splat map of 4 × 4 cells over three layers.</summary>
    static TerrainCollider Terrain()
    {
        var data = new TerrainData
        {
            Size = new Vector3(40, 4, 40),
            Layers = [new("grass", grass), new("sand", sand), new("rock")],
        };
        // Heights are fractions of Size.Y: 0.25 × 4 m = 1 m. The grid has 17 samples a side.
        data.SetHeights(17, Enumerable.Repeat(0.25f, 17 * 17).ToArray());
        var weights = new float[4, 4, 3];
        // The array is indexed by z, then x, then layer. Each cell starts as pure grass.
        for (int z = 0; z < 4; z++)
        for (int x = 0; x < 4; x++)
            weights[z, x, 0] = 1;
        // Only the cell at x 2, z 1 is mixed, a quarter grass and three quarters rock, still
        // adding up to 1. Swapping x and z in a lookup would therefore find plain grass.
        weights[1, 2, 0] = 0.25f;
        weights[1, 2, 2] = 0.75f;
        data.SetAlphamaps(weights);
        var o = new SceneObject("Terrain");
        // The terrain grows from its corner towards +x and +z, so this centres the 40 m square on
        // the origin.
        o.Transform.Position = new Vector3(-20, 0, -20);
        var terrain = o.AddComponent<TerrainCollider>();
        terrain.TerrainData = data;
        return terrain;
    }

    [Fact]
    public void A_terrain_is_solid_ground_at_its_height()
    {
        var terrain = Terrain();
        Assert.True(World.Raycast(new Vector3(3, 10, 7), -Vector3.UnitY, out var hit));
        Assert.Equal(terrain, hit.Collider);
        Assert.Equal(1, hit.Point.Y, 1e-3f);
        Assert.Equal(1, hit.Normal.Y, 1e-3f);
        var box = Box("Box", new Vector3(2, 3, 2), Vector3.One);
        Steps(120);
        // The surface at 1 m plus half a box puts the centre at 1.5.
        Assert.InRange(box.Transform.Position.Y, 1.45f, 1.52f);
    }

    [Fact]
    public void Splat_weights_are_read_from_the_cell_under_a_point()
    {
        var terrain = Terrain();
        // One slot more than there are layers: the returned count says how many were filled, so
        // the fourth is left out of the comparison.
        Span<float> weights = stackalloc float[4];
        // Cell x 2, z 1 spans 20..30 m along x and 10..20 m along z from the corner at (-20, -20).
        Assert.Equal(3, terrain.GetSplatWeights(new Vector3(5, 0, -5), weights));
        Assert.Equal([0.25f, 0, 0.75f], weights[..3].ToArray());
        Assert.Equal(3, terrain.GetSplatWeights(new Vector3(-15, 0, -15), weights));
        Assert.Equal(1, weights[0]);
        // x = 25 is past the edge at 20, and a point off the terrain gives a count of 0 instead of
        // the nearest cell.
        Assert.Equal(0, terrain.GetSplatWeights(new Vector3(25, 0, 0), weights));
        // The samples are all equal, so blending between them has to give the same 1 m.
        Assert.Equal(1, terrain.TerrainData!.GetInterpolatedHeight(13, 29), 1e-5f);
    }

    [Fact]
    public void A_terrain_without_data_is_reported_and_skipped()
    {
        new SceneObject("Bare").AddComponent<TerrainCollider>();
        Steps(2);
        // One warning over two steps: the missing data is reported once and not again at each
        // step.
        Assert.Equal(1, Log.Warnings);
        Assert.False(World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_mesh_collider_is_solid_on_its_front_and_its_hull_rolls_on_a_body()
    {
        // Two triangles make a 20 m square, wound so that their front faces up. Reversing the
        // indices would turn the solid side away from the falling hull.
        var mesh = new Mesh
        {
            Vertices = [new(-10, 0, -10), new(-10, 0, 10), new(10, 0, -10), new(10, 0, 10)],
            Indices = [0, 1, 2, 2, 1, 3],
        };
        var ground = new SceneObject("Ground").AddComponent<MeshCollider>();
        ground.Mesh = mesh;
        // Only the eight corners are given, without indices, since the convex hull is built from
        // the points alone.
        var cube = new Mesh
        {
            Vertices =
            [
                .. from x in (float[])[-0.5f, 0.5f]
                from y in (float[])[-0.5f, 0.5f]
                from z in (float[])[-0.5f, 0.5f]
                select new Vector3(x, y, z),
            ],
        };
        var o = new SceneObject("Hull");
        o.Transform.Position = new Vector3(0, 2, 0);
        var hull = o.AddComponent<MeshCollider>();
        hull.Mesh = cube;
        hull.Convex = true;
        var body = o.AddComponent<Rigidbody>();
        Steps(120);
        Assert.InRange(body.Transform.Position.Y, 0.45f, 0.52f);
        Assert.Equal(0, Log.Errors);
    }
}
