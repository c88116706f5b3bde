/*
 * Ties the shared stat upgrade to the stability part's traction helper strength, which Read and
 * Write reach through the car controller. With an efficiency of 1.2, Auvex_UpgradeLevels.Apply
 * turns a factory 0.5 into 0.56 at level 3 and 0.6 at level 5.
 */
namespace Durnak.Vehicle.UiGarage;

/// <summary>Handling stat: strengthens the stability part's traction helper.</summary>
public sealed class Auvex_VehicleUpgrade_Handling() : Auvex_VehicleUpgrade_Stat(1.2f)
{
    int _handlingLevel;

    public int HandlingLevel
    {
        get => _handlingLevel;
        set
        {
            // A refused level raises no error, so a caller must read the property back to learn
            // whether it was taken.
            if (Auvex_UpgradeLevels.Accepts(value))
                _handlingLevel = value;
        }
    }

    protected override int Level
    {
        get => HandlingLevel;
        set => HandlingLevel = value;
    }

    /// <summary>Factory traction-helper strength.</summary>
    public float defHandling
    {
        get => factory;
        set => factory = value;
    }

    protected override void OnFrame() => Ready();

    protected override bool HasPart => CarController?.Stability != null;

    protected override string MissingPart =>
        "Stability component couldn't found in the vehicle. Auvex_VehicleUpgrade_Handling needs it to upgrade handling.";

    protected override float Read() => CarController!.Stability!.tractionHelperStrength;

    /// <summary>
    /// Like Read, throws on a car without a stability part, so HasPart has to hold before the call.
    /// </summary>
    protected override void Write(float value) => CarController!.Stability!.tractionHelperStrength = value;
}
