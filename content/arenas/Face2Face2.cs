using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Environment;
using Durnak.GameModes;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The island relay: two round islands in a bright sea, a checkpoint at the far side of each, joined by a humped
/// bridge whose crest carries the finish. Blocks rise out of the crest and sink again, left and right in turn,
/// so that cars meeting head-on must weave. A car that falls in is put back at its last checkpoint.
/// </summary>
public static class Face2Face2
{
    /// <summary>Distance of each island's middle from the bridge's, and the islands' radius, m.</summary>
    public const float IslandReach = 74,
        IslandRadius = 24;

    /// <summary>Distance of each checkpoint from the middle, m: on the islands' far sides, with room to turn.</summary>
    public const float GateReach = 82;

    /// <summary>The bridge: width, height of its crest, and length of each ramp up to it, m.</summary>
    public const float BridgeWidth = 15,
        CrestHeight = 3,
        RampRun = 20;

    /// <summary>How far either side of the middle the walls that funnel cars onto the ramps reach, m.</summary>
    const float FunnelReach = 17;

    /// <summary>
    /// The rising blocks stand in the outer lanes, this far off the middle and this wide either way, m; the middle
    /// lane stays open, so that cars meeting there must squeeze past each other.
    /// </summary>
    const float RiserOffset = 4.6f,
        RiserHalfWidth = 1.6f;

    /// <summary>Half the kerbs' width and height, m.</summary>
    const float KerbHalf = 0.3f;

    /// <summary>How far the crest's blocks rise, and how fast.</summary>
    public const float BlockRise = 1.2f,
        BlockSpeed = 1;

