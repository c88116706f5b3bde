using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// An on-screen steering wheel turned by a finger circling its centre. The wheel adds up the finger's swept angle,
/// up to its lock either way, and springs back to straight once let go.
/// </summary>
public sealed partial class Auvex_UI_SteeringWheelController
    : Auvex_UIComponent,
        IPointerDownHandler,
        IPointerUpHandler,
        IDragHandler,
        IEndDragHandler
{
    /// <summary>The wheel graphic; the image on this object.</summary>
    public Image? steeringWheelTexture;

    /// <summary>−1..1, read by the mobile inputs.</summary>
    public float input;

    /// <summary>Degrees, positive clockwise.</summary>
    public float steeringWheelAngle;

    /// <summary>Degrees of lock either way.</summary>
    public float steeringWheelMaximumsteerAngle = 270;

    /// <summary>Return speed: the wheel comes back at this × 100 degrees a second.</summary>
    public float steeringWheelResetPosSpeed = 20;

    /// <summary>Window pixels around the centre where a finger does not turn the wheel.</summary>
    public float steeringWheelCenterDeadZoneRadius = 5;

    /// <summary>The rotated graphic.</summary>
    public UIRect? steeringWheelRect;

    /// <summary>Without it the wheel stays hidden.</summary>
    public CanvasGroup? steeringWheelCanvasGroup;

    /// <summary>Degrees of the finger in the previous and in this frame.</summary>
    public float steeringWheelTempAngle,
        steeringWheelNewAngle;

    public bool steeringWheelPressed;

    /// <summary>Window pixels of the wheel's centre.</summary>
    public Vector2 steeringWheelCenter;

    /// <summary>Window pixels of the finger.</summary>
    public Vector2 steeringWheelTouchPos;

    protected override void OnCreate() => SteeringWheelInit();

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    public void SteeringWheelInit()
    {
        steeringWheelTexture = GetComponent<Image>();
        if (steeringWheelRect is not null || steeringWheelTexture is null)
            return;
        steeringWheelRect = steeringWheelTexture.GetComponent<UIRect>();
        steeringWheelCanvasGroup = steeringWheelTexture.GetComponent<CanvasGroup>();
        steeringWheelCenter = Centre();
        SteeringWheelEventsInit();
    }

    /// <summary>The wheel's own graphic takes the finger, so that its presses, drags and releases reach this widget.</summary>
    public void SteeringWheelEventsInit()
    {
        if (steeringWheelTexture is not null)
            steeringWheelTexture.PointerTarget = true;
    }

    public void OnPointerDown(PointerEvent e)
    {
        e.Use();
        steeringWheelPressed = true;
        steeringWheelCenter = Centre();
        steeringWheelTouchPos = e.Position;
        steeringWheelTempAngle = FingerAngle();
    }

    public void OnDrag(PointerEvent e)
    {
        e.Use();
        steeringWheelTouchPos = e.Position;
    }

    public void OnEndDrag(PointerEvent e) => steeringWheelPressed = false;

    /// <summary>A finger lifted without having dragged lets the wheel go too, or it would stay turned.</summary>
    public void OnPointerUp(PointerEvent e) => steeringWheelPressed = false;

    protected override void OnAfterFrame()
    {
        SteeringWheelControlling();
        input = GetSteeringWheelInput();
    }

    public bool IsPressed() => steeringWheelPressed;

    void Rest()
    {
        steeringWheelPressed = false;
        input = 0;
    }
}
