using Durnak.Platform;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Engine stat: each level adds a fifth of the top level's extra peak torque.</summary>
public sealed class Auvex_VehicleUpgrade_Engine : Auvex_Component
{
    /// <summary>Peak torque at the top level as a multiple of the factory torque.</summary>
    public float efficiency = 1.15f;

    int _engineLevel;

    /// <summary>Factory peak torque, N·m; 0 or less until captured.</summary>
    public float defEngine = -1;

    public int EngineLevel
    {
        get => _engineLevel;
        set
        {
            if (Auvex_UpgradeLevels.Accepts(value))
                _engineLevel = value;
        }
    }

    public void Initialize() => UpdateStats();

    public void UpdateStats()
    {
        if (EngineOrDisable() is not { } engine)
            return;
        Capture(engine);
        engine.maximumTorqueAsNM = Auvex_UpgradeLevels.Apply(defEngine, efficiency, EngineLevel);
    }

    public void Restore()
    {
        EngineLevel = 0;
        if (EngineOrDisable() is not { } engine)
            return;
        Capture(engine);
        engine.maximumTorqueAsNM = defEngine;
    }

    protected override void OnFrame() => EngineOrDisable();

    void Capture(Auvex_Engine engine)
    {
        if (defEngine <= 0)
            defEngine = engine.maximumTorqueAsNM;
    }

    Auvex_Engine? EngineOrDisable()
    {
        if (CarController?.Engine is { } engine)
            return engine;
        Log.Error(
            "Engine couldn't found in the vehicle. Auvex_VehicleUpgrade_Engine needs it to upgrade the engine level",
            this
        );
        Enabled = false;
        return null;
    }
}
