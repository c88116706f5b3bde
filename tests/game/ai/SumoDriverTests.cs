/*
 * Runs the Sumo computer driver for seconds of simulated time and checks what its car did: backing
 * toward a centre behind it, giving up on a blocked reverse, and leaving a deck corner. A test
 * places the sphere by writing the manager's fields, spawns the driver, runs past its spawn hold,
 * then samples the car through Watch or Stands and asserts on the extremes it gathered. The
 * manager component is disabled, so the sphere stays where the test put it. Bake comes before the
 * spawn, so scenery the driver should plan around has to exist before Racing is called.
 */
using System.Numerics;
using Durnak.AI;
using Durnak.GameModes.Sumo;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;
using Xunit;
using GearState = Durnak.Vehicle.Powertrain.Auvex_Gearbox.CurrentGearState.GearState;

namespace Durnak.Tests.Game.AI;

/// <summary>A Sumo car outside a sphere whose centre lies just behind it.</summary>
public sealed class SumoDriverTests : DriverFixture
{
    [Fact]
    public void Backs_into_a_sphere_just_behind_it_and_drives_on_in_first_gear()
    {
        // Yaw 0 faces +Z, so the centre is straight behind. At 8 m the car is within the default
        // radius of 10 but beyond the 6.5 m core that goes with that radius.
        var driver = Racing(new Vector3(0, 0, -8), Vector3.Zero, 0);
        var gearbox = driver.GetComponent<Durnak.Vehicle.Framework.Auvex_CarController>()!.Gearbox!;

        float weakestBeforeRolling = 1,
            slowest = 0;
        bool reversed = false;
        float? forwardAgainAfter = null;
        float leftReverseAt = -1;
        Watch(
            8,
            () =>
            {
                var car = driver.driving.Car!;
                if (driver.isReversingToSphere)
                {
                    reversed = true;
                    slowest = MathF.Min(slowest, car.speed);
                    // Samples count only until the car rolls back faster than 3 km/h. As the
                    // lowest value is kept, a single frame with the brake input under 0.75 fails
                    // the test.
                    if (car.speed > -3)
                        weakestBeforeRolling = MathF.Min(weakestBeforeRolling, driver.driving.inputs!.brakeInput);
                    return;
                }
                if (!reversed)
                    return;
                // Negative means not stamped yet. The first frame out of reverse is kept, so a
                // second spell of reversing would not restart the interval.
                if (leftReverseAt < 0)
                    leftReverseAt = Time.Now;
                // Zero if the box is already in a forward gear on the frame that leaves reverse;
                // otherwise the time the shift took.
                if (forwardAgainAfter == null && gearbox.currentGearState.gearState == GearState.InForwardGear)
                    forwardAgainAfter = Time.Now - leftReverseAt;
            }
        );
        Assert.True(reversed, "never backed toward the sphere");
        Assert.True(weakestBeforeRolling >= 0.75f, $"brake {weakestBeforeRolling} before rolling back");
        Assert.True(slowest < -3, $"rolled back at {slowest} km/h");
        Assert.NotNull(forwardAgainAfter);
        Assert.True(forwardAgainAfter < 1, $"first gear {forwardAgainAfter} s after leaving reverse");
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Backs_toward_the_centre_when_parked_inside_the_core_with_the_centre_behind_it()
    {
        Bake();
        var manager = new SceneObject("SumoManager").AddComponent<SumoManager>();
        manager.Enabled = false;
        manager.activeSphere = new SceneObject("Sphere");
        // Racing leaves sumoSphere unset. It is needed here because the car is entered in its
        // vehiclesInside by hand, below.
        manager.sumoSphere = manager.activeSphere.AddComponent<SumoSphere>();
        // 6 m from the centre of a sphere of radius 10: inside the safe core of 6.5 m, the centre straight behind.
        manager.currentSpherePosition = new Vector3(0, 0, -6);
        manager.currentSphereRadius = 10;
        var driver = Spawn<SumoNavMeshAI>(Vector3.Zero);
        manager.sumoSphere.vehiclesInside.Add(driver.Object);
        Run(0.05f);
        // Takes chance out of the run, since the test demands the Parking state on every sampled
        // frame.
        driver.ramChance = 0;
        // With the 0.05 s already run, this ends just after the spawn hold.
        Run(SumoNavMeshAI.SPAWN_SAFETY_DURATION);

        var car = driver.driving.Car!;
        float slowest = 0,
            nearest = float.MaxValue;
        bool parkingThroughout = true;
        Watch(
            6,
            () =>
            {
                // Once false this stays false, so one frame in another state is enough to fail.
                parkingThroughout &= driver.currentState == SumoNavMeshAI.AIState.Parking;
                slowest = MathF.Min(slowest, car.speed);
                nearest = MathF.Min(
                    nearest,
                    Vector3.Distance(driver.Transform.Position, manager.currentSpherePosition)
                );
            }
        );
        Assert.True(parkingThroughout, "left the Parking state");
        Assert.True(slowest < -3, $"rolled back at {slowest} km/h");
        Assert.True(nearest < driver.parkingRadius, $"came within {nearest} m of the centre");
        // Read after the watch: the car must have finished backing and be in a forward gear again
        // within the 6 s.
        Assert.Equal(GearState.InForwardGear, car.Gearbox!.currentGearState.gearState);
        Assert.Equal(0, Log.Errors);
    }

    /// <summary>
    /// A sphere at <paramref name="centre"/>, held between rounds so that the test places it, the car outside it, and
    /// the driver past its spawn hold.
    /// </summary>
    SumoNavMeshAI Racing(Vector3 centre, Vector3 at, float yaw, float radius = 10, Action? afterBake = null)
    {
        // The order matters: what afterBake adds comes too late for the bake, so the driver meets
        // an obstacle its baked data does not hold.
        Bake();
        afterBake?.Invoke();
        var manager = new SceneObject("SumoManager").AddComponent<SumoManager>();
        manager.Enabled = false;
        manager.activeSphere = new SceneObject("Sphere");
        manager.currentSpherePosition = centre;
        manager.currentSphereRadius = radius;
        var driver = Spawn<SumoNavMeshAI>(at, yaw);
        Run(SumoNavMeshAI.SPAWN_SAFETY_DURATION + 0.1f);
        return driver;
    }

    /// <summary>The longest time the car stood still over the watch, and how far it got from where it started.</summary>
    static (float Stood, float Moved) Stands(SumoNavMeshAI driver, float seconds)
    {
        var car = driver.driving.Car!;
        var start = car.Transform.Position;
        float standing = 0,
            stood = 0,
            moved = 0;
        Watch(
            seconds,
            () =>
            {
                // Any frame at a speed of 2 or more resets the running time, so separate stops do
                // not add up: 1.5 s still, a short move and 1 s still give 1.5, not 2.5.
                standing = car.absoluteSpeed < 2 ? standing + Time.Delta : 0;
                stood = MathF.Max(stood, standing);
                // The farthest straight-line distance reached at any moment, so a car that drives
                // off and comes back still counts as having moved.
                moved = MathF.Max(moved, Vector3.Distance(car.Transform.Position, start));
            }
        );
        return (stood, moved);
    }

    [Fact]
    public void Backing_to_the_sphere_held_by_a_parked_car_gives_up_and_drives_round()
    {
        // The centre lies behind, past a car parked across the way just behind the tail, brakes on.
        var driver = Racing(
            new Vector3(0, 0, -10),
            Vector3.Zero,
            0,
            afterBake: () => SpawnCar(new Vector3(0, 0, -5.5f), 90).GetComponent<Rigidbody>()!.IsKinematic = true
        );
        // The parked car is kinematic, so pushing cannot shift it, and the driver has to change
        // its plan. Half of the 8 s is the longest single stop allowed.
        var (stood, moved) = Stands(driver, 8);
        Assert.True(stood < 4, $"stood {stood:F1} s against the parked car");
        Assert.True(moved > 3, $"moved {moved:F1} m");
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_car_standing_by_the_edge_of_a_deck_corner_drives_off_along_it()
    {
        // A raised deck; the car stands in its south-east corner facing north along the east edge, the south edge
        // behind it and the sphere to the north-west.
        Box("Deck", new Vector3(0, 1.5f, 0), new Vector3(24, 3, 24));
        // The deck's top is at y = 3 and its edges at 12 in x and z, which leaves the car 1.7 m
        // from the east edge and 2.6 m from the south one. The box is made before Racing so that
        // the bake includes it.
        var driver = Racing(new Vector3(-6, 3, 4), new Vector3(10.3f, 3, -9.4f), 0, radius: 3);
        var (stood, moved) = Stands(driver, 8);
        Assert.True(stood < 4, $"stood {stood:F1} s by the edge");
        Assert.True(moved > 3, $"moved {moved:F1} m");
        // One metre of slack below the deck's top at 3, still well above the ground.
        Assert.True(driver.Transform.Position.Y > 2, $"fell off the deck to {driver.Transform.Position}");
        Assert.Equal(0, Log.Errors);
    }
}
