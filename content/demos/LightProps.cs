using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>Loose things by the road that a car knocks flying: traffic cones, oil barrels, a lamp post and crates.</summary>
public static class LightProps
{
    public static Auvex_Prop Cone(Vector3 at, Transform? parent = null)
    {
        var orange = Surface.Paint(new Color(255, 110, 30));
        // Lofted along z, then stood up so that the rings climb along y.
        var body = new MeshBuilder().Loft(
            [
                new Section(0.06f, 0.22f, -0.22f, 0.22f, 1),
                new Section(0.38f, 0.135f, -0.135f, 0.135f, 1),
                new Section(0.72f, 0.04f, -0.04f, 0.04f, 1),
            ],
            8,
            orange
        );
        var b = new MeshBuilder()
            .Box(new Vector3(0, 0.03f, 0), new Vector3(0.3f, 0.03f, 0.3f), orange)
            .Add(body, Matrix4x4.CreateRotationX(-MathF.PI / 2))
            .Box(new Vector3(0, 0.4f, 0), new Vector3(0.13f, 0.05f, 0.13f), PropKit.White);
        return Loose("Cone", at, 0, parent, b, new Vector3(0.3f, 0.36f, 0.3f), 8);
    }

    public static Auvex_Prop Barrel(Vector3 at, Transform? parent = null)
    {
        var blue = Surface.Paint(new Color(40, 110, 210));
        var b = new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, 0.9f, 0), 0.3f, 10, blue)
            .Cylinder(new Vector3(0, 0.28f, 0), new Vector3(0, 0.34f, 0), 0.315f, 10, PropKit.Steel)
            .Cylinder(new Vector3(0, 0.6f, 0), new Vector3(0, 0.66f, 0), 0.315f, 10, PropKit.Steel);
        return Loose("Barrel", at, 0, parent, b, new Vector3(0.3f, 0.45f, 0.3f), 30);
    }

    public static Auvex_Prop Crate(Vector3 at, Transform? parent = null)
    {
        var wood = Surface.Matte(new Color(200, 150, 80));
        var frame = Surface.Matte(new Color(150, 100, 50));
        var b = new MeshBuilder().Box(new Vector3(0, 0.4f, 0), new Vector3(0.4f), wood);
        foreach (float y in (float[])[0.05f, 0.75f])
            b.Box(new Vector3(0, y, 0), new Vector3(0.42f, 0.05f, 0.42f), frame);
        return Loose("Crate", at, 0, parent, b, new Vector3(0.4f), 20);
    }

    /// <summary>A street lamp on a heavy foot: it topples when struck, its lamp still lit.</summary>
    public static Auvex_Prop LampPost(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        var b = new MeshBuilder()
            .Box(new Vector3(0, 0.15f, 0), new Vector3(0.35f, 0.15f, 0.35f), PropKit.Concrete)
            .Cylinder(new Vector3(0, 0.3f, 0), new Vector3(0, 4.6f, 0), 0.08f, 8, PropKit.Steel)
            .Box(new Vector3(0, 4.6f, 0.5f), new Vector3(0.06f, 0.06f, 0.6f), PropKit.Steel)
            .Box(new Vector3(0, 4.55f, 1.05f), new Vector3(0.22f, 0.08f, 0.3f), PropKit.Steel)
            .Lamp(
                new Vector3(0, 4.46f, 1.05f),
                new Vector3(0.18f, 0.02f, 0.25f),
                Surface.Lamp(new Color(255, 236, 180))
            );
        return Loose(
            "Lamp post",
            at,
            yaw,
            parent,
            b,
            new Vector3(0.35f, 1.2f, 0.35f),
            60,
            o =>
            {
                var head = o.AddComponent<BoxCollider>();
                head.Center = new Vector3(0, 3.5f, 0.3f);
                head.Size = new Vector3(0.2f, 2.2f, 0.9f);
            }
        );
    }

    /// <summary>
    /// A body standing on its foot at <paramref name="at"/>, with one box round it and whatever
    /// <paramref name="more"/> adds; the prop comes last, so that it finds every collider.
    /// </summary>
    static Auvex_Prop Loose(
        string name,
        Vector3 at,
        float yaw,
        Transform? parent,
        MeshBuilder look,
        Vector3 half,
        float kilograms,
        Action<SceneObject>? more = null
    )
    {
        var o = PropKit.Root(name, at, yaw, parent);
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, half.Y, 0);
        box.Size = half * 2;
        PropKit.Look(o, look, name);
        more?.Invoke(o);
        o.AddComponent<Rigidbody>().Mass = kilograms;
        return o.AddComponent<Auvex_Prop>();
    }
}
