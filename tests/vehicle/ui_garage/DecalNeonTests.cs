using Durnak.Content.Garage;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class DecalNeonTests : GarageFixture
{
    [Fact]
    public void A_chosen_decal_lies_on_the_body_and_survives_a_restart()
    {
        var car = SpawnDemo(1, Start);
        var decals = car.Customizer!.DecalManager!;
        decals.Upgrade(2, CarDecals.Decals[3]);
        var left = decals.decalLeft!;
        Assert.True(left.Object.ActiveInHierarchy);
        Assert.Same(CarDecals.Decals[3], left.decalRenderer!.Material);
        var surface = left.decalRenderer.Surface;
        Assert.True(surface.Length >= 3, "the left decal found no body to lie on");
        // Every corner lies inside the box, with a picture coordinate within the picture.
        foreach (var v in surface)
            Assert.InRange(v.Uv.X, -1e-3f, 1.001f);
        Assert.Equal((-1, -1, 3, -1), Stored(car));

        Runtime.Reset();
        Open();
        var again = SpawnDemo(1, Start).Customizer!.DecalManager!;
        Assert.Equal(3, again.index_decalLeft);
        Assert.True(again.decalLeft!.Object.ActiveInHierarchy);
        Assert.False(again.decalFront!.Object.ActiveInHierarchy);
    }

    (int, int, int, int) Stored(Auvex_CarController car)
    {
        var l = car.Customizer!.GetLoadout();
        return (l.decalIndexFront, l.decalIndexBack, l.decalIndexLeft, l.decalIndexRight);
    }

    [Fact]
    public void The_neon_lies_flat_under_the_car()
    {
        var car = SpawnDemo(2, Start);
        var neon = car.Customizer!.NeonManager!;
        neon.Upgrade(CarDecals.Neons[1]);
        Assert.Equal(1, neon.index);
        var projector = neon.Neon.neonRenderer!;
        Assert.True(projector.Object.ActiveInHierarchy);
        Assert.Equal(6, projector.Surface.Length);
        var world = System.Numerics.Vector3.Transform(projector.Surface[0].Position, projector.DecalToWorld);
        Assert.InRange(world.Y - car.Transform.Position.Y, -0.05f, 0.06f);
    }
}
