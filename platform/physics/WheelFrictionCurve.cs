namespace Durnak.Platform.Physics;

/// <summary>
/// Tyre grip against slip: it rises to the extremum and then eases toward the asymptote. Values are coefficients
/// of the wheel's load; <see cref="Stiffness"/> scales the whole curve (the ground's grip).
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue,
        float stiffness = 1
    )
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    /// <summary>The grip coefficient at a slip given in multiples of <see cref="ExtremumSlip"/>.</summary>
    public readonly float At(float t)
    {
        if (t < 1)
        {
            // A cubic rise: steep at first, flat at the extremum, which a linear rise was not.
            float rest = 1 - t;
            return Stiffness * ExtremumValue * (1 - rest * rest * rest);
        }
        float span = Math.Max(AsymptoteSlip - ExtremumSlip, 1e-4f);
        float past = Math.Clamp((t - 1) * ExtremumSlip / span, 0, 1);
        return Stiffness * (ExtremumValue + (AsymptoteValue - ExtremumValue) * past * past * (3 - 2 * past));
    }
}
