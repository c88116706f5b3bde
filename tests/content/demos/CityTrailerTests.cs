using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Tests.Vehicle.Extras;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;
using Mode = Durnak.Vehicle.Camera.Auvex_Camera.CameraMode;

namespace Durnak.Tests.Content.Demos;

/// <summary>
/// The town's trailer as a player meets it: backed into from in front of it, towed out of the square, round a
/// block and up to 100 km/h, its lamps and the camera following the car, and let go by key and by the HUD's button.
/// </summary>
public sealed class CityTrailerTests() : DemoTrailerFixture(DemoAssets.City)
{
    [Fact]
    public void Backing_into_the_trailer_hitches_it_and_the_camera_frames_both()
    {
        Assert.True(trailer.legs!.ActiveSelf);
        BackIntoTrailer();
        Assert.Same(car, trailer.carController);
        Assert.False(trailer.legs.ActiveSelf);
        Assert.Equal(Mode.TRUCKTRAILER, rig.cameraMode);
        Assert.Equal(trailer.TPSDistance, rig.TPSDistance);
        Assert.Equal(0, Log.Errors);
    }

    /// <summary>Each kind of lamp, lit on the car by its key, lights on the trailer with it and only then.</summary>
    [Fact]
    public void The_trailers_lamps_follow_the_cars_tail_brake_and_indicator_lamps()
    {
        BackIntoTrailer();
        Auvex_Light[] Lamps(Component on, Kind kind) =>
            [.. on.GetComponentsInChildren<Auvex_Light>().Where(l => l.lightType == kind)];
        Kind[] kinds = [Kind.Taillight, Kind.Brakelight, Kind.IndicatorLeftLight, Kind.IndicatorRightLight];
        foreach (var kind in kinds)
            Assert.NotEmpty(Lamps(trailer, kind));
        // Brightest on both over a second and a half, which spans an indicator's blink.
        void Lit(string what, params Kind[] lit)
        {
            var onCar = kinds.ToDictionary(k => k, _ => 0f);
            var onTrailer = kinds.ToDictionary(k => k, _ => 0f);
            for (int i = 0; i < 90; i++)
            {
                Run(1 / 60f);
                foreach (var kind in kinds)
                {
                    onCar[kind] = MathF.Max(onCar[kind], Lamps(car, kind).Max(l => l.LightSource!.Intensity));
                    onTrailer[kind] = MathF.Max(
                        onTrailer[kind],
                        Lamps(trailer, kind).Max(l => l.LightSource!.Intensity)
                    );
                }
            }
            foreach (var kind in kinds)
            {
                bool wanted = lit.Contains(kind);
                Assert.True(wanted == onCar[kind] > 0.3f, $"{what}: the car's {kind} at {onCar[kind]:F2}");
                Assert.True(wanted == onTrailer[kind] > 0.3f, $"{what}: the trailer's {kind} at {onTrailer[kind]:F2}");
            }
        }

        Lit("nothing on");
        keys.Tap(Key.L);
        Lit("low beam", Kind.Taillight);
        keys.Tap(Key.L);
        Run(1);
        keys.Press(Key.W);
        Run(1.5f);
        keys.Release(Key.W);
        Assert.Same(trailer, car.ConnectedTrailer);
        keys.Press(Key.S);
        Lit("braking", Kind.Brakelight);
        keys.Release(Key.S);
        Run(1);
        keys.Tap(Key.Z);
        Lit("left indicator", Kind.IndicatorLeftLight);
        keys.Tap(Key.Z);
        Run(1);
        keys.Tap(Key.X);
        Lit("right indicator", Kind.IndicatorRightLight);
        keys.Tap(Key.X);
        Run(1);
        Lit("all off again");
        Assert.Equal(0, Log.Errors);
    }

    /// <summary>What a tow along <paramref name="route"/> showed.</summary>
    readonly record struct Tow(
        bool Finished,
        float MaxAngle,
        float TopKmh,
        bool Lifted,
        bool Flipped,
        List<float> FastAngles
    );

    /// <summary>Drives the hitched car along <paramref name="route"/>, watching the trailer after every physics step.</summary>
    Tow Drive(Vector3[] route, float straightKmh, float cornerKmh, float seconds)
    {
        var driver = car.Object.AddComponent<TowDriver>();
        driver.route = route;
        driver.straightKmh = straightKmh;
        driver.cornerKmh = cornerKmh;
        float maxAngle = 0,
            top = 0;
        bool lifted = false,
            flipped = false;
        var fast = new List<float>();
        int steps = 0;
        Watch(
            seconds,
            () =>
            {
                if (driver.Finished)
                    return;
                float angle = HitchAngle();
                if (++steps % 30 == 0)
                    Report(
                        $"DBG {Time.Now:F1} car {car.Transform.Position.X:F1},{car.Transform.Position.Z:F1} v {car.speed:F0} angle {angle:F0} steer {car.steerInput_V:F2}"
                    );
                maxAngle = MathF.Max(maxAngle, MathF.Abs(angle));
                top = MathF.Max(top, car.speed);
                if (car.speed > 95)
                    fast.Add(angle);
                foreach (var wheel in trailer.trailerWheels)
                    lifted |= !wheel.wheelCollider!.IsGrounded;
                flipped |= trailer.Transform.Up.Y < 0.8f || car.Transform.Up.Y < 0.8f;
            }
        );
        return new Tow(driver.Finished, maxAngle, top, lifted, flipped, fast);
    }

