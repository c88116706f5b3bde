/*
 * Checks how a car with the kit AI is registered and controlled, how it frees itself from a wall,
 * and that its steady driving allocates no memory. Cars are spawned on the shared test track, and
 * events, flags or times are then recorded while the simulation runs. For the allocation check,
 * two small components are ordered around the driver in the physics step and compare the thread's
 * allocation counter before and after it.
 */
using System.Numerics;
using Durnak.Content.Demos;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>The kit AI as a car's add-on: how the car is announced, and what the driver takes over and gives back.</summary>
public sealed class KitAIAddonTests : TrackFixture
{
    [Fact]
    public void A_car_with_the_kit_AI_is_an_AI_vehicle_and_gets_its_controls_back_when_the_driver_is_switched_off()
    {
        int spawned = 0,
            aiSpawned = 0,
            aiDestroyed = 0;
        // The handlers must be in place before SpawnAI, which raises the spawn event. The expected
        // pair (0, 1) then means the car was announced as an AI vehicle only, not as an ordinary
        // one too.
        Auvex_Events.OnAuvexSpawned += _ => spawned++;
        Auvex_Events.OnAuvexAISpawned += _ => aiSpawned++;
        Auvex_Events.OnAuvexAIDestroyed += _ => aiDestroyed++;
        var ai = SpawnAI(2, TestTrack.Start, Auvex_AI.BehaviourType.FollowWaypoints);
        var car = ai.CarController!;
        var stage = car.Inputs!;
        var axles = car.AxleManager!.Axles;

        Assert.Same(ai, car.OtherAddonsManager!.AI);
        Assert.Equal((0, 1), (spawned, aiSpawned));
        var registry = Auvex_Singleton<Auvex_SceneManager>.Instance;
        Assert.Contains(car, registry.allVehicles);
        Assert.NotSame(car, registry.activePlayerVehicle);

        Assert.True(car.externalControl);
        Assert.Equal(
            (false, true, false, false),
            (stage.autoReverse, stage.inverseThrottleBrakeOnReverse, stage.counterSteering, stage.steeringLimiter)
        );
        // The driver raises the steering speed to 10 while it is in charge; after it is disabled
        // the axles must be back at 1, along with the input aids.
        Assert.All(axles, axle => Assert.Equal(10, axle.steerSpeed));

        ai.Enabled = false;
        Assert.False(car.externalControl);
        Assert.Equal(
            (true, true, true, true),
            (stage.autoReverse, stage.inverseThrottleBrakeOnReverse, stage.counterSteering, stage.steeringLimiter)
        );
        Assert.All(axles, axle => Assert.Equal(1, axle.steerSpeed));

        // Switching the car's object off is enough to raise the AI destroyed event; the object
        // itself is not destroyed here.
        car.Object.SetActive(false);
        Assert.Equal(1, aiDestroyed);
    }

    [Theory]
    [InlineData(1f)]
    // A cautious driver that pushes against the wall at a light throttle is as stuck.
    [InlineData(0.15f)]
    public void A_stuck_car_backs_out_for_a_second_and_a_half_then_drives_on_in_first_gear(float maxThrottle)
    {
        // Nose against the outer wall of the first bend, with the next waypoint beyond it.
        var ai = SpawnAI(1, new Vector3(-4.5f, 0, 60), Auvex_AI.BehaviourType.FollowWaypoints, yaw: -90);
        ai.maxThrottle = maxThrottle;
        float reverseFrom = -1,
            reverseTo = -1;
        // Only the first start and the first end of reversing are kept: -1 means not seen yet, so
        // a later attempt can't overwrite them. The difference is the time spent backing out,
        // about 1.5 s.
        Watch(
            8,
            () =>
            {
                if (ai.reverseNow && reverseFrom < 0)
                    reverseFrom = Durnak.Platform.Scene.Time.Now;
                if (!ai.reverseNow && reverseFrom >= 0 && reverseTo < 0)
                    reverseTo = Durnak.Platform.Scene.Time.Now;
            }
        );
        Assert.InRange(reverseFrom, 2, 3.5f);
        Assert.InRange(reverseTo - reverseFrom, 1.45f, 1.6f);
        Assert.False(ai.CarController!.Inputs!.autoReverse);
    }

    [Fact]
    public void Steady_racing_with_avoidance_and_a_car_ahead_allocates_nothing_in_the_drivers_step()
    {
        var ahead = SpawnCar(3, TestTrack.Start + new Vector3(2, 0, 25));
        ahead.Object.AddComponent<ScriptedDriver>().middle = track.Middle;
        var ai = SpawnAI(1, TestTrack.Start, Auvex_AI.BehaviourType.RaceWaypoints, avoidance: true);
        var probe = new Durnak.Platform.Scene.SceneObject("Probe");
        var before = probe.AddComponent<BeforeDrivers>();
        var after = probe.AddComponent<AfterDrivers>();
        // The link must be set before the first physics step, since the second probe reads the
        // first one's count without a null check.
        after.before = before;
        // A lap first: the path finder's buffers grow to the course's longest search by then.
        Run(45);
        var avoidance = ai.GetComponent<Auvex_AIDynamicObstacleAvoidance>()!;
        int sawObstacle = 0;
        // Clears what the warm-up allocated, so that only the next 20 s count.
        after.allocated = 0;
        Watch(20, () => sawObstacle += avoidance.possibleObstacles.Count);
        // Without an obstacle in view the avoidance would have little to do, and a count of zero
        // would prove nothing about it.
        Assert.True(sawObstacle > 0, "the car ahead was never looked at");
        Assert.Equal(0, after.allocated);
    }

    /// <summary>Brackets the drivers' moments in a physics step (avoidance first, then the driver).</summary>
    [Durnak.Platform.Scene.Order(Auvex_StepOrder.Driver - 2)]
    sealed class BeforeDrivers : Durnak.Platform.Scene.Component
    {
        public long bytes;

        /// <summary>
        /// The counter is a running total for the current thread, so the difference is meaningful
        /// only because both probes run on the same thread within one step.
        /// </summary>
        protected override void OnPhysicsStep() => bytes = GC.GetAllocatedBytesForCurrentThread();
    }

    [Durnak.Platform.Scene.Order(Auvex_StepOrder.Driver + 1)]
    sealed class AfterDrivers : Durnak.Platform.Scene.Component
    {
        public BeforeDrivers? before;
        public long allocated;

        protected override void OnPhysicsStep() => allocated += GC.GetAllocatedBytesForCurrentThread() - before!.bytes;
    }
}
