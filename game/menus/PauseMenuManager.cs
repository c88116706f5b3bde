using Durnak.GameModes;
using Durnak.Platform.Audio;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.Menus;

/// <summary>
/// The arena's pause menu. Pausing stops game time and the game's sound, hides the gameplay UI and slides the pause panel in; resuming
/// slides it out, and time runs again only once the panel has left the screen. From the panel the player opens
/// the settings, puts the car back on its last safe point, restarts the arena or returns to the main menu.
/// </summary>
public sealed class PauseMenuManager : Component
{
    /// <summary>Build index of the main menu.</summary>
    public const int MainMenuScene = 0;

    public UIRect? pausePanel;

    public UIRect? settingsPanel;

    /// <summary>The gameplay UI hidden while paused: on-screen controls and the like.</summary>
    public SceneObject?[] uisToHide = [];

    /// <summary>Seconds of a slide of either panel, unscaled.</summary>
    public float animationDuration = 0.3f;

    /// <summary>Anchored x of a hidden panel; UI units.</summary>
    public float hiddenPositionX = 1200;

    /// <summary>Anchored x of the shown pause panel; UI units.</summary>
    public float pauseVisiblePositionX;

    /// <summary>Anchored x of the shown settings panel; UI units.</summary>
    public float settingsVisiblePositionX = -500;

    /// <summary>The panel's Respawn button, shown inert while the running mode rules respawning out.</summary>
    public Selectable? respawnButton;

    public bool isPaused;

    /// <summary>The settings panel is open or opening.</summary>
    public bool isSettingsOpen;

    protected override void OnStart()
    {
        Hide(pausePanel.Live());
        Hide(settingsPanel.Live());
    }

    void Hide(UIRect? panel)
    {
        if (panel != null)
            Slide.Park(panel, hiddenPositionX);
    }

    public void PauseGame()
    {
        isPaused = true;
        Time.Scale = 0;
        AudioListener.Pause = true;
        foreach (var ui in uisToHide)
            ui.Live()?.SetActive(false);
        if (respawnButton.Live() is { } respawn)
            respawn.Interactable = RespawnAllowed;
        if (pausePanel.Live() is not { } panel)
            return;
        Slide.In(panel, hiddenPositionX, pauseVisiblePositionX, animationDuration);
    }

    /// <summary>The game stays frozen until the pause panel has slid away.</summary>
    public void ResumeGame()
    {
        isPaused = false;
        AudioListener.Pause = false;
        if (isSettingsOpen)
            CloseSettings();
        if (pausePanel.Live() is not { } panel)
        {
            Time.Scale = 1;
            RestoreGameplayUIs();
            return;
        }
        Slide
            .To(panel, hiddenPositionX, animationDuration)
            .OnComplete(() =>
            {
                panel.Object.SetActive(false);
                Time.Scale = 1;
                RestoreGameplayUIs();
            });
    }

    public void RestoreGameplayUIs()
    {
        foreach (var ui in uisToHide)
            ui.Live()?.SetActive(true);
    }

    public void OpenSettings()
    {
        if (settingsPanel.Live() is not { } panel)
            return;
        isSettingsOpen = true;
        Slide.In(panel, hiddenPositionX, settingsVisiblePositionX, animationDuration);
    }

    public void CloseSettings()
    {
        if (settingsPanel.Live() is not { } panel)
            return;
        isSettingsOpen = false;
        Slide
            .To(panel, hiddenPositionX, animationDuration)
            .OnComplete(() =>
            {
                if (!isSettingsOpen)
                    panel.Object.SetActive(false);
            });
    }

    /// <summary>
    /// False while the running mode lets no car come back (Sumo, ColorPick, BombRun): the player may not undo a fall
    /// or leave the bomb behind. With no mode, or in Face2Face, the car may always be put back.
    /// </summary>
    public static bool RespawnAllowed => GameModeBase.Instance.Live() is not { allowRespawn: false };

    /// <summary>The car is back in place before time runs again; nothing happens while the mode forbids it.</summary>
    public void RespawnVehicleUI()
    {
        if (!RespawnAllowed)
            return;
        if (isPaused)
            ResumeGame();
        if (
            SceneObject.FindFirst<Auvex_SceneManager>() is { } registry
            && registry.activePlayerVehicle.Live() is { } car
            && car.GetComponent<VehicleRespawner>() is { } respawner
        )
            respawner.Respawn();
    }

    public void RestartGame() => ArenaExit.Leave(Scenes.Active.BuildIndex);

    public void GoToMainMenu() => ArenaExit.Leave(MainMenuScene);
}
