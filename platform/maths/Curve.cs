/*
 * Evaluates a value over time from keys that are kept sorted by time. The constructor and SetKeys
 * sort into a private array, which Evaluate relies on to find its segment and which SmoothTangents
 * may rewrite without touching the caller's array. The factory methods differ only in the tangents
 * they give the keys.
 */
namespace Durnak.Platform.Maths;

/// <summary>A key of a curve: value at a time, with the slopes on either side.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>
/// A curve of cubic Hermite segments between keys, held constant before the first key and after the last,
/// as torque curves and steering curves want.
/// </summary>
public sealed class Curve
{
    CurveKey[] keys;

    public Curve(params CurveKey[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    public int Length => keys.Length;

    public CurveKey this[int index] => keys[index];

    /// <summary>
    /// Tangents stay as given here; only AddKey and Smooth recompute them.
    /// </summary>
    public void SetKeys(CurveKey[] newKeys) => keys = [.. newKeys.OrderBy(k => k.Time)];

    public void AddKey(float time, float value)
    {
        // A key at exactly the same time is replaced, so no duplicate arises.
        SetKeys([.. keys.Where(k => k.Time != time), new CurveKey(time, value)]);
        // Rewrites the tangents of all keys, so slopes set by hand or by Linear are lost.
        SmoothTangents();
    }

    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        // The inner slopes match the chord, which makes the cubic a straight line. The outer ones
        // are 0 because evaluation never reads them.
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, 0, slope), new CurveKey(t1, v1, slope, 0));
    }

    /// <summary>
    /// Zero slopes at both ends give the S-shaped ease, passing halfway between the values at
    /// mid-time.
    /// </summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public static Curve Constant(float t0, float t1, float value) =>
        new(new CurveKey(t0, value), new CurveKey(t1, value));

    /// <summary>Keys through the given points with tangents averaged from their neighbours.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var curve = new Curve([.. points.Select(p => new CurveKey(p.Time, p.Value))]);
        curve.SmoothTangents();
        return curve;
    }

    void SmoothTangents()
    {
        for (int i = 0; i < keys.Length; i++)
        {
            float slope;
            if (keys.Length < 2)
                slope = 0;
            else if (i == 0)
                slope = Slope(keys[0], keys[1]);
            else if (i == keys.Length - 1)
                slope = Slope(keys[i - 1], keys[i]);
            else
                slope = (Slope(keys[i - 1], keys[i]) + Slope(keys[i], keys[i + 1])) / 2;
            keys[i] = keys[i] with { InTangent = slope, OutTangent = slope };
        }

        // Keys that share a time would divide by zero, so their slope is 0.
        static float Slope(CurveKey a, CurveKey b) => b.Time == a.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        // These two end checks also settle a single-key curve and ensure that the search below
        // stops at the last key or sooner.
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        int hi = 1;
        while (keys[hi].Time < time)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        if (span <= 0)
            return b.Value;
        float t = (time - a.Time) / span,
            t2 = t * t,
            t3 = t2 * t;
        float h00 = 2 * t3 - 3 * t2 + 1,
            h10 = t3 - 2 * t2 + t,
            h01 = -2 * t3 + 3 * t2,
            h11 = t3 - t2;
        // Tangents are slopes per unit of time, so they are scaled by the span to suit t in 0..1.
        // Keys (0, 0) and (2, 4) with slope 2 give 0 + 0.5 + 2 - 0.5 = 2 at time 1.
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
