namespace Durnak.Platform.UI;

/// <summary>A control that does one thing when clicked, or when Enter or the pad's south button is pressed on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Raised once a click, only while the button is interactable.</summary>
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == Input.MouseButton.Left)
            Click();
    }

    public void OnSubmit()
    {
        Flash();
        Click();
    }

    /// <summary>Clicks the button as the player would: nothing happens while it can't be used.</summary>
    public void Click()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }
}
