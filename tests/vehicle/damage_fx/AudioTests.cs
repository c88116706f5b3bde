/*
 * Checks car sound both at its sources, by volume, pitch, clip and playing state, and in the mixed
 * output that reaches the listener. Car and Hear come from the fixture: one puts a car on the
 * floor, the other returns what the ears pick up while the game runs on. Most tests drive or push
 * a car, step it for a while and keep the loudest reading, because the sounds rise and fall from
 * frame to frame. Others call the audio part directly with made-up collisions, or switch it off
 * and on.
 */
using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.Settings;
using Durnak.Content.Sounds;
using Durnak.Platform;
using Durnak.Platform.Audio;
using Durnak.Platform.Input;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

public sealed class AudioTests : SoundFixture
{
    [Fact]
    public void The_engine_is_heard_higher_as_it_revs()
    {
        var car = Car(Vector3.Zero);
        ears.Transform.Position = new Vector3(0, 1.5f, -5);
        Run(1);
        float Rate(float rpm)
        {
            car.Engine!.OverrideRPM(rpm);
            Run(0.5f);
            return CrossingRate(Hear(0.5f));
        }
        float low = Rate(1500),
            high = Rate(5500);
        // The revs rise about 3.7 times but only 1.3 is asked of the crossings, which leaves room
        // for layers with different recordings fading in and out.
        Assert.True(high > 1.3f * low, $"crossings a second: {low} at 1500 RPM, {high} at 5500 RPM");
        Assert.True(Peak(Hear()) > 0.05f);
    }

    [Fact]
    public void At_6000_rpm_the_standard_layers_cross_fade_as_their_bands_say()
    {
        var car = Car(Vector3.Zero);
        var audio = car.Audio!;
        // Puts the audio part back to the settings' standard layers, so the figures below do not
        // depend on this car's own tuning.
        audio.Reset(Auvex_RuntimeSettings.AuvexSettingsInstance);
        car.Engine!.OverrideRPM(6000);
        Run(1);
        var layers = audio.engineSounds!;
        // A layer is split between an on-throttle and an off-throttle source; their sum is the
        // layer's loudness however the throttle divides it.
        float Heard(Auvex_Audio.EngineSound layer) => layer.audioSourceOn!.Volume + layer.audioSourceOff!.Volume;
        Assert.Equal(0, Heard(layers[0]));
        Assert.Equal(0, Heard(layers[3]));
        // The two middle layers overlap here: 0.64 * 0.65 gives 0.416 for one and 8/9 * 0.7 gives
        // about 0.622 for the other, while the outer two are silent.
        Assert.Equal(0.64f * 0.65f, Heard(layers[1]), 0.01f);
        Assert.Equal(8 / 9f * 0.7f, Heard(layers[2]), 0.01f);
        // A third of the way up a 0.4 pitch range that starts at 0.9, so about 1.033.
        Assert.Equal(0.9f + 0.4f * (1000 / 3000f), layers[2].audioSourceOff!.Pitch, 0.01f);
    }

    [Fact]
    public void Driving_clicks_through_the_gears_raises_the_wind_squeals_the_brakes_and_whines_in_reverse()
    {
        var car = Car(Vector3.Zero);
        var audio = car.Audio!;
        Run(0.5f);
        int clicks = 0,
            lastGear = car.currentGear;
        float wind = 0,
            squeal = 0;
        bool clicked = false;
        devices.Press(Key.W);
        // Six seconds at full throttle, long enough to pass through at least two gear changes.
        for (int i = 0; i < 360; i++)
        {
            Runtime.Frame(1 / 60f);
            clicks += car.currentGear != lastGear ? 1 : 0;
            lastGear = car.currentGear;
            wind = MathF.Max(wind, audio.windSound.audioSource!.Volume);
            // The click is looked for by object name in each frame and remembered, so it counts
            // even if its object is gone when the loop ends.
            clicked |= SceneObject.Find("Gear 1") != null || SceneObject.Find("Gear 2") != null;
        }
        Assert.True(clicks >= 2, $"{clicks} gear changes");
        Assert.True(clicked);
        Assert.True(wind > 0.04f, $"wind {wind} at {car.speed} km/h");
        devices.Release(Key.W);
        devices.Press(Key.S);
        for (int i = 0; i < 60; i++)
        {
            Runtime.Frame(1 / 60f);
            // The peak is kept because the squeal fades as the car slows; a reading after the loop
            // could miss it.
            squeal = MathF.Max(squeal, audio.brakeSound.audioSource!.Volume);
        }
        devices.Release(Key.S);
        Assert.True(squeal > 0.04f, $"squeal {squeal}");

        // The car is thrown backwards at 15 m/s, which spares the test the time to stop, change to
        // reverse and gather speed.
        car.Rigid!.Velocity = -car.Transform.Forward * 15;
        Run(0.05f);
        var whine = audio.reverseSound.audioSource!;
        Assert.Equal((0.8f, 1f), (whine.Volume, whine.Pitch));
    }

