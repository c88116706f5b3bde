/*
 * Checks the car's visual extras: dashboard dials, steering wheel and interior lamp, brake
 * calipers, and flashing lights. Most tests add the part to a TestCar template, spawn the car, set
 * the inputs by hand, run a frame and compare the resulting rotation, text or light intensity.
 * Where the running game would overwrite those inputs, Time.Scale is set to 0 first, while
 * Runtime.Frame still updates the visuals.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Tests.Vehicle.Framework;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>The test car with a dashboard add-on and a lights manager; the game is paused after spawning so that the test's values stand.</summary>
public sealed class DashboardTests : FrameworkTest
{
    readonly Auvex_CarController car;
    readonly Auvex_Visual_Dashboard dashboard;

    /// <summary>
    /// Completes the template before Spawn, since the car is made from it. The dashboard goes under
    /// the add-ons hub, through which it is read back after spawning.
    /// </summary>
    public DashboardTests()
    {
        var template = new TestCar();
        template.Part<Auvex_Lights>("Lights");
        var addons = template.Template.GetComponentInChildren<Auvex_OtherAddons>()!;
        var o = TestCar.Child<Auvex_Visual_Dashboard>(addons.Transform, "Dashboard");
        var wheel = new SceneObject("Steering Wheel", o.Transform);
        // A tilted rest pose, so that a steering wheel turned from identity instead of from its
        // rest would be noticed.
        wheel.Transform.LocalRotation = Rotations.Euler(20, 0, 0);
        o.steeringWheel = wheel.Transform;
        o.rPMDial = new Auvex_Visual_Dashboard.RPMDial { dial = new SceneObject("RPM", o.Transform) };
        // Differs from the rpm dial in axis and multiplier, which that one leaves at their
        // defaults, so both the defaults and set values are covered.
        o.speedDial = new Auvex_Visual_Dashboard.RPMDial
        {
            dial = new SceneObject("Speed", o.Transform),
            multiplier = 1,
            rotateAround = Auvex_Visual_Dashboard.RotateAround.X,
            text = new SceneObject("Speed text", o.Transform).AddComponent<WorldText>(),
        };
        var lamp = new SceneObject("Roof", o.Transform).AddComponent<Light>();
        // Starts disabled, so the light test can show that the dashboard itself enables it.
        lamp.Enabled = false;
        o.interiorLights = [new Auvex_Visual_Dashboard.InteriorLight { lightSource = lamp, intensity = 0.8f }];
        car = template.Spawn();
        dashboard = car.OtherAddonsManager!.Dashboard!;
        Step();
    }

    [Fact]
    public void The_dashboard_registers_as_the_add_on_hub_s_dashboard() => Assert.Equal("Dashboard", dashboard.Name);

    /// <summary>
    /// The default multiplier comes to 0.05 degrees per rpm against the axis: 6000 gives -300 and
    /// 800 gives -40. As a pose, -300 equals +60, while the wrong sign would show as -60, so the
    /// first row still catches a reversed needle.
    /// </summary>
    [Theory]
    [InlineData(6000f, -300f, "6000")]
    [InlineData(800f, -40f, "800")]
    public void The_rpm_needle_turns_against_the_forward_axis_in_proportion_to_the_value(
        float rpm,
        float degrees,
        string text
    )
    {
        var dial = new Auvex_Visual_Dashboard.RPMDial
        {
            dial = new SceneObject("Needle"),
            text = new SceneObject("Text").AddComponent<WorldText>(),
        };
        dial.Init();
        dial.Update(rpm);
        var expected = Rotations.AngleAxis(degrees, Vector3.UnitZ);
        Assert.True(Rotations.Angle(expected, dial.dial!.Transform.LocalRotation) < 0.01f);
        Assert.Equal(text, dial.text!.Text);
    }

    [Fact]
    public void The_needles_follow_the_hub_s_rpm_and_speed_each_frame()
    {
        // Paused, so that the frame doesn't replace the rpm and speed set below with simulated
        // ones.
        Time.Scale = 0;
        car.engineRPM = 3000;
        // A negative speed must show like a positive one: the text reads 90 and the needle stands
        // at -90 degrees, not +90.
        car.speed = -90;
        Runtime.Frame(1 / 60f);
        var rpm = dashboard.rPMDial.dial!.Transform.LocalRotation;
        // 3000 rpm at 0.05 degrees each is 150 degrees.
        Assert.True(Rotations.Angle(Rotations.AngleAxis(-150, Vector3.UnitZ), rpm) < 0.01f);
        var speed = dashboard.speedDial.dial!.Transform.LocalRotation;
        Assert.True(Rotations.Angle(Rotations.AngleAxis(-90, Vector3.UnitX), speed) < 0.01f);
        Assert.Equal("90", dashboard.speedDial.text!.Text);
    }

    [Fact]
    public void The_steering_wheel_turns_from_its_rest_towards_the_steer_angle_times_three()
    {
        var rest = Rotations.Euler(20, 0, 0);
        Assert.True(Rotations.Angle(rest, dashboard.orgSteeringWheelRot) < 0.01f);
        // Between frames the frame time stays that of the last frame, a sixtieth of a second.
        car.steerAngle = 30;
        dashboard.SteeringWheel();
        float first = Rotations.Angle(rest, dashboard.steeringWheel!.LocalRotation);
        // The target is 30 x 3 = 90 degrees, and one call covers Delta x 15 of the way: at a
        // sixtieth of a second that is a quarter, or 22.5 degrees.
        Assert.Equal(90 * Math.Clamp(Time.Delta * 15, 0, 1), first, 0.5f);
        // Each call leaves three quarters of the remaining angle, so after a hundred practically
        // nothing is left.
        for (int i = 0; i < 100; i++)
            dashboard.SteeringWheel();
        // With rest on the left, the turn is made about the wheel's own tilted axis, not the
        // dashboard's.
        var target = rest * Rotations.AngleAxis(90, -Vector3.UnitZ);
        Assert.True(Rotations.Angle(target, dashboard.steeringWheel!.LocalRotation) < 0.5f);
    }

    [Fact]
    public void The_interior_light_switches_on_with_the_low_beams_and_off_without()
    {
        var light = dashboard.interiorLights[0].lightSource!;
        car.Lights!.lowBeamHeadlights = true;
        Runtime.Frame(1 / 60f);
        Assert.True(light.Enabled);
        Assert.Equal(0.8f, light.Intensity);
        car.Lights.lowBeamHeadlights = false;
        Runtime.Frame(1 / 60f);
        // Off is judged by intensity alone; whether the lamp component stays enabled is left open.
        Assert.Equal(0, light.Intensity);
    }
}

/// <summary>A caliper at each front wheel of the test car.</summary>
public sealed class CaliperTests : FrameworkTest
{
    [Fact]
    public void A_caliper_rides_and_steers_with_its_wheel_mirrored_on_the_left_and_never_spins()
    {
        var template = new TestCar();
        foreach (
            var wheel in (Auvex_WheelCollider[])[template.Front.leftWheelCollider!, template.Front.rightWheelCollider!]
        )
        {
            // Caster and camber differ in size and sign, so swapping them or missing a mirror
            // changes the expected rotation.
            wheel.caster = 4;
            wheel.camber = -2;
            var caliper = new SceneObject("Caliper" + wheel.Name, template.Template.Transform);
            // Set off from the wheel's centre, so that losing this offset when the pivot is put in
            // between would show.
            caliper.Transform.LocalPosition = wheel.Transform.LocalPosition + new Vector3(0, 0.1f, -0.1f);
            caliper.AddComponent<Auvex_Caliper>().wheelCollider = wheel;
        }
        var car = template.Spawn();
        // Paused, so that no physics step steers the wheels back.
        Time.Scale = 0;
        foreach (var caliper in car.GetComponentsInChildren<Auvex_Caliper>())
        {
            var wheel = caliper.wheelCollider!;
            var pivot = caliper.newPivot!;
            Assert.Equal("Pivot_" + caliper.Name, pivot.Object.Name);
            Assert.Same(wheel.WheelCollider!.Transform, pivot.Parent);
            // Taken under the new pivot, before the wheel moves. It must stay the same, because
            // only the pivot is moved and turned.
            var offset = caliper.Transform.LocalPosition;
            wheel.wheelModel!.Position = wheel.Transform.Position + new Vector3(0, -0.3f, 0);
            wheel.WheelCollider.SteerAngle = 20;
            // A spin angle that is left out of the expected rotation: a caliper that turned with
            // the wheel would fail.
            wheel.wheelRotation = 123;
            Runtime.Frame(1 / 60f);
            // Wheels at negative x are mirrored: with steering at 20 the left expects Euler(-4,
            // 20, 2) and the right Euler(4, 20, -2). Steering itself isn't mirrored.
            float side = wheel.Transform.LocalPosition.X < 0 ? -1 : 1;
            var expected = caliper.defLocalRotation * Rotations.Euler(side * 4, 20, side * -2);
            Assert.True(Rotations.Angle(expected, pivot.LocalRotation) < 0.01f, caliper.Name);
            Assert.Equal(offset, caliper.Transform.LocalPosition);
            var model = wheel.wheelModel.Position;
            // The pivot rides half the suspension distance above the wheel model, along the up
            // direction of its parent.
            var riding = model + pivot.Parent!.Up * (wheel.WheelCollider.SuspensionDistance / 2);
            Assert.True(Vector3.Distance(riding, pivot.Position) < 1e-3f, $"{riding} {pivot.Position}");
        }
    }

    [Fact]
    public void A_caliper_without_its_wheel_says_so_and_switches_off()
    {
        var o = new SceneObject("Loose caliper");
        var caliper = o.AddComponent<Auvex_Caliper>();
        // No frame has run yet, so the check for a wheel must happen while the component is being
        // added.
        Assert.False(caliper.Enabled);
        Assert.Contains(
            Lines,
            l =>
                l.Level == LogLevel.Error
                && l.Text.Contains("WheelCollider is not selected for this caliper named Loose caliper")
        );
    }
}

/// <summary>The siren's strobe, read at chosen moments of game time.</summary>
public sealed class PoliceLightsTests : FrameworkTest
{
    [Fact]
    public void Red_flashes_in_even_seconds_and_blue_in_odd_ones_one_twentieth_in_three()
    {
        var template = new TestCar();
        template.Part<Auvex_PoliceLights>("Siren");
        var siren = template.Spawn().GetComponentInChildren<Auvex_PoliceLights>()!;
        // The lamps are made after spawning and handed to the siren directly, so the test knows
        // which lamp is which colour.
        var red = new SceneObject("Red", siren.Transform).AddComponent<Light>();
        var blue = new SceneObject("Blue", siren.Transform).AddComponent<Light>();
        red.Intensity = blue.Intensity = 0;
        siren.redLights = [red];
        siren.blueLights = [blue];
        siren.SetSiren(Auvex_PoliceLights.SirenMode.On);
        var redOn = new HashSet<int>();
        var blueOn = new HashSet<int>();
        float frame = 1 / 60f;
        // 240 frames of a sixtieth are four seconds, enough for two turns of each colour.
        for (int i = 0; i < 240; i++)
        {
            Runtime.Frame(frame);
            // Numbers the twentieths of a second, so s / 20 is the whole second. Step 24 is
            // divisible by three and lies in second 1, so blue may flash; step 23 must be dark.
            int step = (int)MathF.Floor(Time.Now * 20);
            if (red.Intensity > 0.5f)
                redOn.Add(step);
            if (blue.Intensity > 0.5f)
                blueOn.Add(step);
        }
        // Assert.All passes on an empty set, so a siren that never flashed has to be caught here.
        Assert.NotEmpty(redOn);
        Assert.NotEmpty(blueOn);
        Assert.All(redOn, s => Assert.True(s % 3 == 0 && s / 20 % 2 == 0, $"red at step {s}"));
        Assert.All(blueOn, s => Assert.True(s % 3 == 0 && s / 20 % 2 == 1, $"blue at step {s}"));
        siren.SetSiren(Auvex_PoliceLights.SirenMode.Off);
        Runtime.Frame(frame);
        Runtime.Frame(frame);
        Assert.True(red.Intensity < 0.01f && blue.Intensity < 0.01f);
    }

    [Fact]
    public void A_lamp_on_a_light_box_outside_any_car_stays_enabled_and_dark()
    {
        // The box has no car above it, so the lamp must cope without a car controller and log no
        // warning.
        var box = new SceneObject("Box");
        box.AddComponent<Auvex_LightBox>();
        var o = new SceneObject("Lamp", box.Transform);
        var light = o.AddComponent<Light>();
        var lamp = o.AddComponent<Auvex_Light>();
        Runtime.Frame(1 / 60f);
        Runtime.Frame(1 / 60f);
        Assert.True(lamp.Enabled);
        Assert.True(light.Intensity < 0.1f);
        Assert.DoesNotContain(Lines, l => l.Level >= LogLevel.Warning);
    }
}
