/*
 * Checks that body paint reaches each renderer wearing the car's paint material, stays on that one
 * car, is stored with the loadout and can be undone. A painter holds a shared material and gives
 * the renderers that use it copies of their own to colour. The tests compare those copies with the
 * shared material, whose colour must not change because other cars use it too.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class PaintTests : StoredGarageTest
{
    /// <summary>
    /// Matched by name and not by reference, since a painted renderer holds a copy of the shared
    /// material that keeps its name.
    /// </summary>
    static MeshRenderer[] Painted(Component car, Material shared) =>
        [
            .. car.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                .Where(r => r.Material != null && r.Material.Name == shared.Name),
        ];

    [Fact]
    public void Painting_colours_the_car_alone_stores_the_colour_and_comes_back_after_a_restart()
    {
        var car = SpawnDemo(3, Start);
        // A second car of the same model uses the same shared material, so paint that leaked into
        // it would show here.
        var other = SpawnDemo(3, Start + new Vector3(10, 0, 0));
        var paints = car.Customizer!.PaintManager!;
        var shared = paints.paints![0]!.paintMaterial!;
        // Noted before painting, as the colour that the shared material and the other car must
        // keep.
        var own = shared.Color;

        var blue = new Vector4(0.2f, 0.4f, 0.6f, 1);
        paints.Paint(blue);
        paints.Paint(blue);
        var renderers = Painted(car, shared);
        Assert.True(renderers.Length >= 2, "the body and its painted details");
        Assert.All(renderers, r => Assert.Equal(Color.FromVector(blue), r.Material!.Color));
        // Painting twice gives each renderer one copy, never a copy of a copy.
        Assert.Equal(renderers.Length, paints.paints[0]!.instanceMaterials!.Count);
        Assert.Equal(own, shared.Color);
        Assert.All(Painted(other, shared), r => Assert.Equal(own, r.Material!.Color));
        Assert.Equal(blue, StoredOf(car).paint);

        Restart();
        var again = SpawnDemo(3, Start);
        Assert.All(Painted(again, shared), r => Assert.Equal(Color.FromVector(blue), r.Material!.Color));
    }

    [Fact]
    public void The_unpainted_mark_keeps_the_body_colours_and_any_other_colour_paints()
    {
        var car = SpawnDemo(1, Start);
        var paints = car.Customizer!.PaintManager!;
        var shared = paints.paints![0]!.paintMaterial!;
        Assert.All(Painted(car, shared), r => Assert.Equal(shared.Color, r.Material!.Color));

        // Zero alpha alone does not mean unpainted; only the exact mark does. Each 0.5 becomes 0.5
        // × 255 = 127.5, rounded to 128.
        car.Customizer.GetLoadout().paint = new Vector4(0.5f, 0.5f, 0.5f, 0);
        paints.Initialize();
        Assert.All(Painted(car, shared), r => Assert.Equal(new Color(128, 128, 128, 0), r.Material!.Color));

        // Going back to the mark after a real colour must bring back the shared colour, not just
        // leave the last paint on.
        car.Customizer.GetLoadout().paint = Auvex_CustomizationLoadout.Unpainted;
        paints.Initialize();
        Assert.All(Painted(car, shared), r => Assert.Equal(shared.Color, r.Material!.Color));
    }

    [Fact]
    public void Restore_gives_each_painter_its_own_colour_even_beside_a_painter_without_a_material()
    {
        var car = SpawnDemo(2, Start);
        var paints = car.Customizer!.PaintManager!;
        var body = paints.paints![0]!;
        // A second body material, painted by a second painter, behind a painter that has lost its material.
        var trim = new Material("Trim paint", new Color(10, 200, 30));
        var holder = new SceneObject("Trim", car.Transform);
        holder.AddComponent<MeshRenderer>().Material = trim;
        var broken = new SceneObject("Broken painter", paints.Transform).AddComponent<Auvex_VehicleUpgrade_Paint>();
        var second = new SceneObject("Trim painter", paints.Transform).AddComponent<Auvex_VehicleUpgrade_Paint>();
        second.paintMaterial = trim;
        // The broken painter stands in the middle, so the second one is reached only if the loop
        // goes on past the failure.
        paints.paints = [body, broken, second];
        paints.Initialize();

        paints.Paint(new Vector4(1, 0, 0, 1));
        Assert.Contains(
            Lines,
            l =>
                l.Level == LogLevel.Error
                && l.Text.Contains("Body material is not selected for this painter, disabling this painter!")
        );
        Assert.False(broken.Enabled);

        // The two materials differ in colour, so restoring both from a single painter's material
        // would fail one of the checks below.
        paints.Restore();
        Assert.Equal(trim.Color, holder.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.All(Painted(car, body.paintMaterial!), r => Assert.Equal(body.paintMaterial!.Color, r.Material!.Color));
    }

    [Fact]
    public void A_shown_spoiler_takes_the_body_colour()
    {
        var car = SpawnDemo(4, Start);
        var garage = car.Customizer!;
        // The spoiler is shown before the paint is applied; index 1 picks the same entry in the
        // spoilers array below.
        garage.SpoilerManager!.Upgrade(1);
        garage.PaintManager!.Paint(new Vector4(0, 1, 1, 1));
        var wing = garage.SpoilerManager.spoilers![1]!;
        Assert.True(wing.Object.ActiveInHierarchy);
        Assert.Equal(new Color(0, 255, 255), wing.bodyRenderer!.Material!.Color);
    }
}
