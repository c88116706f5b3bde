/*
 * Applies decals and neon to demo cars through the garage managers and follows each choice to the
 * projector, the manager's index and the stored loadout. An index is the picture's place in the
 * manager's list, with -1 for none, and only the index is stored. Where a restart is part of the
 * test, the same demo car is spawned again and must rebuild its look from storage alone.
 */
using System.Numerics;
using Durnak.Content.Garage;
using Durnak.Platform.Rendering;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class DecalNeonTests : StoredGarageTest
{
    /// <summary>
    /// Front, back, left, right: the same order as the places 0 to 3 passed to Upgrade.
    /// </summary>
    static (int, int, int, int) Indexes(Auvex_CustomizationLoadout l) =>
        (l.decalIndexFront, l.decalIndexBack, l.decalIndexLeft, l.decalIndexRight);

    [Fact]
    public void A_chosen_decal_lies_on_the_body_and_survives_a_restart()
    {
        var car = SpawnDemo(1, Start);
        var decals = car.Customizer!.DecalManager!;
        // Gives the delete a front decal to clear, so the -1 at the front further down means
        // something.
        decals.Upgrade(0, CarDecals.Decals[0]);
        car.Customizer.Delete();
        // After a delete, one new decal stores none for the three other places.
        decals.Upgrade(2, CarDecals.Decals[3]);
        var left = decals.decalLeft!;
        Assert.True(left.Object.ActiveInHierarchy);
        Assert.False(decals.decalFront!.Object.ActiveInHierarchy);
        Assert.Same(CarDecals.Decals[3], left.decalRenderer!.Material);
        var surface = left.decalRenderer.Surface;
        Assert.True(surface.Length >= 3, "the left decal found no body to lie on");
        // It lies on the car's left flank, facing out.
        foreach (var v in surface)
        {
            // Vertices go from decal space to world space, then relative to the car. The car faces
            // +z, so its left flank has negative X and an outward normal there points to -X.
            var at = Vector3.Transform(v.Position, left.decalRenderer.DecalToWorld) - car.Transform.Position;
            Assert.InRange(at.X, -1.2f, -0.3f);
            Assert.True(Vector3.TransformNormal(v.Normal, left.decalRenderer.DecalToWorld).X < 0);
        }
        Assert.Equal((-1, -1, 3, -1), Indexes(StoredOf(car)));

        Restart();
        var again = SpawnDemo(1, Start).Customizer!.DecalManager!;
        Assert.Equal(
            (-1, -1, 3, -1),
            (again.index_decalFront, again.index_decalBack, again.index_decalLeft, again.index_decalRight)
        );
        Assert.True(again.decalLeft!.Object.ActiveInHierarchy);
        Assert.False(again.decalFront!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_picture_listed_twice_keeps_its_later_place_and_one_outside_the_list_shows_but_is_not_kept()
    {
        var car = SpawnDemo(2, Start);
        var decals = car.Customizer!.DecalManager!;
        var extra = new Material("Extra", Color.White);
        // The first picture is at both 0 and 2; the back must report 2.
        decals.decals = [CarDecals.Decals[0], CarDecals.Decals[1], CarDecals.Decals[0]];
        decals.Upgrade(1, CarDecals.Decals[0]);
        Assert.Equal(2, decals.index_decalBack);
        // Not in the list, so it is drawn but has no index to store.
        decals.Upgrade(3, extra);
        Assert.Same(extra, decals.decalRight!.decalRenderer!.Material);
        Assert.Equal(-1, decals.index_decalRight);
        // Places run from 0 to 3, so 7 changes nothing and only the back's 2 is stored.
        decals.Upgrade(7, CarDecals.Decals[1]);
        Assert.Equal((-1, 2, -1, -1), Indexes(StoredOf(car)));

        var neon = car.Customizer.NeonManager!;
        neon.Upgrade(extra);
        Assert.True(neon.Neon.Object.ActiveSelf);
        Assert.Equal(-1, StoredOf(car).neonIndex);
        Restart();
        var again = SpawnDemo(2, Start).Customizer!.NeonManager!;
        Assert.Equal(-1, again.index);
        Assert.NotSame(extra, again.Neon.neonRenderer?.Material);
    }

    [Fact]
    public void The_neon_lies_flat_on_the_ground_under_the_car_and_goes_with_a_delete()
    {
        var car = SpawnDemo(4, Start);
        Run(1);
        var neon = car.Customizer!.NeonManager!;
        neon.Upgrade(CarDecals.Neons[1]);
        Assert.Equal(1, StoredOf(car).neonIndex);
        var projector = neon.Neon.neonRenderer!;
        Assert.True(projector.Object.ActiveInHierarchy);
        // Two triangles, a single flat quad, as the floor under the car is one plane.
        Assert.Equal(6, projector.Surface.Length);
        foreach (var v in projector.Surface)
        {
            var at = Vector3.Transform(v.Position, projector.DecalToWorld);
            // With Start.Y at 0.1 this allows -0.02 to 0.15, a narrow band around the floor's top
            // at 0.
            Assert.InRange(at.Y, Start.Y - 0.12f, Start.Y + 0.05f);
        }

        car.Customizer.Delete();
        Assert.False(projector.Object.ActiveSelf);
        Assert.Equal(-1, neon.index);
    }
}
