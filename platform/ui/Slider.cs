// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public sealed class Slider : Selectable
{
    public float MinValue;
    public float MaxValue = 1;

    public Image? Fill;

    public UIRect? Handle;

    float value;

    public event Action<float>? ValueChanged;

    public float Value
    {
        get => Constrain(value);
        set => Set(value, notify: true);
    }

    public float NormalizedValue =>
        MaxValue == MinValue ? 0 : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0, 1);

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    float Constrain(float v)
    {
        float low = MathF.Min(MinValue, MaxValue),
            high = MathF.Max(MinValue, MaxValue);
        return float.IsFinite(v) ? Math.Clamp(v, low, high) : low;
    }

    void Set(float v, bool notify)
    {
        float before = Value;
        value = Constrain(v);
        ShowValue();
        if (notify && value != before)
            ValueChanged?.Invoke(value);
    }

    public void ShowValue()
    {
        float at = NormalizedValue;
        if (Fill.Live() is { } fill)
            fill.FillAmount = at;
        if (Handle.Live() is { } handle)
            (handle.AnchorMin, handle.AnchorMax) = (handle.AnchorMin with { X = at }, handle.AnchorMax with { X = at });
    }
}
