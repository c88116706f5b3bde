/*
 * Plays generated sine clips through the mixer and measures the interleaved stereo samples it
 * gives back. Source and Listener build the scene, Hear steps one frame and mixes a buffer, and
 * Rms, Peak and Crossings reduce that buffer to loudness, height and pitch. After a change most
 * tests call Hear once and drop the result, so that the measured buffer holds the settled sound
 * and not the passage to it.
 */
using System.Numerics;
using Durnak.Platform.Audio;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Audio;

/// <summary>The mixer's real output, read back as the window's audio callback would take it.</summary>
public sealed class MixerTests : GameTest
{
    public MixerTests() => Scenes.LoadNow("Test", _ => { });

    /// <summary>
    /// A clip with a whole number of cycles loops without a step at the seam: 440 Hz for 1 s is 440
    /// cycles.
    /// </summary>
    static AudioClip Sine(float hz, float seconds = 1, float level = 0.5f)
    {
        var data = new float[(int)(seconds * Mixer.SampleRate)];
        for (int i = 0; i < data.Length; i++)
            data[i] = level * MathF.Sin(2 * MathF.PI * hz * i / Mixer.SampleRate);
        return AudioClip.Create("sine", data);
    }

    /// <summary>
    /// Starts a source at once. The distances set here are what the fall-off figures in the tests
    /// rest on, and a blend of 0 takes position out of the sound.
    /// </summary>
    static AudioSource Source(AudioClip clip, Vector3 at, float blend = 1, bool loop = true)
    {
        var o = new SceneObject("Source");
        o.Transform.Position = at;
        var source = o.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.SpatialBlend = blend;
        source.MinDistance = 2;
        source.MaxDistance = 200;
        source.Play();
        return source;
    }

    static AudioListener Listener() => new SceneObject("Ears").AddComponent<AudioListener>();

    /// <summary>Runs a frame so that the mixer sees the scene, then mixes a tenth of a second.</summary>
    static float[] Hear(float seconds = 0.1f)
    {
        Runtime.Frame(1 / 60f);
        // The cast comes before the doubling, so the length is always even and holds whole left
        // and right pairs. The length mixed does not depend on the 1/60 s frame above.
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * 2];
        Mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>
    /// Root mean square for each ear, left at the even indices and right at the odd. A steady sine
    /// of level 0.5 gives about 0.5 / √2 = 0.35.
    /// </summary>
    static (float left, float right) Rms(float[] buffer)
    {
        double l = 0,
            r = 0;
        for (int i = 0; i < buffer.Length; i += 2)
        {
            l += buffer[i] * buffer[i];
            r += buffer[i + 1] * buffer[i + 1];
        }
        int n = buffer.Length / 2;
        return ((float)Math.Sqrt(l / n), (float)Math.Sqrt(r / n));
    }

    static float Peak(float[] buffer) => buffer.Max(MathF.Abs);

    /// <summary>
    /// Counts sign changes in the left ear, taking 0 as positive. A sine crosses twice a cycle, so
    /// the count is about 2 × hz × seconds.
    /// </summary>
    static int Crossings(float[] buffer)
    {
        int count = 0;
        for (int i = 2; i < buffer.Length; i += 2)
            if ((buffer[i - 2] < 0) != (buffer[i] < 0))
                count++;
        return count;
    }

    [Fact]
    public void A_sound_to_the_right_is_louder_in_the_right_ear_and_fades_with_distance()
    {
        Listener();
        var source = Source(Sine(440), new Vector3(5, 0, 0));
        Hear();
        var near = Rms(Hear());
        Assert.True(near.right > 2 * near.left, $"near {near}");

        source.Transform.Position = new Vector3(40, 0, 0);
        Hear();
        var far = Rms(Hear());
        // From 5 m to 40 m is eight times as far, so the level should drop to about an eighth,
        // well inside the quarter asked for. The next check makes sure it has not gone silent.
        Assert.True(far.right < near.right / 4, $"near {near}, far {far}");
        Assert.True(far.right > 0.001f);

        source.Transform.Position = new Vector3(-5, 0, 0);
        Hear();
        var left = Rms(Hear());
        Assert.True(left.left > 2 * left.right, $"left {left}");
    }

    [Fact]
    public void Far_sounds_lose_their_highs_beyond_what_distance_alone_takes()
    {
        Listener();
        // The source has no sideways offset, so one ear is enough. The level must end below a
        // tenth of the near one: a fifth from distance, halved again by the loss of highs.
        var source = Source(Sine(8000), new Vector3(0, 0, 12));
        Hear();
        float near = Rms(Hear()).left;
        source.Transform.Position = new Vector3(0, 0, 60);
        Hear();
        float far = Rms(Hear()).left;
        // Distance alone (a minimum of 2 m) takes it to 12/60 of the near level.
        Assert.True(far < near * 12 / 60 * 0.5f, $"near {near}, far {far}");
    }

    [Fact]
    public void Without_a_listener_the_main_camera_listens()
    {
        var camera = new SceneObject("Camera").AddComponent<Durnak.Platform.Rendering.Camera>();
        // The sound at 95 lies left of the camera at 100 but right of the world's origin, so a
        // louder left ear proves that the camera's position is used.
        camera.Transform.Position = new Vector3(100, 0, 0);
        Source(Sine(440), new Vector3(95, 0, 0));
        Hear();
        var heard = Rms(Hear());
        Assert.True(heard.left > 2 * heard.right, $"heard {heard}");
    }

    [Fact]
    public void Pitch_scales_the_frequency_heard()
    {
        Listener();
        var source = Source(Sine(200), Vector3.Zero, blend: 0);
        Hear();
        int normal = Crossings(Hear(0.5f));
        source.Pitch = 2;
        Hear();
        int doubled = Crossings(Hear(0.5f));
        // 200 Hz for half a second crosses zero about 200 times, and at double pitch about 400.
        Assert.InRange(normal, 190, 210);
        Assert.InRange(doubled, 380, 420);
    }

