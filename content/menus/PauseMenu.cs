using System.Numerics;
using Durnak.Content.Arenas;
using Durnak.Menus;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using static Durnak.Content.Menus.MenuWidgets;

namespace Durnak.Content.Menus;

/// <summary>
/// An arena's pause menu: the pause button in the top-right corner, and the panel with resume, respawn, settings,
/// restart and main menu, the settings sliding in beside it. It draws over the arena's HUD; while the game-over
/// panel is up its button is hidden and the menu can't be opened or closed.
/// </summary>
public static class PauseMenu
{
    /// <summary>
    /// The panel stands at the screen's right edge and clear of its top, so that the round's timer and most of the
    /// arena stay in sight while the game waits.
    /// </summary>
    const float PanelWidth = 480,
        PanelHeight = 740,
        EdgeGap = 30,
        ButtonHeight = 96,
        ButtonStep = 116,
        FirstButtonY = -150;

    public static PauseMenuManager Build(ArenaScreen screen)
    {
        var root = new SceneObject("Pause menu");
        root.AddComponent<Canvas>().SortOrder = 20;
        var menu = root.AddComponent<PauseMenuManager>();
        menu.uisToHide = [screen.Gameplay];
        // The pause panel at the right edge; the settings slide in left of the middle, clear of it.
        menu.pauseVisiblePositionX = 960 - EdgeGap - PanelWidth / 2;
        menu.settingsVisiblePositionX = -420;

        var panel = Element(root, "Pause panel", new Vector2(0.5f), new Vector2(PanelWidth, PanelHeight), Vector2.Zero);
        Panel(panel, Card);
        CardTitle(panel, "PAUSED", new Vector2(PanelWidth - 40, 110), 76);
        var size = new Vector2(PanelWidth - 80, ButtonHeight);
        var top = new Vector2(0.5f, 1);
        var resume = Button(panel, "Resume", top, size, new Vector2(0, FirstButtonY), Go);
        resume.Clicked += menu.ResumeGame;
        var respawn = Button(panel, "Respawn", top, size, new Vector2(0, FirstButtonY - ButtonStep), Warm);
        respawn.Clicked += menu.RespawnVehicleUI;
        menu.respawnButton = respawn;
        var settings = Button(panel, "Settings", top, size, new Vector2(0, FirstButtonY - 2 * ButtonStep), Blue);
        settings.Clicked += menu.OpenSettings;
        Button(panel, "Restart", top, size, new Vector2(0, FirstButtonY - 3 * ButtonStep), Muted).Clicked +=
            menu.RestartGame;
        Button(panel, "Main menu", top, size, new Vector2(0, FirstButtonY - 4 * ButtonStep), Muted).Clicked +=
            menu.GoToMainMenu;
        menu.pausePanel = panel.GetComponent<UIRect>();

        var (settingsPanel, close) = SettingsPanel.Build(root, root, new Vector2(0.5f));
        close.Clicked += menu.CloseSettings;
        close.Clicked += () => UISystem.Focus(settings);
        settings.Clicked += () => UISystem.Focus(settingsPanel.GetComponentInChildren<Selectable>());
        menu.settingsPanel = settingsPanel;

        var toggle = root.AddComponent<PauseToggle>();
        toggle.menu = menu;
        toggle.focusOnPause = resume;
        toggle.blockers = [screen.GameOver];
        var pauseButton = Button(root, "II", Vector2.One, new Vector2(120), new Vector2(-30, -30), Ink, 56);
        pauseButton.Navigable = false;
        toggle.pauseButton = pauseButton.Object;
        return menu;
    }
}
