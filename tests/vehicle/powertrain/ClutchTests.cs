/*
 * Checks the clutch pedal's movement and the torque it lets through. A clutchInput of 1 is a fully
 * pressed pedal that passes nothing, and 0 passes everything.
 */
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Vehicle.Powertrain;

public sealed class ClutchTests : GameTest
{
    [Fact]
    public void The_automatic_clutch_waits_pressed_at_rest_and_releases_at_its_pedal_rate()
    {
        var car = TestCar.Build(Parts.Clutch);
        GameTest.Run(1);
        Assert.Equal(1, car.Clutch.clutchInput);

        // With the engine below its engage speed the pedal stops a quarter down, slipping.
        car.Hold(0.5f);
        GameTest.Run(0.5f);
        // The pedal has come up from 1 to 0.5 in half a second, a rate of about one full travel a
        // second.
        Assert.Equal(0.5f, car.Clutch.clutchInput, 0.05f);
        GameTest.Run(1);
        Assert.Equal(0.25f, car.Clutch.clutchInput, 0.01f);

        car.Hold(0);
        GameTest.Run(1);
        Assert.Equal(1, car.Clutch.clutchInput);
    }

    [Fact]
    public void Torque_passes_in_proportion_to_engagement()
    {
        var car = TestCar.Build(Parts.Engine | Parts.Clutch, c => c.Clutch.automaticClutch = false);
        car.Engine.OverrideRPM(4000);
        car.Engine.fuelInput = 1;
        car.Clutch.OverrideInput(0.25f);
        Runtime.Frame(Time.FixedDelta);
        Assert.Equal(200, car.Clutch.receivedTorqueAsNM, 0.5f);
        // A pedal a quarter down passes three quarters: 200 * (1 - 0.25) = 150.
        Assert.Equal(150, car.Clutch.producedTorqueAsNM, 0.5f);

        car.Clutch.DisableOverride();
        car.Clutch.forceToPressClutch = true;
        Runtime.Frame(Time.FixedDelta);
        Assert.Equal(0, car.Clutch.producedTorqueAsNM);
    }

    [Fact]
    public void A_sluggish_pedal_of_inertia_one_never_moves()
    {
        // An inertia of 1 is the end of the range at which the pedal stands still, even with two
        // seconds of full throttle asking it to release.
        var car = TestCar.Build(Parts.Clutch, c => c.Clutch.clutchInertia = 1);
        car.Hold(1);
        GameTest.Run(2);
        Assert.Equal(1, car.Clutch.clutchInput);
    }
}
