using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// Decals at four places on the body (0 front, 1 back, 2 left, 3 right), each picked from <see cref="decals"/>.
/// A place without a choice is hidden; the loadout keeps the chosen entries' indexes.
/// </summary>
public sealed class Auvex_VehicleUpgrade_DecalManager : Auvex_UpgradeComponent
{
    public Auvex_VehicleUpgrade_Decal? decalFront,
        decalBack,
        decalLeft,
        decalRight;

    /// <summary>Chosen entries of <see cref="decals"/> per place; -1 none.</summary>
    public int index_decalFront = -1,
        index_decalBack = -1,
        index_decalLeft = -1,
        index_decalRight = -1;

    /// <summary>The decals on offer.</summary>
    public Material?[]? decals;

    /// <summary>What a place without a decal shows when it is switched on.</summary>
    public Material? decal_Null;

    public void Initialize()
    {
        if (Loadout is not { } loadout)
            return;
        ShowNull();
        index_decalFront = loadout.decalIndexFront;
        index_decalBack = loadout.decalIndexBack;
        index_decalLeft = loadout.decalIndexLeft;
        index_decalRight = loadout.decalIndexRight;
        SetPlaces(false);
        if (decals is not { Length: > 0 })
            return;
        for (int location = 0; location < 4; location++)
        {
            int index = IndexAt(location);
            // A stored index past the list is passed over: the list may have been shortened since.
            if (index != -1 && (uint)index < (uint)decals.Length && Place(location) is { } place)
            {
                place.Object.SetActive(true);
                place.SetDecal(decals[index]);
            }
        }
    }

    /// <summary>Lays <paramref name="material"/> at one place and stores the choice.</summary>
    public void Upgrade(int location, Material? material)
    {
        UpgradeWithoutSave(location, material);
        Commit();
    }

    public void UpgradeWithoutSave(int location, Material? material)
    {
        if (location is < 0 or > 3 || Place(location) is not { } place)
            return;
        place.Object.SetActive(true);
        place.SetDecal(material);
        SetIndexAt(location, FindMaterialIndex(material));
    }

    /// <summary>The last entry of <see cref="decals"/> that is <paramref name="material"/>; -1 when none is.</summary>
    public int FindMaterialIndex(Material? material) => Auvex_Showcase.LastIndexOf(decals, material);

    public void Restore()
    {
        ShowNull();
        SetPlaces(false);
        index_decalFront = index_decalBack = index_decalLeft = index_decalRight = -1;
    }

    public void DisableAll()
    {
        ShowNull();
        SetPlaces(false);
    }

    /// <summary>Shows the four places with the null decal, not the chosen ones.</summary>
    public void EnableAll()
    {
        ShowNull();
        SetPlaces(true);
    }

    void ShowNull()
    {
        if (decal_Null == null)
            return;
        for (int location = 0; location < 4; location++)
            Place(location)?.SetDecal(decal_Null);
    }

    void SetPlaces(bool active)
    {
        for (int location = 0; location < 4; location++)
            Place(location)?.Object.SetActive(active);
    }

    Auvex_VehicleUpgrade_Decal? Place(int location) =>
        (
            location switch
            {
                0 => decalFront,
                1 => decalBack,
                2 => decalLeft,
                3 => decalRight,
                _ => null,
            }
        ).Live();

    int IndexAt(int location) =>
        location switch
        {
            0 => index_decalFront,
            1 => index_decalBack,
            2 => index_decalLeft,
            _ => index_decalRight,
        };

    void SetIndexAt(int location, int index)
    {
        switch (location)
        {
            case 0:
                index_decalFront = index;
                break;
            case 1:
                index_decalBack = index;
                break;
            case 2:
                index_decalLeft = index;
                break;
            default:
                index_decalRight = index;
                break;
        }
    }
}
