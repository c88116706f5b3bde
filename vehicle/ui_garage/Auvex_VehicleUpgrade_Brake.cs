using Durnak.Platform;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Brake stat: every axle's brake torque follows the factory torque of the front axle (of the only axle, on a car
/// with one), and returning to the factory value covers every axle too.
/// </summary>
public sealed class Auvex_VehicleUpgrade_Brake : Auvex_Component
{
    /// <summary>Brake torque at the top level as a multiple of the factory torque.</summary>
    public float efficiency = 1.2f;

    int _brakeLevel;

    /// <summary>Factory brake torque, N·m; 0 or less until captured.</summary>
    public float defBrake = -1;

    public int BrakeLevel
    {
        get => _brakeLevel;
        set
        {
            if (Auvex_UpgradeLevels.Accepts(value))
                _brakeLevel = value;
        }
    }

    public void Initialize() => UpdateStats();

    public void UpdateStats()
    {
        if (AxlesOrDisable() is not { } axles)
            return;
        Capture(axles);
        SetAll(axles, Auvex_UpgradeLevels.Apply(defBrake, efficiency, BrakeLevel));
    }

    public void Restore()
    {
        BrakeLevel = 0;
        if (AxlesOrDisable() is not { } axles)
            return;
        Capture(axles);
        SetAll(axles, defBrake);
    }

    static void SetAll(List<Auvex_Axle> axles, float torque)
    {
        foreach (var axle in axles)
            if (axle != null)
                axle.maxBrakeTorque = torque;
    }

    void Capture(List<Auvex_Axle> axles)
    {
        if (defBrake > 0)
            return;
        if ((CarController?.FrontAxle ?? axles.Find(static a => a != null)) is { } reference)
            defBrake = reference.maxBrakeTorque;
    }

    List<Auvex_Axle>? AxlesOrDisable()
    {
        if (CarController?.AxleManager?.Axles is { Count: > 0 } axles)
            return axles;
        Log.Error(
            "Axles couldn't found in your vehicle. Auvex_VehicleUpgrade_Brake needs it to upgrade the brake level.",
            this
        );
        Enabled = false;
        return null;
    }
}
