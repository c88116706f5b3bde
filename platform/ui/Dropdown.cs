// Placeholder until its owner lands.
namespace Durnak.Platform.UI;

public sealed class Dropdown : Selectable
{
    readonly List<string> options = [];
    int value;
    public Label? Caption;
    public event Action<int>? ValueChanged;

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => value;
        set
        {
            this.value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public void SetValueWithoutNotify(int index) => value = index;

    public void ClearOptions() => options.Clear();

    public void AddOptions(IEnumerable<string> texts) => options.AddRange(texts);
}
