/*
 * Checks how a car's input stage picks an input record and conditions its values. The theories
 * call the calculations directly with numbers, while the facts run frames with a controller on the
 * root object and the stage on a child of it. Which record wins depends on the controller's
 * canControl and externalControl flags and on OverrideInputs. Tests that expect player input read
 * Manager first and then set the devices before calling Frame.
 */
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Xunit;

namespace Durnak.Tests.Vehicle.Input;

public sealed class InputStageTests : InputFixture
{
    readonly Auvex_CarController car;
    readonly Auvex_Input stage;

    public InputStageTests()
    {
        var root = new SceneObject("Car");
        car = root.AddComponent<Auvex_CarController>();
        stage = new SceneObject("Inputs", root.Transform).AddComponent<Auvex_Input>();
        // These aids read wheels and a gearbox; the stories below are about choosing and conditioning the record.
        stage.counterSteering = false;
        stage.steeringLimiter = false;
    }

    /// <summary>
    /// What lies beyond the zone is rescaled to reach 1 and keeps its sign: -0.525 gives -(0.525 -
    /// 0.05) / 0.95 = -0.5, while 0.04 lies inside the zone and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0)]
    [InlineData(-0.525f, -0.5f)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void Dead_zones_drop_small_values_and_stretch_the_rest_to_full(float raw, float expected) =>
        Assert.Equal(expected, stage.ApplyDeadzone(raw, 0.05f), 5);

    /// <summary>
    /// With strength 0.5, the slip adds its half scaled by the steering range still free: 0.5 + 0.4
    /// * 0.5 * (1 - 0.5) = 0.6. At full lock nothing is free, so slip changes nothing. A slip of
    /// 0.038 is dropped as noise while 0.042 passes as 0.021, and a slip of 5 is capped at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6f, 1)]
    [InlineData(-1, -0.6f, -1)]
    [InlineData(0.5f, 0.4f, 0.6f)]
    [InlineData(0, 0.038f, 0)]
    [InlineData(0, -0.038f, 0)]
    [InlineData(0, 0.042f, 0.021f)]
    [InlineData(0, 5, 1)]
    public void Counter_steer_fills_only_the_range_the_driver_leaves_and_drops_noise(
        float steer,
        float slip,
        float expected
    ) => Assert.Equal(expected, Auvex_Input.CounterSteered(steer, slip, 0.5f), 5);

    /// <summary>
    /// Steering with the same sign as the slip passes unchanged. Full lock of the opposite sign
    /// shrinks by the slip, 1 - 0.3 = 0.7, and a slip of 2 stops at 0 instead of turning the
    /// steering round.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f, 1)]
    [InlineData(-1, 0.3f, -0.7f)]
    [InlineData(1, -0.3f, 0.7f)]
    [InlineData(-1, -0.3f, -1)]
    [InlineData(-1, 2, 0)]
    [InlineData(0.9f, 0, 0.9f)]
    public void The_limiter_holds_back_steering_further_into_a_slide(float steer, float slip, float expected) =>
        Assert.Equal(expected, Auvex_Input.Limited(steer, slip), 5);

    /// <summary>
    /// Step 1 needs a firm brake near standstill with no shift under way and reverse not yet
    /// engaged. Step 2 needs reverse engaged, a lighter brake and slow travel: -2.9 qualifies, -10
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f, false, false, 1)]
    [InlineData(0, 0.8f, false, true, 0)]
    [InlineData(0, 0.8f, true, false, 0)]
    [InlineData(10, 0.8f, false, false, 0)]
    [InlineData(0, 0.5f, false, true, 2)]
    [InlineData(-2.9f, 0, false, true, 2)]
    [InlineData(-10, 0, false, true, 0)]
    [InlineData(-10, 0.9f, false, true, 0)]
    public void Auto_reverse_engages_reverse_on_the_brake_at_standstill_and_first_gear_when_let_go(
        float speed,
        float brake,
        bool shifting,
        bool reversing,
        int expected
    ) =>
        Assert.Equal((Auvex_Input.ReverseStep)expected, Auvex_Input.AutoReverseStep(speed, brake, shifting, reversing));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 0.2f)]
    [InlineData(200, 0.15f)]
    [InlineData(300, 0.15f)]
    public void The_default_steering_curve_narrows_with_speed(float kmh, float factor) =>
        Assert.Equal(factor, stage.steeringCurve.Evaluate(kmh), 4);

    [Fact]
    public void A_player_car_takes_the_manager_record_and_drops_it_when_control_is_taken_away()
    {
        _ = Manager;
        devices.Press(Key.W);
        devices.SetAxis(GamepadAxis.LeftStickX, 0.525f);
        Frame();
        Assert.Same(Manager.inputs, stage.inputs);
        Assert.Equal(1, stage.throttleInput);
        // The stick's 0.525 becomes (0.525 - 0.05) / 0.95 = 0.5, and at rest the steering curve's
        // factor of 1 leaves it there.
        Assert.Equal(0.5f, stage.steerInput, 5);

        car.canControl = false;
        Frame();
        Assert.NotSame(Manager.inputs, stage.inputs);
        Assert.Equal((0f, 0f), (stage.throttleInput, stage.steerInput));
    }

    [Fact]
    public void A_driver_that_overrides_every_frame_keeps_control_through_a_switch_to_external_control()
    {
        var driver = new Auvex_Inputs { throttleInput = 0.8f };
        stage.OverrideInputs(driver);
        // The player's brake key is held to show that it does not leak into an overridden car.
        devices.Press(Key.S);
        Frame();
        // The overriding record is conditioned too: 0.8 passes the 0.05 dead zone as 0.75 / 0.95,
        // about 0.789.
        Assert.Equal(0.75f / 0.95f, stage.throttleInput, 5);
        Assert.Equal(0, stage.brakeInput);

        car.externalControl = true;
        Frame();
        // Switching to external control drops the override given earlier, so a driver has to call
        // OverrideInputs again, as the next step does, to get its values through.
        Assert.Equal(0, stage.throttleInput);

        stage.OverrideInputs(driver);
        Frame();
        Assert.Equal(0.75f / 0.95f, stage.throttleInput, 5);
    }

    [Fact]
    public void Commands_reach_only_a_car_the_player_may_drive()
    {
        var engine = new SceneObject("Engine", car.Transform).AddComponent<Durnak.Vehicle.Powertrain.Auvex_Engine>();
        _ = Manager;
        Assert.True(engine.engineRunning);
        devices.Tap(Key.I);
        Frame();
        Assert.False(engine.engineRunning);

        // The same key starts a stopped engine at once (it runs a second later), in a car the player may drive.
        foreach (Action takeAway in (Action[])[() => car.externalControl = true, () => car.canControl = false])
        {
            // One flag is changed per pass and both are restored at its end, so each is shown to
            // block the key by itself.
            takeAway();
            devices.Tap(Key.I);
            Frame();
            Frame();
            Assert.False(engine.engineStarting || engine.engineRunning);
            car.externalControl = false;
            car.canControl = true;
        }
        // With both flags restored the same key works, which proves that the silence in the loop
        // came from the flags.
        devices.Tap(Key.I);
        Frame();
        Assert.True(engine.engineStarting);
    }
}
