using Durnak.Platform.Audio;

namespace Durnak.Content.Sounds;

/// <summary>
/// The steady sounds that the car raises and lowers: wind, reverse whine, brake squeal, NOS, turbo, the flat tyre's
/// thump and the skids. Tones are whole numbers of cycles a loop and noise is filtered twice round, so each joins
/// itself without a click.
/// </summary>
static class Loops
{
    /// <summary>A sine of a whole number of cycles in <paramref name="x"/>, frequency-wobbled a whole number of times.</summary>
    static void Tone(float[] x, float hz, float gain, float wobbleHz = 0, float wobbleDepth = 0)
    {
        float seconds = x.Length / (float)Synth.Rate;
        hz = MathF.Round(hz * seconds) / seconds;
        wobbleHz = MathF.Round(wobbleHz * seconds) / seconds;
        double phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float f = hz * (1 + wobbleDepth * MathF.Sin(2 * MathF.PI * wobbleHz * t));
            phase += 2 * Math.PI * f / Synth.Rate;
            x[i] += gain * (float)Math.Sin(phase);
        }
    }

    /// <summary>A loop's amplitude breathing a whole number of times.</summary>
    static void Swell(float[] x, float times, float depth)
    {
        for (int i = 0; i < x.Length; i++)
            x[i] *= 1 - depth * 0.5f * (1 + MathF.Sin(2 * MathF.PI * times * i / x.Length));
    }

    static float[] FilteredNoise(float seconds, int seed, Synth.Pass pass, float hz, float q = 0.707f)
    {
        var x = Synth.Noise((int)(seconds * Synth.Rate), seed);
        Synth.Filter(x, pass, hz, q, loop: true);
        return x;
    }

    public static AudioClip Wind()
    {
        var x = FilteredNoise(3, 601, Synth.Pass.Band, 650, 0.6f);
        var gust = FilteredNoise(3, 602, Synth.Pass.Band, 1600, 1.5f);
        Swell(gust, 2, 0.7f);
        Synth.Mix(x, gust, 0.4f);
        Swell(x, 3, 0.3f);
        return Synth.Clip("Wind", Synth.Normalise(x, 0.8f));
    }

    /// <summary>Straight-cut reverse gears whine, with a second harmonic.</summary>
    public static AudioClip Reverse()
    {
        var x = Synth.Seconds(1);
        Tone(x, 920, 0.6f, 3, 0.004f);
        Tone(x, 1840, 0.2f, 3, 0.004f);
        Tone(x, 460, 0.15f);
        return Synth.Clip("Reverse Whine", Synth.Normalise(x, 0.7f));
    }

    public static AudioClip BrakeSqueal()
    {
        var x = Synth.Seconds(1);
        Tone(x, 2750, 0.6f, 7, 0.006f);
        Tone(x, 5500, 0.12f, 7, 0.006f);
        var grind = FilteredNoise(1, 611, Synth.Pass.Band, 1800, 1.2f);
        Synth.Mix(x, grind, 0.25f);
        Swell(x, 4, 0.25f);
        return Synth.Clip("Brake Squeal", Synth.Normalise(x, 0.7f));
    }

    public static AudioClip Nos()
    {
        var x = FilteredNoise(2, 621, Synth.Pass.High, 2200);
        var roar = FilteredNoise(2, 622, Synth.Pass.Low, 300);
        Synth.Mix(x, roar, 1.2f);
        Swell(x, 6, 0.15f);
        return Synth.Clip("NOS", Synth.Normalise(x, 0.8f));
    }

    /// <summary>The turbo's whistle with the rush of air through it.</summary>
    public static AudioClip Turbo()
    {
        var x = Synth.Seconds(1);
        Tone(x, 3400, 0.5f, 2, 0.01f);
        Tone(x, 6800, 0.1f, 2, 0.01f);
        Synth.Mix(x, FilteredNoise(1, 631, Synth.Pass.Band, 4000, 2), 0.3f);
        return Synth.Clip("Turbo Whistle", Synth.Normalise(x, 0.7f));
    }

    /// <summary>The flat tyre's flap against the road, four times a turn-length loop.</summary>
    public static AudioClip FlatTyre()
    {
        var x = Synth.Seconds(1);
        for (int k = 0; k < 4; k++)
        {
            var thump = Synth.Ring(75, 0.03f, 0.15f);
            var flap = Synth.Noise(thump.Length, 640 + k);
            Synth.Filter(flap, Synth.Pass.Band, 500, 1);
            Synth.Envelope(flap, 0.001f, 0.02f);
            Synth.Mix(thump, flap, 0.6f);
            Synth.Add(x, thump, k * x.Length / 4, 1, loop: true);
        }
        return Synth.Clip("Flat Tyre", Synth.Normalise(x, 0.85f));
    }

    /// <summary>Rubber on asphalt: a narrow, jittering squeal over a rough scrub.</summary>
    public static AudioClip AsphaltScreech()
    {
        var x = Synth.Seconds(2);
        Tone(x, 1150, 0.5f, 9, 0.02f);
        Tone(x, 1730, 0.25f, 13, 0.025f);
        Tone(x, 2320, 0.12f, 6, 0.02f);
        var scrub = FilteredNoise(2, 651, Synth.Pass.Band, 1400, 3);
        Synth.Mix(x, scrub, 1.2f);
        Swell(x, 10, 0.3f);
        return Synth.Clip("Asphalt Screech", Synth.Normalise(x, 0.8f));
    }

    /// <summary>Tyres tearing through grass: a soft, low swish.</summary>
    public static AudioClip GrassSwish()
    {
        var x = FilteredNoise(2, 661, Synth.Pass.Band, 700, 0.5f);
        Synth.Filter(x, Synth.Pass.Low, 1800, 0.707f, loop: true);
        Swell(x, 6, 0.5f);
        return Synth.Clip("Grass Swish", Synth.Normalise(x, 0.7f));
    }

    /// <summary>Tyres ploughing sand: a grainy hiss of little impacts.</summary>
    public static AudioClip SandHiss()
    {
        var x = FilteredNoise(2, 671, Synth.Pass.High, 2400);
        var grains = Synth.Noise(x.Length, 672);
        for (int i = 0; i < x.Length; i++)
            x[i] *= 0.4f + (grains[i] > 0.9f ? 1.6f : 0.3f);
        Synth.Filter(x, Synth.Pass.Low, 7000, 0.707f, loop: true);
        Swell(x, 8, 0.35f);
        return Synth.Clip("Sand Hiss", Synth.Normalise(x, 0.7f));
    }
}
