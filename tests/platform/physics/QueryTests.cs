/*
 * Checks the questions that can be put to the world: rays, sphere casts and overlaps, with their
 * layer masks and trigger rules. No steps are run, so colliders must be visible to queries as soon
 * as they are created.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class QueryTests : PhysicsTest
{
    [Fact]
    public void A_ray_finds_the_nearest_collider_with_point_normal_and_distance()
    {
        var floor = Floor();
        Assert.True(World.Raycast(new Vector3(1, 5, 2), -Vector3.UnitY, out var hit, 10));
        Assert.Equal(floor, hit.Collider);
        Assert.Equal(5, hit.Distance, 1e-4f);
        Assert.Equal(new Vector3(1, 0, 2), hit.Point);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The floor is 5 m below the start, so a ray of 4.9 m ends just short of it.
        Assert.False(World.Raycast(new Vector3(1, 5, 2), -Vector3.UnitY, out _, 4.9f));
        Assert.False(World.Raycast(new Vector3(1, 5, 2), Vector3.UnitY, out _, 100));
    }

    [Fact]
    public void Rays_hit_triggers_but_skip_layer_two_and_colliders_they_start_inside()
    {
        Floor();
        var trigger = Wall(new Vector3(0, 2, 0), new Vector3(2, 1, 2));
        trigger.IsTrigger = true;
        var hidden = Wall(new Vector3(0, 4, 0), new Vector3(2, 1, 2));
        hidden.Object.Layer = LayerMask.IgnoreRaycast;
        var around = Wall(new Vector3(0, 6, 0), new Vector3(2, 1, 2));

        // Starts at the centre of the box called around, which the rays below must not report.
        Vector3 from = new(0, 6, 0);
        Assert.True(World.Raycast(from, -Vector3.UnitY, out var hit));
        Assert.Equal(trigger, hit.Collider);
        Assert.True(World.Raycast(from, -Vector3.UnitY, out hit, hitTriggers: false));
        Assert.Equal("Floor", hit.Collider!.Object.Name);
        // The mask ~1 drops layer 0, and with it the floor and the trigger. It still contains bit
        // 2, so the miss shows that the hidden box is skipped even when the mask asks for its
        // layer.
        Assert.False(World.Raycast(from, -Vector3.UnitY, out _, layerMask: ~1));

        var hits = new List<RaycastHit>();
        World.RaycastAll(new Vector3(0, 10, 0), -Vector3.UnitY, hits);
        // The hits come nearest first. From y = 10 the ray starts outside the upper box and so
        // finds it, while the hidden box stays out of the list. The last entry is identified by
        // name below.
        Assert.Equal([around, trigger, hits[^1].Collider], hits.Select(h => h.Collider));
        Assert.Equal("Floor", hits[^1].Collider!.Object.Name);
    }

    [Fact]
    public void A_sphere_cast_stops_at_the_first_surface_it_meets()
    {
        Floor();
        var wall = Wall(new Vector3(0, 1, 5), new Vector3(4, 2, 1));
        Assert.True(World.SphereCast(new Vector3(0, 1, 0), 0.5f, Vector3.UnitZ, out var hit, 20));
        Assert.Equal(wall, hit.Collider);
        // Distance is how far the sphere's centre travels: the wall's face is at 4.5, less the
        // radius of 0.5. Point lies on the face itself.
        Assert.Equal(4, hit.Distance, 0.02f);
        Assert.Equal(4.5f, hit.Point.Z, 0.02f);
        Assert.True(hit.Normal.Z < -0.9f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Overlap_sphere_lists_each_collider_once_and_sees_every_layer()
    {
        var floor = Floor();
        Assert.Equal(new Vector3(200, 1, 200), floor.Bounds.Size);
        var box = Box("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        box.Object.Layer = LayerMask.IgnoreRaycast;
        Wall(new Vector3(10, 1, 0), Vector3.One);
        var found = new List<Collider>();
        // The sphere reaches the floor and the box but not the wall 10 m away. Unlike a ray, an
        // overlap does report the Ignore Raycast layer.
        Assert.Equal(2, World.OverlapSphere(new Vector3(0, 0.5f, 0), 1, ~0, found));
        Assert.Contains(box.GetComponent<BoxCollider>(), found);
        // Mask 1 is layer 0 alone, which leaves just the floor.
        Assert.Equal(1, World.OverlapSphere(new Vector3(0, 0.5f, 0), 1, 1, found));
        Assert.Equal(0, World.OverlapSphere(new Vector3(5, 5, 5), 1, ~0, found));
    }
}
