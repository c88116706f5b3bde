using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// A floor of separate tiles under one parent, each a solid with its own material, so that the floor can be
/// recoloured and thinned tile by tile. Tiles are near-white and take their colour from their material.
/// </summary>
public sealed class TileFloor
{
    /// <summary>The gap between neighbouring tiles, m: enough to read the grid, far too narrow for a wheel.</summary>
    public const float Gap = 0.2f;

    /// <summary>Tiles' thickness below their top, m.</summary>
    const float Thickness = 1;

    /// <summary>
    /// The floor's seven colours, in the order of the game's colour names (red, blue, green, yellow, orange,
    /// purple, pink): a shade lighter than pure, so that lit tiles stay apart in the sun and in shadow.
    /// </summary>
    public static readonly Color[] Colours =
    [
        new(230, 60, 60),
        new(60, 90, 230),
        new(70, 200, 90),
        new(250, 220, 60),
        new(250, 150, 40),
        new(150, 70, 190),
        new(250, 170, 190),
    ];

    readonly Rng rng;
    readonly Dictionary<Vector3, Mesh> meshes = [];

    public TileFloor(string name, int seed)
    {
        Root = new SceneObject(name);
        rng = new Rng(seed);
    }

    public SceneObject Root { get; }

    /// <summary>A flat tile whose top is centred on <paramref name="top"/>, <paramref name="size"/> m square.</summary>
    public SceneObject Flat(Vector3 top, float size, float thickness = Thickness) =>
        Tile(top, Quaternion.Identity, new Vector3(size, thickness, size));

    /// <summary>A tile sloping up along its yaw by <paramref name="rise"/> over its length, its top's middle at <paramref name="middle"/>.</summary>
    public SceneObject Sloped(Vector3 middle, float yaw, float size, float rise)
    {
        float pitch = MathF.Atan2(rise, size) * Mathx.Rad2Deg;
        float length = MathF.Sqrt(size * size + rise * rise);
        return Tile(
            middle,
            Rotations.Euler(0, yaw, 0) * Rotations.Euler(-pitch, 0, 0),
            new Vector3(size, Thickness, length)
        );
    }

    /// <summary>A grid of flat tiles, <paramref name="columns"/> by <paramref name="rows"/>, centred on <paramref name="centre"/>.</summary>
    public TileFloor Grid(Vector3 centre, int columns, int rows, float size)
    {
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
            Flat(centre + new Vector3((c - (columns - 1) / 2f) * size, 0, (r - (rows - 1) / 2f) * size), size);
        return this;
    }

    SceneObject Tile(Vector3 top, Quaternion rotation, Vector3 size)
    {
        var o = new SceneObject("Tile " + Root.Transform.ChildCount, Root.Transform);
        // The box hangs below the tile's top face.
        o.Transform.SetPositionAndRotation(top - Vector3.Transform(new Vector3(0, size.Y / 2, 0), rotation), rotation);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size - new Vector3(Gap, 0, Gap);
        box.Material = DefaultSettings.Asphalt;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Look(size);
        renderer.Material = new Material("Tile", Colours[rng.Range(0, Colours.Length)], 0.35f);
        return o;
    }

    /// <summary>A bevelled slab: a bright top set into a slightly darker rim, shared by tiles of one size.</summary>
    Mesh Look(Vector3 size)
    {
        if (meshes.TryGetValue(size, out var mesh))
            return mesh;
        var half = (size - new Vector3(Gap, 0, Gap)) / 2;
        const float Bevel = 0.25f;
        var b = new MeshBuilder()
            .Box(new Vector3(0, -0.06f, 0), half - new Vector3(0, 0.06f, 0), Surface.Matte(new Color(196, 196, 200)))
            .Box(
                new Vector3(0, half.Y - 0.06f, 0),
                new Vector3(half.X - Bevel, 0.06f, half.Z - Bevel),
                Surface.Matte(Color.White)
            );
        meshes[size] = mesh = b.ToMesh("Tile");
        return mesh;
    }
}
