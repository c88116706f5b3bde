/*
 * Measures how a hitched trailer behaves while a TowDriver steers the car along a route. Tow
 * hitches up, hands over to the driver, samples every frame until the route is finished and
 * returns the worst values seen; each test supplies a route with speeds and sets the limits.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Xunit;
using Xunit.Sdk;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>Towing on the real physics: fast and straight, and through a run of right-angle corners.</summary>
public sealed class TrailerTowingTests(ITestOutputHelper output) : TrailerFixture
{
    (float MaxAngle, bool Lifted, bool Flipped, float TopKmh) Tow(Vector3[] route, float straightKmh, float cornerKmh)
    {
        BackIntoTrailer();
        Assert.Same(trailer, car.ConnectedTrailer);
        // The driver is added after hitching because it overrides the car's inputs at each physics
        // step. Its route must be set before the next frame, since an empty route already counts
        // as finished.
        var driver = car.Object.AddComponent<TowDriver>();
        driver.route = route;
        driver.straightKmh = straightKmh;
        driver.cornerKmh = cornerKmh;
        float maxAngle = 0,
            top = 0;
        bool lifted = false,
            flipped = false;
        for (float t = 0; t < 120 && !driver.Finished; t += 1 / 60f)
        {
            Frame();
            maxAngle = MathF.Max(maxAngle, MathF.Abs(HitchAngle()));
            top = MathF.Max(top, car.speed);
            // The flags stay set, so a single wheel off the ground in one frame is enough to fail
            // the run.
            foreach (var wheel in trailer.trailerWheels)
                lifted |= !wheel.wheelCollider!.IsGrounded;
            // An up vector below 0.8 means a tilt of more than about 37 degrees.
            flipped |= trailer.Transform.Up.Y < 0.8f || car.Transform.Up.Y < 0.8f;
        }
        Assert.True(driver.Finished, $"the car stopped short at {car.Transform.Position}");
        Assert.Same(trailer, car.ConnectedTrailer);
        output.WriteLine($"max hitch angle {maxAngle:F1}°, top {top:F0} km/h, wheel lifted {lifted}");
        return (maxAngle, lifted, flipped, top);
    }

    [Fact]
    public void It_follows_straight_at_100_kmh()
    {
        var run = Tow([Vector3.Zero, new(0, 0, 900)], 100, 100);
        Assert.True(run.TopKmh > 97, $"top {run.TopKmh} km/h");
        Assert.True(run.MaxAngle < 3, $"swung {run.MaxAngle}°");
        Assert.False(run.Lifted);
        Assert.False(run.Flipped);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void It_follows_through_right_angle_corners_without_folding_or_lifting()
    {
        // Six corners, three each way, on legs of 70 to 90 m. The driver's 45 m braking distance
        // leaves each leg a stretch at the higher speed.
        Vector3[] route =
        [
            new(0, 0, 0),
            new(0, 0, 90),
            new(70, 0, 90),
            new(70, 0, 170),
            new(-10, 0, 170),
            new(-10, 0, 250),
            new(60, 0, 250),
            new(60, 0, 330),
        ];
        var run = Tow(route, 70, 35);
        Assert.True(run.MaxAngle < 45, $"swung {run.MaxAngle}°");
        Assert.False(run.Lifted);
        Assert.False(run.Flipped);
        Assert.Equal(0, Log.Errors);
    }
}
