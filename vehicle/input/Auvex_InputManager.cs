using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Input;

/// <summary>
/// Where the player's driving input enters the kit. Each frame it refills one shared <see cref="Auvex_Inputs"/> in
/// place from the input actions, which the player cars' input stages hold by reference; discrete actions become
/// the static command events of <c>Auvex_InputManager.Commands.cs</c>.
/// </summary>
[Order(Auvex_StepOrder.InputManager)]
public sealed partial class Auvex_InputManager : Auvex_Singleton<Auvex_InputManager>
{
    public const string DRIVING_MAP_NAME = "Vehicle";
    public const string CAMERA_MAP_NAME = "Camera";
    public const string REPLAY_MAP_NAME = "Optional";
    public const string ACTION_THROTTLE = "Throttle";
    public const string ACTION_BRAKE = "Brake";
    public const string ACTION_STEER = "Steering";
    public const string ACTION_HANDBRAKE = "Handbrake";
    public const string ACTION_NOS = "NOS";
    public const string ACTION_CLUTCH = "Clutch";
    public const string ACTION_START_ENGINE = "Start/Stop Engine";
    public const string ACTION_LOW_BEAM = "Low Beam Lights";
    public const string ACTION_HIGH_BEAM = "High Beam Lights";
    public const string ACTION_INDICATOR_RIGHT = "Indicator Right";
    public const string ACTION_INDICATOR_LEFT = "Indicator Left";
    public const string ACTION_INDICATORS = "Indicator Hazard";
    public const string ACTION_GEAR_SHIFT_UP = "Gear Shift Up";
    public const string ACTION_GEAR_SHIFT_DOWN = "Gear Shift Down";
    public const string ACTION_TRAIL_DETACH = "Trail Detach";
    public const string ACTION_N_GEAR = "Gear_N";
    public const string ACTION_1ST_GEAR = "Gear_1";
    public const string ACTION_2ND_GEAR = "Gear_2";
    public const string ACTION_3RD_GEAR = "Gear_3";
    public const string ACTION_4TH_GEAR = "Gear_4";
    public const string ACTION_5TH_GEAR = "Gear_5";
    public const string ACTION_6TH_GEAR = "Gear_6";
    public const string ACTION_R_GEAR = "Gear_R";
    public const string ACTION_MOUSE_INPUT = "MouseInput";
    public const string ACTION_CHANGE_CAMERA = "Change Camera";
    public const string ACTION_LOOK_BACK = "Look Back";
    public const string ACTION_ORBIT_CAMERA_HOLD = "Hold";
    public const string ACTION_RECORD = "Record";
    public const string ACTION_REPLAY = "Replay";

    /// <summary>The action callbacks are attached.</summary>
    public bool eventsSubscribed;

    /// <summary>The shared record of the player's inputs.</summary>
    public Auvex_Inputs? inputs = new();

    /// <summary>The asset taken from <see cref="Auvex_InputActions"/>.</summary>
    public InputActionAsset? inputActionsInstance;

    /// <summary>The per-frame refill is suspended; the record keeps what its owner writes.</summary>
    public bool overrideInputs;

    public InputActionMap? drivingMap;
    public InputActionMap? cameraMap;
    public InputActionMap? replayMap;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this)
            return;
        inputs = new Auvex_Inputs();
        Scenes.DontDestroyOnLoad(Object);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitializeInputSystem();
        Application.PauseChanged += OnApplicationPause;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Application.PauseChanged -= OnApplicationPause;
        CleanupInputSystem();
    }

    protected override void OnFrame()
    {
        inputs ??= new Auvex_Inputs();
        if (overrideInputs)
            return;
        if (AuvexSettings is { mobileControllerEnabled: true })
            GetMobileInputs();
        else
            GetKeyboardInputs();
    }

    public Auvex_Inputs? GetInputs() => inputs;

    /// <summary>Makes <paramref name="overriddenInputs"/> the record and stops the refill, so its owner drives it.</summary>
    public void OverrideInputs(Auvex_Inputs? overriddenInputs)
    {
        if (overriddenInputs is null)
        {
            Log.Warning("Cannot override inputs with null value", this);
            return;
        }
        inputs = overriddenInputs;
        overrideInputs = true;
    }

    /// <summary>Refills from the next frame on, into whichever record is current then.</summary>
    public void DisableOverrideInputs() => overrideInputs = false;

    void GetKeyboardInputs()
    {
        if (inputActionsInstance is null || drivingMap is null || cameraMap is null || inputs is null)
            return;
        try
        {
            Read(drivingMap, ACTION_THROTTLE, ref inputs.throttleInput);
            Read(drivingMap, ACTION_BRAKE, ref inputs.brakeInput);
            Read(drivingMap, ACTION_STEER, ref inputs.steerInput);
            Read(drivingMap, ACTION_HANDBRAKE, ref inputs.handbrakeInput);
            Read(drivingMap, ACTION_NOS, ref inputs.nosInput);
            Read(drivingMap, ACTION_CLUTCH, ref inputs.clutchInput);
            if (cameraMap.FindAction(ACTION_MOUSE_INPUT) is { Enabled: true } look)
                inputs.mouseInput = look.ReadVector2();
        }
        catch (Exception e)
        {
            Log.Error("Error reading keyboard inputs: " + e.Message, this);
        }
    }

    /// <summary>The on-screen controls' values; clutch and look keep theirs, and without controls the record stays.</summary>
    void GetMobileInputs()
    {
        if (inputs is null || Auvex_MobileInputs.Instance is not { } mobile)
            return;
        inputs.throttleInput = mobile.throttleInput;
        inputs.brakeInput = mobile.brakeInput;
        inputs.steerInput = mobile.steerInput;
        inputs.handbrakeInput = mobile.ebrakeInput;
        inputs.nosInput = mobile.nosInput;
    }

    static void Read(InputActionMap map, string action, ref float field)
    {
        if (map.FindAction(action) is { Enabled: true } found)
            field = found.ReadValue();
    }

    /// <summary>Pausing the application lets go of every control; resuming takes them back.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (inputActionsInstance is null || overrideInputs)
            return;
        try
        {
            if (pauseStatus)
            {
                if (inputActionsInstance.Enabled)
                    inputActionsInstance.Disable();
                ResetInputValues();
            }
            else if (!inputActionsInstance.Enabled)
                inputActionsInstance.Enable();
        }
        catch (Exception e)
        {
            Log.Error("Auvex_InputManager: Error handling application pause: " + e.Message, this);
        }
    }

    void ResetInputValues() => inputs?.Clear();
}
