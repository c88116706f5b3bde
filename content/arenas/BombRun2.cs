using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Environment;
using Durnak.GameModes.BombRun;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The rooftop: a walled car park high over a sunny city, with a helipad raised in the middle on a plinth whose
/// sides slope down to the roof like ramps, and two sliding barriers that sweep the side lanes. The bomb goes over the pad and round the
/// barriers; nothing leaves the roof.
/// </summary>
public static class BombRun2
{
    /// <summary>Half the roof's side inside its walls, m.</summary>
    public const float Half = 30;

    /// <summary>Half the helipad's side and its height, m.</summary>
    public const float PadHalf = 8,
        PadHeight = 1.5f;

    /// <summary>How far out the helipad's sides slope down to the roof, m: the gradient of an ordinary ramp.</summary>
    public const float SlopeRun = 6;

    /// <summary>Width of the ramp lane painted up each slope, m.</summary>
    const float RampWidth = 8;

    /// <summary>The barriers run along lanes this far either side of the middle, m.</summary>
    public const float BarrierLane = 23;

    /// <summary>Each barrier slides this far along its lane and back, at this speed.</summary>
    public const float BarrierTravel = 36,
        BarrierSpeed = 4;

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(50, 120, 210),
        Middle = new Color(120, 180, 230),
        Horizon = new Color(236, 236, 226),
        Below = new Color(120, 130, 140),
        AmbientSky = new Color(130, 145, 170),
        AmbientGround = new Color(100, 96, 90),
        FogDistance = 420,
        Sun = new Color(255, 244, 220),
        SunAngles = new Vector2(52, 200),
        Floor = new Color(150, 152, 160),
        FloorAlt = new Color(132, 134, 144),
        Trim = new Color(70, 72, 84),
        Props = [new(250, 200, 40), new(40, 40, 48), new(230, 80, 60), new(90, 170, 230), new(240, 240, 236)],
        BackdropNear = new Color(190, 180, 170),
        BackdropFar = new Color(210, 220, 230),
        Glow = new Color(200, 230, 255),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Roof();
        Walls.Loop("Wall", Walls.Chamfered(Half, Half, 5), 1.3f, 1, Palette);
        Pad();
        Barrier("Barrier east", BarrierLane, -1);
        Barrier("Barrier west", -BarrierLane, 1);
        new Backdrop(Palette, 701)
            .CityBlocks(new Vector3(0, -70, 0), 70, 330, 34, 120)
            .Towers(new Vector3(0, -70, 0), 200, 380, 18, 220, lit: false)
            .Clouds(Vector3.Zero, 250, 480, 12, 120, new Color(255, 255, 255))
            .Finish();
        var spawns = SpawnLayout.Ring(Vector3.Zero, 18, 6);
        ArenaRules.Common(spawns);
        // Cars pinned against one another and the walls in the roof's corners give up and are put back sooner.
        ArenaRules.DriverTuning(stuckTime: 1.2f, recoveryDuration: 1.5f);
        new SceneObject("BombRun manager").AddComponent<BombRunManager>().bombIndicatorPrefab =
            BombIndicatorTemplate.Build();
        new SceneObject("Roam area").AddComponent<BombRunRoamArea>().roamRadius = Half - 6;
    }

    /// <summary>The roof slab with parking bays painted round it, and the building's sides dropping away.</summary>
    static void Roof()
    {
        var look = new MeshBuilder(12);
        float outer = Half + 1;
        look.Box(new Vector3(0, -0.25f, 0), new Vector3(outer, 0.25f, outer), Surface.Matte(Palette.Floor));
        look.Box(new Vector3(0, -30.5f, 0), new Vector3(outer - 0.5f, 30, outer - 0.5f), Surface.Matte(Palette.Trim));
        var line = Surface.Matte(Palette.Props[4]);
        for (float s = -Half + 6; s <= Half - 6; s += 4)
            foreach (float side in (float[])[-1, 1])
            {
                look.Box(new Vector3(s, 0.01f, side * (Half - 3)), new Vector3(0.1f, 0.01f, 2.5f), line);
                look.Box(new Vector3(side * (Half - 3), 0.01f, s), new Vector3(2.5f, 0.01f, 0.1f), line);
            }
        var slab = new MeshBuilder().Add(look, Matrix4x4.CreateTranslation(0, 0.25f, 0));
        ArenaKit.Block(
            "Roof",
            new Vector3(0, -0.25f, 0),
            Quaternion.Identity,
            new Vector3(outer, 0.25f, outer),
            DefaultSettings.Asphalt,
            slab
        );
    }

    /// <summary>
    /// The helipad on a sloped plinth, one solid hull, so that a car drives up onto it or off it on any side and no
    /// edge, rail or kerb is left to hang on. A ramp lane is painted up the middle of each slope.
    /// </summary>
    static void Pad()
    {
        var look = new MeshBuilder(10);
        var slope = Surface.Matte(Palette.Trim);
        var lane = Surface.Matte(Palette.FloorAlt);
        var paint = Surface.Matte(Palette.Props[0]);
        var rim = Surface.Paint(Palette.Props[1]);
        var up = new Vector3(0, PadHeight, 0);
        look.Box(new Vector3(0, PadHeight / 2, 0), new Vector3(PadHalf, PadHeight / 2, PadHalf), slope);
        for (int side = 0; side < 4; side++)
        {
            var outward = ArenaShapes.Heading(side * 90);
            var across = ArenaShapes.Heading(side * 90 + 90);
            var normal = Vector3.Normalize(outward * PadHeight / SlopeRun + Vector3.UnitY);
            Vector3 On(float run, float sideways, float lift) =>
                outward * (PadHalf + run) + across * sideways + up * (1 - run / SlopeRun) + normal * lift;
            float Reach(float run) => PadHalf + run;
            // A band across the slope from one run to another, half as wide as it says either side of the middle.
            void Band(float from, float to, Func<float, float> half, float lift, Surface surface) =>
                look.QuadFacing(
                    On(from, -half(from), lift),
                    On(from, half(from), lift),
                    On(to, half(to), lift),
                    On(to, -half(to), lift),
                    normal,
                    surface
                );
            Band(0, SlopeRun, Reach, 0, slope);
            Band(0, SlopeRun, _ => RampWidth / 2, 0.01f, lane);
            for (float run = 1; run < SlopeRun - 0.5f; run += 2)
                Band(run - 0.35f, run + 0.35f, _ => RampWidth / 2 - 0.4f, 0.02f, paint);
            // The crest, so that the edge of the top reads from the floor and from the pad.
            Band(0, 0.3f, Reach, 0.02f, rim);
        }
        float top = PadHeight + 0.01f;
        ArenaShapes.Annulus(look, new Vector3(0, top, 0), PadHalf - 2.2f, PadHalf - 1.6f, 32, paint);
        look.Box(new Vector3(-2, top, 0), new Vector3(0.4f, 0.01f, 2.6f), paint);
        look.Box(new Vector3(2, top, 0), new Vector3(0.4f, 0.01f, 2.6f), paint);
        look.Box(new Vector3(0, top, 0), new Vector3(1.6f, 0.01f, 0.4f), paint);
        for (int corner = 0; corner < 4; corner++)
            look.Lamp(
                new Vector3(
                    (corner & 1) == 0 ? -PadHalf + 0.4f : PadHalf - 0.4f,
                    top,
                    (corner & 2) == 0 ? -PadHalf + 0.4f : PadHalf - 0.4f
                ),
                new Vector3(0.3f, 0.08f, 0.3f),
                Surface.Lamp(Palette.Props[2])
            );
        // The hull's foot runs on under the roof's surface at the same slope, so the slope meets the roof in no step.
        const float Sunk = 0.3f;
        float foot = PadHalf + SlopeRun * (1 + Sunk / PadHeight);
        // The hull is that of its vertices: two thin slabs, the pad's top and the foot under the roof.
        const float Sliver = 0.01f;
        var hull = new MeshBuilder()
            .Box(up - new Vector3(0, Sliver, 0), new Vector3(PadHalf, Sliver, PadHalf), default)
            .Box(new Vector3(0, -Sunk + Sliver, 0), new Vector3(foot, Sliver, foot), default);
        ArenaKit.Hull("Helipad", Vector3.Zero, hull, DefaultSettings.Asphalt, look);
    }

    /// <summary>A striped barrier that starts at one end of its lane and slides to the other and back.</summary>
    static void Barrier(string name, float lane, float startSide)
    {
        var barrier = Bumpers.Build(
            name,
            new Vector3(lane, 0, startSide * BarrierTravel / 2),
            0,
            new Vector3(1.4f, 1.1f, 8),
            0.1f,
            Palette
        );
        var slide = barrier.AddComponent<MovingObstacle>();
        slide.moveDirection = new Vector3(0, 0, -startSide);
        slide.moveDistance = BarrierTravel;
        slide.moveSpeed = BarrierSpeed;
    }
}
