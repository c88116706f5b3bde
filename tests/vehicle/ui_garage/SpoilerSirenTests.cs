/*
 * Checks that a garage car shows at most one chosen spoiler and one chosen siren, and that the
 * choice is stored. Each test spawns a demo car, makes choices through the managers of its
 * Customizer, and reads the visible parts back as indices with Shown. Two tests then call Restart
 * and spawn the same demo again, so that whatever shows can only come from the stored loadout. The
 * third covers the calls that switch all parts together, decals included.
 */
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class SpoilerSirenTests : StoredGarageTest
{
    /// <summary>
    /// Gives the positions in the list of the parts whose own object is active, so [2] means that
    /// only the third part shows, and an empty array that none does.
    /// </summary>
    static int[] Shown(IEnumerable<Component?> parts) =>
        [.. parts.Select((p, i) => (p, i)).Where(t => t.p!.Object.ActiveSelf).Select(t => t.i)];

    [Fact]
    public void One_spoiler_and_one_siren_show_at_a_time_and_the_choice_survives_a_restart()
    {
        var car = SpawnDemo(5, Start);
        var garage = car.Customizer!;
        Assert.Empty(Shown(garage.SpoilerManager!.spoilers!));
        Assert.Empty(Shown(garage.SirenManager!.sirens!));

        garage.SpoilerManager.Upgrade(0);
        // The second choice must hide the first: expected is [2], not [0, 2].
        garage.SpoilerManager.Upgrade(2);
        garage.SirenManager.Upgrade(1);
        Assert.Equal([2], Shown(garage.SpoilerManager.spoilers!));
        Assert.Equal([1], Shown(garage.SirenManager.sirens!));
        var stored = StoredOf(car);
        Assert.Equal((2, 1), (stored.spoiler, stored.siren));

        Restart();
        // The demo number must match the one spawned before the restart, because the stored
        // loadout is kept per demo car.
        var again = SpawnDemo(5, Start).Customizer!;
        Assert.Equal([2], Shown(again.SpoilerManager!.spoilers!));
        Assert.Equal([1], Shown(again.SirenManager!.sirens!));
        Assert.Equal(2, again.SpoilerManager.spoilerIndex);
    }

    [Fact]
    public void Choosing_none_is_stored_so_the_removed_part_stays_off_after_a_restart()
    {
        var car = SpawnDemo(2, Start);
        var garage = car.Customizer!;
        garage.SpoilerManager!.Upgrade(1);
        garage.SirenManager!.Upgrade(0);
        // -1 stands for no part. It is chosen after a real part, so the stored 1 and 0 have to be
        // overwritten; if they weren't, the restart would bring those parts back.
        garage.SpoilerManager.Upgrade(-1);
        garage.SirenManager.Upgrade(-1);
        Assert.Empty(Shown(garage.SpoilerManager.spoilers!));
        Assert.Empty(Shown(garage.SirenManager.sirens!));
        var stored = StoredOf(car);
        Assert.Equal((-1, -1), (stored.spoiler, stored.siren));

        Restart();
        var again = SpawnDemo(2, Start).Customizer!;
        Assert.Empty(Shown(again.SpoilerManager!.spoilers!));
        Assert.Empty(Shown(again.SirenManager!.sirens!));
    }

    [Fact]
    public void Delete_hides_them_and_show_all_and_hide_all_switch_every_one()
    {
        var car = SpawnDemo(3, Start);
        var garage = car.Customizer!;
        garage.SpoilerManager!.Upgrade(1);
        garage.SirenManager!.Upgrade(1);
        // A real decal is chosen first, so that finding decal_Null in each place after ShowAll
        // means something.
        garage.DecalManager!.Upgrade(0, Durnak.Content.Garage.CarDecals.Decals[0]);

        garage.ShowAll();
        Assert.Equal([0, 1, 2], Shown(garage.SpoilerManager.spoilers!));
        Assert.Equal([0, 1], Shown(garage.SirenManager.sirens!));
        // Every decal place shows, with the empty picture rather than the chosen one.
        Assert.All(
            Places(garage),
            p =>
            {
                Assert.True(p.Object.ActiveSelf);
                Assert.Same(garage.DecalManager.decal_Null, p.GetComponent<ProjectedDecal>()!.Material);
            }
        );
        garage.HideAll();
        Assert.Empty(Shown(garage.SpoilerManager.spoilers!));
        Assert.All(Places(garage), p => Assert.False(p.Object.ActiveSelf));

        // HideAll has left nothing visible, so a spoiler and a siren are put on again to give
        // Delete something to remove.
        garage.SpoilerManager.Upgrade(0);
        garage.SirenManager.Upgrade(0);
        garage.Delete();
        Assert.Empty(Shown(garage.SpoilerManager.spoilers!));
        Assert.Empty(Shown(garage.SirenManager.sirens!));
        // Delete also resets the chosen indices to -1, besides hiding the parts.
        Assert.Equal((-1, -1), (garage.SpoilerManager.spoilerIndex, garage.SirenManager.sirenIndex));
    }

    /// <summary>
    /// Collects the car's four decal places, so that one check can run over all of them.
    /// </summary>
    static Auvex_VehicleUpgrade_Decal[] Places(Auvex_Customizer garage)
    {
        var d = garage.DecalManager!;
        return [d.decalFront!, d.decalBack!, d.decalLeft!, d.decalRight!];
    }
}
