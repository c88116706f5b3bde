/*
 * Checks the waypoint container's smoothing and ground placement, and what an AI car reads off its
 * path: the tightest radius ahead and the look-ahead point. Small loops are built by hand and
 * handed to an AI that hardly moves, so the expected values follow from the geometry. The walks
 * over a loop must end even when its points add no distance.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>The course objects and the driver's walks over them, without driving.</summary>
public sealed class WaypointTests : TrackFixture
{
    /// <summary>
    /// Builds one child object per point and adds the container last, when the points are already
    /// its children; the tests read its waypoint list without any further call.
    /// </summary>
    static Auvex_AIWaypointsContainer Loop(params Vector3[] points)
    {
        var holder = new SceneObject("Loop");
        foreach (var p in points)
            new SceneObject("Point", holder.Transform) { Transform = { Position = p } }.AddComponent<Auvex_Waypoint>();
        return holder.AddComponent<Auvex_AIWaypointsContainer>();
    }

    [Fact]
    public void Smoothing_four_waypoints_gives_twenty_named_in_order_through_the_old_ones()
    {
        var corners = new[] { new Vector3(0, 1, 0), new(40, 1, 0), new(40, 1, 40), new(0, 1, 40) };
        var loop = Loop(corners);
        Assert.Equal(4, loop.waypoints.Count);
        loop.SmoothWaypoints();
        Assert.Equal(20, loop.waypoints.Count);
        Assert.Equal(Enumerable.Range(0, 20).Select(k => "Auvex_Waypoint_" + k), loop.waypoints.Select(w => w.Name));
        // Twenty points over four corners is five to a corner, so the old corners sit at 0, 5, 10
        // and 15.
        for (int i = 0; i < 4; i++)
            Assert.Equal(corners[i], loop.waypoints[5 * i].Transform.Position);
        Assert.Equal(20, loop.Transform.ChildCount);

        // A lone waypoint has no neighbour to curve towards and must stay single.
        var single = Loop(Vector3.Zero);
        single.SmoothWaypoints();
        Assert.Single(single.waypoints);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.5f, 0.5f)]
    public void Ground_placement_lifts_a_waypoint_just_above_the_ground_and_leaves_a_high_one(float height, float after)
    {
        var loop = Loop(new Vector3(20, height, 20));
        loop.PlaceWaypointsAboveGround();
        Assert.Equal(after, loop.waypoints[0].Transform.Position.Y, 3);
    }

    /// <summary>
    /// The numbers are x and z pairs, three corners to a row. The first row is a right angle with
    /// legs of 20, whose circle has half the 28.28 diagonal as its radius. A straight line gives
    /// 1000, and the tight third row, about 0.56 by the same rule, is held at 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 0, 20, 20, 20 }, 14.14f)]
    [InlineData(new[] { 0f, 0, 0, 20, 0, 40 }, 1000)]
    [InlineData(new[] { 0f, 0, 0, 1, 0.5f, 1 }, 5)]
    public void The_tightest_radius_ahead_is_read_off_the_path_corners(float[] xz, float radius)
    {
        var ai = SpawnAI(1, Vector3.Zero, Auvex_AI.BehaviourType.ChaseTarget);
        var corners = ai.Agent.Path.Corners;
        corners.Clear();
        for (int i = 0; i < xz.Length; i += 2)
            corners.Add(new Vector3(xz[i], 0, xz[i + 1]));
        Assert.Equal(radius, ai.GetTightestRadiusAhead(100), 2);
    }

    [Fact]
    public void The_waypoint_walks_end_after_one_lap_when_the_loop_adds_no_distance()
    {
        // All waypoints within reach of the car: the index goes round once a step and the walk ends at the lap's end.
        var loop = Loop(new Vector3(1, 0, 1), new Vector3(-1, 0, 1), new Vector3(0, 0, -1));
        var ai = SpawnAI(1, Vector3.Zero, Auvex_AI.BehaviourType.RaceWaypoints);
        ai.waypointsContainer = loop;
        Run(0.2f);
        var aim = ai.GetWaypointLookAheadPoint(50);
        Assert.Equal(loop.waypoints[ai.currentWaypointIndex].Transform.Position, aim);

        // The only point lies 30 m off, so asking for 500 m must still end there.
        var one = Loop(new Vector3(0, 0, 30));
        ai.waypointsContainer = one;
        ai.behaviour = Auvex_AI.BehaviourType.FollowWaypoints;
        Run(0.2f);
        Assert.Equal(new Vector3(0, 0, 30), ai.GetWaypointLookAheadPoint(500));
    }
}