    [Fact]
    public void A_turbo_whistles_with_its_boost_and_blows_off_as_the_throttle_lifts()
    {
        // The sports design is chosen here because this test needs a turbo.
        var car = Car(Vector3.Zero, design: Designs.Sports);
        var audio = car.Audio!;
        Run(0.5f);
        devices.Press(Key.W);
        float whistle = 0;
        for (int i = 0; i < 180; i++)
        {
            Runtime.Frame(1 / 60f);
            whistle = MathF.Max(whistle, audio.turboSound.audioSource!.Volume);
        }
        Assert.True(whistle > 0.04f, $"whistle {whistle}");
        devices.Release(Key.W);
        bool blew = false;
        for (int i = 0; i < 30; i++)
        {
            Runtime.Frame(1 / 60f);
            // The blow-off is brief, so having played in any one of the thirty frames is enough.
            blew |= audio.blowSound.audioSource!.IsPlaying;
        }
        Assert.True(blew);
    }

    /// <summary>
    /// Builds the least a collision needs here: an impulse, whose length gives the strength, and
    /// one contact point, which says where it landed.
    /// </summary>
    static Contact Blow(float impulse, Vector3 at)
    {
        var contact = new Contact { Impulse = new Vector3(impulse, 0, 0) };
        contact.AddPoint(new ContactPoint { Point = at });
        return contact;
    }

    [Fact]
    public void A_blow_rings_as_loud_as_its_impulse_where_it_landed_and_only_five_ring_at_once()
    {
        var car = Car(Vector3.Zero);
        Run(0.2f);
        var audio = car.Audio!;
        // An impulse of 800 is too weak to ring, so no source may be made for it.
        audio.OnCollision(Blow(800, Vector3.Zero));
        Assert.Empty(audio.crashAudioSources);
        audio.OnCollision(Blow(30000, new Vector3(1, 0.5f, 2)));
        var first = audio.crashAudioSources.Peek();
        // The volume stops at 1: this impulse is three times the 10000 used below, which gives
        // 0.5.
        Assert.Equal(1f, first.Volume);
        Assert.True(Vector3.Distance(new Vector3(1, 0.5f, 2), first.Transform.Position) < 1e-4f);
        // Five more after the first make six, one over the limit, so the oldest has to leave the
        // queue.
        for (int i = 0; i < 5; i++)
            audio.OnCollision(Blow(10000, Vector3.Zero));
        Assert.Equal(5, audio.crashAudioSources.Count);
        Assert.DoesNotContain(first, audio.crashAudioSources);
        Assert.Equal(0.5f, audio.crashAudioSources.Last().Volume, 0.001f);
        // Dropping out of the queue is not enough; the old source must also be destroyed once
        // frames have run, or sounds would pile up in the scene.
        Run(0.1f);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Eight_cars_crashing_at_once_never_clip()
    {
        var cars = new List<Auvex_CarController>();
        for (int pair = 0; pair < 4; pair++)
        {
            // Lanes at x = -7.5, -2.5, 2.5 and 7.5. In each, two cars face each other from z = -4
            // and z = 4, so driving forward brings them together.
            float x = (pair - 1.5f) * 5;
            cars.Add(Car(new Vector3(x, 0, -4)));
            cars.Add(Car(new Vector3(x, 0, 4), yaw: 180));
        }
        ears.Transform.Position = new Vector3(0, 2, 0);
        Run(1);
        foreach (var car in cars)
            car.Rigid!.Velocity = car.Transform.Forward * 18;
        float peak = 0;
        int crashes = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            // Hear also moves the game on, so this call is what makes the cars collide; there is
            // no separate step in the loop.
            peak = MathF.Max(peak, Peak(Hear()));
            crashes = Math.Max(crashes, cars.Sum(c => c.Audio!.crashAudioSources.Count));
        }
        Assert.True(crashes >= 8, $"{crashes} crash sounds");
        Assert.True(peak <= 1, $"peak {peak}");
        // The lower bound keeps the clipping check honest, since silence would pass it too.
        Assert.True(peak > 0.3f, $"peak {peak}");
        Assert.Equal(0, Log.Errors);
    }

