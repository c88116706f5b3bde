using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The clay ring at sundown: a round deck floating over a still lake among hills, with painted rings that show
/// how far the sphere can reach. No walls: a car shoved over the edge is out.
/// </summary>
public static class Sumo1
{
    /// <summary>Radius of the deck, m.</summary>
    public const float DeckRadius = 36;

    /// <summary>How far from the middle the sphere may be centred, m; its first size fits inside the deck.</summary>
    const float SphereReach = 13;

    /// <summary>Share of the sphere's first size that it loses each round.</summary>
    const float ShrinkStep = 0.15f;

    /// <summary>The smallest the sphere gets, as a share of its first size: room for about one car.</summary>
    const float SmallestScale = 0.15f;

    /// <summary>The sphere's radius in its first round, m.</summary>
    const float SphereRadius = 14;

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(58, 52, 128),
        Middle = new Color(170, 104, 150),
        Horizon = new Color(252, 176, 118),
        Below = new Color(90, 62, 96),
        AmbientSky = new Color(120, 100, 140),
        AmbientGround = new Color(110, 78, 70),
        FogDistance = 300,
        Sun = new Color(255, 200, 150),
        SunAngles = new Vector2(28, 60),
        Floor = new Color(214, 150, 96),
        FloorAlt = new Color(196, 128, 80),
        Trim = new Color(120, 70, 56),
        Props = [new(246, 238, 220), new(220, 64, 60), new(250, 196, 70), new(70, 150, 200)],
        BackdropNear = new Color(120, 110, 120),
        BackdropFar = new Color(210, 150, 140),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Deck();
        new Backdrop(Palette, 101)
            .Water(new Vector3(0, -24, 0), 900, new Color(150, 110, 150))
            .Hills(Vector3.Zero, 300, 480, 30, 45)
            .Clouds(Vector3.Zero, 260, 480, 14, 90, new Color(255, 206, 180))
            .Finish();
        var spawns = SpawnLayout.Ring(Vector3.Zero, 18, 8);
        ArenaRules.Common(spawns);
        // A car blocked by the deck's edge or another car backs out and tries again sooner.
        ArenaRules.DriverTuning(stuckTime: 0.8f, recoveryDuration: 1f);
        var mode = new SceneObject("Sumo manager").AddComponent<SumoManager>();
        mode.spherePrefab = SumoSphereTemplate.Build(SphereRadius, Palette.Props[2]);
        // At its smallest the ball holds about one car, so that a match of careful drivers still ends.
        mode.shrinkStepPerRound = ShrinkStep;
        mode.minScale = SmallestScale;
        mode.spherePositions = ArenaRules.Points(
            "Sphere position",
            Vector3.Zero,
            new(SphereReach, 0, 0),
            new(-SphereReach, 0, 0),
            new(0, 0, SphereReach),
            new(0, 0, -SphereReach)
        );
    }

    static void Deck()
    {
        var clay = Surface.Matte(Palette.Floor);
        var look = ArenaShapes.Frustum(
            new MeshBuilder(),
            Vector3.Zero,
            DeckRadius,
            DeckRadius - 1,
            1.2f,
            40,
            clay,
            Surface.Matte(Palette.Trim)
        );
        // The rock the deck sits on, narrowing down into the haze.
        ArenaShapes.Frustum(
            look,
            new Vector3(0, -1.2f, 0),
            DeckRadius - 1,
            6,
            22,
            12,
            Surface.Matte(Palette.Trim),
            Surface.Matte(new Color(96, 64, 60))
        );
        var paint = Surface.Matte(Palette.Props[0]);
        ArenaShapes.Wedges(
            look,
            new Vector3(0, 0.005f, 0),
            DeckRadius - 1.6f,
            40,
            5,
            clay,
            Surface.Matte(Palette.FloorAlt)
        );
        ArenaShapes.Annulus(
            look,
            new Vector3(0, 0.01f, 0),
            DeckRadius - 1.6f,
            DeckRadius - 0.6f,
            40,
            Surface.Matte(Palette.Props[1])
        );
        ArenaShapes.Annulus(look, new Vector3(0, 0.012f, 0), SphereReach - 0.3f, SphereReach + 0.3f, 40, paint);
        ArenaShapes.Annulus(look, new Vector3(0, 0.012f, 0), 3.2f, 3.8f, 24, paint);
        // Two starting lines across the middle, as on a wrestling ring.
        look.Box(new Vector3(-6, 0.012f, 0), new Vector3(0.3f, 0.01f, 2.5f), paint);
        look.Box(new Vector3(6, 0.012f, 0), new Vector3(0.3f, 0.01f, 2.5f), paint);
        ArenaKit.Deck("Deck", Vector3.Zero, DeckRadius, 1.2f, 40, DefaultSettings.Asphalt, look);
    }
}
