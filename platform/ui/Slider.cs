using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// A value in a range, set by pressing or dragging along the control, or by left and right while it has the focus.
/// The fill grows from the left to the value and the handle sits at it; both are optional.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IMoveHandler
{
    public float MinValue;
    public float MaxValue = 1;

    /// <summary>Only whole numbers in the range; a key press moves by one.</summary>
    public bool WholeNumbers;

    /// <summary>Fraction of the range that a key press moves when the values are not whole.</summary>
    public float KeyStep = .1f;

    /// <summary>Filled from the left up to the value.</summary>
    public Image? Fill;

    /// <summary>Placed at the value across its parent's box: its horizontal anchors follow the value.</summary>
    public UIRect? Handle;

    float value;

    /// <summary>Raised with the new value whenever the player or code changes it, unless it stays the same.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value, kept in the range (and whole when asked to be); setting it raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => Constrain(value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0, 1);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0, 1);
    }

    /// <summary>Shows a value without telling the listeners, for a screen that fills itself from stored settings.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    float Constrain(float v)
    {
        float low = MathF.Min(MinValue, MaxValue),
            high = MathF.Max(MinValue, MaxValue);
        v = float.IsFinite(v) ? Math.Clamp(v, low, high) : low;
        return WholeNumbers ? Math.Clamp(MathF.Round(v), MathF.Ceiling(low), MathF.Floor(high)) : v;
    }

    void Set(float v, bool notify)
    {
        float before = Value;
        value = Constrain(v);
        ShowValue();
        if (notify && value != before)
            ValueChanged?.Invoke(value);
    }

    /// <summary>Moves the fill and the handle to the value; changing the range by hand calls for it.</summary>
    public void ShowValue()
    {
        float at = NormalizedValue;
        if (Fill.Live() is { } fill)
            fill.FillAmount = at;
        if (Handle.Live() is { } handle)
            (handle.AnchorMin, handle.AnchorMax) = (handle.AnchorMin with { X = at }, handle.AnchorMax with { X = at });
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.Button == MouseButton.Left && IsInteractable)
            FollowPointer(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsInteractable)
            FollowPointer(e.Position);
    }

    public bool OnMove(Vector2 direction)
    {
        if (direction.X == 0 || !IsInteractable)
            return false;
        float step = WholeNumbers ? 1 : KeyStep * (MaxValue - MinValue);
        Value += MathF.Sign(direction.X) * step;
        return true;
    }

    /// <summary>The value under a pointer in window pixels, across the slider's own box.</summary>
    void FollowPointer(Vector2 pixels)
    {
        var canvas = GetComponentInParent<Canvas>();
        var point = canvas != null ? canvas.FromPixels(pixels) : pixels;
        var box = UIRect.BoxOf(Object);
        if (box.Width > 0)
            NormalizedValue = (point.X - box.Min.X) / box.Width;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>Parts assigned after the control was enabled show the state too.</summary>
    protected override void OnStart() => ShowValue();
}
