using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.GameModes;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The canyon relay: a long asphalt strip across a sand flat between red mesas, a turning loop at each end with
/// a checkpoint gate before it, and the finish arch half way. Cars meet head-on on every leg but the first.
/// Leaving the road costs grip on the sand, never the match.
/// </summary>
public static class Face2Face1
{
    /// <summary>Distance of each checkpoint from the middle, m.</summary>
    public const float GateReach = 72;

    /// <summary>Width of the road, m.</summary>
    public const float RoadWidth = 24;

    /// <summary>Radius of the turning loops at the ends, m.</summary>
    const float LoopRadius = 20;

    /// <summary>Radius of the ring of arrows round each loop, m: half way between its middle and its kerb.</summary>
    const float ArrowRadius = 12;

    /// <summary>The cars of the relay, in order: a light hatchback first, the sports car for the run home.</summary>
    public static readonly int[] Relay = [1, 4, 5, 3];

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(40, 110, 200),
        Middle = new Color(120, 170, 220),
        Horizon = new Color(250, 214, 170),
        Below = new Color(170, 120, 90),
        AmbientSky = new Color(130, 140, 170),
        AmbientGround = new Color(140, 100, 70),
        FogDistance = 380,
        Sun = new Color(255, 236, 200),
        SunAngles = new Vector2(50, 120),
        Floor = new Color(70, 72, 82),
        FloorAlt = new Color(84, 86, 96),
        Trim = new Color(150, 80, 50),
        Props = [new(245, 245, 240), new(240, 90, 40), new(60, 170, 220), new(250, 200, 40)],
        BackdropNear = new Color(190, 96, 60),
        BackdropFar = new Color(230, 170, 130),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Ground();
        Road();
        var first = Gates.Checkpoint(
            "Checkpoint 0",
            new Vector3(0, 0, -GateReach),
            0,
            RoadWidth,
            Palette.Props[2],
            false
        );
        var second = Gates.Checkpoint(
            "Checkpoint 1",
            new Vector3(0, 0, GateReach),
            180,
            RoadWidth,
            Palette.Props[1],
            false
        );
        var finish = Gates.Checkpoint("Finish", Vector3.Zero, 0, RoadWidth, Palette.Props[0], true);
        new Backdrop(Palette, 401).Mesas(Vector3.Zero, 170, 360, 26, 70).Hills(Vector3.Zero, 380, 520, 20, 60).Finish();
        // Two rows of three behind the first gate's side of the middle, so every car's far checkpoint is the same.
        var spawns = SpawnLayout.At(
            0,
            new(0, 0, -50),
            new(-7, 0, -50),
            new(7, 0, -50),
            new(-3.5f, 0, -58),
            new(3.5f, 0, -58),
            new(-10.5f, 0, -58)
        );
        ArenaRules.Common(spawns);
        var mode = new SceneObject("Face2Face manager").AddComponent<Face2FaceManager>();
        mode.sequenceVehicleIndexes = Relay;
        mode.checkpoints = [first.Transform, second.Transform];
        mode.finishObject = finish;
    }

    /// <summary>The sand flat, wide enough that no car reaches its edge.</summary>
    static void Ground()
    {
        var look = new MeshBuilder(40);
        var sand = Surface.Matte(new Color(226, 180, 124));
        var dune = Surface.Matte(new Color(214, 166, 112));
        const float Half = 150;
        for (float x = -Half; x < Half; x += 30)
        for (float z = -Half; z < Half; z += 30)
            look.Box(
                new Vector3(x + 15, 0, z + 15),
                new Vector3(15, 0.25f, 15),
                (int)((x + z) / 30) % 2 == 0 ? sand : dune
            );
        ArenaKit.Block(
            "Sand",
            new Vector3(0, -0.27f, 0),
            Quaternion.Identity,
            new Vector3(Half, 0.25f, Half),
            DefaultSettings.Sand,
            look
        );
    }

    /// <summary>The strip and its two loops, with kerbs of paint along the edges and dashes down the middle.</summary>
    static void Road()
    {
        var asphalt = Surface.Matte(Palette.Floor);
        var edge = Surface.Matte(Palette.Props[0]);
        var kerb = Surface.Matte(Palette.Props[1]);
        float half = RoadWidth / 2,
            reach = GateReach + 8;
        var strip = new MeshBuilder(10).Box(Vector3.Zero, new Vector3(half, 0.02f, reach), asphalt);
        for (float z = -reach; z < reach; z += 4)
            foreach (float side in (float[])[-1, 1])
                strip.Box(
                    new Vector3(side * (half - 0.4f), 0.025f, z + 1),
                    new Vector3(0.4f, 0.01f, 1),
                    (int)(z / 4) % 2 == 0 ? edge : kerb
                );
        for (float z = -reach + 3; z < reach; z += 8)
            strip.Box(new Vector3(0, 0.025f, z), new Vector3(0.15f, 0.01f, 2), Surface.Matte(Palette.Props[3]));
        ArenaKit.Block(
            "Road",
            new Vector3(0, 0, 0),
            Quaternion.Identity,
            new Vector3(half, 0.02f, reach),
            DefaultSettings.Asphalt,
            strip
        );
        foreach (float end in (float[])[-1, 1])
        {
            var loop = ArenaShapes.Frustum(
                new MeshBuilder(),
                Vector3.Zero,
                LoopRadius,
                LoopRadius,
                0.04f,
                32,
                asphalt,
                asphalt
            );
            ArenaShapes.Annulus(loop, new Vector3(0, 0.005f, 0), LoopRadius - 0.8f, LoopRadius, 32, kerb);
            ArenaShapes.Annulus(loop, new Vector3(0, 0.005f, 0), 5, 5.6f, 16, edge);
            // Past the gate the road ends here: chevrons lead round the loop, keeping left, and back to the strip.
            float roadSide = end < 0 ? 0 : 180;
            RoadArrows.Around(
                loop,
                new Vector3(0, 0.008f, 0),
                ArrowRadius,
                roadSide - 45,
                roadSide - 315,
                8,
                Surface.Lamp(Palette.Props[3])
            );
            ArenaKit.Deck(
                "Loop " + (end < 0 ? 0 : 1),
                new Vector3(0, 0.02f, end * (reach + LoopRadius - 6)),
                LoopRadius,
                0.04f,
                32,
                DefaultSettings.Asphalt,
                loop
            );
        }
    }
}
