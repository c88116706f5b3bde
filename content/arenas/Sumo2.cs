using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Environment;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The night spinner: an octagon deck above a lit city, with a long arm sweeping slowly round its middle and
/// four humps along the rim that throw fast cars into the air. The arm shoves whoever parks in its way.
/// </summary>
public static class Sumo2
{
    /// <summary>Radius of the deck's corners, m.</summary>
    public const float DeckRadius = 34;

    /// <summary>Half the arm's length, m; it clears the humps.</summary>
    public const float ArmReach = 14;

    /// <summary>How fast the arm turns, degrees a second: its tip moves at about 4 m/s, slower than a car.</summary>
    public const float ArmSpeed = 16;

    /// <summary>
    /// The humps lie on this circle, between the arm's reach and the rim, and rise this high, m: low enough that a
    /// car backing or turning against a hump's side rides over it instead of standing pinned there.
    /// </summary>
    public const float HumpRadius = 22,
        HumpRise = 0.35f;

    /// <summary>How far off the middle the sphere may be centred, m.</summary>
    const float SphereReach = 8;

    /// <summary>Share of the sphere's first size that it loses each round.</summary>
    const float ShrinkStep = 0.1f;

    /// <summary>The sphere's radius in its first round, m.</summary>
    const float SphereRadius = 16;

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(10, 12, 40),
        Middle = new Color(30, 30, 80),
        Horizon = new Color(120, 70, 140),
        Below = new Color(20, 16, 40),
        AmbientSky = new Color(90, 90, 150),
        AmbientGround = new Color(60, 50, 80),
        FogDistance = 280,
        Sun = new Color(190, 200, 255),
        SunAngles = new Vector2(50, 20),
        SunIntensity = 0.8f,
        Floor = new Color(52, 56, 86),
        FloorAlt = new Color(64, 70, 108),
        Trim = new Color(30, 30, 50),
        Props = [new(255, 60, 170), new(60, 220, 255), new(255, 220, 60), new(140, 255, 120)],
        BackdropNear = new Color(40, 40, 70),
        BackdropFar = new Color(70, 60, 110),
        Glow = new Color(255, 210, 140),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Deck();
        Arm();
        Humps();
        new Backdrop(Palette, 501)
            .Towers(Vector3.Zero, 150, 330, 40, 90, lit: true)
            .CityBlocks(new Vector3(0, -30, 0), 110, 260, 26, 40)
            .Finish();
        var spawns = SpawnLayout.Ring(Vector3.Zero, 21, 7);
        ArenaRules.Common(spawns);
        // A car blocked by a deck's edge or another car backs out and tries again sooner.
        ArenaRules.DriverTuning(stuckTime: 0.6f, recoveryDuration: 0.8f);
        new SceneObject("Headlamps").AddComponent<HeadlampsOn>();
        var mode = new SceneObject("Sumo manager").AddComponent<SumoManager>();
        mode.spherePrefab = SumoSphereTemplate.Build(SphereRadius, Palette.Props[1]);
        // Shrinking slower than by default gives a match of several rounds before the ball gets tight.
        mode.shrinkStepPerRound = ShrinkStep;
        mode.spherePositions = ArenaRules.Points(
            "Sphere position",
            Vector3.Zero,
            new(SphereReach, 0, SphereReach),
            new(-SphereReach, 0, SphereReach),
            new(SphereReach, 0, -SphereReach),
            new(-SphereReach, 0, -SphereReach)
        );
    }

    static void Deck()
    {
        var look = ArenaShapes.Frustum(
            new MeshBuilder(),
            Vector3.Zero,
            DeckRadius,
            DeckRadius - 2,
            1.5f,
            8,
            Surface.Matte(Palette.Floor),
            Surface.Matte(Palette.Trim)
        );
        ArenaShapes.Frustum(
            look,
            new Vector3(0, -1.5f, 0),
            DeckRadius - 2,
            4,
            16,
            8,
            Surface.Matte(Palette.Trim),
            Surface.Matte(Palette.Trim)
        );
        ArenaShapes.Wedges(
            look,
            new Vector3(0, 0.005f, 0),
            DeckRadius - 1.4f,
            8,
            1,
            Surface.Matte(Palette.Floor),
            Surface.Matte(Palette.FloorAlt)
        );
        // A glowing rim shows the edge in the dark, and a ring where the arm's tip passes.
        ArenaShapes.Annulus(
            look,
            new Vector3(0, 0.01f, 0),
            DeckRadius - 1.4f,
            DeckRadius - 0.8f,
            8,
            Surface.Lamp(Palette.Props[0])
        );
        ArenaShapes.Annulus(
            look,
            new Vector3(0, 0.01f, 0),
            ArmReach + 0.6f,
            ArmReach + 1,
            32,
            Surface.Lamp(Palette.Props[1])
        );
        ArenaKit.Deck("Deck", Vector3.Zero, DeckRadius, 1.5f, 8, DefaultSettings.Asphalt, look);
    }

    /// <summary>The sweeping arm on its hub; its object turns about the deck's middle.</summary>
    static void Arm()
    {
        var body = Surface.Paint(Palette.Props[2]);
        var stripe = Surface.Lamp(Palette.Props[0]);
        var half = new Vector3(ArmReach, 0.55f, 0.6f);
        var look = new MeshBuilder(4).Box(Vector3.Zero, half, body);
        for (float x = -ArmReach + 1; x < ArmReach; x += 3)
            look.Box(new Vector3(x, 0.1f, 0), new Vector3(0.7f, 0.15f, 0.62f), stripe);
        ArenaShapes.Frustum(
            look,
            new Vector3(0, 0.9f, 0),
            2.2f,
            2.4f,
            1.45f,
            12,
            Surface.Paint(Palette.Trim),
            Surface.Paint(Palette.Trim)
        );
        ArenaKit
            .Block("Spinner", new Vector3(0, 0.55f, 0), Quaternion.Identity, half, DefaultSettings.Asphalt, look)
            .AddComponent<RotatingObstacle>()
            .rotationSpeed = new Vector3(0, ArmSpeed, 0);
    }

    /// <summary>
    /// Four humps along the rim, crossing the way a car takes round the deck. Each is one solid hull, sloped at its
    /// sides as well as its ends, so that a car meeting it from any side rides onto it rather than catching on an
    /// edge.
    /// </summary>
    static void Humps()
    {
        // Half the crest's length across the ring, and how far the ends and the sides run down from it, m.
        const float Crest = 2.5f,
            EndRun = 4,
            SideRun = 1,
            Sunk = 0.1f;
        var paint = Surface.Paint(Palette.Props[3]);
        var lamp = Surface.Lamp(Palette.Props[1]);
        var trim = Surface.Matte(Palette.Trim);
        var local = new MeshBuilder(8);
        foreach (float end in (float[])[-1, 1])
        {
            var outwards = Vector3.Normalize(new Vector3(0, EndRun, end * HumpRise));
            Vector3 On(float run, float across, float lift) =>
                new Vector3(across, HumpRise * (1 - run / EndRun), end * run) + outwards * lift;
            float Reach(float run) => Crest + SideRun * run / EndRun;
            void Band(float from, float to, float inset, float lift, Surface surface) =>
                local.QuadFacing(
                    On(from, -Reach(from) + inset, lift),
                    On(from, Reach(from) - inset, lift),
                    On(to, Reach(to) - inset, lift),
                    On(to, -Reach(to) + inset, lift),
                    outwards,
                    surface
                );
            Band(0, EndRun, 0, 0, paint);
            foreach (float run in (float[])[1, 3])
                Band(run - 0.35f, run + 0.35f, 0.5f, 0.01f, lamp);
        }
        foreach (float side in (float[])[-1, 1])
        {
            var top = new Vector3(side * Crest, HumpRise, 0);
            Vector3 Foot(float end) => new(side * (Crest + SideRun), 0, end * EndRun);
            local.QuadFacing(top, Foot(-1), Foot(1), top, new Vector3(side, SideRun, 0), trim);
        }
        // The hull runs on under the deck at the same slopes, so that it meets the deck in no step.
        float endFoot = EndRun * (1 + Sunk / HumpRise),
            sideFoot = Crest + SideRun * (1 + Sunk / HumpRise);
        // The hull is that of its vertices: a thin bar along the crest and a thin slab for the foot.
        var hull = new MeshBuilder()
            .Box(new Vector3(0, HumpRise, 0), new Vector3(Crest, 0.001f, 0.001f), default)
            .Box(new Vector3(0, -Sunk, 0), new Vector3(sideFoot, 0.001f, endFoot), default);
        for (int i = 0; i < 4; i++)
        {
            float angle = 45 + i * 90;
            // A hump faces round the ring: up one side, down the other.
            var pose =
                Matrix4x4.CreateFromQuaternion(Rotations.Euler(0, angle + 90, 0))
                * Matrix4x4.CreateTranslation(ArenaShapes.Heading(angle) * HumpRadius);
            ArenaKit.Hull(
                "Hump " + i,
                Vector3.Zero,
                new MeshBuilder().Add(hull, pose),
                DefaultSettings.Asphalt,
                new MeshBuilder().Add(local, pose)
            );
        }
    }
}
