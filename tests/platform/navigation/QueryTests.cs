/*
 * Tests the mesh's queries (nearest point, ray and path) and which surfaces become walkable. Each
 * test loads a scene of boxes and compares answers with values worked out from their sizes.
 * Reading `Mesh` after a scene change is enough to get an up-to-date mesh, so no test here asks
 * for a rebake.
 */
using System.Numerics;
using Durnak.Platform.Navigation;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Navigation;

public sealed class QueryTests : NavigationTest
{
    /// <summary>Where a 20 m floor's mesh ends after shrinking by the radius, metres from its middle.</summary>
    const float Edge = 10 - 1.2f;

    /// <summary>
    /// The radius is measured in three dimensions. From (15, 0, 0) the edge at 8.8 is 6.2 m away,
    /// so 10 finds it and 3 does not; from (-14, 1, -14) the corner is about 7.4 m away, just
    /// within 8.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0, 10, true, Edge, 0, 0)]
    [InlineData(15, 0, 0, 3, false, 0, 0, 0)]
    [InlineData(2, 5, 3, 10, true, 2, 0, 3)]
    [InlineData(2, 5, 3, 4, false, 0, 0, 0)]
    [InlineData(-14, 1, -14, 8, true, -Edge, 0, -Edge)]
    public void The_nearest_point_lies_on_the_shrunk_floor_within_the_radius(
        float x,
        float y,
        float z,
        float radius,
        bool found,
        float ex,
        float ey,
        float ez
    )
    {
        Load(() => Floor(20));

        Assert.Equal(found, Mesh.FindNearest(new Vector3(x, y, z), radius, out var nearest));
        if (found)
            Near(new Vector3(ex, ey, ez), nearest, 0.4f);
    }

    /// <summary>
    /// A blocked ray reports the distance to the mesh's edge, a free one its full length: (-3, 1)
    /// gives the square root of 10. The diagonal ray leaves through the corner, at 8.8 times the
    /// square root of 2.
    /// </summary>
    [Theory]
    [InlineData(20, 0, true, Edge)]
    [InlineData(5, 0, false, 5)]
    [InlineData(0, -20, true, Edge)]
    [InlineData(20, 20, true, Edge * 1.41421f)]
    [InlineData(-3, 1, false, 3.16228f)]
    public void A_ray_along_the_floor_reports_where_the_mesh_ends(float x, float z, bool blocked, float distance)
    {
        Load(() => Floor(20));

        Assert.Equal(blocked, Mesh.Raycast(Vector3.Zero, new Vector3(x, 0, z), out float hit));
        Assert.InRange(hit, distance - 0.4f, distance + 0.4f);
    }

    [Fact]
    public void A_ray_that_starts_off_the_mesh_meets_its_edge_at_once()
    {
        Load(() => Floor(20));

        // The start at x = 15 is beyond the edge at 8.8, so the ray is blocked at distance 0 even
        // though its target is on the mesh.
        Assert.True(Mesh.Raycast(new Vector3(15, 0, 0), Vector3.Zero, out float hit));
        Assert.Equal(0, hit);
    }

