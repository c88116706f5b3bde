/*
 * Checks that suspension, camber, headlight and smoke settings made through a demo car's
 * customization manager reach the colliders, wheel models, lamps and particles, and that they last
 * in the stored loadout. Tests spawn a demo car by number, change a setting and read the physics
 * or visuals, running time first where the change has to settle. The loadout lies in Preferences
 * under KeyOf(number), so a later spawn of the same number picks up what an earlier car stored. A
 * loadout written by hand must therefore be in Preferences before the spawn that should read it.
 */
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class TuningTests : GarageFixture
{
    static void Report(string line) => TestContext.Current.TestOutputHelper?.WriteLine(line);

    /// <summary>Height of the drawn wheel's centre in the car's frame, m: lower when the car rides higher.</summary>
    static float WheelHeight(Auvex_CarController car, Auvex_WheelCollider wheel) =>
        car.Transform.InverseTransformPoint(wheel.wheelModel!.Position).Y;

    /// <summary>How far the drawn wheel's axle leans out of the car's floor plane, degrees.</summary>
    static float Lean(Auvex_CarController car, Auvex_WheelCollider wheel) =>
        MathF.Asin(System.Numerics.Vector3.Dot(wheel.wheelModel!.Right, car.Transform.Up)) * 180 / MathF.PI;

    [Fact]
    public void Ride_height_lifts_the_body_over_its_wheels_and_camber_leans_them()
    {
        var car = SpawnDemo(2, Start);
        var tuning = car.Customizer!.CustomizationManager!;
        var frontLeft = car.FrontAxle!.leftWheelCollider!;
        var rearRight = car.RearAxle!.rightWheelCollider!;
        // The body has to come to rest on its springs before a height is read, here and after both
        // ride height changes; a height read while it still bounces would prove nothing.
        Run(2);
        float stockBody = car.Transform.Position.Y,
            stockWheel = WheelHeight(car, rearRight);

        tuning.SetAllSuspensionsTargetPos(1);
        Run(2);
        float highBody = car.Transform.Position.Y,
            highWheel = WheelHeight(car, rearRight);
        tuning.SetAllSuspensionsTargetPos(0);
        Run(2);
        float lowBody = car.Transform.Position.Y;

        // Taken at ride height 0, which is still in force when the camber is read, so the
        // difference between the two leans holds the camber alone.
        float stockLean = Lean(car, frontLeft);
        tuning.SetFrontCambers(-6);
        Run(0.2f);
        float cambered = Lean(car, frontLeft);
        // The rear wheel got no camber, so its upright axle shows that the front setter leaves the
        // rear axle alone.
        float rearLean = Lean(car, rearRight);

        Report(
            $"body above the floor: ride height 0 {lowBody:F3} m, stock {stockBody:F3} m, 1 {highBody:F3} m; "
                + $"rear wheel centre in the car's frame: stock {stockWheel:F3} m, ride height 1 {highWheel:F3} m; "
                + $"front wheel lean: stock {stockLean:F2}°, camber -6 {cambered:F2}°, rear {rearLean:F2}°"
        );
        Assert.True(highBody - lowBody > 0.05f, $"{lowBody} m to {highBody} m");
        // The body rises while the wheel stays on the floor, so in the car's frame the wheel sinks
        // and stock minus high is positive.
        Assert.True(stockWheel - highWheel > 0.02f, $"{stockWheel} m to {highWheel} m");
        // Only the size of the change counts, because the sign of the lean depends on the wheel's
        // side and axle direction.
        Assert.Equal(6, MathF.Abs(cambered - stockLean), 0.5f);
        Assert.Equal(0, rearLean, 0.5f);
        Assert.Equal(0, Durnak.Platform.Log.Errors);
    }

    [Fact]
    public void A_fresh_car_keeps_its_own_tuning_and_a_stored_ride_height_sets_the_spring_target()
    {
        var stock = SpawnDemo(3, Start).FrontAxle!.leftWheelCollider!.WheelCollider!;
        var own = (stock.SuspensionDistance, stock.SuspensionSpring);
        // At 0.5 a target and one minus that target are equal, so the inverted ride height scale
        // leaves a stock car's spring where it was.
        Assert.Equal((0.5f, 0.5f), (own.SuspensionSpring.TargetPosition, 1 - own.SuspensionSpring.TargetPosition));

        var loadout = new Auvex_CustomizationLoadout();
        loadout.customizationData.initialized = true;
        loadout.customizationData.suspensionTargetFront = 0.8f;
        // Both rear values lie outside the accepted range on purpose: 7 is above the top ride
        // height of 1, and 0.004 m is below the shortest travel of 0.05 m.
        loadout.customizationData.suspensionTargetRear = 7;
        loadout.customizationData.suspensionDistanceRear = 0.004f;
        Preferences.SetString(KeyOf(3), Auvex_LoadoutJson.Write(loadout));
        // The first car is still in the scene, so this one stands 10 m to the side to keep the two
        // from colliding.
        var car = SpawnDemo(3, Start + new System.Numerics.Vector3(10, 0, 0));

        // The spring target is one minus the stored ride height: 1 - 0.8 = 0.2 in front, and at
        // the rear 7 is limited to 1, which gives 0.
        Assert.Equal(0.2f, car.FrontAxle!.rightWheelCollider!.WheelCollider!.SuspensionSpring.TargetPosition, 5);
        Assert.Equal(0, car.RearAxle!.leftWheelCollider!.WheelCollider!.SuspensionSpring.TargetPosition);
        Assert.Equal(0.05f, car.RearAxle.leftWheelCollider.WheelCollider.SuspensionDistance);
        var stored = car.Customizer!.GetLoadout().customizationData;
        // The limited values also replace the stored ones in the loadout, so 7 and 0.004 don't
        // linger there.
        Assert.Equal((1f, 0.05f), (stored.suspensionTargetRear, stored.suspensionDistanceRear));
        // Manager and loadout share one data object; if either held a copy, tuning changes would
        // miss the loadout.
        Assert.Same(stored, car.Customizer.CustomizationManager!.customizationData);
    }

    [Fact]
    public void A_spring_change_gives_the_right_wheel_the_left_wheels_whole_spring()
    {
        var car = SpawnDemo(1, Start);
        var left = car.RearAxle!.leftWheelCollider!.WheelCollider!;
        var right = car.RearAxle.rightWheelCollider!.WheelCollider!;
        var spring = left.SuspensionSpring;
        // This damper is set on the left wheel only, so finding it on the right one later proves
        // that the whole spring was taken over and not just the force.
        spring.Damper = 1234;
        left.SuspensionSpring = spring;

        car.Customizer!.CustomizationManager!.SetRearSuspensionsSpringForce(40000);

        Assert.Equal((40000f, 1234f), (right.SuspensionSpring.Spring, right.SuspensionSpring.Damper));
        Assert.Equal(40000f, car.Customizer.GetLoadout().customizationData.suspensionSpringForceRear);
        // The setter alone has to bring the value into Preferences; nothing here asks for a save.
        Assert.Contains("\"suspensionSpringForceRear\":40000", Preferences.GetString(KeyOf(1)));
    }

    [Fact]
    public void Headlights_take_the_garage_colour_and_keep_it_through_the_stored_loadout()
    {
        var car = SpawnDemo(4, Start);
        var red = new System.Numerics.Vector4(1, 0, 0, 1);
        car.Customizer!.CustomizationManager!.SetHeadlightsColor(red);
        // With the first car gone, the colour on the next one can come only from the stored
        // loadout.
        SceneObjectDestroy(car);

        var again = SpawnDemo(4, Start);
        // The loop below would pass without checking anything if the car had no headlights.
        Assert.NotEmpty(again.Lights!.Headlights);
        foreach (var lamp in again.Lights.Headlights)
            Assert.Equal(red, lamp.GetLightColor());
        Assert.All(
            again.Lights.lights.Where(l => l.lightType == Durnak.Vehicle.DamageFx.Auvex_Light.LightType.Brakelight),
            l => Assert.NotEqual(red, l.GetLightColor())
        );
    }

    [Fact]
    public void Tyre_smoke_takes_the_garage_colour_thinly_and_keeps_it_through_the_stored_loadout()
    {
        var car = SpawnDemo(2, Start);
        car.Customizer!.CustomizationManager!.SetSmokeColor(new System.Numerics.Vector4(0, 0, 1, 1));
        SceneObjectDestroy(car);

        var again = SpawnDemo(2, Start);
        var smoke = again.Particles!.wheelParticles!.SelectMany(w => w.allWheelParticles).ToArray();
        Assert.NotEmpty(smoke);
        // The chosen alpha of 1 is thinned to 0.35, and 0.35 * 255 = 89.25 becomes 89 in the byte
        // colour.
        Assert.All(
            smoke,
            s => Assert.Equal(new Durnak.Platform.Rendering.Color(0, 0, 255, 89), s!.WheelParticles!.StartColorMin)
        );
        Assert.Equal(0.35f, again.Customizer!.GetLoadout().customizationData.wheelSmokeColor.W);
    }

    /// <summary>
    /// Runs a moment on after the destroy, so that the removal is through before the caller spawns
    /// the same car number again.
    /// </summary>
    static void SceneObjectDestroy(Auvex_CarController car)
    {
        Durnak.Platform.Scene.SceneObject.Destroy(car.Object);
        Run(0.05f);
    }
}
