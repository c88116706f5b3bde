using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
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

    /// <summary>
    /// A dark pill hanging from the top of <paramref name="parent"/> with one white line in it, which fades after
    /// <paramref name="seconds"/>; a long line shrinks to fit rather than running past the pill's ends.
    /// </summary>
    public static Label Pill(
        SceneObject parent,
        string name,
        Vector2 size,
        Vector2 at,
        float fontSize,
        float minFontSize,
        float seconds
    )
    {
        var pill = KitStyle.Panel(parent, name, new Vector2(.5f, 1), size, at, KitStyle.Glass);
        pill.CornerRadius = size.Y / 2;
        pill.PointerTarget = false;
        var fade = pill.Object.AddComponent<FadingHint>();
        fade.shown = seconds;
        fade.group = pill.Object.AddComponent<CanvasGroup>();
        fade.group.BlocksPointer = false;
        var label = KitStyle.Caption(pill.Object, "", fontSize, Color.White);
        label.Object.AddComponent<FitText>().MinFontSize = minFontSize;
        return label;
    }

    protected override void OnFrame()
    {
        age += Time.UnscaledDelta;
        if (group.Live() is { } g)
            g.Alpha = 1 - Mathx.Clamp01((age - shown) / fading);
        if (age >= shown + fading)
            Object.SetActive(false);
    }
}
