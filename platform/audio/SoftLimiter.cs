namespace Durnak.Platform.Audio;

/// <summary>
/// The master bus's last stage: a peak limiter with instant attack and a slow release, so that however many
/// sounds pile up the output never passes <see cref="Ceiling"/>, and quiet passages are left alone.
/// </summary>
internal struct SoftLimiter
{
    /// <summary>Highest level that leaves the mixer.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>Level from which the limiter starts to lean on the signal.</summary>
    const float Threshold = 0.8f;

    /// <summary>Seconds for the gain to recover most of the way after a peak.</summary>
    const float ReleaseSeconds = 0.25f;

    float envelope;

    public void Process(Span<float> interleaved, int sampleRate)
    {
        float release = MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        for (int i = 0; i + 1 < interleaved.Length; i += 2)
        {
            float l = interleaved[i],
                r = interleaved[i + 1];
            if (!float.IsFinite(l))
                l = 0;
            if (!float.IsFinite(r))
                r = 0;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            envelope = peak > envelope ? peak : envelope * release + peak * (1 - release);
            float gain = envelope > Threshold ? Threshold / envelope : 1;
            interleaved[i] = Knee(l * gain);
            interleaved[i + 1] = Knee(r * gain);
        }
    }

    /// <summary>Leaves the signal below the threshold alone and bends what lies above it towards the ceiling.</summary>
    static float Knee(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Threshold)
            return x;
        float room = Ceiling - Threshold;
        float bent = Threshold + room * MathF.Tanh((a - Threshold) / room);
        return MathF.CopySign(bent, x);
    }

    public void Clear() => envelope = 0;
}
