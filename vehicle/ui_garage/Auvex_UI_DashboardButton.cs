using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.Powertrain;
using static Durnak.Vehicle.Powertrain.Auvex_Gearbox;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// A dashboard button: a tap raises one input-manager command, which every controllable car hears, and the
/// on-image shows whether the player car's feature is on. The image follows the player car through the registry's
/// vehicle-changed event; a car without the part that holds the state leaves the image as it was.
/// </summary>
public sealed partial class Auvex_UI_DashboardButton : Auvex_UIComponent, IPointerClickHandler
{
    public ButtonType buttonType = ButtonType.ChangeCamera;

    /// <summary>Shown while the feature is on; optional.</summary>
    public SceneObject? imageOn;

    /// <summary>A button on the same object brings the keys' and the pad's presses here too.</summary>
    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += Tap;
    }

    protected override void OnEnable()
    {
        CheckImage();
        Auvex_Events.OnVehicleChanged += CheckImage;
    }

    protected override void OnDisable() => Auvex_Events.OnVehicleChanged -= CheckImage;

    public void OnPointerClick(PointerEvent e) => Tap();

    public void Tap()
    {
        Perform(Auvex_Singleton<Auvex_InputManager>.Instance);
        CheckImage();
    }

    void Perform(Auvex_InputManager input)
    {
        switch (buttonType)
        {
            case ButtonType.StartEngine:
                input.StartEngine();
                break;
            case ButtonType.StopEngine:
                input.StopEngine();
                break;
            case ButtonType.ABS:
                input.ABS();
                break;
            case ButtonType.ESP:
                input.ESP();
                break;
            case ButtonType.TCS:
                input.TCS();
                break;
            case ButtonType.Headlights:
                input.LowBeamHeadlights();
                break;
            case ButtonType.LeftIndicator:
                input.IndicatorLeftlights();
                break;
            case ButtonType.RightIndicator:
                input.IndicatorRightlights();
                break;
            case ButtonType.GearUp:
                input.GearShiftUp();
                break;
            case ButtonType.GearDown:
                input.GearShiftDown();
                break;
            case ButtonType.HazardLights:
                input.Indicatorlights();
                break;
            case ButtonType.ChangeCamera:
                input.ChangeCamera();
                break;
            case ButtonType.SteeringHelper:
                input.SteeringHelper();
                break;
            case ButtonType.TractionHelper:
                input.TractionHelper();
                break;
            case ButtonType.AngularDragHelper:
                input.AngularDragHelper();
                break;
            case ButtonType.GearToggle:
                input.ToggleGear(TransmissionType.Automatic);
                break;
            case ButtonType.AutomaticGear_D:
                input.AutomaticGear(SemiAutomaticDNRPGear.D);
                break;
            case ButtonType.AutomaticGear_N:
                input.AutomaticGear(SemiAutomaticDNRPGear.N);
                break;
            case ButtonType.AutomaticGear_R:
                input.AutomaticGear(SemiAutomaticDNRPGear.R);
                break;
            case ButtonType.AutomaticGear_P:
                input.AutomaticGear(SemiAutomaticDNRPGear.P);
                break;
            case ButtonType.GearToggleAutomatic:
                input.ToggleGear(TransmissionType.Automatic);
                break;
            case ButtonType.GearToggleDNRP:
                input.ToggleGear(TransmissionType.Automatic_DNRP);
                break;
            case ButtonType.GearToggleManual:
                input.ToggleGear(TransmissionType.Manual);
                break;
            case ButtonType.Options:
                input.Options();
                break;
        }
    }

    public void CheckImage()
    {
        if (AuvexSceneManager.activePlayerVehicle.Live() is not { } car)
            return;
        // The trailer button acts through this refresh, so it must not depend on having an image to show.
        if (buttonType == ButtonType.TrailAttachDetach)
            car.OtherAddonsManager?.TrailAttacher?.attachedTrailer.Live()?.DetachTrailer();
        if (imageOn is null)
            return;
        if (StateOf(car) is { } on && imageOn.ActiveSelf != on)
            imageOn.SetActive(on);
    }

    /// <summary>Whether the feature is on, or null when this type shows no state or the car lacks its part.</summary>
    bool? StateOf(Auvex_CarController car)
    {
        var aids = car.Stability.Live();
        // Compared as nullable values: a car without a gearbox leaves the image alone rather than hiding it.
        TransmissionType? transmission = car.Gearbox.Live()?.transmissionType;
        return buttonType switch
        {
            ButtonType.ABS => aids?.ABS,
            ButtonType.ESP => aids?.ESP,
            ButtonType.TCS => aids?.TCS,
            ButtonType.Headlights => car.Lights.Live()?.lowBeamHeadlights,
            ButtonType.SteeringHelper => aids?.steeringHelper,
            ButtonType.TractionHelper => aids?.tractionHelper,
            ButtonType.AngularDragHelper => aids?.angularDragHelper,
            ButtonType.GearToggleAutomatic => Is(transmission, TransmissionType.Automatic),
            ButtonType.GearToggleDNRP => Is(transmission, TransmissionType.Automatic_DNRP),
            ButtonType.GearToggleManual => Is(transmission, TransmissionType.Manual),
            _ => null,
        };
    }

    /// <summary>Whether the car's gearbox is of this kind; null without a gearbox.</summary>
    static bool? Is(TransmissionType? transmission, TransmissionType kind) =>
        transmission is { } shown ? shown == kind : null;
}
