using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Engine
{
    /// <summary>Band around idle, as a fraction of idle RPM, over which the idle controller fades out.</summary>
    const float IdleBand = 0.1f;

    /// <summary>Share of each limiter period during which the fuel is cut.</summary>
    const float LimiterCutShare = 0.3f;

    /// <summary>How far below the red line the limiter starts, RPM.</summary>
    const float LimiterMargin = 100;

    /// <summary>Wanted-RPM drop while the limiter cuts a fuelled engine, RPM per second.</summary>
    const float LimiterRpmDrop = 20000;

    void Inputs(Auvex_CarController car)
    {
        idleInput = IdleController();
        fuelInput = Mathx.Clamp01(car.throttleInput_P + idleInput);
        RevLimiter(Time.Delta);
        if (!engineRunning)
            fuelInput = idleInput = 0;
    }

    /// <summary>Full fuel below the idle band, none above it; 1 when the band is empty.</summary>
    float IdleController()
    {
        float high = minEngineRPM * (1 + IdleBand);
        float low = minEngineRPM * (1 - IdleBand);
        if (engineRPM > high)
            return 0;
        if (high == low)
            return 1;
        return 1 - Mathx.Clamp01((wantedEngineRPMRaw - low) / (high - low));
    }

    void RevLimiter(float frameSeconds)
    {
        if (!engineRevLimiter || engineRPM < maxEngineRPM - LimiterMargin)
        {
            cutFuel = false;
            revLimiterTimer = 0;
            return;
        }
        revLimiterTimer += frameSeconds;
        float period = 1 / revLimiterCutFrequency;
        cutFuel = revLimiterTimer % period < LimiterCutShare * period;
        if (!cutFuel)
            return;
        if (fuelInput >= 0.5f)
            wantedEngineRPMRaw -= LimiterRpmDrop * frameSeconds;
        fuelInput = 0;
    }

    void WatchMaximumSpeed()
    {
        if (maximumSpeed != maximumSpeed_Old)
            UpdateMaximumSpeed();
        maximumSpeed_Old = maximumSpeed;
    }
}
