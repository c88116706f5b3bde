using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Input;

namespace Durnak.Menus;

/// <summary>
/// The way into and out of the pause menu: the on-screen pause button and the kit's pause action (Esc, a pad's
/// Start). While a blocker such as the game-over panel is up, the button is hidden and the action does nothing,
/// so the game can neither be paused nor resumed behind it.
/// </summary>
public sealed class PauseToggle : Component
{
    public PauseMenuManager? menu;

    /// <summary>The on-screen pause button; shown only while pausing is allowed.</summary>
    public SceneObject? pauseButton;

    /// <summary>Takes the focus as the menu opens, so that keys and the pad can work it at once.</summary>
    public Selectable? focusOnPause;

    /// <summary>While any of these is active, the pause menu can't be opened or closed.</summary>
    public SceneObject?[] blockers = [];

    InputAction? action;

    bool Blocked
    {
        get
        {
            foreach (var blocker in blockers)
                if (blocker.Live() is { ActiveInHierarchy: true })
                    return true;
            return false;
        }
    }

    protected override void OnStart()
    {
        if (pauseButton.Live()?.GetComponent<Button>() is { } button)
            button.Clicked += Toggle;
    }

    protected override void OnFrame()
    {
        if (menu.Live() is not { } pause)
            return;
        bool blocked = Blocked;
        if (pauseButton.Live() is { } button && button.ActiveSelf != (!blocked && !pause.isPaused))
            button.SetActive(!blocked && !pause.isPaused);
        action ??= Auvex_InputManager.Instance.inputActionsInstance?.FindAction(
            Auvex_DefaultInputActions.UI_MAP_NAME + "/" + Auvex_DefaultInputActions.ACTION_PAUSE
        );
        if (action is { WasPressedThisFrame: true })
            Toggle();
    }

    public void Toggle()
    {
        if (menu.Live() is not { } pause || Blocked)
            return;
        if (pause.isPaused)
        {
            pause.ResumeGame();
            return;
        }
        pause.PauseGame();
        if (focusOnPause.Live() is { } first)
            UISystem.Focus(first);
    }
}
