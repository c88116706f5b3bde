using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>The glow under the car, picked from <see cref="neons"/>; the loadout keeps the chosen entry's index.</summary>
public sealed class Auvex_VehicleUpgrade_NeonManager : Auvex_UpgradeComponent
{
    public Auvex_VehicleUpgrade_Neon? _neon;

    /// <summary>The chosen entry of <see cref="neons"/>; -1 none.</summary>
    public int index = -1;

    /// <summary>The neons on offer.</summary>
    public Material?[]? neons;

    /// <summary>What the neon shows without a choice.</summary>
    public Material? neon_Null;

    /// <summary>The car's neon; one is made under the manager when the car has none.</summary>
    public Auvex_VehicleUpgrade_Neon Neon
    {
        get
        {
            if (_neon.Live() is { } live)
                return live;
            _neon = GetComponentInChildren<Auvex_VehicleUpgrade_Neon>(includeInactive: true);
            if (_neon == null)
            {
                var holder = new SceneObject("Neon", Transform);
                _neon = holder.AddComponent<Auvex_VehicleUpgrade_Neon>();
            }
            return _neon;
        }
    }

    public void Initialize()
    {
        if (Loadout is not { } loadout)
            return;
        Neon.SetNeonMaterial(neon_Null);
        index = loadout.neonIndex;
        if (index == -1 || neons == null || (uint)index >= (uint)neons.Length)
            return;
        Neon.Object.SetActive(true);
        Neon.SetNeonMaterial(neons[index]);
    }

    /// <summary>Shows <paramref name="material"/> under the car and stores the choice.</summary>
    public void Upgrade(Material? material)
    {
        UpgradeWithoutSave(material);
        Commit();
    }

    public void UpgradeWithoutSave(Material? material)
    {
        Neon.Object.SetActive(true);
        Neon.SetNeonMaterial(material);
        index = FindMaterialIndex(material);
    }

    public int FindMaterialIndex(Material? material) => Auvex_Showcase.LastIndexOf(neons, material);

    public void Restore()
    {
        if (neon_Null == null)
            return;
        Neon.SetNeonMaterial(neon_Null);
        Neon.Object.SetActive(false);
        index = -1;
    }

    public void DisableAll()
    {
        Neon.SetNeonMaterial(neon_Null);
        Neon.Object.SetActive(false);
    }

    public void EnableAll()
    {
        Neon.SetNeonMaterial(neon_Null);
        Neon.Object.SetActive(true);
    }
}
