/*
 * Tests the samples of the synthesised clips themselves, with nothing played. Loops and OneShots
 * gather the clips of one engine voice, partly from settings filled by SoundBank.Apply and partly
 * from SoundBank, and the theories go through them for each name in Voices. Loops are judged by
 * the step across their seam, one-shots by their first and last samples.
 */
using Durnak.Content.Sounds;
using Durnak.Platform.Audio;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Sounds;

/// <summary>The synthesised clips as the mixer will play them: loops join without a click, one-shots start and end in silence.</summary>
public sealed class SoundBankTests
{
    static Auvex_Settings Sounds(EngineVoice voice)
    {
        var settings = new Auvex_Settings();
        SoundBank.Apply(settings, voice);
        return settings;
    }

    public static TheoryData<string> Voices => new(["Four", "Sport", "Six", "Eight"]);

    /// <summary>
    /// "Four" is served by the default arm, so an unknown name would quietly test that voice again
    /// instead of failing. A voice added to Voices needs an arm here.
    /// </summary>
    static EngineVoice Voice(string name) =>
        name switch
        {
            "Sport" => SoundBank.Sport,
            "Six" => SoundBank.Six,
            "Eight" => SoundBank.Eight,
            _ => SoundBank.Four,
        };

    /// <summary>
    /// The skids come straight from SoundBank and do not depend on the voice. A clip that Apply
    /// left null would pass through here and fail where its samples are read.
    /// </summary>
    static IEnumerable<AudioClip> Loops(string voice)
    {
        var s = Sounds(Voice(voice));
        return
        [
            .. Voice(voice).Clips,
            s.reversingClip!,
            s.windClip!,
            s.brakeClip!,
            s.wheelFlatClip!,
            s.NOSClip!,
            s.turboClip!,
            SoundBank.AsphaltSkid,
            SoundBank.GrassSkid,
            SoundBank.SandSkid,
        ];
    }

    static IEnumerable<AudioClip> OneShots(string voice)
    {
        var s = Sounds(Voice(voice));
        return
        [
            s.engineStartClip!,
            s.wheelDeflateClip!,
            s.wheelInflateClip!,
            .. s.gearClips!,
            .. s.crashClips!,
            .. s.blowoutClip!,
            .. s.exhaustFlameClips!,
        ];
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void Loops_join_without_a_jump_steeper_than_the_sound_itself(string voice)
    {
        foreach (var clip in Loops(voice))
        {
            var x = clip.Samples;
            float steepest = 0;
            for (int i = 1; i < x.Length; i++)
                steepest = MathF.Max(steepest, MathF.Abs(x[i] - x[i - 1]));
            // When a loop repeats, the last sample is followed by the first, so that step is held
            // to the steepest one inside the clip. With a steepest step of .08, going from -.02 to
            // .03 is .05 and passes, whereas a step of .1 would stand out.
            float seam = MathF.Abs(x[0] - x[^1]);
            Assert.True(seam <= steepest, $"{clip.Name}: seam {seam}, steepest step {steepest}");
            Assert.InRange(clip.Length, 0.5f, 4);
        }
    }

    [Theory]
    [MemberData(nameof(Voices))]
    public void Every_clip_has_sound_stays_within_full_scale_and_one_shots_begin_and_end_in_silence(string voice)
    {
        foreach (var clip in Loops(voice).Concat(OneShots(voice)))
        {
            float peak = 0;
            foreach (float v in clip.Samples)
                peak = MathF.Max(peak, MathF.Abs(v));
            // The lower limit catches a silent or very faint clip, the upper one a clip that would
            // go beyond full scale.
            Assert.InRange(peak, 0.3f, 1);
            Assert.Equal(Mixer.SampleRate, clip.Frequency);
        }
        foreach (var clip in OneShots(voice))
            Assert.True(
                MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f,
                $"{clip.Name} starts at {clip.Samples[0]} and ends at {clip.Samples[^1]}"
            );
    }

    [Fact]
    public void The_grounds_each_have_their_own_skid_and_the_arenas_grounds_carry_them()
    {
        var rows = Durnak.Content.Settings.DefaultSettings.BuildGroundMaterials().frictions!;
        Assert.Equal(
            [SoundBank.AsphaltSkid, SoundBank.GrassSkid, SoundBank.SandSkid],
            rows.Select(r => r.groundSound).ToArray()
        );
        // Needed besides the comparison above, which would also pass if SoundBank gave the same
        // clip under two of the names.
        Assert.Equal(3, rows.Select(r => r.groundSound).Distinct().Count());
    }
}
