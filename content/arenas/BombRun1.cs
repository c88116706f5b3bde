using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Environment;
using Durnak.GameModes.BombRun;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Arenas;

/// <summary>
/// The stadium: a walled pitch under a bright sky, full stands with flags all round, and four round bollards and
/// a fountain in the middle to dodge the bomb around. Nothing falls out; only the fuse ends a car's match.
/// </summary>
public static class BombRun1
{
    /// <summary>Half the pitch's length and width inside the walls, m.</summary>
    public const float HalfX = 38,
        HalfZ = 27;

    public static readonly ArenaPalette Palette = new()
    {
        Zenith = new Color(30, 90, 200),
        Middle = new Color(90, 160, 230),
        Horizon = new Color(220, 236, 246),
        Below = new Color(110, 130, 150),
        AmbientSky = new Color(120, 140, 170),
        AmbientGround = new Color(90, 100, 80),
        FogDistance = 340,
        Sun = new Color(255, 244, 226),
        SunAngles = new Vector2(55, -40),
        Floor = new Color(86, 170, 80),
        FloorAlt = new Color(72, 150, 70),
        Trim = new Color(60, 64, 76),
        Props = [new(245, 245, 245), new(230, 60, 60), new(40, 110, 220), new(250, 200, 40)],
        BackdropNear = new Color(170, 176, 190),
        BackdropFar = new Color(200, 214, 230),
        Glow = new Color(255, 250, 220),
    };

    public static void Build(SceneRoot scene)
    {
        ArenaKit.Begin(Palette);
        Pitch();
        Walls.Loop("Wall", Walls.Chamfered(HalfX, HalfZ, 6), 1.4f, 1, Palette);
        Bollards();
        new Backdrop(Palette, 301)
            .Stands(Vector3.Zero, HalfX + 2, HalfZ + 2, 7, 2.2f)
            .Hills(Vector3.Zero, 260, 420, 22, 40)
            .Clouds(Vector3.Zero, 200, 450, 12, 110, new Color(250, 252, 255))
            .Finish();
        // Between the fountain and the bollards, so that no car starts against either.
        var spawns = SpawnLayout.Ring(Vector3.Zero, 13, 7);
        ArenaRules.Common(spawns);
        // Cars hang up on the fountain and the bollards; they give up and are put back sooner.
        ArenaRules.DriverTuning(stuckTime: 1f, recoveryDuration: 1.5f);
        new SceneObject("BombRun manager").AddComponent<BombRunManager>().bombIndicatorPrefab =
            BombIndicatorTemplate.Build();
        new SceneObject("Roam area").AddComponent<BombRunRoamArea>().roamRadius = HalfZ - 5;
    }

    /// <summary>Mown stripes across the pitch and its white lines.</summary>
    static void Pitch()
    {
        var look = new MeshBuilder();
        var a = Surface.Matte(Palette.Floor);
        var b = Surface.Matte(Palette.FloorAlt);
        const float Stripe = 6;
        float outerX = HalfX + 4,
            outerZ = HalfZ + 4;
        for (float x = -outerX; x < outerX - 0.01f; x += Stripe)
            look.Box(
                new Vector3(x + Stripe / 2, -0.25f, 0),
                new Vector3(Stripe / 2, 0.25f, outerZ),
                ((int)((x + outerX) / Stripe)) % 2 == 0 ? a : b
            );
        var line = Surface.Matte(Palette.Props[0]);
        float y = 0.01f;
        look.Box(new Vector3(0, y, 0), new Vector3(0.15f, 0.01f, HalfZ - 3), line);
        ArenaShapes.Annulus(look, new Vector3(0, y, 0), 8.7f, 9, 32, line);
        foreach (float side in (float[])[-1, 1])
        {
            look.Box(new Vector3(side * (HalfX - 3), y, 0), new Vector3(0.15f, 0.01f, HalfZ - 3), line);
            look.Box(
                new Vector3(side * (HalfX - 3) / 2, y, HalfZ - 3),
                new Vector3((HalfX - 3) / 2, 0.01f, 0.15f),
                line
            );
            look.Box(
                new Vector3(side * (HalfX - 3) / 2, y, -HalfZ + 3),
                new Vector3((HalfX - 3) / 2, 0.01f, 0.15f),
                line
            );
        }
        // Drawn in world space; the slab's centre lies half its thickness below the surface.
        var slab = new MeshBuilder().Add(look, Matrix4x4.CreateTranslation(0, 0.25f, 0));
        ArenaKit.Block(
            "Pitch",
            new Vector3(0, -0.25f, 0),
            Quaternion.Identity,
            new Vector3(outerX, 0.25f, outerZ),
            DefaultSettings.Asphalt,
            slab
        );
    }

    /// <summary>
    /// Height of the fountain's basin, m: as high as the bollards, so that a car that runs into it stops against its
    /// side instead of riding up onto the rim with its front wheels in the air.
    /// </summary>
    const float FountainHeight = 1.2f;

    /// <summary>Four bollards on the corners of the centre circle's square and a fountain at its heart.</summary>
    static void Bollards()
    {
        var paint = Surface.Paint(Palette.Props[3]);
        var band = Surface.Matte(Palette.Trim);
        for (int i = 0; i < 4; i++)
        {
            var look = ArenaShapes.Frustum(new MeshBuilder(), Vector3.Zero, 1.6f, 1.8f, 1.2f, 12, paint, paint);
            ArenaShapes.Frustum(look, new Vector3(0, -0.5f, 0), 1.82f, 1.82f, 0.2f, 12, band, band);
            var top = new Vector3((i & 1) == 0 ? -18 : 18, 1.2f, (i & 2) == 0 ? -11 : 11);
            ArenaKit.Post("Bollard " + i, top, 1.7f, 1.2f, 12, DefaultSettings.Asphalt, look);
        }
        var stone = Surface.Matte(Palette.Props[0]);
        var water = new Surface(new Color(90, 170, 230), 0.1f, 1.2f);
        var fountain = ArenaShapes.Frustum(new MeshBuilder(), Vector3.Zero, 4, 4.2f, FountainHeight, 16, stone, stone);
        ArenaShapes.Frustum(fountain, new Vector3(0, 0.02f, 0), 3.4f, 3.4f, 0.02f, 16, water, water);
        ArenaShapes.Frustum(fountain, new Vector3(0, 1.6f, 0), 0.6f, 0.9f, 1.6f, 8, stone, stone);
        ArenaKit.Post(
            "Fountain",
            new Vector3(0, FountainHeight, 0),
            4.1f,
            FountainHeight,
            16,
            DefaultSettings.Asphalt,
            fountain
        );
    }
}
