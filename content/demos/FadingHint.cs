using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Content.Demos;

/// <summary>
/// A scene's hint line fades once it has been read, so that it no longer hides the props on the skyline behind it.
/// Counted in unscaled time, so a paused scene fades it too.
/// </summary>
public sealed class FadingHint : Component
{
    /// <summary>Seconds shown whole, then seconds of fading.</summary>
    public float shown = 12,
        fading = 1.5f;

    public CanvasGroup? group;

    float age;

    protected override void OnFrame()
    {
        age += Time.UnscaledDelta;
        if (group.Live() is { } g)
            g.Alpha = 1 - Mathx.Clamp01((age - shown) / fading);
        if (age >= shown + fading)
            Object.SetActive(false);
    }
}
