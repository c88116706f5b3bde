/*
 * Refreshes the hub's record of the car once per physics step. OnPhysicsStep copies the player's
 * inputs, then the inputs that reached engine, axles, clutch and gearbox, and last works out
 * speeds, ratios and torques in Drivetrain. The stages talk through the class's fields, so order
 * matters: Drivetrain multiplies by the gear and clutch inputs that VehicleInputs has just stored.
 * When a part is absent, VehicleInputs reports zero for its input, while the light, steering
 * angle, engine and gearbox fields keep their last values.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_CarController
{
    /// <summary>Below this forward slip the wheel speed is blended toward the body's speed.</summary>
    const float BlendSlip = 0.15f;

    const float MetresPerSecondToKmh = 3.6f;

    /// <summary>Revolutions per minute times metres of radius to km/h: 2π × 60 / 1000.</summary>
    const float RpmRadiusToKmh = MathF.PI * 2 * 60 / 1000;

    protected override void OnPhysicsStep()
    {
        PlayerInputs();
        VehicleInputs();
        Drivetrain();
    }

    /// <summary>Without an input stage the player's values stay as they were.</summary>
    void PlayerInputs()
    {
        if (Inputs is not { } inputs)
            return;
        if (canControl)
        {
            throttleInput_P = inputs.throttleInput;
            brakeInput_P = inputs.brakeInput;
            steerInput_P = inputs.steerInput;
            handbrakeInput_P = inputs.handbrakeInput;
            clutchInput_P = inputs.clutchInput;
            nosInput_P = inputs.nosInput;
            return;
        }
        throttleInput_P = steerInput_P = clutchInput_P = nosInput_P = 0;
        // A car without control may still hold itself: each brake is fully on or fully off, as the
        // input part's two switches say.
        brakeInput_P = inputs.applyBrakeOnDisable ? 1 : 0;
        handbrakeInput_P = inputs.applyHandBrakeOnDisable ? 1 : 0;
    }

    void VehicleInputs()
    {
        // Cleared first so that a removed part reads as zero instead of its last input. Without a
        // gearbox gearInput_V stays 0, which also makes tractionWheelRPM2EngineRPM 0.
        fuelInput_V = throttleInput_V = brakeInput_V = steerInput_V = handbrakeInput_V = 0;
        clutchInput_V = gearInput_V = nosInput_V = 0;
        if (Engine is { } engine)
            fuelInput_V = engine.fuelInput;
        throttleInput_V = AxleMean(PoweredAxles, static a => a.throttleInput);
        brakeInput_V = AxleMean(BrakedAxles, static a => a.brakeInput);
        steerInput_V = AxleMean(SteeredAxles, static a => a.steerInput);
        handbrakeInput_V = AxleMean(HandbrakedAxles, static a => a.handbrakeInput);
        if (Clutch is { } clutch)
            clutchInput_V = clutch.clutchInput;
        if (Gearbox is { } gearbox)
            gearInput_V = gearbox.gearInput;
        if (OtherAddonsManager?.Nos is { } nos)
            nosInput_V = nos.nosInUse ? 1 : 0;
        if (Lights is { } lights)
            MirrorLights(lights);
        if (FrontAxle is { } front)
            steerAngle = front.steerAngle;
    }

    void MirrorLights(Auvex_Lights lights)
    {
        lowBeamLights = lights.lowBeamHeadlights;
        highBeamLights = lights.highBeamHeadlights;
        indicatorsLeftLights = lights.indicatorsLeft;
        indicatorsRightLights = lights.indicatorsRight;
        indicatorsAllLights = lights.indicatorsAll;
    }

    /// <summary>The mean over every axle of the list, however many: a car with more axles still steers at most fully.</summary>
    static float AxleMean(List<Auvex_Axle> axles, Func<Auvex_Axle, float> input)
    {
        // Without this an empty list would give 0 / 0, which is NaN. Two axles at 1 and 0.5 give
        // 0.75.
        if (axles.Count == 0)
            return 0;
        float sum = 0;
        foreach (var axle in axles)
            sum += input(axle);
        return sum / axles.Count;
    }

    void Drivetrain()
    {
        // Both mirrors go first: the formulas below read engineRPM, maxEngineRPM and the gear
        // ratios from the fields they fill.
        MirrorEngine();
        MirrorGearbox();
        differentialRatio = GetFinalDriveRatio();
        var powered = PoweredAxles;
        float radius = GetAverageWheelRadius(powered);
        float wheelRpm = GetAverageWheelRPM(powered);
        float slip = GetAverageWheelSlip(powered);
        // Has to be set before BlendedWheelSpeed, which reads it. A body moving at 20 m/s along
        // the car's z axis gives 72.
        if (Rigid is { } body)
            speed = Transform.InverseTransformDirection(body.Velocity).Z * MetresPerSecondToKmh;
        // 800 RPM at the wheels, a final drive of 3.5, a gear ratio of 2 and a clutch input of
        // 0.25 give 4200 while a gear transmits. A clutch input of 1 or a gear input of 0 gives 0.
        tractionWheelRPM2EngineRPM =
            gearInput_V * (wheelRpm * differentialRatio * currentGearRatio * (1 - clutchInput_V));
        wheelRPM2Speed = BlendedWheelSpeed(radius * wheelRpm * RpmRadiusToKmh, slip);
        // At 4200 RPM the same ratios, 2 × 3.5, turn the wheels at 600 RPM; with a radius of 0.35
        // m that is about 79 km/h.
        targetWheelSpeedForCurrentGear =
            radius * RpmRadiusToKmh * Divide(engineRPM, currentGearRatio * differentialRatio);
        maximumSpeed = radius * RpmRadiusToKmh * Divide(maxEngineRPM, lastGearRatio * differentialRatio);
        if (Engine is { } engine)
            producedEngineTorque = engine.producedTorqueAsNM;
        if (Gearbox is { } gearbox)
            producedGearboxTorque = gearbox.producedTorqueAsNM;
        producedDifferentialTorque = MeanDifferentialTorque();
    }

    void MirrorEngine()
    {
        if (Engine is not { } engine)
            return;
        engineStarting = engine.engineStarting;
        engineRunning = engine.engineRunning;
        engineRPM = engine.engineRPM;
        minEngineRPM = engine.minEngineRPM;
        maxEngineRPM = engine.maxEngineRPM;
    }

    /// <summary>A missing gear in the table leaves the ratios as they were.</summary>
    void MirrorGearbox()
    {
        if (Gearbox is not { } gearbox)
            return;
        currentGear = gearbox.currentGear;
        var ratios = gearbox.gearRatios;
        if (ratios is { Length: > 0 })
        {
            // An index outside the table keeps the previous ratio, though lastGearRatio below is
            // still renewed.
            if (currentGear >= 0 && currentGear < ratios.Length)
                currentGearRatio = ratios[currentGear];
            lastGearRatio = ratios[^1];
        }
        var state = gearbox.currentGearState?.gearState;
        reversingNow = state == Auvex_Gearbox.CurrentGearState.GearState.InReverseGear;
        NGearNow = state == Auvex_Gearbox.CurrentGearState.GearState.Neutral;
        direction = reversingNow ? -1 : 1;
        shiftingNow = gearbox.shiftingNow;
    }

    /// <summary>At small slip the wheels and the body agree, so the noisier wheel speed leans on the body's.</summary>
    float BlendedWheelSpeed(float wheelSpeed, float slip)
    {
        float magnitude = Math.Abs(slip);
        if (slip == 0 || !float.IsFinite(slip) || magnitude >= BlendSlip)
            return wheelSpeed;
        // Slip 0.05 goes half way, 100 at the wheels and 90 at the body giving 95; from 0.1 to
        // just under BlendSlip the body's speed is returned.
        float toBody = Math.Clamp(magnitude * 10, 0, 1);
        return wheelSpeed - toBody * (wheelSpeed - speed);
    }

    /// <summary>With no differential passing torque there is no mean to take.</summary>
    float MeanDifferentialTorque()
    {
        // The loop's test has to match what ActiveDifferentials counts, or the sum and its divisor
        // would cover different differentials.
        int active = ActiveDifferentials;
        if (active == 0)
            return 0;
        float sum = 0;
        foreach (var differential in Differentials)
            if (differential.Live() is { } live && live.Object.ActiveInHierarchy)
                sum += live.producedTorqueAsNM;
        return sum / active;
    }

    /// <summary>A ratio of zero (an empty or zeroed table) gives no speed rather than an infinite one.</summary>
    static float Divide(float value, float by) => by == 0 || !float.IsFinite(by) ? 0 : value / by;
}
