/*
 * Builds the park and the tree that Outskirts also plants. Park stacks slab, lawn, then fountain
 * and trees, and each height is worked out from the layers below, so changing one thickness means
 * changing the others. Solid supplies box colliders; the fountain and trees hang their meshes on
 * the object it returns, shifted down because its origin is the box's centre. Draws come from the
 * caller's generator, so adding or dropping one changes what is placed after it.
 */
using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

public static partial class Town
{
    static readonly Surface Bark = Surface.Matte(new Color(110, 80, 56)),
        Path = Surface.Matte(new Color(214, 196, 160)),
        Water = new(new Color(70, 150, 210), 0.1f, 1.5f),
        Stone = Surface.Matte(new Color(200, 198, 190));

    static readonly Color[] Leaves = [new(86, 160, 70), new(64, 140, 76), new(120, 176, 70)];

    /// <summary>The park: lawns on grass ground inside the pavement, crossing paths, a fountain and trees.</summary>
    static void Park(Transform parent, Vector3 centre, float half, Rng random)
    {
        Slab(parent, centre, half, half);
        float lawn = half - Pavement;
        var grass = new MeshBuilder(8).Box(
            Vector3.Zero,
            new Vector3(lawn, 0.05f, lawn),
            Surface.Matte(new Color(104, 176, 78))
        );
        // The paths are only drawn: their tops sit at 0.056, 6 mm above the lawn's 0.05, and the
        // collider stays the lawn's box.
        grass.Box(new Vector3(0, 0.052f, 0), new Vector3(lawn, 0.004f, 1.6f), Path);
        grass.Box(new Vector3(0, 0.052f, 0), new Vector3(1.6f, 0.004f, lawn), Path);
        Solid(
            "Lawn",
            parent,
            centre + new Vector3(0, KerbHeight + 0.05f, 0),
            new Vector3(lawn, 0.05f, lawn),
            DefaultSettings.Grass,
            grass
        );
        var fountain = new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, 0.7f, 0), 4.5f, 12, Stone)
            .Cylinder(new Vector3(0, 0.7f, 0), new Vector3(0, 0.72f, 0), 4.0f, 12, Water)
            .Cylinder(Vector3.Zero, new Vector3(0, 2.2f, 0), 0.5f, 8, Stone)
            .Cylinder(new Vector3(0, 2.2f, 0), new Vector3(0, 2.4f, 0), 1.4f, 10, Stone);
        // The basin is modelled from its base, so the mesh drops by the collider's half height,
        // 0.35, to rest on the lawn.
        Solid(
                "Fountain",
                parent,
                centre + new Vector3(0, KerbHeight + 0.1f + 0.35f, 0),
                new Vector3(3.4f, 0.35f, 3.4f),
                DefaultSettings.Asphalt,
                null
            )
            .AddComponent<MeshRenderer>()
            .Mesh = new MeshBuilder().Add(fountain, Matrix4x4.CreateTranslation(0, -0.35f, 0)).ToMesh("Fountain");
        var ground = centre.Y + KerbHeight + 0.1f;
        for (int k = 0; k < 14; k++)
        {
            // Fourteen tries, not fourteen trees, as rejected spots are not redrawn. One limit of
            // 4 serves both paths and basin: the nearest allowed spot, (4, 4), is 5.7 m out, past
            // the 4.5 m rim.
            float x = random.Range(-lawn + 3, lawn - 3),
                z = random.Range(-lawn + 3, lawn - 3);
            // Off the paths and clear of the fountain.
            if (MathF.Abs(x) < 4 || MathF.Abs(z) < 4)
                continue;
            Tree(parent, new Vector3(centre.X + x, ground, centre.Z + z), random);
        }
    }

    /// <summary>A low-polygon tree: a trunk that stops cars and a crown of three chunky tiers.</summary>
    public static void Tree(Transform parent, Vector3 foot, Rng random)
    {
        float height = random.Range(4, 7),
            crown = random.Range(1.8f, 2.8f);
        // The remainder keeps the index in range should Value be exactly 1.
        var leaves = Surface.Matte(Leaves[(int)(random.Value * Leaves.Length) % Leaves.Length]);
        var look = new MeshBuilder().Cylinder(Vector3.Zero, new Vector3(0, height * 0.5f, 0), 0.22f, 6, Bark);
        var rings = new List<Vector3[]>();
        float[] radii = [0.2f, 0.9f, 1, 0.75f, 0.3f, 0.05f];
        for (int r = 0; r < radii.Length; r++)
        {
            // Rings climb evenly from 0.35 of the height to the full height, so the trunk, which
            // ends at 0.5, is buried in the crown.
            float y = height * 0.35f + r * (height * 0.65f) / (radii.Length - 1);
            // A new array for each ring, because the list keeps the reference.
            var ring = new Vector3[7];
            for (int s = 0; s < ring.Length; s++)
            {
                float a = s * MathF.Tau / ring.Length + r * 0.4f;
                ring[s] = new Vector3(MathF.Cos(a) * crown * radii[r], y, -MathF.Sin(a) * crown * radii[r]);
            }
            rings.Add(ring);
        }
        look.Loft(rings, leaves);
        // The collider covers only the lowest 2 m; the crown has none.
        var trunk = Solid(
            "Tree",
            parent,
            foot + new Vector3(0, 1, 0),
            new Vector3(0.25f, 1, 0.25f),
            DefaultSettings.Asphalt,
            null
        );
        trunk.AddComponent<MeshRenderer>().Mesh = new MeshBuilder()
            .Add(look, Matrix4x4.CreateTranslation(0, -1, 0))
            .ToMesh("Tree");
    }
}