    [Fact]
    public void Points_that_are_not_finite_find_nothing_and_stop_rays_at_once()
    {
        Load(() => Floor(20));
        var nowhere = new Vector3(float.NaN, 0, 0);
        var path = new NavPath();

        Assert.False(Mesh.FindNearest(nowhere, 10, out _));
        Assert.False(Mesh.FindPath(Vector3.Zero, nowhere, path));
        Assert.False(Mesh.FindPath(nowhere, Vector3.Zero, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.True(Mesh.Raycast(Vector3.Zero, new Vector3(float.PositiveInfinity, 0, 0), out float hit));
        Assert.Equal(0, hit);
    }

    [Fact]
    public void Moving_bodies_and_triggers_are_not_baked()
    {
        Load(() =>
        {
            Floor(40);
            Solid("Lift", new Vector3(-8, 1, 0), new Vector3(4, 2, 4)).AddComponent<Rigidbody>().IsKinematic = true;
            Solid("Crate", new Vector3(0, 1, 0), new Vector3(4, 2, 4)).AddComponent<Rigidbody>();
            Solid("Zone", new Vector3(8, 1, 0), new Vector3(4, 2, 4)).GetComponent<BoxCollider>()!.IsTrigger = true;
        });

        // Each x is the middle of one box. Had that box been baked, the ground there would be cut
        // away and nothing would lie within 0.1 m.
        foreach (float x in (float[])[-8, 0, 8])
        {
            Assert.True(Mesh.FindNearest(new Vector3(x, 0, 0), 0.1f, out var ground));
            Assert.InRange(ground.Y, -0.01f, 0.01f);
        }
        // One ray through all three boxes must run its whole length.
        Assert.False(Mesh.Raycast(new Vector3(-12, 0, 0), new Vector3(12, 0, 0), out _));
    }

    [Fact]
    public void Floors_under_a_low_ceiling_and_too_steep_slopes_are_not_walkable()
    {
        Load(() =>
        {
            Floor(60);
            // The shelf's underside is at y = 1, too low to walk under, while the canopy's is at y
            // = 3. The shelf's own top at 1.5 stays walkable, so the search below it uses a radius
            // of 1.2 to keep from reaching that top.
            Solid("Shelf", new Vector3(-15, 1.25f, 0), new Vector3(10, 0.5f, 10));
            Solid("Canopy", new Vector3(15, 3.25f, 0), new Vector3(10, 0.5f, 10));
            Ramp(new Vector3(0, 0, 15), 4, 50, 8);
        });

        Assert.False(Mesh.FindNearest(new Vector3(-15, 0, 0), 1.2f, out _));
        Assert.True(Mesh.FindNearest(new Vector3(-15, 1.5f, 0), 0.1f, out _));
        Assert.True(Mesh.FindNearest(new Vector3(15, 0, 0), 0.1f, out _));
        // Halfway up the 50° slab.
        Assert.False(Mesh.FindNearest(new Vector3(1.7f, 2, 15), 1.5f, out _));
    }

    [Fact]
    public void Switching_a_floor_tile_off_cuts_a_hole_and_switching_it_on_mends_it()
    {
        SceneObject middle = null!;
        Load(() =>
        {
            Floor(10, -10);
            middle = Floor(10);
            Floor(10, 10);
        });
        var path = Plan(new Vector3(-10, 0, 0), new Vector3(10, 0, 0));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Only start and goal remain, so the seams between the three tiles add no corners.
        Assert.Equal(2, path.Corners.Count);

        middle.SetActive(false);
        path = Plan(new Vector3(-10, 0, 0), new Vector3(10, 0, 0));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The west tile ends at x = -5, and with the hole there its mesh stops a radius earlier,
        // at about -6.2.
        Assert.InRange(path.Corners[^1].X, -5 - 1.2f - 0.4f, -5 - 1.2f + 0.4f);
        Assert.False(Mesh.FindNearest(Vector3.Zero, 0.5f, out _));

        middle.SetActive(true);
        path = Plan(new Vector3(-10, 0, 0), new Vector3(10, 0, 0));
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void Queries_in_steady_use_allocate_nothing()
    {
        Load(() =>
        {
            Floor(120);
            Solid("Wall", new Vector3(0, 1, 0), new Vector3(60, 2, 0.5f));
            Solid("Gap edge", new Vector3(30, 1, 30), new Vector3(0.5f, 2, 40));
        });
        var path = new NavPath();
        // Covers a complete path, a partial one whose goal at x = 500 is far off the floor, a
        // nearest point from outside the edge, and a blocked ray. The path object is shared so
        // that its storage can be reused.
        void Use()
        {
            var mesh = Mesh;
            mesh.FindPath(new Vector3(-50, 0, -50), new Vector3(50, 0, 50), path);
            mesh.FindPath(new Vector3(-50, 0, -50), new Vector3(500, 0, 50), path);
            mesh.FindNearest(new Vector3(70, 0, 3), 20, out _);
            mesh.Raycast(new Vector3(0, 0, -20), new Vector3(0, 0, 20), out _);
        }
        // Steady use: past the first calls, and past the runtime's promotion of the hot code, which allocates.
        for (int i = 0; i < 60; i++)
            Use();

        // This counter covers the current thread only, so allocations on other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            Use();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last search in each round is the one with the unreachable goal, so Partial confirms
        // that the measured queries really ran.
        Assert.Equal(NavPathStatus.Partial, path.Status);
    }
}
