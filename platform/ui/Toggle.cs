using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>A switch that flips on a click, Enter or the pad's south button, and shows its check mark while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Enabled exactly while the toggle is on.</summary>
    public Graphic? Checkmark;

    bool isOn;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            bool changed = value != isOn;
            isOn = value;
            ShowState();
            if (changed)
                ValueChanged?.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == Input.MouseButton.Left && IsInteractable)
            IsOn = !IsOn;
    }

    public void OnSubmit()
    {
        if (!IsInteractable)
            return;
        Flash();
        IsOn = !IsOn;
    }

    void ShowState()
    {
        if (Checkmark.Live() is { } mark)
            mark.Enabled = isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    /// <summary>Parts assigned after the control was enabled show the state too.</summary>
    protected override void OnStart() => ShowState();
}
