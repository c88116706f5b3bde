namespace Durnak.Vehicle.UiGarage;

/// <summary>Top-speed stat: raises the engine's wanted top speed, and with it every driven final drive at once.</summary>
public sealed class Auvex_VehicleUpgrade_Speed() : Auvex_VehicleUpgrade_Stat(1.1f)
{
    int _speedLevel;

    public int SpeedLevel
    {
        get => _speedLevel;
        set
        {
            if (Auvex_UpgradeLevels.Accepts(value))
                _speedLevel = value;
        }
    }

    protected override int Level
    {
        get => SpeedLevel;
        set => SpeedLevel = value;
    }

    /// <summary>Factory top speed, km/h; the engine seeds it when it first derives its final drives.</summary>
    public float defMaxSpeed
    {
        get => factory;
        set => factory = value;
    }

    protected override bool HasPart => CarController?.Engine != null;

    protected override string MissingPart =>
        "Engine couldn't found in the vehicle. Auvex_VehicleUpgrade_Speed needs it to upgrade the speed level";

    protected override float Read() => CarController!.Engine!.maximumSpeed;

    protected override void Write(float value)
    {
        var engine = CarController!.Engine!;
        engine.maximumSpeed = value;
        engine.UpdateMaximumSpeed();
    }
}
