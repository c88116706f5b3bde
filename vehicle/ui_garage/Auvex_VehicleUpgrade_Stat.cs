using Durnak.Platform;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// One stat upgrade: it takes the car's factory value the first time it runs, so that later levels and restoring
/// always measure from it, and sets the live value from its level. Without the part it upgrades it reports that
/// and switches itself off, leaving the car's values alone.
/// </summary>
public abstract class Auvex_VehicleUpgrade_Stat(float efficiency) : Auvex_Component
{
    /// <summary>The live value at the top level as a multiple of the factory value.</summary>
    public float efficiency = efficiency;

    /// <summary>0 or less until taken from the car.</summary>
    protected float factory = -1;

    /// <summary>The child's level; its setter refuses a level above the top (there is no lower bound).</summary>
    protected abstract int Level { get; set; }

    public void Initialize() => UpdateStats();

    public void UpdateStats()
    {
        if (!Ready())
            return;
        Capture();
        Write(Auvex_UpgradeLevels.Apply(factory, efficiency, Level));
    }

    public void Restore()
    {
        Level = 0;
        if (!Ready())
            return;
        Capture();
        Write(factory);
    }

    void Capture()
    {
        if (factory <= 0)
            factory = Read();
    }

    protected bool Ready()
    {
        if (HasPart)
            return true;
        Log.Error(MissingPart, this);
        Enabled = false;
        return false;
    }

    protected abstract bool HasPart { get; }

    protected abstract string MissingPart { get; }

    protected abstract float Read();

    protected abstract void Write(float value);
}
