using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// The kit's heads-up display. After every frame it shows the registry's player car (speed, RPM, gear, the aids'
/// lamps, NOS and fuel, which gear controls suit the gearbox) and keeps no car beyond that frame; it also owns the
/// canvas's panels and opens the options on the input manager's command. Every widget is optional: an unset one is
/// skipped.
/// </summary>
public sealed partial class Auvex_UIManager : Auvex_UIComponent
{
    static Auvex_UIManager? instance;

    static Auvex_UIManager() => Runtime.OnReset(static () => instance = null);

    /// <summary>The car shown, read again from the registry after every frame.</summary>
    public Auvex_CarController? carController;

    public SceneObject? dashboard,
        mobileControllers,
        customization,
        settings,
        rebindInputs,
        spawnVehicles,
        spawnPrototypeVehicles;

    /// <summary>The D/N/R/P selector and the two shift buttons.</summary>
    public SceneObject? dnrp,
        gearUp,
        gearDown;

    public SpeedOMeter? speedometer = new();

    /// <summary>Stability-aid lamps.</summary>
    public Image? ESP,
        ABS,
        TCS;

    /// <summary>Indicator and low-beam lamps.</summary>
    public Image? left,
        right,
        headlights;

    /// <summary>Bars whose fill is 0..1.</summary>
    public Image? NOS,
        gas;

    public Label? speedText,
        speedUnitText,
        RPMText,
        gearText;

    /// <summary>Markers of the recorder's state: shown while it records and while it plays a clip.</summary>
    public SceneObject? recording,
        replaying;

    /// <summary>Opens the rebinding panel; greyed out while the on-screen controls drive.</summary>
    public Button? rebindInputsButton;

    static readonly Color LampOn = new(255, 255, 255, 255);
    static readonly Color LampOff = new(0, 0, 0, 51);

    /// <summary>The cached HUD, else the first in the scene; never made, so possibly none.</summary>
    public static Auvex_UIManager? Instance => instance.Live() ?? (instance = SceneObject.FindFirst<Auvex_UIManager>());

    protected override void OnCreate()
    {
        if (spawnVehicles is null)
            return;
        spawnVehicles.SetActive(true);
        spawnPrototypeVehicles?.SetActive(false);
    }

    protected override void OnEnable()
    {
        Auvex_Events.Event_OnAuvexUISpawned(this);
        Auvex_InputManager.OnOptions += OnOptions;
    }

    protected override void OnDisable()
    {
        Auvex_Events.Event_OnAuvexUIDestroyed(this);
        Auvex_InputManager.OnOptions -= OnOptions;
    }

    void OnOptions()
    {
        if (settings is null)
            return;
        settings.SetActive(!settings.ActiveSelf);
        if (!settings.ActiveSelf)
            customization?.SetActive(false);
    }

    protected override void OnAfterFrame()
    {
        carController = AuvexSceneManager.activePlayerVehicle.Live();
        if (rebindInputsButton is not null)
            rebindInputsButton.Interactable = AuvexSettings is not { mobileControllerEnabled: true };
        if (carController is not { } car)
            return;
        if (speedometer is { needle: not null })
            speedometer.Operate(car.engineRPM);
        ShowAids(car);
        ShowLights(car);
        ShowTanks(car);
        ShowReadouts(car);
        ShowRecorder(car);
        ShowGearControls(car);
    }
}
