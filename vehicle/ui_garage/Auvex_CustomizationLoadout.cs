using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Everything the player chose for one car. Field order is the stored order. Indexes are -1 for none; a paint of
/// <see cref="Unpainted"/> means the body keeps its own colours.
/// </summary>
public sealed class Auvex_CustomizationLoadout : IAuvex_LoadoutComponent
{
    /// <summary>The paint of a car that was never painted.</summary>
    public static readonly Vector4 Unpainted = new(1, 1, 1, 0);

    public Vector4 paint = Unpainted;
    public int spoiler = -1;
    public int siren = -1;
    public int wheel = -1;
    public int engineLevel;
    public int handlingLevel;
    public int brakeLevel;
    public int speedLevel;
    public int decalIndexFront = -1;
    public int decalIndexBack = -1;
    public int decalIndexLeft = -1;
    public int decalIndexRight = -1;
    public int neonIndex = -1;
    public Auvex_CustomizationData customizationData = new();

    /// <summary>Copies what one garage manager shows into the loadout; other components change nothing.</summary>
    public void UpdateLoadout(Component component)
    {
        switch (component)
        {
            case Auvex_VehicleUpgrade_UpgradeManager upgrades:
                engineLevel = upgrades.EngineLevel;
                brakeLevel = upgrades.BrakeLevel;
                handlingLevel = upgrades.HandlingLevel;
                speedLevel = upgrades.SpeedLevel;
                break;
            case Auvex_VehicleUpgrade_CustomizationManager customization:
                // Shared, not copied: the manager's later writes land in the loadout too.
                customizationData = customization.customizationData;
                break;
        }
    }
}
