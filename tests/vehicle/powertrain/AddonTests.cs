/*
 * Checks the fuel tank, the nitrous system and the speed limiter's reset on cars built from just
 * the parts a test names. Build takes a callback that sets fields on the new parts, after which a
 * test holds the pedals, runs simulated time and reads the parts' state. Many expected values
 * follow from a rate multiplied by the time run, so changing a duration means working the result
 * out again.
 */
using Durnak.Platform;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Vehicle.Powertrain;

public sealed class AddonTests : GameTest
{
    const Parts FuelCar = Parts.Engine | Parts.Axles | Parts.Differential | Parts.FuelTank;

    /// <summary>
    /// The rows with throttle fit 1 + 24 * throttle * rpm / 8000: half throttle at 4000 gives 1 +
    /// 24 * 0.25 = 7. With the throttle closed, the engine at 800 still burns slightly more than 1.
    /// </summary>
    [Theory]
    [InlineData(0, 800, 1.12)]
    [InlineData(1, 8000, 25)]
    [InlineData(0.5, 4000, 7)]
    public void Fuel_burns_between_idle_and_full_load(float throttle, float rpm, float litresPerHour)
    {
        var car = TestCar.Build(FuelCar, c => c.Engine.maxEngineRPM = 8000);
        car.Engine.OverrideRPM(rpm);
        car.Hold(throttle);
        GameTest.Run(0.1f);
        Assert.Equal(litresPerHour, car.FuelTank.currentLitersPerHour, 0.01f);
    }

    [Fact]
    public void A_tank_starts_at_its_fill_level_and_an_empty_one_stops_the_engine()
    {
        var half = TestCar.Build(FuelCar, c => c.FuelTank.fuelTankFillAmount = 0.5f);
        // After the build fuelTankCapacity holds the litres left, not the tank's size: half of 60
        // is 30.
        Assert.Equal(30, half.FuelTank.fuelTankCapacity, 0.01f);
        Runtime.Frame(1 / 60f);
        Assert.Equal(0.5f, half.FuelTank.fuelTankFillAmount, 0.01f);

        // At 25 litres an hour, 0.001 litre lasts 0.001 * 3600 / 25 = 0.144 seconds, so the half
        // second below is ample to run dry.
        var car = TestCar.Build(FuelCar, c => c.FuelTank.fuelTankCapacity = 0.001f);
        car.Engine.OverrideRPM(7000);
        car.Hold(1);
        GameTest.Run(0.5f);
        Assert.False(car.Engine.engineRunning);
        Assert.Equal(0, car.FuelTank.fuelTankCapacity);
        Assert.Equal(0, car.FuelTank.fuelTankFillAmount);

        // Switching a dry engine back on by hand must not last: the next frame stops it again.
        car.Engine.engineRunning = true;
        Runtime.Frame(1 / 60f);
        Assert.False(car.Engine.engineRunning);
    }

    [Fact]
    public void Refilling_adds_its_rate_over_each_step_up_to_a_full_tank()
    {
        var car = TestCar.Build(Parts.FuelTank, c => c.FuelTank.fuelTankFillAmount = 0.5f);
        // Fifty steps of 0.02 seconds make one second, so a rate of 1 adds one litre to the 30
        // already there.
        for (int step = 0; step < 50; step++)
        {
            Runtime.Frame(0.02f);
            car.FuelTank.Refill(1);
        }
        Assert.Equal(31, car.FuelTank.fuelTankCapacity, 0.01f);
        // One step at this rate would add 200 litres, so the result shows the cap at 60.
        car.FuelTank.Refill(10000);
        Assert.Equal(60, car.FuelTank.fuelTankCapacity);
    }

    [Fact]
    public void Nos_needs_throttle_burns_its_charge_and_refills_after_a_pause()
    {
        var car = TestCar.Build(Parts.Engine | Parts.Axles | Parts.Differential | Parts.Nos);
        car.Hub.nosInput_P = 1;
        // The nitrous pedal is fully down, but a throttle of 0.4 is too little, so no charge may
        // be spent.
        car.Hold(0.4f);
        GameTest.Run(1);
        Assert.False(car.Nos.nosInUse);
        Assert.Equal(1, car.Nos.amount);

        car.Hold(1);
        GameTest.Run(1);
        Assert.True(car.Nos.nosInUse);
        // One second costs a third of the charge, so a full one lasts three seconds and the next
        // 2.1 seconds are sure to empty it.
        Assert.Equal(2 / 3f, car.Nos.amount, 0.02f);
        GameTest.Run(2.1f);
        Assert.False(car.Nos.nosInUse);
        Assert.Equal(0, car.Nos.amount);

        // The timings fit a two-second pause, counted from the end of the burn about 0.1 seconds
        // before this release, and then a three-second refill. After 1.8 seconds nothing has come
        // back; after 3.4 the refill has run for 3.4 + 0.1 - 2 = 1.5 seconds, which is half.
        car.Hub.nosInput_P = 0;
        GameTest.Run(1.8f);
        Assert.Equal(0, car.Nos.amount);
        GameTest.Run(1.6f);
        Assert.Equal(0.5f, car.Nos.amount, 0.03f);
        GameTest.Run(1.6f);
        Assert.Equal(1, car.Nos.amount);
    }

    [Fact]
    public void Burning_nos_multiplies_the_next_torque()
    {
        var car = TestCar.Build(Parts.Engine | Parts.Axles | Parts.Differential | Parts.Nos);
        car.Engine.OverrideRPM(4000);
        car.Engine.fuelInput = 0.5f;
        car.Hold(1);
        Runtime.Frame(Time.FixedDelta);
        Assert.Equal(100, car.Engine.producedTorqueAsNM, 0.5f);
        car.Hub.nosInput_P = 1;
        // The first step starts the burn and the second produces torque with it, 2.5 times the
        // earlier 100.
        Runtime.Frame(Time.FixedDelta);
        Runtime.Frame(Time.FixedDelta);
        Assert.Equal(250, car.Engine.producedTorqueAsNM, 0.5f);
    }

    [Fact]
    public void Resetting_the_limiter_leaves_every_gear_unlimited_and_reports_a_car_without_a_gearbox()
    {
        var car = TestCar.Build(Parts.Gearbox | Parts.Limiter);
        car.Limiter.ResetLimits();
        // An entry of -1 means no limit for that gear.
        Assert.Equal([-1, -1, -1, -1, -1, -1], car.Limiter.limitSpeedAtGear);

        var lines = new List<string>();
        var bare = TestCar.Build(Parts.Limiter, c => c.Limiter.limitSpeedAtGear = [50]);
        // Subscribed after the build, so the lines collected come from the reset. The list keeping
        // its 50 shows that a failed reset leaves the limits alone.
        Log.Line += (_, line) => lines.Add(line);
        bare.Limiter.ResetLimits();
        Assert.Equal([50], bare.Limiter.limitSpeedAtGear);
        Assert.Contains(
            lines,
            l =>
                l.StartsWith(
                    "No Auvex_Gearbox found on this vehicle. Auvex_Limiter requires a gearbox to limit speed by gear.",
                    StringComparison.Ordinal
                )
        );
    }
}
