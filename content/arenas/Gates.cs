using System.Numerics;
using Durnak.Checkpoints;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// Arches that span a track: two posts and a lit beam for a checkpoint, a chequered banner for the finish. The
/// look hangs under the gate's object, so that switching the object's renderers shows or hides the whole gate.
/// </summary>
public static class Gates
{
    /// <summary>Clear height under the beam, m.</summary>
    public const float Height = 5.5f;

    /// <summary>How high the beacons over a gate's posts reach above them, and how wide they are, m.</summary>
    const float BeaconHeight = 70,
        BeaconRadius = 1;

    /// <summary>A gate that counts the cars driving through it, with a trigger filling its opening.</summary>
    public static SceneObject Checkpoint(string name, Vector3 at, float yaw, float width, Color colour, bool chequered)
    {
        var gate = Build(name, at, yaw, width, colour, chequered);
        var opening = gate.AddComponent<BoxCollider>();
        opening.Center = new Vector3(0, Height / 2, 0);
        opening.Size = new Vector3(width, Height, 3);
        opening.IsTrigger = true;
        gate.AddComponent<Face2FaceCheckpoint>();
        // A column of light over each post shows from across the arena which gate is next: only the car's next
        // gate is shown, and its beacon with it.
        foreach (float side in (float[])[-1, 1])
            GoalBeam.Build(gate.Transform, colour, BeaconHeight, BeaconRadius).Transform.LocalPosition = new Vector3(
                side * (width / 2 + 0.5f),
                Height + 1.8f,
                0
            );
        return gate;
    }

    /// <summary>A gate across a track <paramref name="width"/> m wide, facing along its yaw.</summary>
    public static SceneObject Build(string name, Vector3 at, float yaw, float width, Color colour, bool chequered)
    {
        var gate = new SceneObject(name);
        gate.Transform.SetPositionAndRotation(at, Rotations.Euler(0, yaw, 0));
        var paint = Surface.Paint(colour);
        var lamp = Surface.Lamp(colour);
        float half = width / 2;
        var b = new MeshBuilder();
        foreach (float side in (float[])[-1, 1])
        {
            b.Box(
                new Vector3(side * (half + 0.5f), Height / 2 + 0.5f, 0),
                new Vector3(0.5f, Height / 2 + 0.5f, 0.5f),
                paint
            );
            b.Lamp(new Vector3(side * (half + 0.5f), Height + 1.4f, 0), new Vector3(0.6f, 0.4f, 0.6f), lamp);
        }
        b.Box(new Vector3(0, Height + 0.5f, 0), new Vector3(half + 1, 0.5f, 0.4f), paint);
        if (chequered)
            for (int i = 0; i < (int)width; i++)
            for (int row = 0; row < 2; row++)
            {
                var colourOf = (i + row) % 2 == 0 ? new Color(245, 245, 240) : new Color(26, 26, 32);
                var square = Surface.Matte(colourOf);
                b.Box(
                    new Vector3(-half + i + 0.5f, Height + 0.25f + row * 0.5f, -0.42f),
                    new Vector3(0.5f, 0.25f, 0.02f),
                    square
                );
                b.Box(
                    new Vector3(-half + i + 0.5f, Height + 0.25f + row * 0.5f, 0.42f),
                    new Vector3(0.5f, 0.25f, 0.02f),
                    square
                );
            }
        else
            b.Lamp(new Vector3(0, Height + 0.5f, 0), new Vector3(half - 0.5f, 0.2f, 0.45f), lamp);
        // A glowing strip across the road marks the line itself.
        b.Lamp(
            new Vector3(0, 0.02f, 0),
            new Vector3(half, 0.01f, 0.4f),
            chequered ? Surface.Lamp(new Color(245, 245, 240)) : lamp
        );
        var look = new SceneObject("Arch", gate.Transform);
        look.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(name);
        return gate;
    }
}
