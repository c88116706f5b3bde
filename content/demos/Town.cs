using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Demos;

/// <summary>
/// A small town on a grid: four streets each way, 60 m apart, with kerbed pavements, blocks of chunky buildings,
/// a park in the middle, a service lot with the pumps and the repair bay, an open square with loose props and a
/// trailer, and a lot kept for the garage. The outer ring road is the loop that computer cars drive. Both the city
/// and the city with traffic are built by this one builder.
/// </summary>
public static partial class Town
{
    /// <summary>Middle lines of the streets along both axes, m.</summary>
    public static readonly float[] Lines = [-90, -30, 30, 90];

    /// <summary>Half a street's width, kerb to kerb, m: a lane each way.</summary>
    public const float RoadHalf = 6;

    /// <summary>Offset of a lane's middle from the street's middle, m.</summary>
    public const float Lane = 3;

    /// <summary>Height of the pavements above the road, m: a kerb a car feels but climbs.</summary>
    public const float KerbHeight = 0.15f;

    /// <summary>Half the side of the whole town, to its boundary wall, m.</summary>
    public const float Edge = 124;

    /// <summary>The places the town leaves for things built elsewhere, and those it has built.</summary>
    public sealed record Layout(
        SceneObject Root,
        Transform GasStation,
        Transform RepairStation,
        Transform CustomizationStation,
        Transform CustomizationTrigger,
        Transform SpeedLimitZone,
        Transform SpikeStrip,
        Transform Trailer,
        Transform Props,
        IReadOnlyList<Vector3> Loop
    );

    /// <summary>Where the player's car starts: on the west inner street, northbound in its right lane.</summary>
    public static readonly Vector3 PlayerStart = new(-30 + Lane, 0.1f, -62);

    public static Layout Build()
    {
        var root = new SceneObject("Town");
        var random = new Rng(11);
        Ground(root.Transform);
        Streets(root.Transform);
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
            Block(root.Transform, i, j, random);
        Outskirts(root.Transform, random);
        var loop = Loop();
        return new Layout(
            root,
            Place(root, "Gas station place", new Vector3(52, 0, -60), 90),
            Place(root, "Repair station place", new Vector3(72, 0, -44), 180),
            Place(root, "Customization station place", new Vector3(-66, 0, 60), 90),
            Place(root, "Customization trigger place", new Vector3(-52, 0, 60), 90),
            Place(root, "Speed limit zone place", new Vector3(-15, 0, 30 - Lane), 90),
            Place(root, "Spike strip place", new Vector3(-30 - Lane, 0, 8), 0),
            Place(root, "Trailer place", new Vector3(-70, 0, -64), 90),
            Place(root, "Props place", new Vector3(-60, 0, -52), 0),
            loop
        );
    }

    static Transform Place(SceneObject root, string name, Vector3 at, float yaw)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.SetPositionAndRotation(at, Rotations.Euler(0, yaw, 0));
        return o.Transform;
    }

    /// <summary>Middle of block <paramref name="i"/> between street lines i and i + 1.</summary>
    static float BlockMiddle(int i) => (Lines[i] + Lines[i + 1]) / 2;

    /// <summary>Half a block's side between the kerbs, m.</summary>
    static float BlockHalf(int i) => (Lines[i + 1] - Lines[i]) / 2 - RoadHalf;

    /// <summary>A static box with its look.</summary>
    static SceneObject Solid(
        string name,
        Transform parent,
        Vector3 centre,
        Vector3 half,
        PhysicsMaterial material,
        MeshBuilder? look,
        float yaw = 0
    )
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(centre, Rotations.Euler(0, yaw, 0));
        var box = o.AddComponent<BoxCollider>();
        box.Size = half * 2;
        box.Material = material;
        if (look != null)
            o.AddComponent<MeshRenderer>().Mesh = look.ToMesh(name);
        return o;
    }

    /// <summary>A look drawn in world space, hung on an object of its own.</summary>
    static void Decor(string name, Transform parent, MeshBuilder look, bool shadows = true)
    {
        var o = new SceneObject(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = look.ToMesh(name);
        renderer.CastShadows = shadows;
    }

    /// <summary>One slab of road under the whole town, so that no seam lies under a wheel.</summary>
    static void Ground(Transform parent)
    {
        var look = new MeshBuilder(24);
        var asphalt = Surface.Matte(new Color(74, 78, 90));
        for (float x = -Edge; x < Edge; x += 24)
        for (float z = -Edge; z < Edge; z += 24)
            look.QuadFacing(
                new Vector3(x, 0.5f, z),
                new Vector3(MathF.Min(x + 24, Edge), 0.5f, z),
                new Vector3(MathF.Min(x + 24, Edge), 0.5f, MathF.Min(z + 24, Edge)),
                new Vector3(x, 0.5f, MathF.Min(z + 24, Edge)),
                Vector3.UnitY,
                asphalt
            );
        Solid(
            "Road",
            parent,
            new Vector3(0, -0.5f, 0),
            new Vector3(Edge + 40, 0.5f, Edge + 40),
            DefaultSettings.Asphalt,
            look
        );
    }
}
