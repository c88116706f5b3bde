/*
 * Exercises the whole life of a hitch with a real car and trailer: parked, coupled, towed,
 * released, refused and transported. Most tests start with BackIntoTrailer, which reverses on the
 * keyboard until the car reports a trailer, and then check that car, trailer and camera agree. The
 * coupling is held on both sides, as the car's ConnectedTrailer and the trailer's carController,
 * so a change to either needs checking against the other.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Vehicle.Extras;
using Xunit;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;
using Mode = Durnak.Vehicle.Camera.Auvex_Camera.CameraMode;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>Hitching by backing up, and the three ways to let go.</summary>
public sealed class TrailerHitchTests : TrailerFixture
{
    [Fact]
    public void A_parked_trailer_stands_braked_on_its_legs()
    {
        // The fixture has already run 1.5 seconds, so the trailer has settled on its legs, and the
        // gap left between the two boxes keeps it unhitched.
        Assert.Null(car.ConnectedTrailer);
        Assert.True(trailer.legs!.ActiveSelf);
        Assert.All(trailer.trailerWheels, w => Assert.Equal(5000, w.wheelCollider!.BrakeTorque));
        Assert.True(trailer.Rigid!.Velocity.Length() < 0.05f);
        Assert.InRange(trailer.Transform.Up.Y, 0.99f, 1);
    }

    [Fact]
    public void Backing_into_the_trailer_hitches_it_and_the_camera_frames_both()
    {
        BackIntoTrailer();
        Assert.Same(trailer, car.ConnectedTrailer);
        Assert.Same(car, trailer.carController);
        Assert.False(trailer.legs!.ActiveSelf);
        Assert.Equal(Mode.TRUCKTRAILER, rig.cameraMode);
        Assert.Equal(trailer.TPSDistance, rig.TPSDistance);
        Assert.Equal(trailer.TPSHeight, rig.TPSHeight);

        devices.Press(Key.W);
        Run(3);
        devices.Release(Key.W);
        Assert.True(car.speed > 15, $"speed {car.speed} km/h");
        // Both joint anchors are taken into world space, where they should meet; 5 cm is the
        // stretch allowed while the car pulls.
        var hitch = trailer.Transform.TransformPoint(trailer.Joint!.Anchor);
        var towPoint = car.Transform.TransformPoint(trailer.Joint.ConnectedAnchor);
        Assert.True(Vector3.Distance(hitch, towPoint) < 0.05f, $"hitch {Vector3.Distance(hitch, towPoint)} m off");
        Assert.True(trailer.Rigid!.Velocity.Length() * 3.6f > 15);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Its_lamps_show_the_tow_cars_brakes_and_go_dark_when_released()
    {
        var brakeLamps = trailer.allLights.Where(l => l.lightType == Kind.Brakelight).ToArray();
        Assert.Equal(2, brakeLamps.Length);
        BackIntoTrailer();
        // The car must be rolling forward first, because from rest the S key reverses it, as
        // BackIntoTrailer relies on.
        devices.Press(Key.W);
        Run(2);
        devices.Release(Key.W);
        devices.Press(Key.S);
        Run(0.5f);
        Assert.All(brakeLamps, l => Assert.Same(car, l.CarController));
        Assert.All(brakeLamps, l => Assert.True(l.LightSource!.Intensity > 0.5f, $"{l.LightSource.Intensity}"));
        devices.Release(Key.S);
        devices.Tap(Key.T);
        Run(1);
        Assert.All(brakeLamps, l => Assert.Null(l.CarController));
        Assert.All(trailer.allLights, l => Assert.True(l.LightSource!.Intensity < 0.05f));
    }

    public static TheoryData<string> Releases => ["key", "dashboard button"];

    [Theory]
    [MemberData(nameof(Releases))]
    public void Released_it_is_left_braked_and_will_not_hitch_again_for_a_second(string how)
    {
        // The throttle stays down through the release, so the later check for zero motor torque
        // shows that the trailer's wheels no longer follow the car's drive.
        BackIntoTrailer();
        devices.Press(Key.W);
        Run(1.5f);
        if (how == "key")
            devices.Tap(Key.T);
        else
            Dashboard.Tap();
        Frame();
        Assert.Null(car.ConnectedTrailer);
        Assert.Null(trailer.carController);
        Assert.Null(car.OtherAddonsManager!.TrailAttacher!.attachedTrailer);
        Assert.True(trailer.legs!.ActiveSelf);
        Run(0.1f);
        Assert.All(trailer.trailerWheels, w => Assert.Equal(0, w.wheelCollider!.MotorTorque));
        Assert.All(trailer.trailerWheels, w => Assert.Equal(5000, w.wheelCollider!.BrakeTorque));
        Assert.Equal(Mode.TPS, rig.cameraMode);
        devices.Release(Key.W);

        // About 0.6 seconds after the release the attach call is still refused; another half
        // second brings it to about 1.1, past the one-second wait, and the same call succeeds.
        Run(0.5f);
        trailer.AttachTrailer(car);
        Assert.Null(trailer.carController);
        Run(0.5f);
        trailer.AttachTrailer(car);
        Assert.Same(car, trailer.carController);
    }

    /// <summary>
    /// Each read builds a new scene object with its own button, so a test should read this once for
    /// each tap it wants.
    /// </summary>
    Durnak.Vehicle.UiGarage.Auvex_UI_DashboardButton Dashboard
    {
        get
        {
            var o = new Durnak.Platform.Scene.SceneObject("Trailer button");
            var button = o.AddComponent<Durnak.Vehicle.UiGarage.Auvex_UI_DashboardButton>();
            button.buttonType = Durnak.Vehicle.UiGarage.Auvex_UI_DashboardButton.ButtonType.TrailAttachDetach;
            return button;
        }
    }

    [Fact]
    public void A_refused_hitch_gives_a_second_car_no_hold_on_the_first_cars_trailer()
    {
        BackIntoTrailer();
        Run(1.5f);
        // A second car set down on the first, passing through it, with its tow box in the trailer's hitch box.
        var other = NewCar(new Vector3(30, 0, 0), Quaternion.Identity);
        Run(0.5f);
        var world = car.Object.Scene!.Physics!;
        // Without this the overlapping bodies would push each other apart. Only pairs between the
        // two cars are ignored, so the second car can still touch the trailer.
        foreach (var a in car.GetComponentsInChildren<Durnak.Platform.Physics.Collider>())
        foreach (var b in other.GetComponentsInChildren<Durnak.Platform.Physics.Collider>())
            world.IgnoreCollision(a, b);
        other.Rigid!.Position = car.Transform.Position;
        other.Rigid.Rotation = car.Transform.Rotation;
        Run(0.3f);

        Assert.Same(car, trailer.carController);
        Assert.Null(other.OtherAddonsManager!.TrailAttacher!.attachedTrailer);
        Assert.Null(other.ConnectedTrailer);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_transport_takes_the_trailer_along_and_a_bare_move_releases_it()
    {
        BackIntoTrailer();
        // The trailer's place is kept in the car's own frame, so it can be compared after the move
        // whatever the new heading.
        var offset = car.Transform.InverseTransformPoint(trailer.Transform.Position);
        float angle = HitchAngle();
        var heading = Rotations.Euler(0, 135, 0);
        var target = new Vector3(200, 0.1f, 50);
        registry.Transport(target, heading);
        // Taking off the target and undoing the 135 degree turn gives the car's frame again. No
        // frame has run yet, so the trailer must have moved within the Transport call itself.
        var carried = Quaternion.Inverse(heading).Rotate(trailer.Transform.Position - target);
        Assert.True(Vector3.Distance(carried, offset) < 0.01f, $"trailer at {carried}, was {offset}");
        Assert.Equal(angle, HitchAngle(), 0.1f);
        Run(1);
        Assert.Same(trailer, car.ConnectedTrailer);
        Assert.True(Vector3.Distance(car.Transform.Position, target) < 0.5f);
        Assert.True(trailer.Rigid!.Velocity.Length() < 0.5f);

        // This overload names the car and leaves the trailer behind. The trailer's side is clear
        // as soon as the call returns, while the car's side is checked after a second of running.
        registry.Transport(car, new Vector3(-200, 0.1f, 0), Quaternion.Identity, resetVelocity: true);
        Assert.Null(trailer.carController);
        Run(1);
        Assert.Null(car.ConnectedTrailer);
        Assert.True(Vector3.Distance(trailer.Transform.Position, target) < 10, "the released trailer stays put");
        Assert.Equal(0, Log.Errors);
    }
}
