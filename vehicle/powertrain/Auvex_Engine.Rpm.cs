using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Engine
{
    /// <summary>Pedal at or above which the engine revs freely.</summary>
    const float FreeRevPedal = 0.9f;

    /// <summary>Pedal at or above which the wheels no longer pull the engine.</summary>
    const float DecoupledPedal = 0.95f;

    /// <summary>Fall of the wanted RPM with the engine off, RPM per second.</summary>
    const float StallRpmDrop = 5000;

    /// <summary>Idle speed to red line mapped onto 0..1; 0 when the two coincide.</summary>
    float NormalizedRPM =>
        maxEngineRPM == minEngineRPM ? 0 : Mathx.Clamp01((engineRPM - minEngineRPM) / (maxEngineRPM - minEngineRPM));

    void RPM(Auvex_CarController car, float dt)
    {
        var clutch = car.Clutch;
        float n = NormalizedRPM;
        CalculateDynamicInertia(n);
        CalculateEngineLoad(car, clutch);
        CalculateKnockDetection();
        MoveWantedRPM(car, clutch, n, CalculateEngineFriction(n), dt);
        wantedEngineRPMRaw = Math.Min(Math.Max(wantedEngineRPMRaw, 0), maxEngineRPM + 100);
        engineRPM = CriticallyDamped(
            engineRPM,
            wantedEngineRPMRaw,
            ref engineVelocity,
            sensitiveEngineInertia * 0.35f,
            dt
        );
    }

    /// <summary>
    /// Fuel raises and friction lowers the wanted RPM; an engaged clutch also pulls it toward the
    /// wheels, a pressed one lets the engine rev several times faster; a stopped engine runs down.
    /// </summary>
    void MoveWantedRPM(Auvex_CarController car, Auvex_Clutch? clutch, float n, float friction, float dt)
    {
        if (!engineRunning)
            wantedEngineRPMRaw -= StallRpmDrop * dt;
        else if (clutch is null || clutch.clutchInput < FreeRevPedal)
        {
            wantedEngineRPMRaw += dt * fuelInput * engineAccelerationRate * 1000;
            wantedEngineRPMRaw -= dt * friction * engineDecelerationRate * 1000;
            CheckEngineRPMForWheelFeedback(car, clutch, dt);
        }
        else
        {
            wantedEngineRPMRaw += dt * engineAccelerationRate * 8.5f * fuelInput * 1000;
            wantedEngineRPMRaw -= dt * friction * engineDecelerationRate * 7.2f * 1000;
            if (fuelInput <= 0.1f)
                wantedEngineRPMRaw -= dt * 200 * n;
        }
    }

    /// <summary>A revving, loaded engine responds faster: inertia falls by up to a quarter.</summary>
    void CalculateDynamicInertia(float n) =>
        sensitiveEngineInertia =
            engineInertia
            + (0.75f * engineInertia - engineInertia) * Mathx.Clamp01(0.7f * n + 0.3f * Mathx.Clamp01(engineLoad));

    void CalculateEngineLoad(Auvex_CarController car, Auvex_Clutch? clutch)
    {
        float slipping = clutch is not null && clutch.clutchInput < 0.5f ? 0.3f * (1 - clutch.clutchInput) : 0;
        engineLoad = Mathx.Clamp01(car.throttleInput_P + slipping);
        if (enableDynamicAcceleration)
            engineAccelerationRate = baseEngineAccelerationRate * (1.2f - 0.5f * engineLoad);
    }

    /// <summary>Knock comes with load at low RPM, and with heat beyond ten degrees over optimal.</summary>
    void CalculateKnockDetection()
    {
        if (!enableKnockDetection)
        {
            knockFactor = 0;
            return;
        }
        float revs = maxEngineRPM == 0 ? 0 : Mathx.Clamp01((engineRPM - 0.3f * maxEngineRPM) / (0.3f * maxEngineRPM));
        knockFactor = Mathx.Clamp01((1 - revs) * engineLoad * 0.8f);
        if (simulateEngineTemperature && engineTemperature > optimalTemperature + 10)
            knockFactor = Mathx.Clamp01(knockFactor + (engineTemperature - optimalTemperature - 10) / 40);
    }

    /// <summary>Friction grows with RPM; a cold engine drags more, an overheated one a little more.</summary>
    float CalculateEngineFriction(float n)
    {
        float temperatureFactor = 1;
        if (simulateEngineTemperature)
        {
            float t = engineTemperature;
            if (t < optimalTemperature)
                temperatureFactor =
                    1.5f - 0.5f * Fraction(t - ambientTemperature, optimalTemperature - ambientTemperature);
            else if (t > optimalTemperature + 20)
                temperatureFactor = 1 + 0.3f * Fraction(t - (optimalTemperature + 20), 150 - (optimalTemperature + 20));
        }
        return (engineFriction + 0.3f * n) * temperatureFactor;
    }

    /// <summary>
    /// Pulls the wanted RPM toward the RPM the driven wheels imply through gear and final drive;
    /// wheel spin under throttle loosens the pull.
    /// </summary>
    void CheckEngineRPMForWheelFeedback(Auvex_CarController car, Auvex_Clutch? clutch, float dt)
    {
        float pedal = clutch?.clutchInput ?? 0;
        if (pedal >= DecoupledPedal)
            return;
        float wheelRpm = MeanPoweredWheelRPM(car);
        float gear = CurrentGearRatio(car);
        float finalDrive = FinalDrive(car);
        float slip = car.GetAverageWheelSlip(car.PoweredAxles);
        float impliedRpm = wheelRpm * gear * finalDrive;
        if (impliedRpm == 0 || !float.IsFinite(impliedRpm))
            return;
        float spin = Mathx.Clamp01(2 * Square(slip * car.throttleInput_V));
        float pull = Mathx.Clamp01(dt * (1 - pedal) * engineCouplingToWheelsRate * (2.7f - 1.7f * spin));
        wantedEngineRPMRaw += (MathF.Abs(impliedRpm) - wantedEngineRPMRaw) * pull;
    }

    static float MeanPoweredWheelRPM(Auvex_CarController car)
    {
        float sum = 0;
        int count = 0;
        var axles = car.PoweredAxles;
        for (int i = 0; i < axles.Count; i++)
        {
            Accumulate(axles[i].leftWheelCollider, ref sum, ref count);
            Accumulate(axles[i].rightWheelCollider, ref sum, ref count);
        }
        return count == 0 ? 0 : sum / count;

        static void Accumulate(Auvex_WheelCollider? wheel, ref float sum, ref int count)
        {
            // A wheel that has come off turns with nothing; the mean is over the wheels still on the car.
            var physical = wheel?.OnCar;
            if (physical is null)
                return;
            sum += physical.Rpm;
            count++;
        }
    }

    /// <summary>The engaged gear's ratio; 1 without a gearbox or a usable ratio table.</summary>
    static float CurrentGearRatio(Auvex_CarController car)
    {
        var gearbox = car.Gearbox;
        if (gearbox is null || gearbox.gearRatios is not { Length: > 0 })
            return 1;
        return gearbox.CurrentGearRatio;
    }

    /// <summary>The powered path's final drive; 1 without differentials or without a finite ratio.</summary>
    static float FinalDrive(Auvex_CarController car)
    {
        if (car.Differentials is not { Length: > 0 })
            return 1;
        float ratio = car.GetFinalDriveRatio();
        return float.IsFinite(ratio) ? ratio : 1;
    }

    /// <summary>
    /// Critically damped approach to <paramref name="target"/> that never overshoots it
    /// (the closed-form spring of game smoothing, with no speed limit).
    /// </summary>
    static float CriticallyDamped(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2 / smoothTime;
        float x = omega * dt;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float offset = current - target;
        float temp = (velocity + omega * offset) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (offset + temp) * decay;
        if (target > current == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    /// <summary>clamp01(part / whole), 0 for an empty whole.</summary>
    static float Fraction(float part, float whole) => whole == 0 ? 0 : Mathx.Clamp01(part / whole);

    static float Square(float x) => x * x;
}
