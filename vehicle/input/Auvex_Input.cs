using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Input;

/// <summary>
/// Decides which record a car obeys (the player's, while the car is the player's to drive, or one handed in by
/// <see cref="OverrideInputs"/>) and conditions it: dead zones, then the driving aids. The hub copies the six
/// conditioned values in its physics step. Command events reach the car here too.
/// </summary>
[Order(Auvex_StepOrder.Input)]
public sealed partial class Auvex_Input : Auvex_Component
{
    Auvex_InputManager? _AuvexInputManager;

    /// <summary>The record was handed in by <see cref="OverrideInputs"/>; the player's is not taken.</summary>
    public bool overridePlayerInputs;

    /// <summary>Skip every driving aid (dead zones still apply). Set in the vehicle's own data.</summary>
    public bool overrideExternalInputs;

    /// <summary>The record read each frame, shared by reference with its writer.</summary>
    public Auvex_Inputs? inputs = new();

    /// <summary>Conditioned throttle, 0..1, read by the hub.</summary>
    public float throttleInput;

    /// <summary>Conditioned steering, −1..1.</summary>
    public float steerInput;

    /// <summary>Conditioned brake, 0..1.</summary>
    public float brakeInput;

    /// <summary>Conditioned handbrake, 0..1.</summary>
    public float handbrakeInput;

    /// <summary>Conditioned clutch, 0..1.</summary>
    public float clutchInput;

    /// <summary>Conditioned NOS request, 0..1.</summary>
    public float nosInput;

    /// <summary>Steering multiplier by absolute speed in km/h.</summary>
    public Curve steeringCurve = DefaultSteeringCurve();

    /// <summary>Above 15 km/h, steering toward the side that the steered wheels already slide to is limited.</summary>
    public bool steeringLimiter = true;

    /// <summary>Adds counter-steer from the front wheels' sideways slip.</summary>
    public bool counterSteering = true;

    /// <summary>Gain of the counter-steer, steering per unit of slip.</summary>
    public float counterSteerFactor = 0.5f;

    /// <summary>An automatic gearbox engages reverse on the brake at standstill.</summary>
    public bool autoReverse = true;

    /// <summary>Throttle and brake swap while reversing with an automatic gearbox (or none).</summary>
    public bool inverseThrottleBrakeOnReverse = true;

    /// <summary>No throttle while a shift is in progress.</summary>
    public bool cutThrottleWhenShifting = true;

    /// <summary>Read by the hub: full brake while the car may not be controlled.</summary>
    public bool applyBrakeOnDisable;

    /// <summary>Read by the hub: full handbrake while the car may not be controlled.</summary>
    public bool applyHandBrakeOnDisable = true;

    /// <summary>Dead zones, as a share of the full range.</summary>
    public float steeringDeadzone = 0.05f;
    public float throttleDeadzone = 0.05f;
    public float brakeDeadzone = 0.05f;
    public float handbrakeDeadzone = 0.05f;
    public float nosDeadzone = 0.05f;
    public float clutchDeadzone = 0.05f;

    /// <summary>The hub's control flags as seen in the last frame.</summary>
    public bool oldCanControl;
    public bool oldExternalControl;

    /// <summary>The input manager, brought into being by the first car that asks for it.</summary>
    public Auvex_InputManager AuvexInputManager =>
        _AuvexInputManager.Live() ?? (_AuvexInputManager = Auvex_Singleton<Auvex_InputManager>.Instance);

    public bool overrideInternalInputs
    {
        get => overridePlayerInputs;
        set => overridePlayerInputs = value;
    }

    /// <summary>Obey <paramref name="overridedInputs"/> itself from now on: its owner keeps writing into it.</summary>
    public void OverrideInputs(Auvex_Inputs? overridedInputs)
    {
        inputs = overridedInputs;
        overridePlayerInputs = true;
    }

    /// <summary>Takes the player's record again; the handed-in one stays until that or a control change replaces it.</summary>
    public void DisableOverrideInputs() => overridePlayerInputs = false;

    public void ResetInputs()
    {
        inputs = new Auvex_Inputs();
        throttleInput = 0;
        steerInput = 0;
        brakeInput = 0;
        handbrakeInput = 0;
        clutchInput = 0;
        nosInput = 0;
    }

    /// <summary>0 inside the dead zone; outside it the rest of the range is stretched back to full.</summary>
    public float ApplyDeadzone(float input, float deadzone)
    {
        float size = MathF.Abs(input);
        if (size < deadzone)
            return 0;
        return MathF.Sign(input) * (size - deadzone) / (1 - deadzone);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (CarController is { } car)
        {
            oldCanControl = car.canControl;
            oldExternalControl = car.externalControl;
        }
        SubscribeCommands(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SubscribeCommands(false);
    }

    protected override void OnFrame()
    {
        PlayerInputs();
        VehicleControlledInputs();
    }

    /// <summary>Full steering at standstill, a fifth at 100 km/h, 0.15 from 200 km/h on.</summary>
    static Curve DefaultSteeringCurve() => new(new CurveKey(0, 1), new CurveKey(100, 0.2f), new CurveKey(200, 0.15f));
}
