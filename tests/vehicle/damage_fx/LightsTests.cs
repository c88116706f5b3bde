/*
 * Checks a car's lamps on the small test car of LampFixture, which has one lamp of each type. A
 * test sets switches on the lights manager, lets Frames pass so that the lamps fade towards their
 * targets, and reads the intensity of each type. Other tests hit, disable or destroy a lamp
 * directly, or move the camera to measure its flare. The second class runs the same car without a
 * tail lamp, where the brake lamps take over its work.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Xunit;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;

namespace Durnak.Tests.Vehicle.DamageFx;

public sealed class LightsTests : LampFixture
{
    [Fact]
    public void Every_lamp_registers_with_the_manager_and_the_tail_and_high_beams_are_noted()
    {
        Assert.Equal(7, lights.lights.Count);
        Assert.True(lights.tailLightFound);
        Assert.True(lights.highBeamLightFound);
        Assert.Equal([Kind.Headlight_LowBeam, Kind.Headlight_HighBeam], lights.Headlights.Select(l => l.lightType));
        // The tail lamp is listed among the brake lamps too, after the real one, so code that
        // walks this list meets both types.
        Assert.Equal([Kind.Brakelight, Kind.Taillight], lights.Brakelights.Select(l => l.lightType));
    }

    /// <summary>Low and high beams in turn: each lamp settles at what its type asks, the rest stay dark.</summary>
    [Theory]
    [InlineData("low", 2f, 0f, 1f, 0f)]
    [InlineData("high", 0f, 2f, 0f, 0f)]
    [InlineData("low high", 2f, 2f, 1f, 0f)]
    public void Lamps_settle_at_the_intensity_that_the_state_asks_of_their_type(
        string state,
        float lowBeam,
        float highBeam,
        float tail,
        float reverse
    )
    {
        // The state is read by its words, so "low high" sets both switches. The tail lamp follows
        // the low beam alone: the row with only high beams leaves it at 0.
        lights.lowBeamHeadlights = state.Contains("low");
        lights.highBeamHeadlights = state.Contains("high");
        Frames(30);
        Assert.Equal(lowBeam, Intensity(Kind.Headlight_LowBeam), 2);
        Assert.Equal(highBeam, Intensity(Kind.Headlight_HighBeam), 2);
        Assert.Equal(tail, Intensity(Kind.Taillight), 2);
        Assert.Equal(reverse, Intensity(Kind.Reverselight), 2);
        Assert.Equal(0, Intensity(Kind.IndicatorLeftLight), 2);
    }

    [Fact]
    public void A_lamp_fades_by_its_smoothness_and_its_glass_glows_with_its_light()
    {
        lights.lowBeamHeadlights = true;
        Frames(1);
        // One sixtieth of a second at smoothness 0.5 closes 0.5 × 100 / 60 of the gap.
        Assert.Equal(2 * (50f / 60), Intensity(Kind.Headlight_LowBeam), 3);
        var lamp = LampOf(Kind.Headlight_LowBeam);
        var glass = lamp.emissiveRenderer!.Material!;
        Assert.Same(lamp.emissiveMaterial, glass);
        Assert.True(glass.IsKeywordEnabled("_EMISSION"));
        // The glass takes the intensity of the light in all three channels, here about 1.667 after
        // one frame.
        Assert.Equal(new Vector3(2 * (50f / 60)), glass.Emission, Vector3Comparer(1e-3f));
    }

    [Fact]
    public void High_beams_wait_for_the_low_beams_when_so_set()
    {
        lights.highBeamWithLowBeamOnly = true;
        lights.highBeamHeadlights = true;
        Frames(30);
        // The switch is on, yet the lamp stays dark until the low beams join it; the setting holds
        // back the light and not the switch.
        Assert.Equal(0, Intensity(Kind.Headlight_HighBeam), 3);
        lights.lowBeamHeadlights = true;
        Frames(30);
        Assert.Equal(2, Intensity(Kind.Headlight_HighBeam), 2);
    }

    [Fact]
    public void Hazard_lights_blink_both_sides_together_on_the_first_half_of_each_second()
    {
        lights.indicatorsAll = true;
        var seen = new List<(float Clock, float Left, float Right)>();
        // At 60 frames a second this covers 2.5 s, so the blinking is seen over more than two
        // whole seconds. The clock is read after each frame, together with the intensities that
        // the frame produced.
        for (int frame = 0; frame < 150; frame++)
        {
            Frames(1);
            seen.Add((lights.indicatorTimer, Intensity(Kind.IndicatorLeftLight), Intensity(Kind.IndicatorRightLight)));
        }
        Assert.All(seen, s => Assert.Equal(s.Left, s.Right, 4));
        // Away from the switches, where the lamp is still fading, each half of the second is steady.
        Assert.All(seen.Where(s => s.Clock is > .1f and < .5f), s => Assert.True(s.Left > .95f, $"{s}"));
        Assert.All(seen.Where(s => s.Clock > .6f), s => Assert.True(s.Left < .05f, $"{s}"));
        Assert.Contains(seen, s => s.Clock < .05f);
        lights.indicatorsAll = false;
        // One frame after the switch goes off the clock is back at 0, so the next blinking starts
        // with its lit half.
        Frames(1);
        Assert.Equal(0, lights.indicatorTimer);
    }

    [Fact]
    public void One_indicator_switch_blinks_only_its_own_side()
    {
        lights.indicatorsLeft = true;
        // Twenty frames are a third of a second, still inside the lit half.
        Frames(20);
        Assert.Equal(1, Intensity(Kind.IndicatorLeftLight), 2);
        Assert.Equal(0, Intensity(Kind.IndicatorRightLight), 3);
    }

    [Fact]
    public void Brake_lamps_follow_the_brake_input_that_reaches_the_axles()
    {
        lights.lowBeamHeadlights = true;
        Frames(20);
        Assert.False(lights.brakeLights);
        // With a tail lamp on the car, low beams alone leave the brake lamps fully dark; compare
        // LightsWithoutTailLampTests.
        Assert.Equal(0, Intensity(Kind.Brakelight), 3);
        // Taking control away with applyBrakeOnDisable set makes the car brake by itself, so no
        // key is needed to bring the brake input to 0.1 or more.
        car.SetCanControl(false);
        car.Inputs!.applyBrakeOnDisable = true;
        Frames(20);
        Assert.True(car.brakeInput_V >= .1f, $"brake {car.brakeInput_V}");
        Assert.True(lights.brakeLights);
        Assert.Equal(1, Intensity(Kind.Brakelight), 2);
    }

    /// <summary>
    /// A unit costs 20 of strength, as the two hits of 2 in the next test show. So 3.25 takes 65
    /// and leaves 35, which breaks the lamp, while 3.2 takes 64 and leaves 36, which does not.
    /// </summary>
    [Theory]
    [InlineData(3.25f, true)]
    [InlineData(3.2f, false)]
    public void One_hit_of_a_scaled_impulse_of_three_and_a_quarter_breaks_a_lamp(float impulse, bool breaks)
    {
        var lamp = LampOf(Kind.Headlight_LowBeam);
        lamp.OnCollision(impulse);
        Assert.Equal(breaks, lamp.broken);
    }

    [Fact]
    public void Small_hits_add_up_and_a_broken_headlight_stays_dark_until_repaired()
    {
        lights.lowBeamHeadlights = true;
        Frames(30);
        var lamp = LampOf(Kind.Headlight_LowBeam);
        lamp.OnCollision(2);
        // Strength is now 60. The second hit brings it to 20, below the breaking point, although
        // neither hit would break the lamp alone.
        Assert.False(lamp.broken);
        lamp.OnCollision(2);
        Assert.True(lamp.broken);
        Assert.Equal(20, lamp.strength, 3);
        Frames(30);
        Assert.Equal(0, Intensity(Kind.Headlight_LowBeam), 3);
        Assert.Equal(Vector3.Zero, lamp.emissiveMaterial!.Emission, Vector3Comparer(1e-3f));
        // A broken lamp takes no more damage, so its strength stays at 20 rather than running down
        // or below zero.
        lamp.OnCollision(50);
        Assert.Equal(20, lamp.strength, 3);
        lamp.OnRepair();
        Assert.False(lamp.broken);
        Assert.Equal(100, lamp.strength);
        Frames(30);
        Assert.Equal(2, Intensity(Kind.Headlight_LowBeam), 2);
    }

    [Fact]
    public void A_lamp_that_is_not_breakable_survives_any_hit()
    {
        var lamp = LampOf(Kind.Brakelight);
        lamp.isBreakable = false;
        // At 20 per unit this hit would destroy a breakable lamp many times over; here not even
        // the strength may change.
        lamp.OnCollision(1000);
        Assert.False(lamp.broken);
        Assert.Equal(100, lamp.strength);
    }

    [Fact]
    public void A_disabled_lamp_takes_no_hits_and_goes_dark_at_once()
    {
        lights.lowBeamHeadlights = true;
        Frames(30);
        var lamp = LampOf(Kind.Headlight_LowBeam);
        lamp.Enabled = false;
        // Read without a frame in between, so the light must go out as part of disabling and not
        // by fading.
        Assert.Equal(0, Intensity(Kind.Headlight_LowBeam));
        lamp.OnCollision(100);
        Assert.False(lamp.broken);
        lamp.Enabled = true;
        Frames(1);
        // The fade starts again from 0, and one frame closes five sixths of the gap, reaching
        // about 1.67 of 2.
        Assert.True(Intensity(Kind.Headlight_LowBeam) < 2, "a re-enabled lamp fades in");
    }

    [Fact]
    public void The_flare_is_full_along_the_lamp_axis_fades_off_it_and_is_gone_beyond_a_hundred_degrees()
    {
        lights.lowBeamHeadlights = true;
        Frames(30);
        var lamp = LampOf(Kind.Headlight_LowBeam);
        // The camera is given by hand and UpdateLensFlare is called directly, so no frame runs
        // between moving the camera and reading the result.
        lamp.mainCam = camera;
        camera.Transform.Position = lamp.Transform.Position + Vector3.UnitZ * 4;
        lamp.UpdateLensFlare();
        // Exactly on the axis the full 1.5 applies. The off-axis sum used below would give 1 × 8 /
        // 4 × 1.5 / 3 = 1 at this distance, so zero degrees is a case of its own.
        Assert.Equal(1.5f, lamp.finalFlareBrightness, 3);
        // The flare shows the result times the light's intensity, here 1.5 × 2 = 3, so a dark lamp
        // has no flare.
        Assert.Equal(1.5f * Intensity(Kind.Headlight_LowBeam), lamp.GetComponent<LensFlare>()!.Brightness, 3);
        // 60 degrees off the axis at 4 m: (1 - 60 / 100) × 8 / 4 × 1.5 / 3.
        camera.Transform.Position =
            lamp.Transform.Position + new Vector3(MathF.Sin(MathF.PI / 3), 0, MathF.Cos(MathF.PI / 3)) * 4;
        lamp.UpdateLensFlare();
        Assert.Equal(0.4f, lamp.finalFlareBrightness, 3);
        // Four metres behind and one to the side is about 166 degrees off the axis. The factor 1 -
        // 166 / 100 would be negative, and the result must stop at 0.
        camera.Transform.Position = lamp.Transform.Position - Vector3.UnitZ * 4 + Vector3.UnitX;
        lamp.UpdateLensFlare();
        Assert.Equal(0, lamp.finalFlareBrightness);
    }

    [Fact]
    public void The_hub_mirrors_the_five_light_switches_in_its_step()
    {
        lights.lowBeamHeadlights = lights.highBeamHeadlights = true;
        lights.indicatorsLeft = lights.indicatorsRight = lights.indicatorsAll = true;
        // Setting the switches alone doesn't reach the hub; its copies change in Step, and they
        // are cleared there as well.
        Assert.False(car.lowBeamLights);
        Step();
        Assert.True(car.lowBeamLights && car.highBeamLights);
        Assert.True(car.indicatorsLeftLights && car.indicatorsRightLights && car.indicatorsAllLights);
        lights.indicatorsRight = false;
        Step();
        Assert.False(car.indicatorsRightLights);
    }

    [Fact]
    public void A_lamp_destroyed_off_the_car_leaves_the_list()
    {
        SceneObject.Destroy(LampOf(Kind.Reverselight).Object);
        Frames(2);
        Assert.Equal(6, lights.lights.Count);
    }

    /// <summary>
    /// Equality within a tolerance can call two different vectors equal, and equal values must
    /// share a hash, so the hash is the same for all of them.
    /// </summary>
    static EqualityComparer<Vector3> Vector3Comparer(float tolerance) =>
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) <= tolerance, v => 0);
}

/// <summary>
/// Leaves the tail lamp out when the car is built, because tailLightFound depends on which lamps
/// are there.
/// </summary>
public sealed class LightsWithoutTailLampTests : LampFixture
{
    public LightsWithoutTailLampTests()
        : base(tailLamp: false) { }

    [Fact]
    public void Brake_lamps_stand_in_dimly_for_missing_tail_lamps_while_the_low_beams_are_on()
    {
        Assert.False(lights.tailLightFound);
        lights.lowBeamHeadlights = true;
        Frames(30);
        // The low beams ask 0.3 of the brake lamps. Braking then raises them to 1 and not to 1.3,
        // so the stronger demand wins and the two aren't added.
        Assert.Equal(0.3f, Intensity(Kind.Brakelight), 2);
        car.SetCanControl(false);
        car.Inputs!.applyBrakeOnDisable = true;
        Frames(30);
        Assert.Equal(1, Intensity(Kind.Brakelight), 2);
    }
}
