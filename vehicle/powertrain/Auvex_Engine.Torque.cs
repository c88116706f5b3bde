using Durnak.Platform.Maths;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Engine
{
    /// <summary>Highest torque the engine reports, as a multiple of its peak (bounds stacked boosts).</summary>
    const float TorqueCeiling = 1.8f;

    /// <summary>Boost decay with the engine off or no turbo, psi per second.</summary>
    const float BoostBleedRate = 10;

    void TurboCharger(float dt)
    {
        if (!engineRunning || !turboCharged)
        {
            turboBlowOut = false;
            lastFuelInput = fuelInput;
            turboChargePsi = Mathx.MoveTowards(turboChargePsi, 0, BoostBleedRate * dt);
            return;
        }
        float spool = Fraction(engineRPM - 1.5f * minEngineRPM, 0.8f * maxEngineRPM - 1.5f * minEngineRPM);
        float targetBoost = MathF.Pow(spool, 1.5f) * maxTurboChargePsi * fuelInput;
        turboChargePsi = Mathx.MoveTowards(turboChargePsi, targetBoost, dt * (10 + 10 * Mathx.Clamp01(fuelInput)));
        bool lifted = lastFuelInput >= throttleLiftThreshold && fuelInput < throttleLiftThreshold;
        turboBlowOut = lifted && turboChargePsi > turboBlowOffMinPsi;
        lastFuelInput = fuelInput;
    }

    /// <summary>Warms toward a load-dependent running temperature, cools toward ambient when off.</summary>
    void EngineTemperature(float dt)
    {
        if (!simulateEngineTemperature)
            return;
        float target = engineRunning ? ambientTemperature + 65 + 30 * engineLoad : ambientTemperature;
        float rate = engineRunning ? 2 : 5;
        engineTemperature = Mathx.MoveTowards(engineTemperature, target, rate * dt);
        engineTemperature = Math.Min(Math.Max(engineTemperature, ambientTemperature), 150);
    }

    void GenerateKW()
    {
        if (!engineRunning)
        {
            producedTorqueAsNM = 0;
            return;
        }
        float torque =
            NMCurve.Evaluate(engineRPM)
            * maximumTorqueAsNM
            * fuelInput
            * TemperatureTorqueFactor()
            * ValveTimingFactor()
            * (1 - 0.3f * knockFactor)
            * TurboFactor()
            * multiplier;
        multiplier = 1;
        float ceiling = MathF.Abs(TorqueCeiling * maximumTorqueAsNM);
        producedTorqueAsNM = Math.Min(Math.Max(torque, -ceiling), ceiling);
    }

    /// <summary>A cold engine gives up to 15 % less, one running hot up to 30 % less.</summary>
    float TemperatureTorqueFactor()
    {
        if (!simulateEngineTemperature)
            return 1;
        float t = engineTemperature;
        if (t < optimalTemperature)
            return 0.85f + 0.15f * Fraction(t - ambientTemperature, optimalTemperature - ambientTemperature);
        if (t > optimalTemperature + 15)
            return 1 - 0.3f * Fraction(t - (optimalTemperature + 15), 150 - (optimalTemperature + 15));
        return 1;
    }

    float ValveTimingFactor() =>
        enableVVT && engineRPM >= vvtOptimalRange.X && engineRPM <= vvtOptimalRange.Y ? vvtTorqueMultiplier : 1;

    float TurboFactor() =>
        turboCharged && turboChargePsi > 0 && maxTurboChargePsi != 0
            ? 1 + turboChargePsi / maxTurboChargePsi * (turboChargerCoEfficient - 1)
            : 1;

    void CheckAndCreateNMCurve() => NMCurve = FlatTopCurve(minEngineRPM, 0.7f, peakRPM, maxEngineRPM);

    /// <summary>A torque curve rising from idle to 1 at peak and falling to 0.85 at the red line, flat at each key.</summary>
    static Curve FlatTopCurve(float idleRPM, float idleFraction, float peakRPM, float redLineRPM) =>
        new(
            new CurveKey(idleRPM, idleFraction, 0, 0),
            new CurveKey(peakRPM, 1, 0, 0),
            new CurveKey(redLineRPM, 0.85f, 0, 0)
        );
}
