namespace Durnak.Platform.UI;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,

    /// <summary>Fast at first, settling gently: the default, which reads well for panels that slide in.</summary>
    OutQuad,
    InOutQuad,
    OutCubic,

    /// <summary>Overshoots a little and comes back, for things that pop into place.</summary>
    OutBack,
}

public static class Eases
{
    /// <summary>The eased fraction for <paramref name="t"/> in 0..1; 0 and 1 map to themselves.</summary>
    public static float Apply(this Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < .5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
            Ease.OutBack => OutBack(t),
            _ => t,
        };
    }

    static float OutBack(float t)
    {
        const float overshoot = 1.70158f;
        float u = t - 1;
        return 1 + u * u * ((overshoot + 1) * u + overshoot);
    }
}
