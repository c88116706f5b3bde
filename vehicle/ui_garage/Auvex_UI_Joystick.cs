using System.Numerics;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// An on-screen stick: the knob follows the finger inside the base, and the value is the knob's offset as a
/// fraction of the base's half width, pinned to the rim once the finger leaves it.
/// </summary>
public sealed class Auvex_UI_Joystick : Auvex_UIComponent, IDragHandler, IPointerUpHandler, IPointerDownHandler
{
    /// <summary>The base; its width sets the travel.</summary>
    public UIRect? backgroundSprite;

    /// <summary>The knob, moved by its anchored position.</summary>
    public UIRect? handleSprite;

    /// <summary>−1..1 a side.</summary>
    public Vector2 inputVector;

    /// <summary>Window pixels of the base's centre, taken again at each drag so that a resized window keeps it true.</summary>
    public Vector2 joystickPosition;

    public float inputHorizontal => inputVector.X;

    public float inputVertical => inputVector.Y;

    protected override void OnStart() => joystickPosition = BaseCentre();

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e) => Rest();

    public void OnDrag(PointerEvent e)
    {
        if (backgroundSprite is null || Canvas is not { } canvas)
            return;
        joystickPosition = BaseCentre();
        var offset = (e.Position - joystickPosition) / canvas.Scale;
        float half = backgroundSprite.Box.Width / 2;
        if (half <= 0)
            return;
        inputVector = offset.Length() > half ? Vector2.Normalize(offset) : offset / half;
        if (handleSprite is not null)
            handleSprite.AnchoredPosition = inputVector * half;
    }

    Canvas? Canvas => GetComponentInParent<Canvas>();

    Vector2 BaseCentre() =>
        backgroundSprite is not null && Canvas is { } canvas
            ? canvas.ToPixels(backgroundSprite.Box.Center)
            : joystickPosition;

    void Rest()
    {
        inputVector = Vector2.Zero;
        if (handleSprite is not null)
            handleSprite.AnchoredPosition = Vector2.Zero;
    }
}
