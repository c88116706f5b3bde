/*
 * Drives a real car toward a checkpoint to test what the drivers share: path following,
 * replanning, braking for turns, walls and drops, and backing out when stuck. The constructor
 * creates the manager before any driver exists, and each test then names a checkpoint, adds walls
 * and spawns the car. Only tests that need a route round a wall bake the navigation mesh, and they
 * do so after placing the wall. Most tests track a highest or lowest value over time, because the
 * reaction they look for may last only a few steps.
 */
using System.Numerics;
using Durnak.AI;
using Durnak.GameModes;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Game.AI;

/// <summary>The shared pipeline, driven through the Face2Face driver toward a checkpoint.</summary>
public sealed class Face2FaceDriverTests : DriverFixture
{
    readonly Face2FaceManager manager;

    /// <summary>
    /// The base constructor runs first, so the settings and the floor are in place by the time the
    /// manager is added.
    /// </summary>
    public Face2FaceDriverTests() => manager = new SceneObject("Face2FaceManager").AddComponent<Face2FaceManager>();

    /// <summary>
    /// Replaces the manager's whole list, so the latest call gives the only checkpoint. The
    /// returned transform lets a test move or destroy the goal while the car is driving.
    /// </summary>
    Transform Checkpoint(Vector3 at)
    {
        var checkpoint = new SceneObject("Checkpoint").Transform;
        checkpoint.Position = at;
        manager.checkpoints = [checkpoint];
        return checkpoint;
    }

