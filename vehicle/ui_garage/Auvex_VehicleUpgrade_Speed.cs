using Durnak.Platform;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Top-speed stat: raises the engine's wanted top speed, and with it every driven final drive at once.</summary>
public sealed class Auvex_VehicleUpgrade_Speed : Auvex_Component
{
    /// <summary>Top speed at the top level as a multiple of the factory top speed.</summary>
    public float efficiency = 1.1f;

    int _speedLevel;

    /// <summary>Factory top speed, km/h; 0 or less until captured. The engine seeds it when it first derives its final drives.</summary>
    public float defMaxSpeed = -1;

    public int SpeedLevel
    {
        get => _speedLevel;
        set
        {
            if (Auvex_UpgradeLevels.Accepts(value))
                _speedLevel = value;
        }
    }

    public void Initialize() => UpdateStats();

    public void UpdateStats()
    {
        if (EngineOrDisable() is not { } engine)
            return;
        Capture(engine);
        engine.maximumSpeed = Auvex_UpgradeLevels.Apply(defMaxSpeed, efficiency, SpeedLevel);
        engine.UpdateMaximumSpeed();
    }

    public void Restore()
    {
        SpeedLevel = 0;
        if (EngineOrDisable() is not { } engine)
            return;
        Capture(engine);
        engine.maximumSpeed = defMaxSpeed;
        engine.UpdateMaximumSpeed();
    }

    void Capture(Auvex_Engine engine)
    {
        if (defMaxSpeed <= 0)
            defMaxSpeed = engine.maximumSpeed;
    }

    Auvex_Engine? EngineOrDisable()
    {
        if (CarController?.Engine is { } engine)
            return engine;
        Log.Error(
            "Engine couldn't found in the vehicle. Auvex_VehicleUpgrade_Speed needs it to upgrade the speed level",
            this
        );
        Enabled = false;
        return null;
    }
}
