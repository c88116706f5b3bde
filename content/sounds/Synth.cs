using Durnak.Platform.Audio;
using Durnak.Platform.Maths;

namespace Durnak.Content.Sounds;

/// <summary>
/// The few signal operations that the game's sounds are made from. Loops are rendered circularly (what runs off
/// the end comes in again at the start) and filtered twice round, so that they join without a seam.
/// </summary>
static class Synth
{
    public const int Rate = Mixer.SampleRate;

    public static float[] Seconds(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>White noise in −1..1 from a fixed seed, so that every build sounds the same.</summary>
    public static float[] Noise(int length, int seed)
    {
        var rng = new Rng(seed);
        var x = new float[length];
        for (int i = 0; i < x.Length; i++)
            x[i] = rng.Value * 2 - 1;
        return x;
    }

    /// <summary>Adds <paramref name="pulse"/> at <paramref name="at"/>, scaled; a loop wraps its tail round to the start.</summary>
    public static void Add(float[] into, ReadOnlySpan<float> pulse, int at, float gain, bool loop)
    {
        for (int i = 0; i < pulse.Length; i++)
        {
            int j = at + i;
            if (j >= into.Length)
            {
                if (!loop)
                    return;
                j %= into.Length;
            }
            into[j] += pulse[i] * gain;
        }
    }

    /// <summary>A state-variable filter's low, band or high output, run once or, for a loop, twice round.</summary>
    public static void Filter(float[] x, Pass pass, float hz, float q = 0.707f, bool loop = false)
    {
        float f = 2 * MathF.Sin(MathF.PI * Math.Min(hz, Rate / 6f) / Rate);
        float damping = 1 / q;
        float low = 0,
            band = 0;
        var output = new float[x.Length];
        for (int round = loop ? 0 : 1; round < 2; round++)
        for (int i = 0; i < x.Length; i++)
        {
            float high = x[i] - low - damping * band;
            band += f * high;
            low += f * band;
            output[i] = pass switch
            {
                Pass.Low => low,
                Pass.Band => band,
                _ => high,
            };
        }
        output.CopyTo(x, 0);
    }

    public enum Pass
    {
        Low,
        Band,
        High,
    }

    /// <summary>A decaying sine: the ring of something struck, <paramref name="decay"/> seconds to fall by e.</summary>
    public static float[] Ring(float hz, float decay, float seconds)
    {
        var x = Seconds(seconds);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)Rate;
            x[i] = MathF.Exp(-t / decay) * MathF.Sin(2 * MathF.PI * hz * t);
        }
        return x;
    }

    /// <summary>Multiplies by an attack-decay envelope: a linear rise over <paramref name="attack"/>, then e-folds every <paramref name="decay"/> seconds.</summary>
    public static void Envelope(float[] x, float attack, float decay, int from = 0)
    {
        for (int i = 0; i < x.Length; i++)
        {
            float t = (i - from) / (float)Rate;
            x[i] *=
                t < 0 ? 0
                : t < attack ? t / attack
                : MathF.Exp(-(t - attack) / decay);
        }
    }

    /// <summary>Short linear fades at both ends, so that a one-shot starts and ends at silence.</summary>
    public static void Edges(float[] x, float seconds = 0.003f)
    {
        int n = Math.Min((int)(seconds * Rate), x.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            x[i] *= k;
            x[^(i + 1)] *= k;
        }
    }

    /// <summary>Soft saturation, for grit: drives the signal into a smooth ceiling.</summary>
    public static void Drive(float[] x, float amount)
    {
        float norm = MathF.Tanh(amount);
        for (int i = 0; i < x.Length; i++)
            x[i] = MathF.Tanh(x[i] * amount) / norm;
    }

    /// <summary>Scales to a peak; a silent buffer stays silent.</summary>
    public static float[] Normalise(float[] x, float peak)
    {
        float max = 0;
        foreach (float v in x)
            max = MathF.Max(max, MathF.Abs(v));
        if (max > 0)
            for (int i = 0; i < x.Length; i++)
                x[i] *= peak / max;
        return x;
    }

    public static void Mix(float[] into, float[] x, float gain)
    {
        for (int i = 0; i < Math.Min(into.Length, x.Length); i++)
            into[i] += x[i] * gain;
    }

    public static AudioClip Clip(string name, float[] x) => AudioClip.Create(name, x);
}
