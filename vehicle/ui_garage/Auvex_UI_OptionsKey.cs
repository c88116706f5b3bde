using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Where no pause menu takes the pause key, it opens and closes the kit's options instead (Esc, the pad's Start),
/// and gives the options' first control the focus, so that the canvas works without a pointer.
/// </summary>
public sealed class Auvex_UI_OptionsKey : Auvex_UIComponent
{
    /// <summary>Takes the focus as the options open.</summary>
    public Selectable? firstControl;

    InputAction? pause;

    protected override void OnEnable()
    {
        pause = Auvex_InputActions.Instance?.inputActions?.FindAction(
            Auvex_DefaultInputActions.UI_MAP_NAME + "/" + Auvex_DefaultInputActions.ACTION_PAUSE
        );
        if (pause is null)
            return;
        pause.Enable();
        pause.Performed += OnPause;
    }

    protected override void OnDisable()
    {
        if (pause is not null)
            pause.Performed -= OnPause;
    }

    /// <summary>While a row waits, the key cancels that rebind and leaves the options open.</summary>
    void OnPause(InputAction.CallbackContext context)
    {
        if (Auvex_UI_RebindInput.AnyWaiting)
            return;
        Auvex_Singleton<Auvex_InputManager>.Instance.Options();
        if (firstControl.Live() is { IsInteractable: true } first)
            UISystem.Focus(first);
    }
}
