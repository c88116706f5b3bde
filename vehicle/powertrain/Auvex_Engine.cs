using System.Collections;
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// Turns throttle into torque: a per-frame fuel step (idle controller, rev limiter) and a per-step
/// RPM, torque and engine-braking pass whose torque goes down the drivetrain to the clutch.
/// </summary>
[Order(Auvex_StepOrder.Engine)]
public partial class Auvex_Engine : Auvex_Component
{
    /// <summary>Engine on.</summary>
    public bool engineRunning = true;

    /// <summary>Idle speed, RPM.</summary>
    public float minEngineRPM = 750;

    /// <summary>Red line, RPM.</summary>
    public float maxEngineRPM = 7000;

    /// <summary>Rise rate factor of the wanted RPM (thousands of RPM per second at full fuel).</summary>
    public float engineAccelerationRate = 0.75f;

    /// <summary>Scale the rise rate by engine load.</summary>
    public bool enableDynamicAcceleration;

    /// <summary>Rise rate captured at start when dynamic acceleration is on.</summary>
    public float baseEngineAccelerationRate = 0.75f;

    /// <summary>How fast the wanted RPM follows the wheels through the clutch, per second.</summary>
    public float engineCouplingToWheelsRate = 1.5f;

    /// <summary>Fall rate factor (friction), thousands of RPM per second.</summary>
    public float engineDecelerationRate = 0.35f;

    /// <summary>Torque as a fraction of <see cref="maximumTorqueAsNM"/> by RPM.</summary>
    public Curve NMCurve = FlatTopCurve(750, 0.6f, 4000, 7000);

    /// <summary>Rebuild <see cref="NMCurve"/> from idle, peak and red-line RPM at start.</summary>
    public bool autoCreateNMCurve = true;

    /// <summary>Peak torque, N·m.</summary>
    public float maximumTorqueAsNM = 200;

    /// <summary>RPM of peak torque for the automatic curve.</summary>
    public float peakRPM = 4000;

    /// <summary>Rev limiter on.</summary>
    public bool engineRevLimiter = true;

    /// <summary>Rev-limiter cut cycles per second, Hz.</summary>
    public float revLimiterCutFrequency = 15;

    /// <summary>Turbo simulated.</summary>
    public bool turboCharged;

    /// <summary>Full boost, psi.</summary>
    public float maxTurboChargePsi = 12;

    /// <summary>Torque factor at full boost.</summary>
    public float turboChargerCoEfficient = 1.25f;

    /// <summary>Minimum boost for a blow-off, psi.</summary>
    public float turboBlowOffMinPsi = 5;

    /// <summary>Fuel level (0..1) below which the throttle counts as lifted.</summary>
    public float throttleLiftThreshold = 0.1f;

    /// <summary>Base friction, fraction of the deceleration rate.</summary>
    public float engineFriction = 0.2f;

    /// <summary>Base inertia; the RPM smoothing time is this × 0.35 s.</summary>
    public float engineInertia = 0.2f;

    /// <summary>Temperature model on.</summary>
    public bool simulateEngineTemperature;

    /// <summary>Engine temperature, °C.</summary>
    public float engineTemperature = 85;

    /// <summary>Temperature of full torque, °C.</summary>
    public float optimalTemperature = 85;

    /// <summary>Surrounding air, °C.</summary>
    public float ambientTemperature = 20;

    /// <summary>Variable valve timing on.</summary>
    public bool enableVVT;

    /// <summary>RPM band of the valve-timing bonus (from, to).</summary>
    public Vector2 vvtOptimalRange = new(3000, 6000);

    /// <summary>Torque factor inside the valve-timing band.</summary>
    public float vvtTorqueMultiplier = 1.1f;

    /// <summary>Knock model on.</summary>
    public bool enableKnockDetection;

    /// <summary>Wanted top speed in the last gear, km/h; the final drives are derived from it.</summary>
    public float maximumSpeed = 240;

    /// <summary>While set, the fuel step and the RPM step are skipped and <see cref="engineRPM"/> stays put.</summary>
    public bool overrideEngineRPM;

    /// <summary>The one-second start delay is running.</summary>
    public bool engineStarting;

    /// <summary>Current engine speed, RPM.</summary>
    public float engineRPM;

    /// <summary>Target of the RPM smoothing, RPM.</summary>
    public float wantedEngineRPMRaw;

    /// <summary>State of the RPM smoothing, RPM per second.</summary>
    public float engineVelocity;

    /// <summary>Status only: fuel is being cut now (rev limiter or speed limiter).</summary>
    public bool cutFuel;

