using Durnak.Platform.UI;

namespace Durnak.Menus;

/// <summary>The menus' panel slides along x, in unscaled time with the default easing; a new slide stops the old.</summary>
static class Slide
{
    public static void Place(UIRect panel, float x) => panel.AnchoredPosition = panel.AnchoredPosition with { X = x };

    /// <summary>Shows the panel at <paramref name="fromX"/> and slides it to <paramref name="toX"/>.</summary>
    public static Tween In(UIRect panel, float fromX, float toX, float seconds)
    {
        panel.Object.SetActive(true);
        Place(panel, fromX);
        return To(panel, toX, seconds);
    }

    /// <summary>Parks the panel at <paramref name="x"/>, out of sight, until it slides in.</summary>
    public static void Park(UIRect panel, float x)
    {
        Place(panel, x);
        panel.Object.SetActive(false);
    }

    public static Tween To(UIRect panel, float x, float seconds)
    {
        Tweens.Kill(panel);
        return Tweens.AnchoredX(panel, x, seconds);
    }
}
