using System.Numerics;
using Durnak.AI;
using Durnak.Content;
using Durnak.Content.Arenas;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Xunit;

namespace Durnak.Tests.Content.Arenas;

/// <summary>Raised edges that a car must not hang on with its wheels off the ground.</summary>
public sealed class ArenaEdgeTests : GameTest
{
    public ArenaEdgeTests() => GameContent.Register();

    /// <summary>Half a metre above the surface a car stands on, so at its body's height.</summary>
    const float Probe = 0.5f;

    [Fact]
    public void The_rooftop_pad_and_its_ramps_are_fenced_everywhere_but_at_the_ramps()
    {
        Scenes.LoadNow("BombRun2");
        Run(0.1f);
        var world = Scenes.ActiveOrNull!.Physics;
        const float Half = BombRun2.PadHalf,
            Height = BombRun2.PadHeight;
        for (int side = 0; side < 4; side++)
        {
            var outward = ArenaShapes.Heading(side * 90);
            var across = ArenaShapes.Heading(side * 90 + 90);
            // Along the pad's rim beside the ramp: a car heading off the pad meets a rail.
            foreach (float at in (float[])[-7.5f, -6, -4.5f, 4.5f, 6, 7.5f])
            {
                var from = outward * (Half - 1) + across * at + Vector3.UnitY * (Height + Probe);
                Assert.True(
                    world.Raycast(from, outward, out _, 1.5f, hitTriggers: false),
                    $"Nothing stops a car leaving the pad at {from}"
                );
            }
            // Up each side of the ramp: a car heading off it sideways meets a kerb.
            foreach (float run in (float[])[1, 2.5f, 4, 5])
            foreach (float sideways in (float[])[-1, 1])
            {
                float surface = Height * (1 - run / 6);
                var from = outward * (Half + run) + across * sideways * 3 + Vector3.UnitY * (surface + Probe);
                Assert.True(
                    world.Raycast(from, across * sideways, out _, 1.5f, hitTriggers: false),
                    $"Nothing stops a car leaving a ramp sideways at {from}"
                );
            }
            // The way up stays open.
            var foot = outward * (Half + 7) + Vector3.UnitY * Probe;
            Assert.False(
                world.Raycast(foot, -outward, out var hit, 6, hitTriggers: false) && hit.Distance < 1,
                "Something blocks the foot of the ramp"
            );
        }
    }

    [Fact]
    public void The_pitch_fountain_and_bollards_hold_no_goal_on_top_and_its_drivers_take_the_arena_stuck_tuning()
    {
        Scenes.LoadNow("BombRun1");
        Run(2);
        // Goals are snapped to the mesh; a point on one of these tops would send a car straight up its edge.
        foreach (var top in (Vector3[])[new(0, 1.2f, 2), new(-18, 1.2f, -11), new(18, 1.2f, -11), new(-18, 1.2f, 11)])
            Assert.False(
                NavMeshQueries.NearestPoint(top, 1.5f, out var found) && found.Y > 0.6f,
                $"The mesh holds {found} on top of the block at {top}"
            );
        var tuning = SceneObject.FindFirst<DriverTuning>();
        Assert.NotNull(tuning);
        var drivers = SceneObject.FindAll<BombRunNavMeshAI>();
        Assert.NotEmpty(drivers);
        foreach (var driver in drivers)
        {
            Assert.Equal(tuning.stuckTime, driver.driving.stuckTime);
            Assert.Equal(tuning.recoveryDuration, driver.driving.recoveryDuration);
        }
    }

    [Theory]
    [InlineData("ColorPick1")]
    [InlineData("ColorPick2")]
    public void A_floor_rail_stands_above_every_wheel_mount_and_below_the_feelers(string arena)
    {
        Scenes.LoadNow(arena);
        Run(1);
        float railTop = SceneObject
            .FindAll<Collider>()
            .Where(c => c.Object.Name.StartsWith("Rail", StringComparison.Ordinal))
            .Max(c => c.Bounds.Max.Y);
        var cars = SceneObject.FindAll<Auvex_CarController>();
        Assert.NotEmpty(cars);
        foreach (var car in cars)
        {
            float ground = car.Transform.Position.Y;
            foreach (var wheel in car.GetComponentsInChildren<Auvex_WheelCollider>())
                Assert.True(
                    wheel.Transform.Position.Y < railTop,
                    $"{car.Name}'s wheel mount at {wheel.Transform.Position.Y - ground:F2} m reaches over the rail"
                );
            Assert.True(
                railTop < ground + NavMeshDriving.FeelerHeight,
                $"The rail at {railTop:F2} m stands in the feelers of {car.Name}"
            );
        }
    }
}
