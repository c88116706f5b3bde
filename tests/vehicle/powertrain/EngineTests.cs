/*
 * Checks the engine by itself: its torque curve, boosts, idle, starting, stopping and rev limiter.
 * Most tests build a car with no other drivetrain part, so nothing loads the crank, and the
 * limiter test adds only a clutch. Step runs one physics step where a value must be read before
 * the next step changes it, while GameTest.Run lets seconds pass where the engine has to settle.
 */
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Vehicle.Powertrain;

public sealed class EngineTests : GameTest
{
    /// <summary>One frame of exactly one physics step.</summary>
    static void Step() => Runtime.Frame(Time.FixedDelta);

    /// <summary>
    /// The rows at 300 and 9000 rpm expect the torque of 750 and 7000 rpm, so the curve holds its
    /// end values outside its range.
    /// </summary>
    [Theory]
    [InlineData(true, 750, 140)]
    [InlineData(true, 4000, 200)]
    [InlineData(true, 7000, 170)]
    [InlineData(true, 9000, 170)]
    [InlineData(true, 300, 140)]
    [InlineData(false, 750, 120)]
    [InlineData(false, 5500, 185)]
    public void Torque_follows_the_curve_at_full_fuel(bool automaticCurve, float rpm, float newtonMetres)
    {
        var car = TestCar.Build(Parts.Engine, c => c.Engine.autoCreateNMCurve = automaticCurve);
        car.Engine.OverrideRPM(rpm);
        car.Engine.fuelInput = 1;
        Step();
        Assert.Equal(newtonMetres, car.Engine.producedTorqueAsNM, 0.5f);
    }

    [Fact]
    public void A_torque_multiplier_lasts_one_step_and_stacked_boosts_are_capped()
    {
        var car = TestCar.Build(Parts.Engine);
        car.Engine.OverrideRPM(4000);
        car.Engine.fuelInput = 0.5f;
        car.Engine.Multiply(2.5f);
        Step();
        // The curve gives 200 Nm at 4000 rpm: half fuel makes 100 and the boost 250. The next step
        // is back at 100, as the multiplier is used up.
        Assert.Equal(250, car.Engine.producedTorqueAsNM, 0.5f);
        Step();
        Assert.Equal(100, car.Engine.producedTorqueAsNM, 0.5f);

        car.Engine.fuelInput = 1;
        car.Engine.Multiply(2.5f);
        car.Engine.Multiply(2.5f);
        Step();
        // Two boosts would give 6.25 times the torque, but 1.8 times the curve is the ceiling. It
        // does not bound the multiplier alone, since 2.5 passed whole at half fuel, where the
        // product is only 1.25.
        Assert.Equal(1.8f * 200, car.Engine.producedTorqueAsNM, 0.5f);

        // A long pause with the boost held: frame after frame compounds it, with no step to use it up.
        for (int frame = 0; frame < 200; frame++)
            car.Engine.Multiply(2.5f);
        // Uncapped, 2.5 to the power of 200 is about 1e79, beyond a float, and infinity times zero
        // fuel is NaN. The exact zero below rules that out.
        car.Engine.fuelInput = 0;
        Step();
        Assert.Equal(0, car.Engine.producedTorqueAsNM);
    }

    [Fact]
    public void A_running_engine_holds_idle_and_a_stopped_one_runs_down_to_nothing()
    {
        var car = TestCar.Build(Parts.Engine);
        GameTest.Run(3);
        Assert.InRange(car.Engine.engineRPM, 0.9f * 750, 1.1f * 750);
        Assert.True(car.Engine.producedTorqueAsNM > 0);

        car.Engine.StopEngine();
        GameTest.Run(1);
        Assert.Equal(0, car.Engine.engineRPM, 1f);
        Assert.Equal(0, car.Engine.producedTorqueAsNM);
        Assert.Equal(0, car.Engine.fuelInput);
    }

    [Fact]
    public void Starting_takes_one_second_and_revs_back_to_idle()
    {
        var car = TestCar.Build(Parts.Engine, c => c.Engine.engineRunning = false);
        car.Engine.StartEngine();
        Assert.True(car.Engine.engineStarting);
        // The checks at 0.9 s and 1.1 s bracket the one-second start.
        GameTest.Run(0.9f);
        Assert.False(car.Engine.engineRunning);
        GameTest.Run(0.2f);
        Assert.True(car.Engine.engineRunning);
        Assert.False(car.Engine.engineStarting);
        GameTest.Run(3);
        Assert.InRange(car.Engine.engineRPM, 0.9f * 750, 1.1f * 750);
    }

    [Fact]
    public void The_rev_limiter_holds_a_free_revving_engine_at_the_red_line()
    {
        var car = TestCar.Build(Parts.Engine | Parts.Clutch, c => c.Clutch.automaticClutch = false);
        car.Hold(1);
        float highest = 0;
        bool cut = false,
            fed = false;
        for (int frame = 0; frame < 300; frame++)
        {
            Runtime.Frame(1 / 60f);
            highest = Math.Max(highest, car.Engine.engineRPM);
            // Only frames within 100 rpm of the red line count, and both flags latch, since one
            // frame can't show cutting and feeding together.
            if (car.Engine.engineRPM >= 7000 - 100)
                (cut, fed) = (cut || car.Engine.cutFuel, fed || !car.Engine.cutFuel);
        }
        Assert.InRange(highest, 6900, 7100);
        Assert.True(cut && fed, "the limiter cuts part of each period and feeds the rest");
    }
}
