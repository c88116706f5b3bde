namespace Durnak.Vehicle.UiGarage;

/// <summary>Shows one of the sirens the car carries hidden.</summary>
public sealed class Auvex_VehicleUpgrade_SirenManager : Auvex_UpgradeComponent
{
    public Auvex_VehicleUpgrade_Siren?[]? sirens;

    /// <summary>The siren shown; -1 none.</summary>
    public int sirenIndex = -1;

    public void Initialize()
    {
        if (sirens is not { Length: > 0 } || Loadout is not { } loadout)
            return;
        Auvex_Showcase.ShowOnly(sirens, -1);
        sirenIndex = loadout.siren;
        if (sirenIndex != -1)
            Auvex_Showcase.ShowOnly(sirens, sirenIndex);
    }

    /// <summary>Shows siren <paramref name="index"/>, or none for -1, and stores the choice.</summary>
    public void Upgrade(int index)
    {
        if (UpgradeWithoutSave(index))
            Commit();
    }

    /// <summary>Shows the siren only; false when the car has none to show.</summary>
    public bool UpgradeWithoutSave(int index)
    {
        if (sirens is not { Length: > 0 })
            return false;
        sirenIndex = index;
        Auvex_Showcase.ShowOnly(sirens, index);
        return true;
    }

    public void Restore()
    {
        sirenIndex = -1;
        Auvex_Showcase.ShowOnly(sirens, -1);
    }

    public void DisableAll() => Auvex_Showcase.SetAll(sirens, false);

    public void EnableAll() => Auvex_Showcase.SetAll(sirens, true);

    public void GetAllSirens() => sirens = GetComponentsInChildren<Auvex_VehicleUpgrade_Siren>(includeInactive: true);
}
