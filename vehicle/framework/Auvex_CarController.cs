using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The hub and identity of one vehicle. Besides its part slots it keeps one flat record of the car's
/// state, refreshed every physics step: the player's inputs after the input stage (<c>_P</c>), the
/// inputs that reached the axles (<c>_V</c>) and a mirror of the drivetrain. Everyone else reads the
/// mirrored fields and leaves them alone.
/// </summary>
[Order(Auvex_StepOrder.Hub)]
public sealed partial class Auvex_CarController : Auvex_MainComponent
{
    /// <summary>The player's inputs reach the car; off, the hub feeds neutral inputs.</summary>
    public bool canControl = true;

    /// <summary>An outside driver (AI, replay) drives the car; the input stage stops taking the player's record.</summary>
    public bool externalControl;

    /// <summary>This car ignores behaviour presets.</summary>
    public bool ineffectiveBehavior;

    /// <summary>This car uses its own preset, <see cref="customBehaviorIndex"/>.</summary>
    public bool useCustomBehavior;

    /// <summary>Index into the settings' preset list while <see cref="useCustomBehavior"/>.</summary>
    public int customBehaviorIndex = -1;

    /// <summary>Engine speed, RPM (mirrored).</summary>
    public float engineRPM;

    /// <summary>Idle and red-line speeds, RPM (mirrored).</summary>
    public float minEngineRPM = 800,
        maxEngineRPM = 8000;

    /// <summary>Index into the gearbox's ratio table (mirrored).</summary>
    public int currentGear;

    /// <summary>Ratio of the current and of the highest gear.</summary>
    public float currentGearRatio = 1,
        lastGearRatio = 1;

    /// <summary>Final-drive ratio of this step.</summary>
    public float differentialRatio = 1;

    /// <summary>Forward speed along the car's z axis, km/h; negative rolling backwards.</summary>
    public float speed;

    /// <summary>Road speed implied by the powered wheels, km/h, blended toward <see cref="speed"/> at small slip.</summary>
    public float wheelRPM2Speed;

    /// <summary>Speed at the red line in the highest gear, km/h.</summary>
    public float maximumSpeed;

    /// <summary>Engine speed implied by the powered wheels through the gear and clutch, RPM.</summary>
    public float tractionWheelRPM2EngineRPM;

    /// <summary>Road speed at the current engine speed in the current gear, km/h.</summary>
    public float targetWheelSpeedForCurrentGear;

    /// <summary>Torques of engine, gearbox and (mean of) differentials, N·m.</summary>
    public float producedEngineTorque,
        producedGearboxTorque,
        producedDifferentialTorque;

    /// <summary>−1 while in reverse, else 1.</summary>
    public int direction = 1;

    public bool engineStarting,
        engineRunning,
        shiftingNow,
        NGearNow,
        reversingNow;

    /// <summary>Steering angle of the front axle, degrees.</summary>
    public float steerAngle;

    /// <summary>What reached the drivetrain: engine fuel, and means over the axles (throttle, brake, handbrake 0..1, steer −1..1).</summary>
    public float fuelInput_V,
        throttleInput_V,
        brakeInput_V,
        steerInput_V,
        handbrakeInput_V,
        clutchInput_V;

    /// <summary>1 while a gear transmits.</summary>
    public float gearInput_V = 1;

    /// <summary>1 while NOS burns, else 0.</summary>
    public float nosInput_V;

    /// <summary>The player's inputs after the input stage.</summary>
    public float throttleInput_P,
        brakeInput_P,
        steerInput_P,
        handbrakeInput_P,
        clutchInput_P,
        nosInput_P;

    /// <summary>The lights manager's beams and indicators (hazard the last), mirrored each physics step.</summary>
    public bool lowBeamLights,
        highBeamLights,
        indicatorsLeftLights,
        indicatorsRightLights,
        indicatorsAllLights;

    public float physicalSpeed => speed;

    /// <summary>km/h, either way.</summary>
    public float absoluteSpeed => Math.Abs(speed);

    /// <summary>The trailer hitched to this car's attacher, while its joint holds it; otherwise null.</summary>
    public Auvex_TrailerController? ConnectedTrailer =>
        OtherAddonsManager?.TrailAttacher?.attachedTrailer.Live() is { attached: true } trailer ? trailer : null;

    public bool IsGrounded
    {
        get
        {
            if (AxleManager is not { } container)
                return false;
            foreach (var axle in container.Axles)
                if (axle is { isGrounded: true })
                    return true;
            return false;
        }
    }

    public bool IsControllableByPlayer() => canControl && !externalControl;

    public void SetCanControl(bool state) => canControl = state;

    public void StartEngine() => SetEngine(true);

    public void KillEngine() => SetEngine(false);

    public void SetEngine(bool state)
    {
        if (Engine is { } engine)
            engine.engineRunning = state;
    }

    internal void ResetMirror()
    {
        engineRPM = 0;
        currentGear = 0;
        currentGearRatio = lastGearRatio = differentialRatio = 1;
        speed = wheelRPM2Speed = tractionWheelRPM2EngineRPM = targetWheelSpeedForCurrentGear = maximumSpeed = 0;
        producedEngineTorque = producedGearboxTorque = producedDifferentialTorque = 0;
        direction = 1;
        engineStarting = engineRunning = shiftingNow = NGearNow = reversingNow = false;
        steerAngle = 0;
        fuelInput_V = throttleInput_V = brakeInput_V = steerInput_V = handbrakeInput_V = clutchInput_V = 0;
        gearInput_V = nosInput_V = 0;
        throttleInput_P = brakeInput_P = steerInput_P = handbrakeInput_P = clutchInput_P = nosInput_P = 0;
        lowBeamLights = highBeamLights = indicatorsLeftLights = indicatorsRightLights = indicatorsAllLights = false;
    }
}
