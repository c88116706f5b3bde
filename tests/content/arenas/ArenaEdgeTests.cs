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

    /// <summary>
    /// Walks out from <paramref name="middle"/> along 32 headings to <paramref name="reach"/> metres (past the foot),
    /// reading the ground from above every quarter metre: it may fall no faster than <paramref name="gradient"/> and
    /// never steps, and it ends on the floor at <paramref name="floor"/>.
    /// </summary>
    static void FallsWithoutAStep(Vector3 middle, Func<Vector3, float> reach, float gradient, float floor, int layer)
    {
        var world = Scenes.ActiveOrNull!.Physics;
        const float Step = 0.25f;
        // A little over the gradient, for the sampling.
        float rise = Step * gradient + 0.02f,
            steepest = 1 / MathF.Sqrt(1 + gradient * gradient) - 0.01f;
        for (int heading = 0; heading < 32; heading++)
        {
            var outward = ArenaShapes.Heading(heading * 360f / 32);
            float? last = null;
            for (float run = 0; run <= reach(outward); run += Step)
            {
                var above = middle + outward * run + Vector3.UnitY * 10;
                Assert.True(world.Raycast(above, -Vector3.UnitY, out var hit, 20, 1 << layer, hitTriggers: false));
                float height = hit.Point.Y;
                Assert.True(
                    (last == null || MathF.Abs(height - last.Value) <= rise) && hit.Normal.Y > steepest,
                    $"A step of {height - last:F2} m at {hit.Point} on {hit.Collider?.Object.Name}"
                );
                last = height;
            }
            Assert.True(last < floor + 0.01f, $"The slope ends {last - floor:F2} m above the floor");
        }
    }

    [Fact]
    public void The_rooftop_pad_falls_to_the_roof_on_every_side_with_no_step_or_rail_to_hang_on()
    {
        Scenes.LoadNow("BombRun2");
        Run(0.1f);
        float foot = BombRun2.PadHalf + BombRun2.SlopeRun + 1;
        // The arena alone: the cars stand round the pad.
        FallsWithoutAStep(
            Vector3.Zero,
            outward => foot / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Z)),
            BombRun2.PadHeight / BombRun2.SlopeRun,
            0,
            SceneObject.Find("Helipad")!.Layer
        );
    }

    [Fact]
    public void The_spinners_humps_slope_on_every_side_so_no_car_catches_on_their_edges()
    {
        Scenes.LoadNow("Sumo2");
        Run(0.1f);
        var hump = SceneObject.Find("Hump 0")!;
        for (int i = 0; i < 4; i++)
            FallsWithoutAStep(
                ArenaShapes.Heading(45 + i * 90) * Sumo2.HumpRadius,
                _ => 6,
                Sumo2.HumpRise,
                0,
                hump.Layer
            );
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
