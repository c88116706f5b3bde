/*
 * Checks the gearbox as a state machine, on a car that has no other drivetrain part. A shift
 * request starts a timed change through neutral, so the tests ask for a gear, let part of the
 * shifting time pass with GameTest.Run, and read the state during and after it. The selector and
 * the force flags act on the physics step instead, so those tests need only a short run or a
 * single frame.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;
using Xunit;
using GearState = Durnak.Vehicle.Powertrain.Auvex_Gearbox.CurrentGearState.GearState;

namespace Durnak.Tests.Vehicle.Powertrain;

public sealed class GearboxTests : GameTest
{
    /// <summary>
    /// Manual mode leaves every shift to the test.
    /// </summary>
    static TestCar Manual() =>
        TestCar.Build(Parts.Gearbox, c => c.Gearbox.transmissionType = Auvex_Gearbox.TransmissionType.Manual);

    [Fact]
    public void A_shift_sits_in_neutral_for_the_shifting_time_then_holds_off_for_a_second()
    {
        var car = Manual();
        Assert.Equal(1, car.Gearbox.gearInput);
        car.Gearbox.ShiftUp();
        GameTest.Run(0.1f);
        Assert.True(car.Gearbox.shiftingNow);
        Assert.Equal(GearState.Neutral, car.Gearbox.currentGearState.gearState);
        Assert.Equal(0, car.Gearbox.gearInput);

        // This second request comes while the first shift is still running and must be ignored:
        // the gear below is 1, not 2.
        car.Gearbox.ShiftUp();
        GameTest.Run(0.14f);
        Assert.False(car.Gearbox.shiftingNow);
        Assert.Equal(1, car.Gearbox.currentGear);
        Assert.Equal(GearState.InForwardGear, car.Gearbox.currentGearState.gearState);
        Assert.Equal(1, car.Gearbox.gearInput);
        // Despite its name this value counts down: it starts near 1 when the shift ends and stops
        // at 0 a second later.
        Assert.InRange(car.Gearbox.lastTimeShifted, 0.9f, 1);

        GameTest.Run(1);
        Assert.Equal(0, car.Gearbox.lastTimeShifted);
    }

    [Fact]
    public void Down_from_first_is_reverse_and_up_from_reverse_is_first()
    {
        var car = Manual();
        car.Gearbox.ShiftDown();
        GameTest.Run(0.3f);
        Assert.Equal(GearState.InReverseGear, car.Gearbox.currentGearState.gearState);
        // Reverse and first both have index 0, so only the gear state tells them apart.
        Assert.Equal(0, car.Gearbox.currentGear);
        Assert.Equal(1, car.Gearbox.gearInput);

        car.Gearbox.ShiftUp();
        GameTest.Run(0.3f);
        Assert.Equal(GearState.InForwardGear, car.Gearbox.currentGearState.gearState);
        Assert.Equal(0, car.Gearbox.currentGear);
    }

    [Theory]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.D, GearState.InForwardGear, 1)]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.N, GearState.Neutral, 0)]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.R, GearState.InReverseGear, 1)]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.P, GearState.Park, 0)]
    public void The_drive_selector_sets_the_state_each_step(
        Auvex_Gearbox.SemiAutomaticDNRPGear selector,
        GearState state,
        float gearInput
    )
    {
        var car = TestCar.Build(
            Parts.Gearbox,
            c => c.Gearbox.transmissionType = Auvex_Gearbox.TransmissionType.Automatic_DNRP
        );
        car.Gearbox.automaticGearSelector = selector;
        // Asks for neutral against the selector. A tenth of a second later the state is the
        // selector's again, because each step sets it anew.
        car.Gearbox.ShiftToN();
        GameTest.Run(0.1f);
        Assert.Equal(state, car.Gearbox.currentGearState.gearState);
        Assert.Equal(gearInput, car.Gearbox.gearInput);
    }

    [Fact]
    public void The_selector_gates_manual_shifts_and_forced_reverse_wins_over_forced_neutral()
    {
        var car = TestCar.Build(
            Parts.Gearbox,
            c =>
            {
                c.Gearbox.transmissionType = Auvex_Gearbox.TransmissionType.Automatic_DNRP;
                c.Gearbox.automaticGearSelector = Auvex_Gearbox.SemiAutomaticDNRPGear.N;
            }
        );
        // With the selector in N both requests are refused, so no shift begins.
        car.Gearbox.ShiftUp();
        car.Gearbox.ShiftReverse();
        Assert.False(car.Gearbox.shiftingNow);

        // Both flags are set at once, with the selector still in N, and reverse has to win over
        // all of that.
        car.Gearbox.forceToNGear = car.Gearbox.forceToRGear = true;
        Runtime.Frame(Time.FixedDelta);
        Assert.Equal(GearState.InReverseGear, car.Gearbox.currentGearState.gearState);
    }

    [Fact]
    public void Reload_drops_a_pending_shift()
    {
        var car = Manual();
        car.Gearbox.ShiftToGear(3);
        GameTest.Run(0.1f);
        car.Gearbox.Reload();
        // Longer than a whole shift, so a change to gear 3 that had survived the reload would have
        // shown by now.
        GameTest.Run(0.5f);
        Assert.Equal(0, car.Gearbox.currentGear);
        Assert.False(car.Gearbox.shiftingNow);
    }

    [Fact]
    public void Preset_tables_cover_one_to_eight_gears()
    {
        var car = Manual();
        car.Gearbox.InitGears(4);
        Assert.Equal([2.86f, 1.62f, 1.0f, 0.72f], car.Gearbox.gearRatios);
        car.Gearbox.InitGears(9);
        // Nine is outside the presets and gives nine zero ratios, neither an exception nor the old
        // table. Code that divides by a ratio must therefore expect zero.
        Assert.Equal(new float[9], car.Gearbox.gearRatios);
    }
}
