/*
 * Checks how a behaviour preset from the settings is chosen and written into a car's wheels,
 * axles, stability, inputs, differentials and gearbox. Each test edits the runtime settings or the
 * template car first, then spawns a copy and runs a physics step, because the preset reaches the
 * parts in that step and not at spawn. Later changes go through Auvex.SetBehavior and also need a
 * step.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Xunit;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class BehaviorTests : FrameworkTest
{
    readonly Auvex_Settings settings;
    readonly TestCar fixture;

    public BehaviorTests()
    {
        // This is the runtime instance, apart from Auvex_Settings.Instance, whose selected index
        // stays as it was when a preset is chosen here.
        settings = Auvex_RuntimeSettings.AuvexSettingsInstance!;
        fixture = new TestCar();
    }

    Auvex_Settings.BehaviorType Preset(int index) => settings.behaviorTypes![index];

    [Fact]
    public void The_selected_preset_is_written_into_the_parts_one_physics_step_after_enabling()
    {
        settings.behaviorSelectedIndex = 2;
        var car = fixture.Spawn();
        var drift = Preset(2);
        // Straight after the spawn the parts still hold their authored values; the step below
        // makes the difference.
        Assert.False(car.AllWheelColliders[0].driftMode);

        Step();

        Assert.True(car.AllWheelColliders.All(w => w.driftMode));
        Assert.Equal(drift.angularDrag, car.Rigid!.AngularDrag);
        Assert.False(car.Stability!.ESP);
        Assert.Equal(drift.driftAngleLimit, car.Stability.maxDriftAngle);
        Assert.Same(drift.steeringCurve, car.Inputs!.steeringCurve);
        Assert.Equal(drift.differentialType, car.Differentials[0].differentialType);
        Assert.Equal(drift.gearShiftingThreshold, car.Gearbox!.shiftThreshold);
    }

    /// <summary>
    /// With a band of 0.1 to 1, a strength of 1.5 comes down to 1, 0.01 goes up to 0.1, and 0.4
    /// lies inside and stays.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0.01f, 0.1f)]
    public void A_preset_holds_a_parts_own_strength_within_its_band(float own, float expected)
    {
        var arcade = Preset(0);
        arcade.steeringHelperStrengthMinimum = 0.1f;
        arcade.steeringHelperStrengthMaximum = 1;
        // The strength is set on the template, so the spawned copy already has it when the preset
        // is applied.
        fixture.Template.GetComponentInChildren<Auvex_Stability>()!.steerHelperStrength = own;

        var car = fixture.Spawn();
        Step();

        Assert.Equal(expected, car.Stability!.steerHelperStrength);
    }

    [Fact]
    public void Front_wheels_get_the_front_curves_and_a_wheel_at_the_middle_the_rear_ones()
    {
        // An axle at z 0 is neither ahead nor behind, which makes it the edge case for choosing
        // between the curves.
        var middle = fixture.Axle("Middle", 0);
        settings.behaviorSelectedIndex = 2;
        var car = fixture.Spawn();
        var drift = Preset(2);

        Step();

        float SidewaysExtremum(string axle) =>
            car.AxleManager!.Axles.First(a =>
                a.Name == axle
            ).leftWheelCollider!.WheelCollider!.SidewaysFriction.ExtremumValue;
        // If the preset had equal front and rear values, the checks below could not tell the
        // curves apart.
        Assert.NotEqual(drift.sidewaysExtremumValue_F, drift.sidewaysExtremumValue_R);
        Assert.Equal(drift.sidewaysExtremumValue_F, SidewaysExtremum("Front"));
        Assert.Equal(drift.sidewaysExtremumValue_R, SidewaysExtremum("Rear"));
        Assert.Equal(drift.sidewaysExtremumValue_R, SidewaysExtremum(middle.Name));
    }

    [Fact]
    public void A_preset_made_with_the_defaults_steers_within_the_axles_lock()
    {
        settings.behaviorTypes = [new Auvex_Settings.BehaviorType()];
        settings.behaviorSelectedIndex = 0;
        var car = fixture.Spawn();
        // Without a dead zone the half input reaches the steering undiminished.
        car.Inputs!.steeringDeadzone = 0;
        var halfLock = new Durnak.Vehicle.Input.Auvex_Inputs { steerInput = 0.5f };

        // One second of frames gives the steering time to settle. The override is given anew in
        // each frame.
        for (int frame = 0; frame < 60; frame++)
        {
            car.Inputs.OverrideInputs(halfLock);
            Durnak.Platform.Scene.Runtime.Frame(1 / 60f);
        }

        // The car has to be standing, so that speed plays no part in the steering angle compared
        // next.
        Assert.Equal(0, car.absoluteSpeed, 1);
        Assert.Equal(car.FrontAxle!.maxSteerAngle / 2, car.FrontAxle.steerAngle, 2);
    }

    [Fact]
    public void A_car_with_one_axle_keeps_its_tyres_and_chassis_as_authored()
    {
        // With only the rear axle left the preset is applied in part: drift mode and the anti-roll
        // force stay as authored, but the stability program is still switched off.
        SceneObject.Destroy(fixture.Front.Object);
        fixture.Rear.antirollForce = 100;
        settings.behaviorSelectedIndex = 2;
        var car = fixture.Spawn();

        Step();

        Assert.False(car.AllWheelColliders[0].driftMode);
        Assert.Equal(100, car.AxleManager!.Axles[0].antirollForce);
        Assert.False(car.Stability!.ESP);
    }

    /// <summary>
    /// In the first row the car's own index 2 wins over the forced selection. Index 5 is not valid,
    /// so the second row falls back to the selected preset and the third, with nothing forced, gets
    /// none. Selected indices of 7 and -1 also give none instead of failing.
    /// </summary>
    [Theory]
    [InlineData(true, 2, false, 0, "Drift")]
    [InlineData(true, 5, true, 1, "Simulation")]
    [InlineData(true, 5, false, 1, null)]
    [InlineData(false, 0, true, 7, null)]
    [InlineData(false, 0, true, -1, null)]
    public void The_preset_is_the_cars_own_when_valid_else_the_selected_one(
        bool custom,
        int customIndex,
        bool forced,
        int selected,
        string? applied
    )
    {
        var car = fixture.Template.GetComponent<Auvex_CarController>()!;
        car.useCustomBehavior = custom;
        car.customBehaviorIndex = customIndex;
        settings.overrideBehavior = forced;
        settings.behaviorSelectedIndex = selected;
        // Each preset gets the length of its name as angular drag, so the body shows which one was
        // written: 5 for Drift, 10 for Simulation. The car's own 0.77 remains when none applies.
        foreach (var preset in settings.behaviorTypes!)
            preset.angularDrag = preset.behaviorName.Length;
        fixture.Template.GetComponent<Durnak.Platform.Physics.Rigidbody>()!.AngularDrag = 0.77f;

        var spawned = fixture.Spawn();
        Step();

        Assert.Equal(applied, spawned.GetVehicleBehaviorType()?.behaviorName);
        Assert.Equal(applied?.Length ?? 0.77f, spawned.Rigid!.AngularDrag);
    }

    [Fact]
    public void A_car_that_ignores_presets_keeps_its_parts_even_when_the_preset_changes()
    {
        fixture.Template.GetComponent<Auvex_CarController>()!.ineffectiveBehavior = true;
        var car = fixture.Spawn();

        Auvex.SetBehavior(2);
        Step();

        Assert.False(car.AllWheelColliders[0].driftMode);
        Assert.True(car.Stability!.ESP);
    }

    [Fact]
    public void Changing_the_preset_reapplies_it_to_every_enabled_car_only()
    {
        var running = fixture.Spawn();
        var parked = fixture.Spawn(new Vector3(10, 0, 0));
        Step();
        // The car is switched off only after a step, so it has been through the first preset and
        // misses just the change.
        parked.Enabled = false;

        Auvex.SetBehavior(2);
        Step();

        Assert.True(running.AllWheelColliders[0].driftMode);
        Assert.False(parked.AllWheelColliders[0].driftMode);
        Assert.Equal(2, settings.behaviorSelectedIndex);
        Assert.Equal(0, Auvex_Settings.Instance!.behaviorSelectedIndex);
    }
}
