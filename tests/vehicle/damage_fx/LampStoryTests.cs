/*
 * Follows the lamps through a short drive with real key presses. Each test presses keys on the
 * scripted devices, runs the game for a time long enough for the lamps to fade, and asks Lit or
 * Dark about a whole lamp type. Times matter, because the same key first brakes and then reverses.
 */
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Tests.Vehicle.Input;
using Durnak.Vehicle.DamageFx;
using Xunit;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>A real car on flat asphalt, driven from the scripted keyboard with the chase camera behind it.</summary>
public sealed class LampStoryTests() : DrivingFixture(settleSeconds: 1.5f)
{
    IEnumerable<Auvex_Light> Lamps(Kind kind) => car.Lights!.lights.Where(l => l.lightType == kind);

    /// <summary>
    /// Needs every lamp of the type above 90% of its own full intensity. A half-faded lamp is
    /// neither lit nor dark, and a type without lamps would pass both checks.
    /// </summary>
    bool Lit(Kind kind) => Lamps(kind).All(l => l.LightSource!.Intensity > l.intensity * .9f);

    bool Dark(Kind kind) => Lamps(kind).All(l => l.LightSource!.Intensity < .01f);

    [Fact]
    public void The_car_carries_every_lamp_type_in_pairs()
    {
        foreach (var kind in Enum.GetValues<Kind>())
            Assert.True(Lamps(kind).Count() >= 2, kind.ToString());
        Assert.All(car.Lights!.lights, l => Assert.NotNull(l.GetComponent<LensFlare>()));
    }

    [Fact]
    public void Braking_lights_the_brake_lamps_and_backing_up_the_reverse_lamps()
    {
        devices.Press(Key.UpArrow);
        Run(2);
        devices.Release(Key.UpArrow);
        Assert.True(Dark(Kind.Brakelight) && Dark(Kind.Reverselight));
        // The down arrow brakes as long as the car rolls forwards, so the brake lamps are read
        // after 0.3 s; four more seconds of the same key bring the car to a stop and into reverse.
        devices.Press(Key.DownArrow);
        Run(0.3f);
        Assert.True(car.speed > 1, $"still rolling forwards, {car.speed} km/h");
        Assert.True(Lit(Kind.Brakelight));
        Run(4);
        Assert.True(car.reversingNow);
        Assert.True(Lit(Kind.Reverselight));
        devices.Release(Key.DownArrow);
    }

    [Fact]
    public void The_light_keys_switch_the_beams_and_the_indicators_and_the_flares_glow_towards_the_camera()
    {
        Tap(Key.L);
        Run(0.5f);
        Assert.True(car.Lights!.lowBeamHeadlights);
        Assert.True(Lit(Kind.Headlight_LowBeam) && Lit(Kind.Taillight));
        // The chase camera looks at the tail: its lamps flare, the headlamps turned away do not.
        Assert.All(Lamps(Kind.Taillight), l => Assert.True(l.GetComponent<LensFlare>()!.Brightness > .1f));
        Assert.All(Lamps(Kind.Headlight_LowBeam), l => Assert.Equal(0, l.GetComponent<LensFlare>()!.Brightness));
        Tap(Key.Z);
        Assert.True(car.Lights.indicatorsLeft);
        // The hazard switch takes over from the left indicator and clears it.
        Tap(Key.H);
        Assert.True(car.Lights.indicatorsAll);
        Assert.False(car.Lights.indicatorsLeft);
        Tap(Key.L);
        Run(0.5f);
        Assert.True(Dark(Kind.Headlight_LowBeam));
    }

    /// <summary>
    /// Holds the key for 0.1 s and leaves it up for 0.1 s, so that frames see both the press and
    /// the release and a second tap counts as a new one.
    /// </summary>
    void Tap(Key key)
    {
        devices.Press(key);
        Run(0.1f);
        devices.Release(key);
        Run(0.1f);
    }
}
