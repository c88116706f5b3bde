using Durnak.Platform.Audio;
using Durnak.Platform.Maths;

namespace Durnak.Content.Sounds;

/// <summary>The one-shot sounds: crashes, gear clicks, the engine's start, exhaust pops, blow-off and the tyres.</summary>
static class Impacts
{
    /// <summary>A crash: a thump of the body, the crunch of panels and the ring of loose metal; bigger is lower, longer and rougher.</summary>
    public static AudioClip Crash(string name, float strength, int seed)
    {
        float seconds = 0.35f + 0.9f * strength;
        var x = Synth.Seconds(seconds);
        var thump = Synth.Ring(55 + 40 * (1 - strength), 0.05f + 0.1f * strength, seconds);
        Synth.Mix(x, thump, 1.2f);
        var crunch = Synth.Noise(x.Length, seed);
        Synth.Filter(crunch, Synth.Pass.Low, 900 + 2500 * (1 - strength), 0.9f);
        Synth.Envelope(crunch, 0.001f, 0.04f + 0.18f * strength);
        Synth.Mix(x, crunch, 1.4f);
        var rng = new Rng(seed + 1);
        int rattles = 2 + (int)(5 * strength);
        for (int i = 0; i < rattles; i++)
        {
            float at = rng.Value * seconds * 0.5f;
            var ring = Synth.Ring(700 + 2600 * rng.Value, 0.03f + 0.12f * rng.Value, seconds - at);
            Synth.Add(x, ring, (int)(at * Synth.Rate), 0.25f + 0.2f * rng.Value, loop: false);
        }
        Synth.Normalise(x, 1);
        Synth.Drive(x, 1.5f + strength);
        Synth.Edges(x, 0.001f);
        return Synth.Clip(name, Synth.Normalise(x, 0.95f));
    }

    /// <summary>The shift lever's clack: two quick ticks over a dull clunk.</summary>
    public static AudioClip GearClick(string name, int seed, float tone)
    {
        var x = Synth.Seconds(0.16f);
        Synth.Mix(x, Synth.Ring(110 * tone, 0.02f, 0.16f), 0.6f);
        foreach (float at in (float[])[0, 0.028f])
        {
            var tick = Synth.Noise((int)(0.012f * Synth.Rate), seed + (int)(at * 1000));
            Synth.Filter(tick, Synth.Pass.Band, 2600 * tone, 2);
            Synth.Envelope(tick, 0.0003f, 0.0025f);
            Synth.Add(x, tick, (int)(at * Synth.Rate), at == 0 ? 1.6f : 1, loop: false);
        }
        Synth.Edges(x, 0.0005f);
        return Synth.Clip(name, Synth.Normalise(x, 0.7f));
    }

