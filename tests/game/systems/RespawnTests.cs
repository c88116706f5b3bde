/*
 * Checks how a fallen or reset car returns to its safe point and how it passes through other cars
 * for a while afterwards. Most tests use an arena without a mode manager, where a fall leads to a
 * respawn; the last uses Sumo, where it eliminates the car. Car spawns a vehicle through the
 * spawner's own set-up, and Ignored asks physics whether two cars currently pass through each
 * other. The ghosting tests depend on their run lengths, since ghosting ends by time and by
 * overlap.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.GameModes;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Xunit;

namespace Durnak.Tests.Game.Systems;

public sealed class RespawnTests : ArenaTest
{
    /// <summary>An arena object that is no mode manager, so that falls respawn.</summary>
    sealed class NoMode : Component { }

    SceneObject Car(int number, Vector3 at)
    {
        var car = SceneObject.Instantiate(
            Resources.Load<SceneObject>(GameContent.CarPath(number))!,
            at,
            Quaternion.Identity
        );
        Spawner.SetupSpawnedVehicle(car, true);
        return car;
    }

    /// <summary>
    /// Physics keeps this setting per pair of colliders, so the body boxes of the two cars are what
    /// is compared.
    /// </summary>
    static bool Ignored(SceneObject a, SceneObject b) =>
        Scenes.Active.Physics.GetIgnoreCollision(a.GetComponent<BoxCollider>()!, b.GetComponent<BoxCollider>()!);

    [Fact]
    public void A_car_that_falls_without_a_mode_comes_back_above_its_safe_point_facing_its_yaw_at_rest()
    {
        Arena<NoMode>([], []);
        var car = Car(1, new Vector3(0, 0.2f, 0));
        var respawner = car.GetComponent<VehicleRespawner>()!;
        // The 15 degrees of pitch must be lost on return and the yaw of 250 kept. The car comes
        // back 2 m above the point.
        respawner.SetSafePosition(new Vector3(10, 0, 10), Rotations.Euler(15, 250, 0));
        Run(0.5f);

        Drop(car);
        Assert.False(car.IsDestroyed);
        Assert.True(respawner.isGhosted);
        Assert.True(Vector3.Distance(new Vector3(10, 2, 10), car.Transform.Position) < 0.3f);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 250, 0), car.Transform.Rotation) < 1);
        Assert.True(car.GetComponent<Rigidbody>()!.Velocity.Length() < 1);
        Assert.Contains(
            Lines,
            l => l.Text.StartsWith(car.Name + " was respawned with Checkpoint Rotation: 250", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_car_put_back_after_revving_with_its_wheels_in_the_air_lands_with_them_still()
    {
        Arena<NoMode>([], []);
        // Up on a block under its floor, the wheels hanging clear.
        var block = new SceneObject("Block").AddComponent<BoxCollider>();
        // The block's top is at y 1 and it is only 1.1 m wide, so it carries the body between the
        // wheels.
        block.Transform.Position = new Vector3(0, 0.5f, 0);
        block.Size = new Vector3(1.1f, 1, 2);
        var car = Car(1, new Vector3(0, 1.2f, 0));
        var respawner = car.GetComponent<VehicleRespawner>()!;
        respawner.SetSafePosition(new Vector3(10, 0, 10), Quaternion.Identity);
        Run(1);
        var pedals = new Auvex_Inputs { throttleInput = 1 };
        car.GetComponent<Auvex_CarController>()!.Inputs!.OverrideInputs(pedals);
        Run(2);
        var wheels = car.GetComponentsInChildren<WheelCollider>();
        Assert.Contains(wheels, w => MathF.Abs(w.Rpm) > 500);

        // The pedal is released first, so that a car rolling away after the respawn would point to
        // spin left in its wheels.
        pedals.throttleInput = 0;
        respawner.Respawn();
        // Read before time moves on: the respawn itself has to stop the wheels, not the landing.
        Assert.All(wheels, w => Assert.Equal(0, w.Rpm));
        Run(2);
        Assert.True(
            Vector3.Distance(new Vector3(10, 0, 10), car.Transform.Position) < 1,
            $"rolled to {car.Transform.Position}"
        );
    }

    [Fact]
    public void A_respawned_car_passes_through_a_parked_car_until_they_no_longer_overlap()
    {
        Arena<NoMode>([], []);
        var parked = Car(2, new Vector3(0, 0.2f, 0));
        var car = Car(1, new Vector3(8, 0.2f, 0));
        var respawner = car.GetComponent<VehicleRespawner>()!;
        // A respawn adds 2 m, so -1.5 brings the car back at y 0.5 and half a metre from the
        // parked car's origin, inside its body.
        respawner.SetSafePosition(new Vector3(0, -1.5f, 0.5f), Quaternion.Identity);
        Run(1);

        respawner.Respawn();
        Assert.True(Ignored(car, parked));
        // Ghosting with nothing in the way is over within 3.2 s, as the next test shows, so after
        // 4 s only the overlap can still hold it.
        Run(4);
        Assert.True(VehicleRespawner.CheckOverlap(respawner, parked.GetComponent<VehicleRespawner>()));
        Assert.True(respawner.isGhosted);
        Assert.True(Ignored(car, parked));

        parked.GetComponent<Rigidbody>()!.Position = new Vector3(-12, 0.2f, 0);
        Run(0.6f);
        Assert.False(respawner.isGhosted);
        Assert.False(Ignored(car, parked));
        Assert.Empty(VehicleRespawner.GhostedVehicles);
    }

    [Fact]
    public void A_car_whose_ghosting_ends_still_passes_through_a_car_that_is_ghosted_until_that_one_ends_too()
    {
        Arena<NoMode>([], []);
        var a = Car(1, new Vector3(-8, 0.2f, 0));
        var b = Car(2, new Vector3(8, 0.2f, 0));
        Run(0.5f);
        var ra = a.GetComponent<VehicleRespawner>()!;
        var rb = b.GetComponent<VehicleRespawner>()!;
        ra.SetSafePosition(Vector3.Zero, Quaternion.Identity);
        // The two safe points are 12 m apart, so no overlap prolongs either ghosting.
        rb.SetSafePosition(new Vector3(0, 0, 12), Quaternion.Identity);

        ra.Respawn();
        Run(0.5f);
        rb.Respawn();
        // The first car is now 3.2 s past its respawn and the second 2.7 s. Another 0.5 s brings
        // the second to 3.2 s as well.
        Run(2.7f);
        // The first has ended its routine, the second has not: the pair stays ignored.
        Assert.False(ra.isGhosted);
        Assert.True(rb.isGhosted);
        Assert.True(Ignored(a, b));
        Run(0.5f);
        Assert.False(rb.isGhosted);
        Assert.False(Ignored(a, b));
    }

    [Fact]
    public void A_car_that_falls_in_an_elimination_mode_leaves_the_roster_and_the_scene()
    {
        var mode = Arena<GameModes.Sumo.SumoManager>([new(0, 0, 0)], [new(10, 0, 0), new(-10, 0, 0)]);
        var car = ComputerCars()[0];
        // One of three cars falls, which leaves two, so the match is not decided and the mode
        // stays in place.
        Drop(car);
        Assert.True(car.IsDestroyed);
        Assert.DoesNotContain(car, mode.activeVehicles);
        Assert.Equal(2, mode.activeVehicles.Count);
        Assert.Same(mode, GameModeBase.Instance);
    }
}
