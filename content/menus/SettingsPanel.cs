using System.Numerics;
using Durnak.Menus;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using static Durnak.Content.Menus.MenuWidgets;

namespace Durnak.Content.Menus;

/// <summary>
/// The settings panel that the main menu and every pause menu slide in: quality, on-screen controls, frame-rate
/// cap and volume, with a button that closes it. Its manager sits on <paramref name="holder"/>, which stays active
/// while the panel is hidden, so the stored settings apply as the scene starts.
/// </summary>
public static class SettingsPanel
{
    public const float Width = 700,
        Height = 940;

    /// <summary>The panel, anchored at <paramref name="anchor"/> of <paramref name="parent"/>; its close button is returned too.</summary>
    public static (UIRect Panel, Button Close) Build(SceneObject parent, SceneObject holder, Vector2 anchor)
    {
        var panel = Element(parent, "Settings", anchor, new Vector2(Width, Height), Vector2.Zero);
        Panel(panel, Card with { A = 255 });
        CardTitle(panel, "SETTINGS", new Vector2(Width - 60, 100), 76);
        float row = Width - 100;
        var manager = holder.AddComponent<SettingsManager>();
        manager.qualityDropdown = Dropdown(panel, "Quality", new Vector2(0, -150), row);
        manager.controllerDropdown = Dropdown(panel, "Touch controls", new Vector2(0, -300), row);
        manager.fpsDropdown = Dropdown(panel, "Frame rate", new Vector2(0, -450), row);
        manager.volumeSlider = Slider(panel, "Volume", new Vector2(0, -600), row);
        var close = Button(panel, "Close", new Vector2(0.5f, 0), new Vector2(320, 110), new Vector2(0, 40), Blue);
        return (panel.GetComponent<UIRect>()!, close);
    }
}
