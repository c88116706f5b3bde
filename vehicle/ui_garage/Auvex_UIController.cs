using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// An on-screen pedal or arrow: its value rises while a finger holds it and falls back once it lets go, so a tap
/// gives a short, soft input rather than a full one.
/// </summary>
public sealed class Auvex_UIController : Auvex_UIComponent, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Optional; while it can't be used the value is held at 0.</summary>
    public Button? button;

    /// <summary>0..1, read by the mobile inputs.</summary>
    public float input;

    /// <summary>Rise per second while pressed.</summary>
    public float sensitivity = 5;

    /// <summary>Fall per second while released.</summary>
    public float gravity = 5;

    public bool isPressing;

    protected override void OnCreate() => button = GetComponent<Button>();

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    public void OnPointerDown(PointerEvent e) => isPressing = true;

    public void OnPointerUp(PointerEvent e) => isPressing = false;

    protected override void OnFrame()
    {
        if (button.Live() is { IsInteractable: false })
        {
            isPressing = false;
            input = 0;
            return;
        }
        input += isPressing ? Time.Delta * sensitivity : -Time.Delta * gravity;
        input = Mathx.Clamp01(input);
    }

    void Rest()
    {
        input = 0;
        isPressing = false;
    }
}
