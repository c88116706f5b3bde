// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public sealed class Dropdown : Selectable
{
    public Label? Caption;

    public float ItemHeight = 84;

    public float ItemFontSize = 40;

    readonly List<string> options = [];
    int value;

    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => Constrain(value);
        set => Set(value, notify: true);
    }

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
        if (notify && value != before)
            ValueChanged?.Invoke(value);
    }

    public void ShowValue()
    {
        if (Caption.Live() is { } caption)
            caption.Text = Text;
    }
}
