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
    const float PanelWidth = 560,
        PanelHeight = 900;

    public static PauseMenuManager Build(ArenaScreen screen)
    {
        var root = new SceneObject("Pause menu");
        root.AddComponent<Canvas>().SortOrder = 20;
        var menu = root.AddComponent<PauseMenuManager>();
        menu.uisToHide = [screen.Gameplay];
        // Side by side in the middle: the pause panel right of centre, the settings left of it.
        menu.pauseVisiblePositionX = 380;
        menu.settingsVisiblePositionX = -420;

        var panel = Element(root, "Pause panel", new Vector2(0.5f), new Vector2(PanelWidth, PanelHeight), Vector2.Zero);
        Panel(panel, Card);
        CardTitle(panel, "PAUSED", new Vector2(PanelWidth - 40, 110), 84);
        var size = new Vector2(PanelWidth - 100, 110);
        var top = new Vector2(0.5f, 1);
        var resume = Button(panel, "Resume", top, size, new Vector2(0, -170), Go);
        resume.Clicked += menu.ResumeGame;
        var respawn = Button(panel, "Respawn", top, size, new Vector2(0, -305), Warm);
        respawn.Clicked += menu.RespawnVehicleUI;
        menu.respawnButton = respawn;
        var settings = Button(panel, "Settings", top, size, new Vector2(0, -440), Blue);
        settings.Clicked += menu.OpenSettings;
        Button(panel, "Restart", top, size, new Vector2(0, -575), Muted).Clicked += menu.RestartGame;
        Button(panel, "Main menu", top, size, new Vector2(0, -710), Muted).Clicked += menu.GoToMainMenu;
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
