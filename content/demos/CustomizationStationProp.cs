using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A paint shop open at its front (towards −z): white walls with an orange band, a lit turntable on its floor and a
/// GARAGE sign over the door and on its back. Driving in opens the garage screen over the driving view.
/// </summary>
public static class CustomizationStationProp
{
    /// <summary>The garage's colour, on its lot, its shop and its pad alike.</summary>
    public static readonly Color Orange = new(255, 140, 30);

    const float HalfWidth = 4,
        Depth = 10,
        Height = 4.2f,
        Wall = 0.3f;

    /// <summary>The shop's middle at <paramref name="at"/>, its door facing −z turned by <paramref name="yaw"/>.</summary>
    public static Auvex_CustomizationStation Build(Vector3 at, float yaw = 0, Transform? parent = null)
    {
        var root = PropKit.Root("Customization station", at, yaw, parent);
        var band = Surface.Paint(Orange);
        var b = new MeshBuilder(2);
        Walls(root, b, band);
        Floor(b);
        PropKit.Look(root, b, "Customization station");
        // Over the door for those driving up, and on the back for the street and the pad behind.
        Sign(root, new Vector3(0, Height - 0.6f, -Depth / 2 - 0.05f), 0);
        Sign(root, new Vector3(0, Height - 1.2f, Depth / 2 + 0.05f), 180);
        return PropKit
            .Trigger("Shop", root, new Vector3(0, 1.4f, 0.5f), new Vector3(2 * HalfWidth - 1, 2.8f, Depth - 3))
            .AddComponent<Auvex_CustomizationStation>();
    }

    static void Walls(SceneObject root, MeshBuilder b, Surface band)
    {
        void Slab(string name, Vector3 centre, Vector3 half)
        {
            b.Box(centre, half, PropKit.White);
            // A band round the outside at the height of a car's roof.
            b.Box(centre with { Y = 1.6f }, half with { Y = 0.3f } + new Vector3(0.02f, 0, 0.02f), band);
            PropKit.Solid(name, root, centre, half);
        }
        float back = Depth / 2 - Wall;
        Slab("Back wall", new Vector3(0, Height / 2, back), new Vector3(HalfWidth + Wall, Height / 2, Wall));
        foreach (float side in (float[])[-1, 1])
        {
            var centre = new Vector3(side * (HalfWidth + Wall), Height / 2, 0);
            Slab("Side wall", centre, new Vector3(Wall, Height / 2, Depth / 2));
            PropKit.Stripes(
                b,
                new Vector3(side * (HalfWidth + Wall), 0.3f, -Depth / 2 + 0.04f),
                new Vector3(0, 0.6f, 0),
                5,
                new Vector3(Wall + 0.03f, 0.3f, 0.06f)
            );
        }
        // A header over the door carries the sign; the door below it stays clear of any car.
        var header = new Vector3(HalfWidth + Wall, 0.6f, Wall);
        b.Box(new Vector3(0, Height - header.Y, -Depth / 2 + Wall), header, band);
        var roof = new Vector3(HalfWidth + 0.7f, 0.25f, Depth / 2 + 0.4f);
        b.Box(new Vector3(0, Height + roof.Y, 0), roof, PropKit.White);
        b.Box(new Vector3(0, Height + roof.Y, 0), roof with { Y = 0.12f } + new Vector3(0.03f, 0, 0.03f), band);
        b.Lamp(
            new Vector3(0, Height - 0.01f, 0.5f),
            new Vector3(HalfWidth - 0.8f, 0.02f, Depth / 2 - 1.5f),
            Surface.Lamp(new Color(255, 250, 236))
        );
    }

    /// <summary>A turntable with a glowing rim in the middle of the floor, where a car stops to be seen to.</summary>
    static void Floor(MeshBuilder b)
    {
        PropKit.Paint(b, new Vector3(0, 0, 0), HalfWidth, Depth / 2, Surface.Matte(new Color(160, 162, 172)));
        var centre = new Vector3(0, 0.02f, 0.5f);
        b.Cylinder(centre, centre + new Vector3(0, 0.01f, 0), 3.1f, 24, Surface.Lamp(Orange));
        b.Cylinder(centre, centre + new Vector3(0, 0.02f, 0), 2.9f, 24, new Surface(new Color(96, 98, 116), 0, 0.8f));
    }

    /// <summary>The word GARAGE on a dark plate, read from the side that <paramref name="yaw"/> turns towards −z.</summary>
    static void Sign(SceneObject root, Vector3 at, float yaw)
    {
        var plate = new SceneObject("Sign", root.Transform);
        plate.Transform.LocalPosition = at;
        plate.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        var face = plate.Transform.LocalRotation.Rotate(new Vector3(0, 0, -0.06f));
        PropKit.Look(plate, new MeshBuilder().Box(Vector3.Zero, new Vector3(3, 0.5f, 0.05f), PropKit.Dark), "Sign");
        var label = new SceneObject("Label", root.Transform);
        label.Transform.LocalPosition = at + face;
        label.Transform.LocalRotation = plate.Transform.LocalRotation;
        var text = label.AddComponent<WorldText>();
        text.Text = "GARAGE";
        text.FontSize = 8;
        text.Color = Orange;
    }
}
