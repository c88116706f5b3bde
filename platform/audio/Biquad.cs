namespace Durnak.Platform.Audio;

/// <summary>
/// A second-order filter (transposed direct form II) whose coefficients follow its cut-off; they are worked out
/// again only when the cut-off or the resonance changes.
/// </summary>
internal struct Biquad
{
    float b0,
        b1,
        b2,
        a1,
        a2,
        z1,
        z2,
        hz,
        q;
    bool highPass;

    /// <summary>True once set to a cut-off; an open filter passes samples untouched.</summary>
    public readonly bool Active => hz > 0;

    public void Set(bool high, float cutoffHz, float resonance, int sampleRate)
    {
        if (!(cutoffHz > 0) || cutoffHz >= sampleRate * 0.49f)
        {
            hz = 0;
            return;
        }
        resonance = Math.Clamp(float.IsFinite(resonance) ? resonance : 0.707f, 0.3f, 10);
        if (cutoffHz == hz && resonance == q && high == highPass)
            return;
        hz = cutoffHz;
        q = resonance;
        highPass = high;
        double w = 2 * Math.PI * cutoffHz / sampleRate,
            cos = Math.Cos(w),
            alpha = Math.Sin(w) / (2 * resonance),
            a0 = 1 + alpha;
        double side = high ? (1 + cos) / 2 : (1 - cos) / 2;
        b0 = (float)(side / a0);
        b1 = (float)((high ? -(1 + cos) : 1 - cos) / a0);
        b2 = b0;
        a1 = (float)(-2 * cos / a0);
        a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        // Denormals after a long silence cost far more than the sound is worth.
        if (MathF.Abs(z1) < 1e-20f)
            z1 = 0;
        if (MathF.Abs(z2) < 1e-20f)
            z2 = 0;
        return y;
    }

    public void Clear() => z1 = z2 = 0;
}