    [Fact]
    public void Drives_round_a_wall_along_the_mesh_and_reaches_the_checkpoint()
    {
        // Spans x -20 to 20 on a floor that reaches 100 m each way, so it blocks the straight line
        // but leaves room at both ends. It has to stand before the bake, or the mesh would lead
        // straight through it.
        Box("Wall", new Vector3(0, 1, 25), new Vector3(40, 2, 1));
        Bake();
        var goal = Checkpoint(new Vector3(0, 0, 50));
        var driver = Spawn<Face2FaceNavMeshAI>(Vector3.Zero);
        int mostCorners = 0;
        float nearest = float.MaxValue;
        Watch(
            30,
            () =>
            {
                // A path not planned yet counts as zero corners.
                mostCorners = Math.Max(mostCorners, driver.driving.currentPath?.corners.Count ?? 0);
                nearest = MathF.Min(nearest, Vector3.Distance(driver.Transform.Position, goal.Position));
            }
        );
        // A straight path has just its start and end, so a third corner proves a bend round the
        // wall.
        Assert.True(mostCorners > 2, $"the path had {mostCorners} corners");
        Assert.True(nearest < 5, $"came within {nearest} m");
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Steady_driving_with_replanning_allocates_nothing_in_the_drivers_step()
    {
        Box("Wall", new Vector3(0, 1, 25), new Vector3(40, 2, 1));
        Bake();
        Checkpoint(new Vector3(0, 0, 80));
        var driver = Spawn<Face2FaceNavMeshAI>(Vector3.Zero);
        var probe = new SceneObject("Probe");
        var before = probe.AddComponent<BeforeDrivers>();
        var after = probe.AddComponent<AfterDrivers>();
        // Linked before the first step runs, because the closing probe reads the opening one's
        // count in each step.
        after.before = before;
        // Three seconds of warm-up let first-time allocations happen outside the measurement.
        Run(3);
        float planned = driver.driving.lastReplanTime;
        // Drops what the warm-up added, so the total covers only the 2.5 s that follow.
        after.allocated = 0;
        Run(2.5f);
        // Without a replan in the measured time, a zero would say nothing about planning.
        Assert.True(driver.driving.lastReplanTime > planned, "no planning while measured");
        Assert.Equal(0, after.allocated);
    }

    /// <summary>Brackets the drivers' moment in a physics step: nothing else runs between the two.</summary>
    [Order(Auvex_StepOrder.Driver - 1)]
    sealed class BeforeDrivers : Component
    {
        /// <summary>
        /// Overwritten in each step with the thread's running total. The difference is meaningful
        /// only because both probes and the drivers run on the same thread.
        /// </summary>
        public long bytes;

        protected override void OnPhysicsStep() => bytes = GC.GetAllocatedBytesForCurrentThread();
    }

    [Order(Auvex_StepOrder.Driver + 1)]
    sealed class AfterDrivers : Component
    {
        public BeforeDrivers? before;
        /// <summary>
        /// Sums over the steps, so an allocation in any one of them stays visible at the end.
        /// </summary>
        public long allocated;

        protected override void OnPhysicsStep() => allocated += GC.GetAllocatedBytesForCurrentThread() - before!.bytes;
    }

    [Fact]
    public void A_sharp_turn_at_speed_brakes_where_a_straight_one_keeps_the_throttle()
    {
        var goal = Checkpoint(new Vector3(0, 0, 150));
        var driver = Spawn<Face2FaceNavMeshAI>(Vector3.Zero);
        var car = driver.driving;
        Run(6);
        Assert.True(car.Car!.speed > 40, $"speed {car.Car.speed} km/h");
        // The baseline for the turn: at speed on a straight line there is no braking at all, so
        // the brake seen later comes from the moved goal.
        Assert.Equal(0, car.inputs!.brakeInput);
        Assert.True(car.inputs.throttleInput > 0);

        var position = driver.Transform.Position;
        // Puts the goal 10 m straight out to the right, a turn of 90 degrees at more than 40 km/h.
        goal.Position = position + driver.Transform.Right * 10;
        float before = car.Car.speed;
        float brake = 0,
            throttle = 1;
        Watch(
            0.3f,
            () =>
            {
                brake = MathF.Max(brake, car.inputs.brakeInput);
                throttle = MathF.Min(throttle, car.inputs.throttleInput);
            }
        );
        Assert.True(brake > 0.9f, $"brake {brake}");
        // The lowest throttle of the 0.3 s has to be exactly zero: the driver lifts off completely
        // instead of braking against the engine.
        Assert.Equal(0, throttle);
        Run(1);
        Assert.True(car.Car.speed < before - 10, $"{before} → {car.Car.speed} km/h");
    }

    [Fact]
    public void Feelers_brake_before_a_wall_ahead()
    {
        // Across the whole floor, so that no path leads round it.
        Box("Wall", new Vector3(0, 1, 45), new Vector3(200, 2, 1));
        Checkpoint(new Vector3(0, 0, 90));
        var driver = Spawn<Face2FaceNavMeshAI>(Vector3.Zero);
        var car = driver.driving;
        float fastest = 0,
            feelerBrake = 0,
            pedal = 0,
            furthest = 0;
        Watch(
            10,
            () =>
            {
                fastest = MathF.Max(fastest, car.Car!.speed);
                furthest = MathF.Max(furthest, driver.Transform.Position.Z);
                // Counts braking only near the wall, within the feelers' own brake distance plus
                // 2.5 m of its centre at z 45, so a brake touched earlier on the way cannot
                // satisfy the test.
                if (45 - driver.Transform.Position.Z < 2.5f + car.obstacleBrakeDistance)
                {
                    feelerBrake = MathF.Max(feelerBrake, car.avoidanceBrake);
                    pedal = MathF.Max(pedal, car.inputs!.brakeInput);
                }
            }
        );
        Assert.True(fastest > 30, $"fastest {fastest} km/h");
        Assert.True(feelerBrake > 0.3f, $"feeler brake {feelerBrake}");
        Assert.True(pedal > 0.3f, $"brake pedal {pedal}");
        // The car's own position must stay short of the wall's middle plane, so hard braking alone
        // is not enough to pass.
        Assert.True(furthest < 45, $"went through the wall to {furthest}");
    }

    [Fact]
    public void Pushing_against_a_wall_backs_out_and_then_drives_forward_again()
    {
        // The near face stands at z 3, so the car has almost no run-up and soon pushes against the
        // wall.
        Box("Wall", new Vector3(0, 1, 3.5f), new Vector3(20, 2, 1));
        Checkpoint(new Vector3(0, 0, 40));
        var driver = Spawn<Face2FaceNavMeshAI>(Vector3.Zero);
        var car = driver.driving;
        bool recovered = false;
        float slowest = 0,
            weakest = 1;
        Watch(
            5,
            () =>
            {
                // The step that starts the manoeuvre still hands over that step's driving; the next ones back up.
                if (car.reversingNow && recovered)
                {
                    weakest = MathF.Min(weakest, car.inputs!.brakeInput);
                    slowest = MathF.Min(slowest, car.Car!.speed);
                }
                // Set after the check above, which is what leaves the first reversing step out of
                // the samples.
                recovered |= car.reversingNow;
            }
        );
        Assert.True(recovered, "never backed out");
        Assert.True(weakest >= 0.75f, $"backed up with a brake of {weakest}");
        Assert.True(slowest < -3, $"rolled back at {slowest} km/h");
        // Leaves time for a manoeuvre still under way to end before the forward gear is checked.
        Run(1.5f);
        Assert.False(car.isRecovering);
        Assert.Equal(
            Auvex_Gearbox.CurrentGearState.GearState.InForwardGear,
            car.Car!.Gearbox!.currentGearState.gearState
        );
    }

    [Fact]
    public void A_drop_just_ahead_brakes_fully_and_backs_away_in_the_same_step()
    {
        Checkpoint(new Vector3(0, 0, 150));
        // The floor ends at z 100, so the edge is 4.5 m ahead of the car's position.
        var driver = Spawn<Face2FaceNavMeshAI>(new Vector3(0, 0, 95.5f));
        var car = driver.driving;
        float brakeAtStart = -1;
        Watch(
            0.5f,
            () =>
            {
                // The -1 marks "not seen yet", so only the first reversing step is recorded. A
                // brake of 1 in that step shows that full braking and backing away start together.
                if (car.reversingNow && brakeAtStart < 0)
                    brakeAtStart = car.avoidanceBrake;
            }
        );
        Assert.Equal(1, brakeAtStart);
        Assert.Equal(1, car.consecutiveStuckCount);
        // From 95.5 the car may roll on less than half a metre.
        Assert.True(driver.Transform.Position.Z < 96, $"crept on to {driver.Transform.Position.Z}");
    }

    [Fact]
    public void A_checkpoint_that_is_gone_when_the_manager_names_it_idles_the_driver_and_throws_nothing()
    {
        Checkpoint(new Vector3(0, 0, 60));
        var driver = Spawn<Face2FaceNavMeshAI>(Vector3.Zero);
        var warnings = new List<string>();
        Log.Line += (level, text) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(text);
        };
        Run(2);
        // The new checkpoint replaces the old one and is destroyed at once, so the manager's list
        // holds only a dead object.
        var gone = Checkpoint(new Vector3(30, 0, 60));
        gone.Object.DestroyNow();
        // The record is the driver's live input object, so it is read again later, while the two
        // floats keep the values of this moment.
        var record = driver.driving.inputs!;
        float throttle = record.throttleInput,
            steer = record.steerInput;
        Run(1);
        Assert.Null(driver.targetCheckpoint);
        // Idling here means leaving the inputs alone: the last throttle and steering stay as they
        // were and are not reset to zero.
        Assert.Equal(throttle, record.throttleInput);
        Assert.Equal(steer, record.steerInput);
        // Compares only the end of the line, so whatever stands before the message does not
        // matter.
        Assert.Contains(warnings, w => w.EndsWith("AI Target returned NULL from Manager!", StringComparison.Ordinal));
        Assert.Equal(0, Log.Errors);
    }
}
