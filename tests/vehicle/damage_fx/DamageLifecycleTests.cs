/*
 * Crashes a car and then disturbs its damage part by switching it off and on, by static and
 * flagged repairs, and by removing the car or scene during copying. A repair is only requested by
 * Auvex.Repair or repairNow; the work happens in later frames, so each request is followed by Run
 * before vertices are read. The baseline is a separate copy of the body's vertices taken before
 * the crash, so later changes to the mesh can't reach it.
 */
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>The damage part switched off and on, and cars and scenes that go while worker copies are running.</summary>
public sealed class DamageLifecycleTests : CrashFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repair_after_the_damage_part_was_switched_off_and_on_still_restores_the_car(bool workers)
    {
        UseWorkers(workers);
        var car = Car();
        var damage = Damage(car);
        var before = Copy(BodyMesh(car));
        DriveIntoWall(car);
        Assert.NotEqual(before, BodyMesh(car).Vertices);

        damage.Enabled = false;
        Run(0.1f);
        damage.Enabled = true;
        Run(0.1f);
        // The dents must outlast the switch; without this check, a part that restored the mesh on
        // being enabled would pass too.
        Assert.NotEqual(before, BodyMesh(car).Vertices);
        damage.repairNow = true;
        Run(0.1f);

        Assert.Equal(before, BodyMesh(car).Vertices);
        Assert.True(damage.repaired);
    }

    [Fact]
    public void The_static_repair_mends_the_players_car_or_the_car_it_is_given()
    {
        UseWorkers(false);
        var car = Car();
        var before = Copy(BodyMesh(car));
        Assert.Same(car, Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle);

        DriveIntoWall(car);
        Assert.NotEqual(before, BodyMesh(car).Vertices);
        Auvex.Repair();
        Run(0.1f);
        Assert.Equal(before, BodyMesh(car).Vertices);

        // Puts the car back at the start for a second hit: at 60 km/h, about 16.7 m/s, 12 m takes
        // some 0.7 s of the 1.5 s run.
        Auvex.Transport(car, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        DriveIntoWall(car);
        Assert.NotEqual(before, BodyMesh(car).Vertices);
        // An explicit null mends nothing, unlike the call without an argument, which falls to the
        // player's car.
        Auvex.Repair(null);
        Run(0.1f);
        Assert.NotEqual(before, BodyMesh(car).Vertices);
        Auvex.Repair(car);
        Run(0.1f);
        Assert.Equal(before, BodyMesh(car).Vertices);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flat_tyre_on_a_car_that_was_whole_is_mended_by_the_next_repair(bool workers)
    {
        UseWorkers(workers);
        var car = Car();
        var damage = Damage(car);
        var wheel = car.AllWheelColliders[0];
        float radius = wheel.WheelCollider!.Radius;
        Assert.True(damage.repaired);

        wheel.Deflate();
        Assert.True(wheel.deflated);
        // The car still counts as repaired here, so that flag alone must not cause a request to be
        // skipped.
        damage.repairNow = true;
        Run(0.1f);

        Assert.False(wheel.deflated);
        Assert.Equal(radius, wheel.WheelCollider.Radius, 5);
        Assert.True(damage.repaired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_car_or_loading_a_scene_while_its_copies_run_raises_no_error(bool loadScene)
    {
        UseWorkers(true);
        // With waiting off, a frame may end while a copy is still running, which is the state this
        // test needs.
        MainThread.WaitForWorkers = false;
        var lines = new List<string>();
        Log.Line += (_, text) => lines.Add(text);
        var car = Car();
        var damage = Damage(car);
        for (int hit = 0; hit < 20; hit++)
        {
            // Both the dent and the repair are asked for again before each frame, so work is
            // pending right up to the removal.
            damage.deformingNow = true;
            damage.deformed = false;
            damage.repairNow = true;
            damage.repaired = false;
            Runtime.Frame(1 / 60f);
        }
        if (loadScene)
            Scenes.LoadNow("Next", _ => { });
        else
            SceneObject.Destroy(car.Object);
        // Gives late copies time to finish, so that an error they raise is counted below.
        Run(0.5f);

        Assert.True(Log.Errors == 0 && Log.Warnings == 0, string.Join("\n", lines));
    }
}
