using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Brake stat: every axle's brake torque follows the factory torque of the front axle (of the first axle, on a car
/// with fewer than two), and going back to the factory value covers every axle too, however many the car has.
/// </summary>
public sealed class Auvex_VehicleUpgrade_Brake() : Auvex_VehicleUpgrade_Stat(1.2f)
{
    int _brakeLevel;

    public int BrakeLevel
    {
        get => _brakeLevel;
        set
        {
            if (Auvex_UpgradeLevels.Accepts(value))
                _brakeLevel = value;
        }
    }

    protected override int Level
    {
        get => BrakeLevel;
        set => BrakeLevel = value;
    }

    /// <summary>Factory brake torque, N·m.</summary>
    public float defBrake
    {
        get => factory;
        set => factory = value;
    }

    List<Auvex_Axle>? Axles => CarController?.AxleManager?.Axles;

    protected override bool HasPart => Axles is { Count: > 0 };

    protected override string MissingPart =>
        "Axles couldn't found in your vehicle. Auvex_VehicleUpgrade_Brake needs it to upgrade the brake level.";

    protected override float Read() =>
        (CarController!.FrontAxle ?? Axles!.Find(static a => a != null))?.maxBrakeTorque ?? factory;

    protected override void Write(float value)
    {
        foreach (var axle in Axles!)
            if (axle != null)
                axle.maxBrakeTorque = value;
    }
}