    [Fact]
    public void Towed_out_of_the_square_and_round_a_block_it_neither_folds_nor_tips()
    {
        BackIntoTrailer();
        var start = car.Transform.Position;
        // Out through the square's east gateway, then anticlockwise round the block north of it on the right-hand
        // lanes, each corner taken in two bites so that the driver turns in before the crossing's far side.
        Vector3[] route =
        [
            start,
            new(-40, 0, start.Z),
            new(-27, 0, -54),
            new(-27, 0, 27),
            new(-33, 0, 33),
            new(-87, 0, 33),
            new(-93, 0, 27),
            new(-93, 0, -27),
            new(-87, 0, -33),
            new(-33, 0, -33),
            new(-27, 0, -27),
            new(-27, 0, -5),
        ];
        var tow = Drive(route, 50, 25, 90);
        Report(
            $"round the block: largest hitch angle {tow.MaxAngle:F1}°, top {tow.TopKmh:F0} km/h, a wheel lifted {tow.Lifted}"
        );
        Assert.True(tow.Finished, $"stopped short at {car.Transform.Position}");
        Assert.Same(trailer, car.ConnectedTrailer);
        Assert.True(tow.MaxAngle < 60, $"folded to {tow.MaxAngle:F1}°");
        Assert.False(tow.Flipped);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Towed_along_the_south_side_of_the_ring_it_reaches_100_kmh_and_runs_straight()
    {
        BackIntoTrailer();
        // Carried, hitched, to the open corner at the west end of the ring road's south side; the throttle is let go
        // with room left to stop before the wall.
        Auvex.Transport(car, new Vector3(-118, 0.1f, -Town.Ring), Rotations.Euler(0, 90, 0));
        Run(1);
        Assert.Same(trailer, car.ConnectedTrailer);
        var tow = Drive([new(-118, 0, -Town.Ring), new(66, 0, -Town.Ring)], 110, 110, 40);
        float mean = tow.FastAngles.Count > 0 ? tow.FastAngles.Average() : float.NaN;
        float sway =
            tow.FastAngles.Count > 0 ? MathF.Sqrt(tow.FastAngles.Average(a => (a - mean) * (a - mean))) : float.NaN;
        Report(
            $"straight: top {tow.TopKmh:F0} km/h, at speed for {tow.FastAngles.Count / 60f:F1} s, sway {sway:F2}° sd, largest {tow.MaxAngle:F2}°, at {car.Transform.Position}"
        );
        Assert.True(tow.TopKmh >= 100, $"top {tow.TopKmh:F0} km/h");
        Assert.True(tow.MaxAngle < 3, $"swung {tow.MaxAngle:F1}°");
        Assert.False(tow.Lifted || tow.Flipped);
        Assert.Equal(0, Log.Errors);
    }

    public static TheoryData<string> Releases => ["T key", "HUD button"];

    [Theory]
    [MemberData(nameof(Releases))]
    public void The_unhitch_key_and_the_HUDs_button_each_let_it_go(string how)
    {
        var button = SceneObject
            .FindAll<Auvex_UI_DashboardButton>()
            .Single(b => b.buttonType == Auvex_UI_DashboardButton.ButtonType.TrailAttachDetach);
        var shown = button.GetComponent<Durnak.Platform.UI.CanvasGroup>()!;
        Assert.Equal(0, shown.Alpha);
        BackIntoTrailer();
        Assert.Equal(1, shown.Alpha);
        keys.Press(Key.W);
        Run(1.5f);
        keys.Release(Key.W);
        if (how == "T key")
            keys.Tap(Key.T);
        else
            button.GetComponent<Durnak.Platform.UI.Button>()!.Click();
        Run(0.2f);
        Assert.Null(car.ConnectedTrailer);
        Assert.Null(trailer.carController);
        Assert.True(trailer.legs!.ActiveSelf);
        Assert.All(trailer.trailerWheels, w => Assert.Equal(5000, w.wheelCollider!.BrakeTorque));
        Assert.Equal(Mode.TPS, rig.cameraMode);
        Assert.Equal(0, shown.Alpha);
        // Let go on the move, it rolls to a stop on its own while the car drives on.
        keys.Press(Key.W);
        Run(3);
        keys.Release(Key.W);
        Assert.True(Vector3.Distance(car.Transform.Position, trailer.Transform.Position) > 15);
        Assert.True(trailer.Rigid!.Velocity.Length() < 0.5f, $"trailer at {trailer.Rigid.Velocity.Length():F2} m/s");
        Assert.InRange(trailer.Transform.Up.Y, 0.95f, 1);
        Assert.Equal(0, Log.Errors);
    }
}
