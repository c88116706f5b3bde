// Placeholder until its owner lands.
namespace Durnak.Platform.UI;

public sealed class Slider : Selectable
{
    public float MinValue;
    public float MaxValue = 1;
    public bool WholeNumbers;
    public Image? Fill;
    public UIRect? Handle;
    public event Action<float>? ValueChanged;
    float value;

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
            ValueChanged?.Invoke(this.value);
        }
    }

    public void SetValueWithoutNotify(float v) => value = Math.Clamp(v, MinValue, MaxValue);
}
