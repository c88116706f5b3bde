using Durnak.Platform.Audio;
using Durnak.Platform.Maths;

namespace Durnak.Content.Sounds;

/// <summary>
/// The character of one engine, and the eight loops (idle, low, mid and high, each under load and lifting off) that
/// the vehicle sound part blends and pitches with the RPM. Each loop is a train of combustion pulses, one a
/// firing, laid circularly over a whole number of engine cycles so that it repeats without a seam.
/// </summary>
sealed class EngineVoice
{
    /// <summary>Seconds of a loop, roughly; the exact length is a whole number of firings.</summary>
    const float LoopSeconds = 1.2f;

    /// <summary>Firing frequencies of the idle, low, mid and high loops, Hz, for four cylinders; pitching them up by the part's bands brings them near the real firing rate.</summary>
    static readonly float[] FourCylinderFiringHz = [22, 58, 115, 197];

    /// <summary>
    /// The engine speed that each loop was made at, RPM, in the sound part's layer order (low, mid, high, idle):
    /// played at engine speed over this, a loop fires exactly as often as the engine does.
    /// </summary>
    public static float RecordedRpm(int layer) => FourCylinderFiringHz[(layer + 1) % 4] * 30;

    public required string Name { get; init; }

    public int Cylinders { get; init; } = 4;

    /// <summary>Share of each firing interval by which the cylinders fire early or late: the burble of a cross-plane V8.</summary>
    public float Uneven { get; init; }

    /// <summary>Cut-off of the exhaust's tone under load, Hz; higher is rasper.</summary>
    public float Brightness { get; init; } = 1800;

    /// <summary>Saturation of the loop under load.</summary>
    public float Grit { get; init; } = 1.5f;

    /// <summary>Ring of the exhaust note as a multiple of the firing frequency.</summary>
    public float Resonance { get; init; } = 2.2f;

    public int Seed { get; init; } = 1;

    AudioClip[]? clips;

    /// <summary>Idle on, idle off, low on, low off, mid on, mid off, high on, high off.</summary>
    public AudioClip[] Clips => clips ??= Build();

    public AudioClip IdleOn => Clips[0];
    public AudioClip IdleOff => Clips[1];
    public AudioClip LowOn => Clips[2];
    public AudioClip LowOff => Clips[3];
    public AudioClip MidOn => Clips[4];
    public AudioClip MidOff => Clips[5];
    public AudioClip HighOn => Clips[6];
    public AudioClip HighOff => Clips[7];

    AudioClip[] Build()
    {
        string[] layers = ["Idle", "Low", "Mid", "High"];
        var built = new AudioClip[8];
        for (int i = 0; i < 4; i++)
        {
            // More cylinders fire more often a turn; the loop's rate scales so that the pitch bands still fit.
            float firing = FourCylinderFiringHz[i] * Cylinders / 4f;
            built[2 * i] = Synth.Clip($"{Name} {layers[i]} On", Loop(firing, onLoad: true, Seed + i));
            built[2 * i + 1] = Synth.Clip($"{Name} {layers[i]} Off", Loop(firing, onLoad: false, Seed + 10 + i));
        }
        return built;
    }

    /// <summary>One loop: pulses with a fixed pattern a cycle (each cylinder its own strength and timing) and a little random life.</summary>
    public float[] Loop(float firingHz, bool onLoad, int seed)
    {
        float interval = Synth.Rate / firingHz;
        int firings = Math.Max(Cylinders, (int)MathF.Round(LoopSeconds * firingHz / Cylinders) * Cylinders);
        var x = new float[(int)MathF.Round(firings * interval)];
        var rng = new Rng(seed);
        var cylinderGain = new float[Cylinders];
        var cylinderShift = new float[Cylinders];
        for (int c = 0; c < Cylinders; c++)
        {
            cylinderGain[c] = 1 + (rng.Value - 0.5f) * (0.25f + Uneven);
            cylinderShift[c] = (rng.Value - 0.5f) * Uneven * interval;
        }
        var pulses = new float[3][];
        for (int v = 0; v < pulses.Length; v++)
            pulses[v] = Pulse(firingHz, interval, onLoad, seed * 7 + v);
        for (int k = 0; k < firings; k++)
        {
            int c = k % Cylinders;
            float jitter = 1 + (rng.Value - 0.5f) * (onLoad ? 0.12f : 0.3f);
            // Lifting off, the mixture runs lean and some firings come weak.
            if (!onLoad && rng.Value < 0.12f)
                jitter *= 0.35f;
            int at = (int)MathF.Round(k * interval + cylinderShift[c] + x.Length) % x.Length;
            Synth.Add(x, pulses[k % pulses.Length], at, cylinderGain[c] * jitter, loop: true);
        }
        Synth.Filter(x, Synth.Pass.High, 25, loop: true);
        Synth.Filter(x, Synth.Pass.Low, onLoad ? Brightness : Brightness * 0.45f, 0.8f, loop: true);
        Synth.Normalise(x, 1);
        Synth.Drive(x, onLoad ? Grit : 1.1f);
        return Synth.Normalise(x, onLoad ? 0.8f : 0.6f);
    }

    /// <summary>One firing: a thump that rings at the exhaust's note, with a rasp of noise on its front.</summary>
    float[] Pulse(float firingHz, float interval, bool onLoad, int seed)
    {
        float seconds = MathF.Min(2.5f * interval / Synth.Rate, 0.08f);
        float period = interval / Synth.Rate;
        var note = Synth.Ring(firingHz * Resonance, period * 0.55f, seconds);
        var body = Synth.Ring(firingHz * 0.5f * Resonance + 35, period * 0.9f, seconds);
        var rasp = Synth.Noise(note.Length, seed);
        Synth.Filter(rasp, Synth.Pass.Band, MathF.Min(firingHz * 9, 3000), 1.2f);
        Synth.Envelope(rasp, 0.0008f, period * (onLoad ? 0.3f : 0.15f));
        var pulse = new float[note.Length];
        Synth.Mix(pulse, body, 0.9f);
        Synth.Mix(pulse, note, 0.6f);
        Synth.Mix(pulse, rasp, onLoad ? 0.9f : 0.35f);
        // The strike itself: a short push that gives every firing its knock.
        int strike = Math.Min((int)(0.0015f * Synth.Rate), pulse.Length);
        for (int i = 0; i < strike; i++)
            pulse[i] += 0.8f * (1 - i / (float)strike);
        Synth.Edges(pulse, 0.0004f);
        return pulse;
    }
}
