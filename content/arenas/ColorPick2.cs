using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Environment;
using Durnak.GameModes.ColorPick;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The terrace: eight by eight tiles over a morning sea, with a raised square in the middle reached by tile
/// ramps on all four sides, and two hovering bumpers sliding to and fro across the outer rows.
/// </summary>
public static class ColorPick2
{
    public const float TileSize = 6.5f;

    public const int Tiles = 8;

    /// <summary>
    /// Height of the middle terrace, m: under a car's climbable step and its obstacle feelers, so that the ramps and
    /// the terrace's edge read as floor rather than as walls or holes, and no car stands braked against them.
    /// </summary>
    public const float Terrace = 0.35f;

    /// <summary>The bumpers' lanes run along the outermost rows, this far either side of the middle, m.</summary>
    public const float BumperLane = 3.5f * TileSize;

    /// <summary>Each bumper slides this far along its lane and back, m.</summary>
    public const float BumperTravel = 34;

    public const float BumperSpeed = 2;

    /// <summary>Seconds between the floor's return and the next call, to gather speed and take stock.</summary>
    const float RoundPause = 2.5f;

    /// <summary>
    /// Seconds from a colour's call to the floor giving way in the first rounds, before the shortening each
    /// round: time for a car at rest to reach a tile two or three tiles off and stop on it.
    /// </summary>
    const float ColorWarning = 8;

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(40, 130, 200),
        Middle = new Color(110, 190, 220),
        Horizon = new Color(230, 244, 236),
        Below = new Color(80, 150, 170),
        AmbientSky = new Color(130, 160, 180),
        AmbientGround = new Color(90, 120, 110),
        FogDistance = 360,
        Sun = new Color(255, 246, 230),
        SunAngles = new Vector2(38, 150),
        Floor = new Color(240, 240, 240),
        FloorAlt = new Color(210, 210, 214),
        Trim = new Color(50, 70, 90),
        Props = [new(250, 250, 246), new(80, 230, 220), new(250, 160, 80)],
        BackdropNear = new Color(110, 190, 150),
        BackdropFar = new Color(190, 226, 220),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Floor();
        Walls.Rail("Rail", Tiles * TileSize / 2, Palette);
        Bumper("Bumper north", -1, BumperLane);
        Bumper("Bumper south", 1, -BumperLane);
        new Backdrop(Palette, 601)
            .Water(new Vector3(0, -30, 0), 900, new Color(70, 150, 190))
            .Hills(new Vector3(0, -30, 0), 220, 420, 24, 70)
            .FloatingIslands(Vector3.Zero, 120, 300, 10, -20, 50)
            .Clouds(Vector3.Zero, 200, 460, 16, 80, new Color(255, 255, 255))
            .Finish();
        float t = TileSize;
        // Tile middles on the second rows in, clear of the bumpers' lanes, the ramps and the terrace.
        var spawns = SpawnLayout.At(
            0,
            new(-0.5f * t, 0, -2.5f * t),
            new(0.5f * t, 0, -2.5f * t),
            new(-2.5f * t, 0, -0.5f * t),
            new(2.5f * t, 0, 0.5f * t),
            new(-0.5f * t, 0, 2.5f * t),
            new(0.5f * t, 0, 2.5f * t),
            new(-2.5f * t, 0, 2.5f * t)
        );
        foreach (var point in spawns.Computers)
            point.Rotation = Platform.Maths.Rotations.Euler(
                0,
                ArenaKit.YawTowards(point.Position, Vector3.Zero) + 90,
                0
            );
        ArenaRules.Common(spawns);
        // Cars hang up on the edges of the holes that removed tiles leave; they give up and are put back sooner.
        ArenaRules.DriverTuning(stuckTime: 0.6f, recoveryDuration: 0.8f);
        var mode = new SceneObject("ColorPick manager").AddComponent<ColorPickManager>();
        mode.showColorDelay = ColorWarning;
        mode.interval = RoundPause;
    }

    /// <summary>A bumper that starts at one end of its lane and slides to the other and back.</summary>
    static void Bumper(string name, float startSide, float lane)
    {
        var bumper = Bumpers.Build(
            name,
            new Vector3(startSide * BumperTravel / 2, 0, lane),
            90,
            new Vector3(1.4f, 0.9f, 5),
            0.15f,
            Palette
        );
        var slide = bumper.AddComponent<MovingObstacle>();
        slide.moveDirection = new Vector3(-startSide, 0, 0);
        slide.moveDistance = BumperTravel;
        slide.moveSpeed = BumperSpeed;
    }

    /// <summary>The outer ring of flat tiles, the terrace, and two ramp tiles up each side of it.</summary>
    static void Floor()
    {
        var floor = new TileFloor("Tiles", 602);
        floor.Root.AddComponent<ColorPickGround>().colors = [.. TileFloor.Colours];
        for (int r = 0; r < Tiles; r++)
        for (int c = 0; c < Tiles; c++)
        {
            var at = new Vector3((c - (Tiles - 1) / 2f) * TileSize, 0, (r - (Tiles - 1) / 2f) * TileSize);
            const int Mid = Tiles / 2;
            bool across = c is Mid - 1 or Mid,
                along = r is Mid - 1 or Mid,
                terrace = across && along;
            if (terrace)
                floor.Flat(at + new Vector3(0, Terrace, 0), TileSize, Terrace + 1);
            else if (across && r == Mid - 2)
                floor.Sloped(at + new Vector3(0, Terrace / 2, 0), 0, TileSize, Terrace);
            else if (across && r == Mid + 1)
                floor.Sloped(at + new Vector3(0, Terrace / 2, 0), 180, TileSize, Terrace);
            else if (along && c == Mid - 2)
                floor.Sloped(at + new Vector3(0, Terrace / 2, 0), 90, TileSize, Terrace);
            else if (along && c == Mid + 1)
                floor.Sloped(at + new Vector3(0, Terrace / 2, 0), 270, TileSize, Terrace);
            else
                floor.Flat(at, TileSize);
        }
    }
}
