using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Base of the garage managers. A change goes through one cycle: apply it to the car, copy the manager's state
/// into the customizer's loadout, and store the loadout when the customizer saves automatically.
/// </summary>
public abstract class Auvex_UpgradeComponent : Auvex_Component, IAuvex_UpgradeComponent
{
    /// <summary>The customizer's current loadout; none, with an error, when the car has no customizer.</summary>
    public Auvex_CustomizationLoadout? Loadout => Customizer()?.GetLoadout();

    public void Save() => Customizer()?.Save();

    public void Load() => Customizer()?.Load();

    public void Refresh(Component component) => Customizer()?.GetLoadout().UpdateLoadout(component);

    /// <summary>The end of every change: the loadout mirrors this manager, and is stored when the customizer saves automatically.</summary>
    protected void Commit()
    {
        Refresh(this);
        if (CarController?.Customizer is { autoSave: true })
            Save();
    }

    Auvex_Customizer? Customizer()
    {
        if (CarController?.Customizer is { } customizer)
            return customizer;
        Log.Error("Customizer component couldn't found on the " + (CarController?.Name ?? Name) + "!", this);
        return null;
    }
}
