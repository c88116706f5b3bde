using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using static Durnak.Vehicle.Framework.Auvex_Settings;

namespace Durnak.Vehicle.Input;

/// <summary>
/// Sums the on-screen controls of the chosen layout into the five driving values that the input manager copies
/// while mobile control is on, and shows only that layout's controls. Hidden controls keep their last value, so
/// the sum relies on each widget returning to rest when it is let go or switched off.
/// </summary>
[Order(Auvex_StepOrder.MobileInputs)]
public sealed class Auvex_MobileInputs : Auvex_GenericComponent
{
    static Auvex_MobileInputs? instance;

    static Auvex_MobileInputs() => Runtime.OnReset(static () => instance = null);

    /// <summary>The canvas holding the controls; kept for the scene's own use.</summary>
    public SceneObject? mobileCanvas;

    public Auvex_UIController? throttle,
        brake,
        left,
        right,
        ebrake,
        nos;

    public Auvex_UI_SteeringWheelController? steeringWheel;
    public Auvex_UI_Joystick? joystick;

    /// <summary>0..1, except steering in −1..1.</summary>
    public float throttleInput,
        steerInput,
        brakeInput,
        ebrakeInput,
        nosInput;

    /// <summary>The cached one, else the first in the scene; possibly none.</summary>
    public static Auvex_MobileInputs? Instance =>
        instance.Live() ?? (instance = SceneObject.FindFirst<Auvex_MobileInputs>());

    protected override void OnFrame()
    {
        if (AuvexSettings is not { mobileControllerEnabled: true } settings)
            return;
        ShowNosForCar();
        ShowLayout(settings);
        Sum(settings);
        Clamp();
    }

    /// <summary>The NOS button shows only for a car that carries NOS; without a player car it stays as it is.</summary>
    void ShowNosForCar()
    {
        if (AuvexSceneManager.activePlayerVehicle.Live() is not { } car || nos.Live() is not { } button)
            return;
        SetShown(button.Object, car.OtherAddonsManager?.Nos.Live() is not null);
    }

    void ShowLayout(Auvex_Settings settings)
    {
        var layout = settings.mobileController;
        SetShown(steeringWheel, layout == MobileController.SteeringWheel);
        SetShown(joystick, layout == MobileController.Joystick);
        bool arrows = layout == MobileController.TouchScreen;
        SetShown(left, arrows);
        SetShown(right, arrows);
    }

    void Sum(Auvex_Settings settings)
    {
        throttleInput = Value(throttle);
        steerInput = left.Live() is not null && right.Live() is not null ? Value(right) - Value(left) : 0;
        steerInput += (steeringWheel.Live()?.input ?? 0) + (joystick.Live()?.inputHorizontal ?? 0);
        brakeInput = Value(brake);
        ebrakeInput = Value(ebrake);
        if (nos.Live() is { } nosButton)
            nosInput = nosButton.input;
        throttleInput += nosInput;
        if (settings.mobileController == MobileController.Gyro && InputSystem.Devices.HasAccelerometer)
            steerInput += InputSystem.Devices.Acceleration.X * settings.gyroSensitivity;
    }

    void Clamp()
    {
        throttleInput = Mathx.Clamp01(throttleInput);
        brakeInput = Mathx.Clamp01(brakeInput);
        ebrakeInput = Mathx.Clamp01(ebrakeInput);
        steerInput = Math.Clamp(steerInput, -1, 1);
        nosInput = Mathx.Clamp01(nosInput);
    }

    static float Value(Auvex_UIController? button) => button.Live()?.input ?? 0;

    static void SetShown(Component? control, bool shown)
    {
        if (control.Live() is { } live)
            SetShown(live.Object, shown);
    }

    static void SetShown(SceneObject o, bool shown)
    {
        if (o.ActiveSelf != shown)
            o.SetActive(shown);
    }
}