    /// <summary>Seconds spent at the limiter.</summary>
    public float revLimiterTimer;

    /// <summary>Boost pressure, psi.</summary>
    public float turboChargePsi;

    /// <summary>Previous boost, psi (cleared by <see cref="Reload"/> only).</summary>
    public float turboChargePsi_Old;

    /// <summary>A blow-off happened this step.</summary>
    public bool turboBlowOut;

    /// <summary>Fuel input of the previous turbo step, 0..1.</summary>
    public float lastFuelInput;

    /// <summary>One-step torque multiplier, reset to 1 after each torque computation.</summary>
    public float multiplier = 1;

    /// <summary>Inertia after the load and RPM reduction.</summary>
    public float sensitiveEngineInertia = 1;

    /// <summary>Engine load, 0..1.</summary>
    public float engineLoad;

    /// <summary>Torque of this step, N·m.</summary>
    public float producedTorqueAsNM;

    /// <summary>Fuel input, 0..1.</summary>
    public float fuelInput;

    /// <summary>Idle controller's fuel, 0..1.</summary>
    public float idleInput;

    /// <summary>Knock, 0..1.</summary>
    public float knockFactor;

    /// <summary>Last top speed seen, km/h, to notice a change.</summary>
    public float maximumSpeed_Old = 240;

    /// <summary>The drivetrain link to the clutch.</summary>
    public Auvex_Event_Output outputEvent = new();

    /// <summary>The record sent each step.</summary>
    public Auvex_Output output = new();

    /// <summary>Starts the engine after a one-second delay, unless it runs or is starting already.</summary>
    public void StartEngine()
    {
        if (!engineRunning && !engineStarting)
            StartRoutine(StartEngineDelayed());
    }

    /// <summary>Stops at once; a pending start still completes.</summary>
    public void StopEngine() => engineRunning = false;

    public void OverrideRPM(float targetRPM)
    {
        engineRPM = wantedEngineRPMRaw = targetRPM;
        overrideEngineRPM = true;
    }

    public void DisableOverride() => overrideEngineRPM = false;

    public void SetTorqueMultiplier(float targetMultiplier) => multiplier = targetMultiplier;

    /// <summary>
    /// Compounds the one-step multiplier; the next torque computation consumes it. Frames without a step, as in a
    /// paused game, keep compounding it, so it stops short of infinity: at no fuel that would make the torque NaN.
    /// </summary>
    public void Multiply(float targetMultiplier) =>
        multiplier = MathF.Min(multiplier * targetMultiplier, float.MaxValue);

    public void Reload()
    {
        engineStarting = false;
        engineRPM = wantedEngineRPMRaw = engineRunning ? minEngineRPM : 0;
        engineVelocity = 0;
        multiplier = 1;
        fuelInput = idleInput = producedTorqueAsNM = revLimiterTimer = 0;
        cutFuel = false;
        if (turboCharged)
        {
            turboChargePsi = turboChargePsi_Old = 0;
            turboBlowOut = false;
        }
        if (simulateEngineTemperature)
            engineTemperature = ambientTemperature + 20;
        engineLoad = knockFactor = 0;
        sensitiveEngineInertia = engineInertia;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        maximumSpeed_Old = maximumSpeed;
        UpdateMaximumSpeed();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A car's parts become active one by one as it is instantiated, so at creation the differentials and
        // wheels after the engine may not count yet; by the start step the whole car is active.
        if (!finalDrivesDerived)
            UpdateMaximumSpeed();
        if (enableDynamicAcceleration)
            baseEngineAccelerationRate = engineAccelerationRate;
        if (autoCreateNMCurve)
            CheckAndCreateNMCurve();
    }

    protected override void OnFrame()
    {
        var car = CarController;
        if (car is null)
            return;
        if (!overrideEngineRPM)
            Inputs(car);
        WatchMaximumSpeed();
    }

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        if (car is null)
            return;
        float dt = Time.Delta;
        if (!overrideEngineRPM)
            RPM(car, dt);
        TurboCharger(dt);
        EngineTemperature(dt);
        GenerateKW();
        NegativeFeedback(car);
        Output();
    }

    IEnumerator StartEngineDelayed()
    {
        engineRunning = false;
        engineStarting = true;
        yield return Wait.ForSeconds(1);
        engineRunning = true;
        engineStarting = false;
    }

    void Output()
    {
        output ??= new Auvex_Output();
        output.NM = producedTorqueAsNM;
        outputEvent?.Invoke(output);
    }
}
