/*
 * Builds the fuel stop in the root's own space. Build makes one MeshBuilder that Island, Pump and
 * Canopy each add shapes to, while they hang the solid boxes a car can hit below the root. The
 * builder becomes a mesh only after the last of them has run, so new geometry must be added before
 * that step. The returned component sits on the trigger child, not on the root.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A fuel island under a canopy: two pumps on a kerbed island with a lane either side. The trigger covers both
/// lanes; a car that stops beside a pump fills up.
/// </summary>
public static class GasStationProp
{
    /// <summary>Half the canopy's size, m: across the lanes and along them.</summary>
    const float HalfWidth = 5.4f,
        HalfLength = 4.5f;

    /// <summary>
    /// Metres from the ground to the roof's underside; the pillars, roof and lamp panel all take
    /// their heights from it.
    /// </summary>
    const float CanopyHeight = 4.6f;

    public static Auvex_GasStation Build(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        var root = PropKit.Root("Gas station", at, yaw, parent);
        var brand = Surface.Paint(new Color(30, 150, 90));
        var b = new MeshBuilder(2);
        Island(root, b);
        foreach (float z in (float[])[-1.6f, 1.6f])
            Pump(root, b, z, brand);
        Canopy(root, b, brand);
        PropKit.Look(root, b, "Gas station");
        // The box is 10 m wide, so it ends at x = ±5, just inside the pillars' inner faces at
        // 5.18; centred at 1.5 and 3 m high, it starts at the ground.
        var station = PropKit
            .Trigger("Fuel lanes", root, new Vector3(0, 1.5f, 0), new Vector3(2 * HalfWidth - 0.8f, 3, 2 * HalfLength))
            .AddComponent<Auvex_GasStation>();
        station.refillSpeed = 4;
        return station;
    }

    static void Island(SceneObject root, MeshBuilder b)
    {
        var half = new Vector3(0.8f, 0.1f, 3.4f);
        b.Box(new Vector3(0, half.Y, 0), half, PropKit.Concrete);
        // Twelve bands in 0.6 m steps run from z = -3.3 to 3.3, 2 cm proud of the kerb's sides.
        PropKit.Stripes(b, new Vector3(0, 0.1f, -3.3f), new Vector3(0, 0, 0.6f), 12, new Vector3(0.82f, 0.06f, 0.3f));
        PropKit.Solid("Island", root, new Vector3(0, half.Y, 0), half);
        foreach (float x in (float[])[-3, 3])
            PropKit.Paint(b, new Vector3(x, 0, 0), 0.08f, HalfLength - 0.6f, PropKit.White);
    }

    static void Pump(SceneObject root, MeshBuilder b, float z, Surface brand)
    {
        // The island's top is at 0.2 and the pump's half height is 0.9, so the base rests on the
        // island; raise one and the other must follow.
        var centre = new Vector3(0, 0.2f + 0.9f, z);
        var half = new Vector3(0.4f, 0.9f, 0.45f);
        b.Box(centre, half, PropKit.White);
        b.Box(centre + new Vector3(0, 0.65f, 0), half with { Y = 0.25f } + new Vector3(0.02f, 0, 0.02f), brand);
        foreach (float side in (float[])[-1, 1])
        {
            b.Lamp(
                centre + new Vector3(side * 0.42f, 0.15f, 0),
                new Vector3(0.02f, 0.2f, 0.28f),
                Surface.Lamp(new Color(150, 230, 255))
            );
            b.Cylinder(
                centre + new Vector3(side * 0.42f, -0.2f, 0.3f),
                centre + new Vector3(side * 0.5f, -0.75f, 0.3f),
                0.05f,
                6,
                Surface.Rubber
            );
        }
        PropKit.Solid("Pump", root, centre, half);
    }

    /// <summary>Four pillars outside the lanes, a roof with a bright fascia and a glowing underside.</summary>
    static void Canopy(SceneObject root, MeshBuilder b, Surface brand)
    {
        foreach (float x in (float[])[-HalfWidth, HalfWidth])
        foreach (float z in (float[])[-HalfLength + 0.6f, HalfLength - 0.6f])
        {
            var pillar = new Vector3(0.22f, CanopyHeight / 2, 0.22f);
            b.Box(new Vector3(x, CanopyHeight / 2, z), pillar, PropKit.Steel);
            PropKit.Solid("Pillar", root, new Vector3(x, CanopyHeight / 2, z), pillar);
        }
        var roof = new Vector3(HalfWidth + 0.8f, 0.35f, HalfLength + 0.4f);
        b.Box(new Vector3(0, CanopyHeight + roof.Y, 0), roof, PropKit.White);
        b.Box(new Vector3(0, CanopyHeight + roof.Y, 0), roof with { Y = 0.2f } + new Vector3(0.03f, 0, 0.03f), brand);
        // The panel spans 4.57 to 4.61, so 3 cm of it shows below the roof.
        b.Lamp(
            new Vector3(0, CanopyHeight - 0.01f, 0),
            new Vector3(HalfWidth - 0.6f, 0.02f, HalfLength - 1),
            Surface.Lamp(new Color(255, 250, 230))
        );
    }
}
