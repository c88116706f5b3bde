/*
 * Ties the shared stat upgrade to the engine's peak torque, which Read and Write reach through the
 * car controller. With an efficiency of 1.15, Auvex_UpgradeLevels.Apply turns a factory 400 N·m
 * into 424 at level 2 and 460 at level 5.
 */
namespace Durnak.Vehicle.UiGarage;

/// <summary>Engine stat: each level adds a fifth of the top level's extra peak torque.</summary>
public sealed class Auvex_VehicleUpgrade_Engine() : Auvex_VehicleUpgrade_Stat(1.15f)
{
    int _engineLevel;

    public int EngineLevel
    {
        get => _engineLevel;
        set
        {
            // A level above 5 is ignored, not clamped: setting 6 at level 3 leaves 3.
            if (Auvex_UpgradeLevels.Accepts(value))
                _engineLevel = value;
        }
    }

    protected override int Level
    {
        get => EngineLevel;
        set => EngineLevel = value;
    }

    /// <summary>Factory peak torque, N·m.</summary>
    public float defEngine
    {
        get => factory;
        set => factory = value;
    }

    protected override void OnFrame() => Ready();

    protected override bool HasPart => CarController?.Engine != null;

    protected override string MissingPart =>
        "Engine couldn't found in the vehicle. Auvex_VehicleUpgrade_Engine needs it to upgrade the engine level";

    /// <summary>
    /// Needs HasPart to be true first, as the null-forgiving marks check nothing at run time.
    /// </summary>
    protected override float Read() => CarController!.Engine!.maximumTorqueAsNM;

    protected override void Write(float value) => CarController!.Engine!.maximumTorqueAsNM = value;
}
