/*
 * Builds a slow zone as painted road, two signs and a trigger box, all laid out from the zone's
 * start at z = 0. Build collects the paint and the signs' posts and discs in one MeshBuilder
 * before PropKit.Look takes it, while each sign's number is its own text object under the root.
 * The limiter is returned with its settings untouched.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A slow zone on a road running along +z from the prop's origin: red and white bands where it starts and ends,
/// chevrons along it, and a limit sign on either side of the way in.
/// </summary>
public static class SpeedLimitZoneProp
{
    public static Auvex_SpeedLimiter Build(
        Vector3 at,
        float yaw = 0,
        float length = 30,
        float halfWidth = 4,
        Transform? parent = null
    )
    {
        var root = PropKit.Root("Speed limit zone", at, yaw, parent);
        var b = new MeshBuilder(2);
        PropKit.Paint(b, new Vector3(0, 0, length / 2), halfWidth, length / 2, Surface.Matte(new Color(150, 86, 90)));
        // Each band is 1.2 m deep and centred 0.6 m inside its end, so its outer edge is flush
        // with the zone's.
        foreach (float z in (float[])[0.6f, length - 0.6f])
            for (int i = 0; i < 8; i++)
            {
                // Eight tiles fill the width: with halfWidth 4 they are 1 m wide, centred from
                // -3.5 to 3.5.
                float x = -halfWidth + (i + 0.5f) * halfWidth / 4;
                // Raised 2 mm so that the tiles don't share a plane with the base paint.
                PropKit.Paint(
                    b,
                    new Vector3(x, 0.002f, z),
                    halfWidth / 8,
                    0.6f,
                    i % 2 == 0 ? PropKit.Red : PropKit.White
                );
            }
        // Keeps clear of both bands. A length of 30 gives chevrons at 4, 9, 14, 19 and 24; a
        // length of 7 or less gives none.
        for (float z = 4; z < length - 3; z += 5)
            Chevron(b, z);
        foreach (float side in (float[])[-1, 1])
            Sign(root, b, new Vector3(side * (halfWidth + 0.8f), 0, -0.5f));
        PropKit.Look(root, b, "Speed limit zone");
        return PropKit
            .Trigger("Zone", root, new Vector3(0, 1.5f, length / 2), new Vector3(2 * halfWidth, 3, length))
            .AddComponent<Auvex_SpeedLimiter>();
    }

    /// <summary>A white arrow head on the road, pointing the way through.</summary>
    static void Chevron(MeshBuilder b, float z)
    {
        var paint = PropKit.White;
        // Each arm reaches 1.2 × cos 0.6, about 0.99, across, so an offset of 0.95 makes the two
        // overlap at the middle. The turn swings their outer ends back, leaving the tip towards
        // +z.
        for (int side = -1; side <= 1; side += 2)
            b.Add(
                new MeshBuilder().Box(Vector3.Zero, new Vector3(1.2f, 0.006f, 0.18f), paint),
                Matrix4x4.CreateRotationY(side * 0.6f) * Matrix4x4.CreateTranslation(side * 0.95f, 0.02f, z - 0.55f)
            );
    }

    static void Sign(SceneObject root, MeshBuilder b, Vector3 foot)
    {
        const float height = 2.4f;
        b.Box(foot + new Vector3(0, height / 2, 0), new Vector3(0.06f, height / 2, 0.06f), PropKit.Steel);
        // The disc's radius is 0.6, so its lower edge overlaps the post's top by 0.1.
        var face = foot + new Vector3(0, height + 0.5f, 0);
        b.Cylinder(face + new Vector3(0, 0, 0.05f), face - new Vector3(0, 0, 0.05f), 0.6f, 16, PropKit.Red);
        // Starts inside the red disc and stands 2 cm proud of it, leaving a 0.12 m red rim.
        b.Cylinder(face - new Vector3(0, 0, 0.04f), face - new Vector3(0, 0, 0.07f), 0.48f, 16, PropKit.White);
        var label = new SceneObject("Limit", root.Transform);
        label.Transform.LocalPosition = face - new Vector3(0, 0, 0.08f);
        var text = label.AddComponent<WorldText>();
        // A literal, not read from the limiter that Build returns: changing one leaves the other
        // as it was.
        text.Text = "30";
        text.FontSize = 6;
        text.Color = new Color(30, 30, 36);
    }
}
