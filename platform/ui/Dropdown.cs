using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// A choice of one text among several. A click, Enter or the pad's south button opens the list over everything
/// else; a click on an option, or Enter on the focused one, chooses it, and a click beside the list, Escape or the
/// pad's east button closes it unchanged. The caption shows the chosen option.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Shows the chosen option's text.</summary>
    public Label? Caption;

    /// <summary>Canvas units of one option's row in the open list.</summary>
    public float ItemHeight = 84;

    public float ItemFontSize = 40;

    public Color ListColor = new(30, 36, 52, 245),
        ItemColor = new(58, 70, 98),
        ChosenColor = new(255, 196, 40),
        ItemTextColor = Color.White,
        ChosenTextColor = new(24, 24, 32);

    public float CornerRadius = 18;

    readonly List<string> options = [];
    int value;

    /// <summary>Raised with the new index whenever the choice changes.</summary>
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    /// <summary>The chosen option's index, kept among the options (0 while there are none); setting it raises
    /// <see cref="ValueChanged"/> when it changes.</summary>
    public int Value
    {
        get => Constrain(value);
        set => Set(value, notify: true);
    }

    /// <summary>The chosen option's text, or "" without options.</summary>
    public string Text => options.Count > 0 ? options[Value] : "";

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    public void ClearOptions()
    {
        options.Clear();
        ShowValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        ShowValue();
    }

    int Constrain(int index) => Math.Clamp(index, 0, Math.Max(0, options.Count - 1));

    void Set(int index, bool notify)
    {
        int before = Value;
        value = Constrain(index);
        ShowValue();
        if (list != null)
            Hide();
        if (notify && value != before)
            ValueChanged?.Invoke(value);
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void ShowValue()
    {
        if (Caption.Live() is { } caption)
            caption.Text = Text;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == Input.MouseButton.Left && IsInteractable)
            Toggle();
    }

    public void OnSubmit()
    {
        if (!IsInteractable)
            return;
        Flash();
        Toggle();
    }

    void Toggle()
    {
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected override void OnDestroy() => Hide();
}