    [Theory]
    [InlineData("Asphalt")]
    [InlineData("Grass")]
    [InlineData("Sand")]
    public void A_sliding_tyre_sounds_its_ground(string ground)
    {
        var (material, clip) = ground switch
        {
            "Grass" => (DefaultSettings.Grass, SoundBank.GrassSkid),
            "Sand" => (DefaultSettings.Sand, SoundBank.SandSkid),
            _ => (DefaultSettings.Asphalt, SoundBank.AsphaltSkid),
        };
        // The ground is set before the car is made, so its wheels stand on this material from the
        // start.
        floor.Material = material;
        var car = Car(Vector3.Zero);
        Run(1);
        var wheel = car.AllWheelColliders[0];
        Assert.NotNull(wheel.skidAudioSource);
        Assert.False(wheel.skidAudioSource!.IsPlaying);
        // The car points along z, so 12 m/s along x is a pure sideways slide.
        car.Rigid!.Velocity = new Vector3(12, 0, 0);
        Run(0.3f);
        Assert.Same(clip, wheel.skidAudioSource.Clip);
        Assert.True(wheel.skidAudioSource.IsPlaying);
        Assert.True(wheel.skidAudioSource.Volume > 0.05f, $"volume {wheel.skidAudioSource.Volume}");
        // The skid sound files with the car's other sounds.
        Assert.Same(car.Audio!.Transform.GetChild(0), wheel.skidAudioSource.Transform.Parent);
        // Four seconds let the slide die out, and the sound has to stop with it.
        Run(4);
        Assert.False(wheel.skidAudioSource.IsPlaying);
    }

    [Fact]
    public void A_tyre_that_goes_flat_hisses_thumps_as_it_rolls_and_is_pumped_up_again()
    {
        var car = Car(Vector3.Zero);
        Run(0.5f);
        var wheel = car.AllWheelColliders[0];
        wheel.Deflate();
        var sounds = car.Audio!.Transform.GetChild(0);
        Assert.Equal(Auvex_AudioSource.ContainerName, sounds.Object.Name);
        // The hiss is there as soon as the tyre is deflated, without a frame in between, and must
        // have cleared itself away after the drive below.
        Assert.NotNull(SceneObject.Find("Tyre Deflate"));
        devices.Press(Key.W);
        Run(1.5f);
        var flat = car.Audio.wheelFlatSound!.audioSource!;
        Assert.True(flat.IsPlaying && flat.Volume > 0.1f, $"flat {flat.Volume}");
        Assert.Null(SceneObject.Find("Tyre Deflate"));

        wheel.Inflate();
        Assert.NotNull(SceneObject.Find("Tyre Inflate"));
        // Inflating does not silence the thump by itself in this check; one frame is allowed for
        // it to stop.
        Runtime.Frame(1 / 60f);
        Assert.False(flat.IsPlaying);
    }

    [Fact]
    public void Every_sound_of_a_car_shares_one_container_and_a_switched_off_sound_part_goes_quiet()
    {
        var car = Car(Vector3.Zero);
        Run(0.5f);
        var audio = car.Audio!;
        Assert.Single(audio.Transform.Children, c => c.Object.Name == Auvex_AudioSource.ContainerName);
        Assert.NotEmpty(audio.allAudioSources!);
        Assert.True(Peak(Hear()) > 0);
        audio.Enabled = false;
        // The returned sound is not used; the call only lets time pass with the part switched off.
        Hear();
        Assert.All(audio.allAudioSources!, s => Assert.False(s.Object.ActiveSelf));
        audio.Enabled = true;
        // Read straight after switching on, so the sources must come back at once and not on the
        // next frame.
        Assert.All(audio.allAudioSources!, s => Assert.True(s.Object.ActiveSelf));
    }
}
