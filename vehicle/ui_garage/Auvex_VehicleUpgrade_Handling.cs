using Durnak.Platform;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Handling stat: strengthens the stability part's traction helper.</summary>
public sealed class Auvex_VehicleUpgrade_Handling : Auvex_Component
{
    /// <summary>Traction-helper strength at the top level as a multiple of the factory strength.</summary>
    public float efficiency = 1.2f;

    int _handlingLevel;

    /// <summary>Factory traction-helper strength; 0 or less until captured.</summary>
    public float defHandling = -1;

    public int HandlingLevel
    {
        get => _handlingLevel;
        set
        {
            if (Auvex_UpgradeLevels.Accepts(value))
                _handlingLevel = value;
        }
    }

    public void Initialize() => UpdateStats();

    public void UpdateStats()
    {
        if (StabilityOrDisable() is not { } stability)
            return;
        Capture(stability);
        stability.tractionHelperStrength = Auvex_UpgradeLevels.Apply(defHandling, efficiency, HandlingLevel);
    }

    public void Restore()
    {
        HandlingLevel = 0;
        if (StabilityOrDisable() is not { } stability)
            return;
        Capture(stability);
        stability.tractionHelperStrength = defHandling;
    }

    protected override void OnFrame() => StabilityOrDisable();

    void Capture(Auvex_Stability stability)
    {
        if (defHandling <= 0)
            defHandling = stability.tractionHelperStrength;
    }

    Auvex_Stability? StabilityOrDisable()
    {
        if (CarController?.Stability is { } stability)
            return stability;
        Log.Error(
            "Stability component couldn't found in the vehicle. Auvex_VehicleUpgrade_Handling needs it to upgrade handling.",
            this
        );
        Enabled = false;
        return null;
    }
}