    /// <summary>The starter turns the engine over a few times, then it catches and settles.</summary>
    public static AudioClip EngineStart(string name, EngineVoice voice)
    {
        var x = Synth.Seconds(1.4f);
        var starter = new float[(int)(0.75f * Synth.Rate)];
        for (int i = 0; i < starter.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float chug = 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * 11 * t);
            starter[i] =
                chug * (0.5f * MathF.Sin(2 * MathF.PI * 210 * t) + 0.25f * MathF.Sin(2 * MathF.PI * 420 * t + 1));
        }
        Synth.Mix(x, starter, 0.5f);
        // The catch: the idle loop, swelling in as the starter lets go.
        var idle = voice.Loop(40, onLoad: true, seed: 99);
        int from = (int)(0.6f * Synth.Rate);
        for (int i = from; i < x.Length; i++)
        {
            float t = (i - from) / (float)Synth.Rate;
            float swell = MathF.Min(t / 0.1f, 1) * (0.7f + 0.3f * MathF.Exp(-t / 0.3f));
            x[i] += idle[(i - from) % idle.Length] * swell;
        }
        Synth.Edges(x, 0.15f);
        return Synth.Clip(name, Synth.Normalise(x, 0.85f));
    }

    /// <summary>Pops from the tailpipe: a few sharp cracks with a thud under each.</summary>
    public static AudioClip Pops(string name, int count, int seed)
    {
        var x = Synth.Seconds(0.12f * count + 0.15f);
        var rng = new Rng(seed);
        float at = 0;
        for (int i = 0; i < count; i++)
        {
            var crack = Synth.Noise((int)(0.05f * Synth.Rate), seed + i);
            Synth.Filter(crack, Synth.Pass.High, 700);
            Synth.Envelope(crack, 0.0003f, 0.008f);
            var thud = Synth.Ring(70 + 30 * rng.Value, 0.025f, 0.08f);
            float gain = 0.6f + 0.4f * rng.Value;
            Synth.Add(x, crack, (int)(at * Synth.Rate), gain, loop: false);
            Synth.Add(x, thud, (int)(at * Synth.Rate), gain * 0.8f, loop: false);
            at += 0.05f + 0.08f * rng.Value;
        }
        Synth.Drive(x, 2);
        Synth.Edges(x, 0.001f);
        return Synth.Clip(name, Synth.Normalise(x, 0.9f));
    }

    /// <summary>The turbo's blow-off valve: a hiss that sweeps down and dies away.</summary>
    public static AudioClip BlowOff(string name, float length, int seed)
    {
        var x = Synth.Noise((int)(length * Synth.Rate), seed);
        var swept = new float[x.Length];
        float low = 0,
            band = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)x.Length;
            float hz = 5200 - 3400 * t;
            float f = 2 * MathF.Sin(MathF.PI * hz / Synth.Rate);
            float high = x[i] - low - 0.6f * band;
            band += f * high;
            low += f * band;
            swept[i] = band;
        }
        Synth.Envelope(swept, 0.01f, length * 0.35f);
        Synth.Edges(swept, 0.005f);
        return Synth.Clip(name, Synth.Normalise(swept, 0.8f));
    }

    /// <summary>A tyre bursting: a bang, then the air rushing out.</summary>
    public static AudioClip Deflate()
    {
        var x = Synth.Seconds(1.4f);
        var bang = Synth.Noise((int)(0.08f * Synth.Rate), 501);
        Synth.Filter(bang, Synth.Pass.Low, 1800);
        Synth.Envelope(bang, 0.0005f, 0.012f);
        Synth.Mix(x, bang, 2);
        Synth.Mix(x, Synth.Ring(90, 0.03f, 0.1f), 1);
        var hiss = Synth.Noise(x.Length, 502);
        Synth.Filter(hiss, Synth.Pass.High, 2500);
        Synth.Envelope(hiss, 0.02f, 0.35f, from: (int)(0.01f * Synth.Rate));
        Synth.Mix(x, hiss, 0.7f);
        Synth.Edges(x, 0.001f);
        return Synth.Clip("Tyre Deflate", Synth.Normalise(x, 0.9f));
    }

    /// <summary>A tyre pumped up: a few strokes of an air line, then the valve cap's click.</summary>
    public static AudioClip Inflate()
    {
        var x = Synth.Seconds(1);
        for (int stroke = 0; stroke < 3; stroke++)
        {
            var air = Synth.Noise((int)(0.22f * Synth.Rate), 510 + stroke);
            Synth.Filter(air, Synth.Pass.Band, 3200 + 500 * stroke, 0.9f);
            for (int i = 0; i < air.Length; i++)
                air[i] *= MathF.Sin(MathF.PI * i / air.Length);
            Synth.Add(x, air, (int)((0.05f + 0.27f * stroke) * Synth.Rate), 1, loop: false);
        }
        var click = Synth.Ring(3100, 0.004f, 0.03f);
        Synth.Add(x, click, (int)(0.9f * Synth.Rate), 1.5f, loop: false);
        Synth.Edges(x, 0.002f);
        return Synth.Clip("Tyre Inflate", Synth.Normalise(x, 0.7f));
    }
}
