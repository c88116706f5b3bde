using Durnak.Platform.UI;

namespace Durnak.Menus;

/// <summary>The menus' panel slides along x, in unscaled time with the default easing; a new slide stops the old.</summary>
static class Slide
{
    public static void Place(UIRect panel, float x) => panel.AnchoredPosition = panel.AnchoredPosition with { X = x };

    public static Tween To(UIRect panel, float x, float seconds)
    {
        Tweens.Kill(panel);
        return Tweens.AnchoredX(panel, x, seconds);
    }
}