    [Fact]
    public void A_paused_game_is_silent_but_for_sources_that_ignore_the_pause_and_an_application_pause_silences_all()
    {
        Listener();
        var game = Source(Sine(300), Vector3.Zero, blend: 0);
        var menu = Source(Sine(900), Vector3.Zero, blend: 0);
        menu.IgnoreListenerPause = true;
        // Muted until the pause, so that the first level comes from the 300 Hz source alone.
        menu.Volume = 0;
        Hear();
        Assert.True(Rms(Hear()).left > 0.1f);

        AudioListener.Pause = true;
        Hear();
        Assert.True(Rms(Hear()).left < 1e-4f);
        menu.Volume = 1;
        Hear();
        // 900 Hz for half a second makes about 900 crossings, so the menu's sound is heard and the
        // game's is not.
        Assert.InRange(Crossings(Hear(0.5f)), 850, 950);

        Application.SetPaused(true);
        Hear();
        Assert.Equal(0, Peak(Hear()));
        Application.SetPaused(false);
        AudioListener.Pause = false;
        // The held sound takes up where it was, rather than having run on.
        Assert.True(game.IsPlaying);
    }

    [Fact]
    public void The_master_volume_and_a_group_scale_what_is_heard()
    {
        Listener();
        var group = new AudioMixerGroup("Cars");
        var source = Source(Sine(300), Vector3.Zero, blend: 0);
        source.OutputGroup = group;
        Hear();
        float full = Rms(Hear()).left;
        AudioListener.Volume = 0.5f;
        Hear();
        Assert.Equal(full / 2, Rms(Hear()).left, 0.01f);
        group.Volume = 0;
        Hear();
        Assert.True(Rms(Hear()).left < 1e-4f);
    }

    [Fact]
    public void A_low_pass_filter_takes_the_top_off()
    {
        Listener();
        var source = Source(Sine(6000), Vector3.Zero, blend: 0);
        Hear();
        float open = Rms(Hear()).left;
        // The tone is twelve times the cutoff; even a first-order filter would leave only about a
        // twelfth of it.
        source.Object.AddComponent<AudioLowPassFilter>().CutoffFrequency = 500;
        Hear();
        Assert.True(Rms(Hear()).left < open / 10);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("destroy")]
    public void A_sound_cut_off_glides_out_within_a_few_milliseconds_rather_than_clicking(string how)
    {
        Listener();
        var source = Source(Sine(50, level: 1), Vector3.Zero, blend: 0);
        // A quarter of a cycle: the sound is at its crest when it stops.
        Hear(0.005f);
        if (how == "stop")
            source.Stop();
        else
            source.Object.DestroyNow();
        var tail = Hear(0.02f);
        // A 50 Hz sine barely moves in a sample; cut off, it would jump to 0 at once.
        Assert.True(MathF.Abs(tail[0]) > 0.05f, $"first {tail[0]}");
        // The fade must be over within 256 stereo frames, and from there on the output is exactly
        // 0.
        Assert.Equal(0, Peak(tail[(256 * 2)..]));
        // Spread evenly over 256 frames, a fall from full level takes about 0.004 a sample, so
        // 0.05 leaves room for a curved fade but not for a click.
        for (int i = 2; i < 256 * 2; i += 2)
            Assert.True(MathF.Abs(tail[i] - tail[i - 2]) < 0.05f, $"step at {i / 2}");
    }

    [Fact]
    public void A_clip_that_is_not_looped_stops_at_its_end()
    {
        Listener();
        var source = Source(Sine(300, seconds: 0.25f), Vector3.Zero, blend: 0, loop: false);
        // Ten steps of 1/60 s play 0.17 s of the 0.25 s clip; the ten after them reach 0.33 s,
        // past its end.
        for (int i = 0; i < 10; i++)
            Hear(1 / 60f);
        Assert.True(source.IsPlaying);
        for (int i = 0; i < 10; i++)
            Hear(1 / 60f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Peak(Hear()));
    }

    [Fact]
    public void However_many_loud_sounds_pile_up_the_output_stays_under_full_scale()
    {
        Listener();
        // Forty full-level tones from 100 to 1543 Hz, split between the two sides, could add up to
        // far more than 1.
        for (int i = 0; i < 40; i++)
            Source(Sine(100 + 37 * i, level: 1), new Vector3(i % 2 == 0 ? 0.5f : -0.5f, 0, 0));
        Hear();
        var buffer = Hear(0.5f);
        Assert.True(Peak(buffer) <= 1, $"peak {Peak(buffer)}");
        // Keeps the limit from being met by simply turning everything down to nothing.
        Assert.True(Rms(buffer).left > 0.1f, $"rms {Rms(buffer)}");
    }

    [Fact]
    public void Copies_of_a_template_share_its_clips_and_each_plays_its_own()
    {
        Listener();
        var template = SceneObject.Template("Car");
        var clip = Sine(220);
        var original = template.AddComponent<AudioSource>();
        (original.Clip, original.PlayOnCreate) = (clip, false);
        // PlayOnCreate was turned off on the template, so a copy sounds only when told to, and
        // starting one must leave the other silent.
        var copies = Enumerable
            .Range(0, 2)
            .Select(_ => SceneObject.Instantiate(template).GetComponent<AudioSource>()!)
            .ToArray();
        Assert.All(copies, c => Assert.Same(clip, c.Clip));
        copies[0].Play();
        Assert.True(copies[0].IsPlaying);
        Assert.False(copies[1].IsPlaying);
    }
}
