using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.GameModes.ColorPick;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The candy grid: eight by eight tiles hanging in a pastel evening sky among floating islands. Every car
/// starts on a tile's middle, and no spot of the floor lies more than two tiles from any colour.
/// </summary>
public static class ColorPick1
{
    /// <summary>The side of a tile, m: a car fits on one with room to stop.</summary>
    public const float TileSize = 7;

    public const int Tiles = 8;

    /// <summary>Seconds between the floor's return and the next call, to gather speed and take stock.</summary>
    const float RoundPause = 2.5f;

    /// <summary>
    /// Seconds from a colour's call to the floor giving way in the first rounds, before the shortening each
    /// round: time for a car at rest to reach a tile two or three tiles off and stop on it.
    /// </summary>
    const float ColorWarning = 6;

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(84, 86, 170),
        Middle = new Color(166, 132, 196),
        Horizon = new Color(250, 196, 170),
        Below = new Color(120, 110, 170),
        AmbientSky = new Color(130, 124, 170),
        AmbientGround = new Color(120, 96, 110),
        FogDistance = 320,
        Sun = new Color(255, 226, 200),
        SunAngles = new Vector2(40, -30),
        Floor = new Color(240, 240, 240),
        FloorAlt = new Color(200, 200, 206),
        Trim = new Color(90, 84, 110),
        Props = [new(250, 246, 236), new(120, 200, 220), new(250, 170, 190)],
        BackdropNear = new Color(130, 190, 130),
        BackdropFar = new Color(220, 190, 200),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        var floor = new TileFloor("Tiles", 201).Grid(Vector3.Zero, Tiles, Tiles, TileSize);
        floor.Root.AddComponent<ColorPickGround>().colors = [.. TileFloor.Colours];
        Walls.Rail("Rail", Tiles * TileSize / 2, Palette);
        Lamps();
        new Backdrop(Palette, 202)
            .FloatingIslands(Vector3.Zero, 110, 330, 22, -60, 40)
            .Clouds(Vector3.Zero, 150, 420, 18, -30, new Color(255, 226, 220))
            .Clouds(Vector3.Zero, 250, 450, 10, 60, new Color(255, 236, 230))
            .Finish();
        // Tile middles: half a tile off the grid's centre lines.
        float h = TileSize / 2;
        var spawns = SpawnLayout.At(
            0,
            new(-h, 0, -3 * h - TileSize),
            new(h, 0, -3 * h - TileSize),
            new(-3 * h - TileSize, 0, -h),
            new(3 * h + TileSize, 0, -h),
            new(-3 * h - TileSize, 0, 3 * h),
            new(3 * h + TileSize, 0, 3 * h),
            new(-h, 0, 3 * h + TileSize),
            new(h, 0, 3 * h + TileSize)
        );
        foreach (var point in spawns.Computers)
            point.Rotation = Platform.Maths.Rotations.Euler(0, ArenaKit.YawTowards(point.Position, Vector3.Zero), 0);
        ArenaRules.Common(spawns);
        // Cars hang up on the edges of the holes that removed tiles leave; they give up and are put back sooner.
        ArenaRules.DriverTuning(stuckTime: 0.6f, recoveryDuration: 0.8f);
        var mode = new SceneObject("ColorPick manager").AddComponent<ColorPickManager>();
        mode.showColorDelay = ColorWarning;
        mode.interval = RoundPause;
    }

    /// <summary>Lamp posts rising out of the haze beyond the corners; nothing a car can reach.</summary>
    static void Lamps()
    {
        var post = Surface.Matte(Palette.Trim);
        var lamp = Surface.Lamp(new Color(255, 250, 230));
        var b = new MeshBuilder();
        float reach = Tiles * TileSize / 2 + 7;
        for (int corner = 0; corner < 4; corner++)
        {
            var foot = new Vector3((corner & 1) == 0 ? -reach : reach, -40, (corner & 2) == 0 ? -reach : reach);
            b.Cylinder(foot, foot + new Vector3(0, 48, 0), 0.35f, 8, post);
            b.Lamp(foot + new Vector3(0, 48.6f, 0), new Vector3(0.7f, 0.6f, 0.7f), lamp);
        }
        var o = new SceneObject("Lamp posts");
        o.AddComponent<MeshRenderer>().Mesh = b.ToMesh("Lamp posts");
    }
}