    /// <summary>Each car of the relay in order: the van over the bridge first, the sports car last.</summary>
    public static readonly int[] Relay = [5, 2, 3];

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(20, 110, 210),
        Middle = new Color(90, 180, 236),
        Horizon = new Color(220, 244, 250),
        Below = new Color(40, 120, 160),
        AmbientSky = new Color(130, 160, 190),
        AmbientGround = new Color(100, 120, 110),
        FogDistance = 400,
        Sun = new Color(255, 248, 230),
        SunAngles = new Vector2(58, -60),
        Floor = new Color(80, 84, 96),
        FloorAlt = new Color(230, 212, 160),
        Trim = new Color(120, 110, 96),
        Props = [new(245, 245, 240), new(240, 80, 60), new(250, 200, 40), new(60, 200, 170)],
        BackdropNear = new Color(110, 170, 100),
        BackdropFar = new Color(180, 220, 210),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Island("Island south", -IslandReach);
        Island("Island north", IslandReach);
        Bridge();
        var first = Gates.Checkpoint("Checkpoint 0", new Vector3(0, 0, -GateReach), 0, 20, Palette.Props[3], false);
        var second = Gates.Checkpoint("Checkpoint 1", new Vector3(0, 0, GateReach), 180, 20, Palette.Props[1], false);
        var finish = Gates.Checkpoint("Finish", new Vector3(0, CrestHeight, 0), 0, BridgeWidth, Palette.Props[0], true);
        new Backdrop(Palette, 801)
            .Water(new Vector3(0, -6, 0), 900, new Color(40, 170, 200))
            .Hills(new Vector3(0, -6, 0), 200, 420, 18, 50)
            .Towers(new Vector3(0, -6, 0), 160, 260, 6, 40, lit: false)
            .Clouds(Vector3.Zero, 220, 480, 14, 100, new Color(255, 255, 255))
            .Finish();
        // Two rows on the south island, between its checkpoint and the bridge, so that every car heads north first.
        var spawns = SpawnLayout.At(
            0,
            new(0, 0, -66),
            new(-6, 0, -66),
            new(6, 0, -66),
            new(-3, 0, -73),
            new(3, 0, -73),
            new(-9, 0, -73)
        );
        ArenaRules.Common(spawns, fallReach: 260);
        // Cars lifted by the crest's blocks or caught on a kerb or the far rail back out and try again sooner.
        ArenaRules.DriverTuning(stuckTime: 0.6f, recoveryDuration: 0.8f);
        var mode = new SceneObject("Face2Face manager").AddComponent<Face2FaceManager>();
        mode.sequenceVehicleIndexes = Relay;
        mode.checkpoints = [first.Transform, second.Transform];
        mode.finishObject = finish;
    }

    /// <summary>A round island: an asphalt apron ringed by a sand beach, on a rock that sinks into the sea.</summary>
    static void Island(string name, float z)
    {
        var asphalt = Surface.Matte(Palette.Floor);
        var sand = Surface.Matte(Palette.FloorAlt);
        var look = ArenaShapes.Frustum(
            new MeshBuilder(),
            Vector3.Zero,
            IslandRadius,
            IslandRadius + 1,
            1,
            32,
            sand,
            sand
        );
        ArenaShapes.Frustum(
            look,
            new Vector3(0, -1, 0),
            IslandRadius + 1,
            IslandRadius + 4,
            8,
            16,
            Surface.Matte(Palette.Trim),
            Surface.Matte(Palette.Trim)
        );
        ArenaShapes.Frustum(
            look,
            new Vector3(0, 0.01f, 0),
            IslandRadius - 2.5f,
            IslandRadius - 2.5f,
            0.01f,
            32,
            asphalt,
            asphalt
        );
        ArenaShapes.Annulus(
            look,
            new Vector3(0, 0.02f, 0),
            IslandRadius - 3.2f,
            IslandRadius - 2.5f,
            32,
            Surface.Matte(Palette.Props[0])
        );
        // Past the gate only the rail lies ahead: chevrons lead round the apron, keeping left, and back to the bridge.
        float towardsBridge = z < 0 ? 0 : 180;
        RoadArrows.Around(
            look,
            new Vector3(0, 0.025f, 0),
            IslandRadius - 7,
            towardsBridge - 60,
            towardsBridge - 300,
            7,
            Surface.Lamp(Palette.Props[2])
        );
        ArenaKit.Deck(name, new Vector3(0, 0, z), IslandRadius, 1, 32, DefaultSettings.Asphalt, look);
        // A rail round the island's far side, where cars turn back after the gate; the funnel closes the rest.
        var centre = new Vector3(0, 0, z);
        const int Segments = 12;
        for (int i = 0; i < Segments; i++)
        {
            float from = towardsBridge + 45 + i * 270f / Segments,
                to = from + 270f / Segments;
            Walls.Segment(
                name + " rail " + i,
                centre + ArenaShapes.Heading(from) * (IslandRadius - 0.5f),
                centre + ArenaShapes.Heading(to) * (IslandRadius - 0.5f),
                0.9f,
                0.8f,
                Palette
            );
        }
    }

    /// <summary>A ramp up from each island, the crest between them with kerbs, and the crest's rising blocks.</summary>
    static void Bridge()
    {
        var deck = Surface.Matte(Palette.Floor);
        var stripe = Surface.Matte(Palette.Props[2]);
        float foot = IslandReach - IslandRadius + 1,
            crest = foot - RampRun;
        // Kerbs run unbroken from island to island, so that no car meets the end of one.
        var kerbs = new ArenaKit.Kerbs(2 * KerbHalf, 2 * KerbHalf, Surface.Paint(Palette.Props[1]));
        ArenaKit.Ramp(
            "Ramp south",
            new Vector3(0, 0, -foot),
            0,
            BridgeWidth,
            RampRun,
            CrestHeight,
            DefaultSettings.Asphalt,
            deck,
            stripe,
            kerbs
        );
        ArenaKit.Ramp(
            "Ramp north",
            new Vector3(0, 0, foot),
            180,
            BridgeWidth,
            RampRun,
            CrestHeight,
            DefaultSettings.Asphalt,
            deck,
            stripe,
            kerbs
        );
        var half = new Vector3(BridgeWidth / 2, CrestHeight / 2, crest);
        var look = new MeshBuilder(8).Box(Vector3.Zero, half, deck);
        for (float z = -crest + 2; z < crest; z += 6)
            look.Box(
                new Vector3(0, half.Y + 0.01f, z),
                new Vector3(0.15f, 0.01f, 1.5f),
                Surface.Matte(Palette.Props[0])
            );
        // Piers down into the sea.
        for (float z = -crest + 6; z < crest; z += 16)
            look.Box(new Vector3(0, -half.Y - 4, z), new Vector3(2, 4, 1.2f), Surface.Matte(Palette.Trim));
        ArenaKit.Block(
            "Crest",
            new Vector3(0, CrestHeight / 2, 0),
            Quaternion.Identity,
            half,
            DefaultSettings.Asphalt,
            look
        );
        foreach (float side in (float[])[-1, 1])
            ArenaKit.Block(
                "Kerb " + (side < 0 ? "west" : "east"),
                new Vector3(side * (BridgeWidth / 2 - KerbHalf), CrestHeight + KerbHalf, 0),
                Quaternion.Identity,
                new Vector3(KerbHalf, KerbHalf, crest),
                DefaultSettings.Asphalt,
                Surface.Paint(Palette.Props[1])
            );
        // Walls along each island's edge either side of a ramp's foot turn cars that come at it wide into it.
        foreach (float end in (float[])[-1, 1])
        foreach (float side in (float[])[-1, 1])
        {
            var corner = new Vector3(side * BridgeWidth / 2, 0, end * foot);
            float x = side * FunnelReach,
                edge = end * (IslandReach - MathF.Sqrt(IslandRadius * IslandRadius - x * x) + 1.5f);
            Walls.Segment("Funnel", corner, new Vector3(x, 0, edge), 1, 0.8f, Palette);
        }
        float[] at = [-18, -7, 7, 18];
        for (int i = 0; i < at.Length; i++)
            Block(i, at[i], i % 2 == 0 ? -1 : 1);
    }

    /// <summary>A block in one outer lane of the crest; the left ones start sunk and rise, the right ones the reverse.</summary>
    static void Block(int index, float z, float side)
    {
        const float Height = 2;
        bool startsLow = side < 0;
        float top = CrestHeight + (startsLow ? 0 : BlockRise);
        var half = new Vector3(RiserHalfWidth, Height / 2, 1);
        var look = new MeshBuilder(4)
            .Box(Vector3.Zero, half, Surface.Paint(Palette.Props[2]))
            .Lamp(
                new Vector3(0, half.Y - 0.1f, 0),
                half with { Y = 0.1f } + new Vector3(0.02f, 0, 0.02f),
                Surface.Lamp(Palette.Props[1])
            );
        var block = ArenaKit.Block(
            "Riser " + index,
            new Vector3(side * RiserOffset, top - Height / 2, z),
            Quaternion.Identity,
            half,
            DefaultSettings.Asphalt,
            look
        );
        var motion = block.AddComponent<MovingObstacle>();
        motion.moveDirection = startsLow ? Vector3.UnitY : -Vector3.UnitY;
        motion.moveDistance = BlockRise;
        motion.moveSpeed = BlockSpeed;
    }
}
