using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Environment;
using Durnak.GameModes.BombRun;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The rooftop: a walled car park high over a sunny city, with a helipad raised in the middle and a ramp up each
/// of its sides, and two sliding barriers that sweep the side lanes. The bomb goes over the pad and round the
/// barriers; nothing leaves the roof.
/// </summary>
public static class BombRun2
{
    /// <summary>Half the roof's side inside its walls, m.</summary>
    public const float Half = 30;

    /// <summary>Half the helipad's side and its height, m.</summary>
    public const float PadHalf = 8,
        PadHeight = 1.5f;

    /// <summary>Width of each ramp, m.</summary>
    const float RampWidth = 8;

    /// <summary>
    /// Width and height of the kerbs up the ramps' sides and the rails along the pad's edges beside them, m: higher
    /// than any car's wheels reach, so that no car leaves the pad or a ramp sideways and hangs on its edge by the
    /// floor with its wheels in the air.
    /// </summary>
    const float RailWidth = 0.4f,
        RailHeight = 1;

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
        // Cars hang up on the helipad's rails and kerbs; they give up and are put back sooner.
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

    /// <summary>The helipad with its H, a ramp on each side and rails along its edges between the ramps.</summary>
    static void Pad()
    {
        var half = new Vector3(PadHalf, PadHeight / 2, PadHalf);
        var look = new MeshBuilder(8).Box(Vector3.Zero, half, Surface.Matte(Palette.Trim));
        var paint = Surface.Matte(Palette.Props[0]);
        float top = half.Y + 0.01f;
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
        ArenaKit.Block(
            "Helipad",
            new Vector3(0, PadHeight / 2, 0),
            Quaternion.Identity,
            half,
            DefaultSettings.Asphalt,
            look
        );
        var kerbs = new ArenaKit.Kerbs(RailWidth, RailHeight, Surface.Paint(Palette.Props[1]));
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 90;
            var foot = -ArenaShapes.Heading(yaw) * (PadHalf + 6);
            ArenaKit.Ramp(
                "Ramp " + i,
                foot,
                yaw,
                RampWidth,
                6,
                PadHeight,
                DefaultSettings.Asphalt,
                Surface.Matte(Palette.FloorAlt),
                Surface.Paint(Palette.Props[0]),
                kerbs
            );
        }
        EdgeRails();
    }

    /// <summary>Rails on the pad's rim from each corner to the kerb of the ramp beside it.</summary>
    static void EdgeRails()
    {
        float rim = PadHalf - RailWidth / 2,
            kerb = RampWidth / 2;
        for (int side = 0; side < 4; side++)
        {
            var across = ArenaShapes.Heading(side * 90 + 90);
            var edge = ArenaShapes.Heading(side * 90) * rim + new Vector3(0, PadHeight, 0);
            foreach (float end in (float[])[-1, 1])
                Walls.Segment(
                    "Pad rail",
                    edge + across * end * kerb,
                    edge + across * end * PadHalf,
                    RailHeight,
                    RailWidth,
                    Palette
                );
        }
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
