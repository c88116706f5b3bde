/*
 * Models three spoilers from boxes around one point on the car's tail and hangs them, switched
 * off, under a manager. Attach measures the tail and builds the shapes, and Spoiler turns each
 * into an object that wears the car's own paint material. CarGarage.Fit must therefore separate
 * the paint first, and a recolour of that material reaches the blades too.
 */
using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.UiGarage;

namespace Durnak.Content.Garage;

/// <summary>
/// Three spoilers over the boot, hidden until chosen: a low lip, a wing on two posts and a tall swan-neck wing.
/// Their blades are painted in the body's material, their posts stay dark.
/// </summary>
static class CarSpoilers
{
    public static Auvex_VehicleUpgrade_SpoilerManager Attach(Transform garage, CarDesign d, Material paint)
    {
        var manager = new SceneObject("Spoilers", garage).AddComponent<Auvex_VehicleUpgrade_SpoilerManager>();
        // The second section from the rear, so the body needs at least two.
        var tail = d.Shape.Body[1];
        float deck = tail.High,
            z = tail.Z + 0.1f,
            half = tail.HalfWidth * 0.95f;
        // White lets the paint material's tint show unchanged. The posts share that material and
        // stay dark through their own near-black colour.
        var blade = Surface.Paint(Color.White);
        var post = new Surface(new Color(34, 34, 42), 0, 0.5f);

        var lip = new MeshBuilder()
            .Box(new Vector3(0, deck + 0.05f, z), new Vector3(half, 0.035f, 0.12f), blade)
            .Box(new Vector3(0, deck + 0.095f, z - 0.1f), new Vector3(half, 0.012f, 0.03f), blade);

        var wing = new MeshBuilder().Box(new Vector3(0, deck + 0.3f, z), new Vector3(half, 0.025f, 0.18f), blade);
        foreach (float side in (float[])[-1, 1])
        {
            // The post runs from deck to deck + 0.3 and ends inside the blade, whose underside is
            // at deck + 0.275.
            wing.Box(new Vector3(side * half * 0.55f, deck + 0.15f, z + 0.02f), new Vector3(0.03f, 0.15f, 0.07f), post);
            wing.Box(new Vector3(side * half, deck + 0.27f, z), new Vector3(0.015f, 0.08f, 0.2f), blade);
        }

        float top = deck + 0.52f;
        var swan = new MeshBuilder()
            .Box(new Vector3(0, top, z - 0.12f), new Vector3(half * 1.03f, 0.03f, 0.22f), blade)
            .Box(new Vector3(0, top + 0.05f, z - 0.32f), new Vector3(half * 1.03f, 0.02f, 0.04f), blade);
        foreach (float side in (float[])[-1, 1])
        {
            // Posts rise from the deck and hook over the blade's back edge.
            swan.Box(new Vector3(side * half * 0.4f, deck + 0.24f, z + 0.05f), new Vector3(0.025f, 0.24f, 0.05f), post);
            // This upper block starts at the blade's mid-height and covers z - 0.12 to z + 0.08,
            // over the forward half of the blade.
            swan.Box(new Vector3(side * half * 0.4f, top + 0.05f, z - 0.02f), new Vector3(0.025f, 0.05f, 0.1f), post);
            swan.Box(new Vector3(side * half * 1.03f, top - 0.02f, z - 0.12f), new Vector3(0.012f, 0.1f, 0.25f), blade);
        }

        manager.spoilers =
        [
            Spoiler(manager, "Lip", lip, paint),
            Spoiler(manager, "Wing", wing, paint),
            Spoiler(manager, "Swan neck", swan, paint),
        ];
        return manager;
    }

    static Auvex_VehicleUpgrade_Spoiler Spoiler(Component manager, string name, MeshBuilder shape, Material paint)
    {
        var o = new SceneObject("Spoiler " + name, manager.Transform);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = shape.ToMesh("Spoiler " + name);
        renderer.Material = paint;
        var spoiler = o.AddComponent<Auvex_VehicleUpgrade_Spoiler>();
        spoiler.Reset();
        // Set after Reset, so that this value stands. It is 0 for all three, so it is not the
        // spoiler's place in the manager's list.
        spoiler.index = 0;
        o.SetActive(false);
        return spoiler;
    }
}
