/*
 * Launches the van 30 km/h above its top gear's target speed and reads its forward speed a second
 * later, with the limiter on and off. The run without it shows that drag and rolling losses alone
 * do not explain the braking.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.UiGarage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Xunit;

namespace Durnak.Tests.Content.Cars;

/// <summary>The kit's demo van, a delivery car whose limiter holds each gear at its top speed.</summary>
public sealed class DemoVanTests : GarageFixture
{
    const int Van = 5;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shoved_past_its_top_speed_the_van_is_braked_back_under_it_within_a_second(bool limiterOn)
    {
        var van = SpawnDemo(Van, Start);
        Run(1);
        var limiter = van.OtherAddonsManager!.Limiter!;
        limiter.Enabled = limiterOn;
        var gearbox = van.Gearbox!;
        int top = gearbox.gearRatios.Length - 1;
        gearbox.OverrideGear(top, 1, Auvex_Gearbox.CurrentGearState.GearState.InForwardGear);
        float topSpeed = gearbox.TargetSpeeds[top];
        // Speeds are in km/h and the body wants m/s: a top speed of 100 gives 130 / 3.6, about 36
        // m/s. After a second the limiter must bring that to 85–101 km/h.
        van.Rigid!.Velocity = van.Transform.Forward * (topSpeed + 30) / 3.6f;

        Run(1);
        float kmh = Vector3.Dot(van.Rigid.Velocity, van.Transform.Forward) * 3.6f;
        TestContext.Current.TestOutputHelper?.WriteLine($"limiter {limiterOn}: {kmh:F1} km/h, top {topSpeed:F1}");
        if (limiterOn)
            Assert.InRange(kmh, topSpeed - 15, topSpeed + 1);
        else
            Assert.True(kmh > topSpeed + 10, $"{kmh} km/h against a top speed of {topSpeed}");
    }
}
