using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Shows one of the spoilers the car carries hidden, painted with the body.</summary>
public sealed class Auvex_VehicleUpgrade_SpoilerManager : Auvex_UpgradeComponent
{
    public Auvex_VehicleUpgrade_Spoiler?[]? spoilers;

    /// <summary>The spoiler shown; -1 none.</summary>
    public int spoilerIndex = -1;

    public void Initialize()
    {
        if (spoilers is not { Length: > 0 } || Loadout is not { } loadout)
            return;
        Auvex_Showcase.ShowOnly(spoilers, -1);
        spoilerIndex = loadout.spoiler;
        if (spoilerIndex == -1)
            return;
        Auvex_Showcase.ShowOnly(spoilers, spoilerIndex);
        if (!Auvex_Paintwork.IsUnpainted(loadout.paint))
            Paint(loadout.paint);
    }

    /// <summary>Shows spoiler <paramref name="index"/>, or none for -1, and stores the choice.</summary>
    public void Upgrade(int index)
    {
        if (UpgradeWithoutSave(index))
            Commit();
    }

    /// <summary>Shows the spoiler only; false when the car has none to show.</summary>
    public bool UpgradeWithoutSave(int index)
    {
        if (spoilers is not { Length: > 0 })
            return false;
        spoilerIndex = index;
        Auvex_Showcase.ShowOnly(spoilers, index);
        if (index == -1)
            return true;
        var chosen = (uint)index < (uint)spoilers.Length ? spoilers[index].Live() : null;
        if (Loadout is { } loadout && !Auvex_Paintwork.IsUnpainted(loadout.paint) && chosen?.bodyRenderer != null)
            Paint(loadout.paint);
        return true;
    }

    /// <summary>Every spoiler takes the colour, so a spoiler shown later matches the body.</summary>
    public void Paint(Vector4 newColor)
    {
        if (spoilers is not { Length: > 0 } || spoilerIndex == -1)
            return;
        foreach (var spoiler in spoilers)
            spoiler.Live()?.UpdatePaint(newColor);
    }

    public void Restore()
    {
        spoilerIndex = -1;
        Auvex_Showcase.ShowOnly(spoilers, -1);
    }

    public void DisableAll() => Auvex_Showcase.SetAll(spoilers, false);

    public void EnableAll() => Auvex_Showcase.SetAll(spoilers, true);

    public void GetAllSpoilers() =>
        spoilers = GetComponentsInChildren<Auvex_VehicleUpgrade_Spoiler>(includeInactive: true);
}
