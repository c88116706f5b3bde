/*
 * Checks whom a BombRun driver chases or flees, and how it gets going again after a respawn. The
 * manager is created but disabled in each test, so its own updates do not interfere and the test
 * sets the match state by hand. The chase test names the carrier itself, while the respawn tests
 * start no match and share a helper that gives the driver a known safe point. Values that may only
 * show for a moment are gathered in the callback of Watch, and the rest is asserted afterwards.
 */
using System.Numerics;
using Durnak.AI;
using Durnak.GameModes.BombRun;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Xunit;

namespace Durnak.Tests.Game.AI;

/// <summary>A BombRun match of three cars on open ground.</summary>
public sealed class BombRunDriverTests : DriverFixture
{
    [Fact]
    public void The_carrier_chases_the_nearest_car_without_feelers_and_a_former_carrier_flees_at_once()
    {
        Bake();
        var manager = new SceneObject("BombRunManager").AddComponent<BombRunManager>();
        // The test hands the bomb round itself.
        manager.Enabled = false;
        var driver = Spawn<BombRunNavMeshAI>(Vector3.Zero);
        // About 30 m away, against 35 m for the other car, so only the distance decides which one
        // is chased.
        var near = SpawnCar(new Vector3(3, 0, 30));
        var far = SpawnCar(new Vector3(-25, 0, 25));
        foreach (var car in new[] { driver.Object, near, far })
            car.AddComponent<VehicleRespawner>();
        manager.isModeActive = true;
        manager.currentBombCarrier = driver.Object;

        float start = Vector3.Distance(driver.Transform.Position, near.Transform.Position);
        float feelerBrake = 0;
        // Keeps the highest value seen, so a single step of feeler braking is enough to fail the
        // zero check below.
        Watch(4, () => feelerBrake = MathF.Max(feelerBrake, driver.driving.avoidanceBrake));
        // The match is exact: the driver aims at the other car's own position, without any lead or
        // offset.
        Assert.Equal(near.Transform.Position, driver.currentTargetPos);
        Assert.Equal(0, feelerBrake);
        float now = Vector3.Distance(driver.Transform.Position, near.Transform.Position);
        Assert.True(now < start - 10, $"{start} → {now} m");

        manager.currentBombCarrier = near;
        // Until now the target was this very car, at distance 0. Only 0.02 s is allowed for it to
        // jump more than 20 m away, which rules out a driver that waits for some later decision.
        Watch(0.02f, () => { });
        Assert.True(
            Vector3.Distance(driver.currentTargetPos, near.Transform.Position) > 20,
            $"flees to {driver.currentTargetPos}, carrier at {near.Transform.Position}"
        );
        Assert.Equal(0, Log.Errors);
    }

    static readonly Vector3 SafePoint = new(20, 0, 0);

    /// <summary>A driver of no running match, 28 m from the safe point its respawner puts it back at.</summary>
    static (BombRunNavMeshAI Driver, VehicleRespawner Respawner) DriverWithSafePoint()
    {
        Bake();
        var manager = new SceneObject("BombRunManager").AddComponent<BombRunManager>();
        manager.Enabled = false;
        var driver = Spawn<BombRunNavMeshAI>(new Vector3(0, 0, -20));
        var respawner = driver.Object.AddComponent<VehicleRespawner>();
        // Set by hand, so the place of the respawn does not depend on where the car has driven.
        respawner.SetSafePosition(SafePoint, Quaternion.Identity);
        Watch(1, () => { });
        return (driver, respawner);
    }

    [Fact]
    public void A_car_put_back_at_its_safe_point_drives_off_while_it_is_ghosted()
    {
        var (driver, respawner) = DriverWithSafePoint();

        // It gave up with the pedals of a car trying to back out: full brake and handbrake.
        driver.driving.Write(0, 1, 0, 1);
        respawner.Respawn();
        Watch(2.5f, () => { });
        // Still ghosted at the end of the 2.5 s, so the whole distance measured below was driven
        // as a ghost.
        Assert.True(respawner.isGhosted);
        float moved = Vector3.Distance(driver.Transform.Position, SafePoint);
        Assert.True(moved > 4, $"{moved:F1} m from its safe point");
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_car_put_back_inside_a_parked_car_that_cannot_move_is_stuck_again_once_its_timed_ghost_is_over()
    {
        SpawnCar(SafePoint).AddComponent<VehicleRespawner>();
        var (driver, respawner) = DriverWithSafePoint();

        respawner.Respawn();
        // Landed inside the parked car, it is held where it stands, as a car wedged there would be.
        Watch(1, () => { });
        // Forces no longer move a kinematic body, so the driver's pedals have no effect and the
        // car looks stuck to it.
        driver.driving.Car!.Rigid!.IsKinematic = true;
        bool recovered = false;
        // Latched with |=, since a recovery may begin and end within the five seconds.
        Watch(5, () => recovered |= driver.driving.isRecovering);

        // By now six seconds have passed since the respawn, with the two cars overlapping all the
        // while.
        Assert.True(respawner.isGhosted, "the ghost still waits for the cars to come apart");
        Assert.True(recovered, "a car standing inside another never backed out");
    }
}
