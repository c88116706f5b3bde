/*
 * Builds two pads, one to leave from and one to land on, each under its own root, and links them
 * through a spawn point. Pad returns an unfinished MeshBuilder, which lets Build add the white
 * marking to the landing pad before PropKit.Look takes it. The gate's teleporter holds the only
 * link between the two, so moving one root leaves the other where it is.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// A glowing pad that sends a car to a matching pad elsewhere: violet where it leaves, cyan where it lands, the
/// landing pad's arrow showing the way the car will face.
/// </summary>
public static class TeleporterProp
{
    const float PadRadius = 3;

    public static Auvex_Teleporter Build(Vector3 at, Vector3 target, float targetYaw = 0, Transform? parent = null)
    {
        var root = PropKit.Root("Teleporter", at, 0, parent);
        PropKit.Look(root, Pad(new Color(170, 90, 255)), "Teleporter pad");
        var arrival = PropKit.Root("Teleporter target", target, targetYaw, parent);
        var look = Pad(new Color(60, 220, 250));
        // Its underside lies at 0.18, the top of the pad's upper disc.
        look.Box(new Vector3(0, 0.2f, 0.6f), new Vector3(0.25f, 0.02f, 1.2f), PropKit.White);
        look.Add(
            new MeshBuilder().Box(Vector3.Zero, new Vector3(0.7f, 0.02f, 0.2f), PropKit.White),
            Matrix4x4.CreateRotationY(0.8f) * Matrix4x4.CreateTranslation(-0.45f, 0.2f, 1.6f)
        );
        look.Add(
            new MeshBuilder().Box(Vector3.Zero, new Vector3(0.7f, 0.02f, 0.2f), PropKit.White),
            Matrix4x4.CreateRotationY(-0.8f) * Matrix4x4.CreateTranslation(0.45f, 0.2f, 1.6f)
        );
        PropKit.Look(arrival, look, "Teleporter target pad");
        // A child of the landing root, so it takes targetYaw from there. At 0.4 it is 0.22 m above
        // the pad's top.
        var spawn = new SceneObject("Spawn point", arrival.Transform);
        spawn.Transform.LocalPosition = new Vector3(0, 0.4f, 0);

        // A box 4.2 m square has a half diagonal of 2.97, so its corners just stay within the
        // pad's radius of 3.
        var teleporter = PropKit
            .Trigger("Gate", root, new Vector3(0, 1.2f, 0), new Vector3(PadRadius * 1.4f, 2.4f, PadRadius * 1.4f))
            .AddComponent<Auvex_Teleporter>();
        teleporter.spawnPoint = spawn.Transform;
        return teleporter;
    }

    /// <summary>A low disc with a glowing rim and a ring of posts, the pad's colour throughout.</summary>
    static MeshBuilder Pad(Color colour)
    {
        var glow = Surface.Lamp(colour);
        // Three stacked discs, each narrower than the one below. The glowing one shows only as a
        // ring between radii 2.4 and 2.85, because the dark top covers the rest.
        var b = new MeshBuilder(2)
            .Cylinder(Vector3.Zero, new Vector3(0, 0.12f, 0), PadRadius, 20, PropKit.Dark)
            .Cylinder(new Vector3(0, 0.12f, 0), new Vector3(0, 0.16f, 0), PadRadius - 0.15f, 20, glow)
            .Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.18f, 0), PadRadius - 0.6f, 20, PropKit.Dark);
        for (int i = 0; i < 8; i++)
        {
            // The extra 22.5 degrees puts the posts either side of the x and z axes, leaving gaps
            // of about 2.5 m straight ahead, behind and to the sides.
            float angle = i * MathF.Tau / 8 + MathF.PI / 8;
            var foot = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (PadRadius + 0.3f);
            b.Box(foot + new Vector3(0, 0.5f, 0), new Vector3(0.12f, 0.5f, 0.12f), PropKit.Steel);
            b.Lamp(foot + new Vector3(0, 1.05f, 0), new Vector3(0.15f, 0.08f, 0.15f), glow);
        }
        return b;
    }
}
