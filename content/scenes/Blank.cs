using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Content.Scenes;

/// <summary>
/// The proving ground: a wide asphalt pad with lanes, kickers of three heights with a tall wall behind them, a 15°
/// hill, walls and crates, and rolling grass and sand beyond the east wall. The player's car waits at the middle
/// with the others parked by.
/// </summary>
public static class Blank
{
    /// <summary>Half the side of the asphalt pad, m.</summary>
    const float Pad = 80;

    public static void Build(SceneRoot scene)
    {
        Demos.DriverFigure.Seat(World(scene));
        Demos.DemoSetup.Enter(scene, Demos.DemoSetup.BlankHint);
        KitUI.TelemetryPanel.Build();
    }

    /// <summary>The ground, its player car, the camera and the kit's canvas, without the demo's own panels.</summary>
    /// <param name="trailer">Whether the trailer waits behind the player's car to be hitched.</param>
    public static Auvex_CarController World(SceneRoot scene, bool trailer = true)
    {
        var registry = new SceneObject(nameof(Auvex_SceneManager)).AddComponent<Auvex_SceneManager>();
        registry.registerLastVehicleAsPlayer = false;
        // The input manager outlives scene loads; a second one would raise every command twice.
        _ = Auvex_Singleton<Auvex_InputManager>.Instance;
        Sky();
        Sun();
        Asphalt();
        Kickers();
        Hill();
        Walls();
        Crates();
        Terrain();
        Skidpad();
        LightTowers();
        Backdrop();
        var player = Cars();
        if (trailer)
            Trailer(player);
        // The registry's own reference: its singleton lookup finds only objects that are already running.
        registry.RegisterPlayer(player);
        var rig = Auvex_Camera.Build();
        rig.Transform.Position = new Vector3(0, 3, -8);
        rig.TPSDistance = 7.5f;
        rig.TPSHeight = 2;
        rig.TPSPitch = 9;
        KitCanvas.Build();
        return player;
    }

    /// <summary>A clear late morning: deep blue overhead, pale at the horizon.</summary>
    public static void Sky()
    {
        var air = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        air.Zenith = new Color(38, 96, 196);
        air.Middle = new Color(98, 158, 226);
        air.Horizon = new Color(214, 226, 236);
        air.Below = new Color(120, 132, 150);
        air.AmbientSky = new Color(110, 128, 160);
        air.AmbientGround = new Color(88, 84, 80);
        air.FogDistance = 220;
    }

    public static void Sun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(48, -35, 0);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(255, 236, 214);
        light.Intensity = 1.1f;
        light.Shadows = true;
    }

    static SceneObject Solid(
        string name,
        Vector3 at,
        Quaternion rotation,
        Vector3 size,
        PhysicsMaterial material,
        Mesh? mesh
    )
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(at, rotation);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = material;
        if (mesh != null)
            o.AddComponent<MeshRenderer>().Mesh = mesh;
        return o;
    }

    static void Asphalt()
    {
        var b = new MeshBuilder(12);
        var dark = Surface.Matte(new Color(82, 86, 98));
        var light = Surface.Matte(new Color(94, 98, 110));
        const float tile = 20;
        for (float x = -Pad; x < Pad; x += tile)
        for (float z = -Pad; z < Pad; z += tile)
            b.QuadFacing(
                new Vector3(x, 0, z),
                new Vector3(x + tile, 0, z),
                new Vector3(x + tile, 0, z + tile),
                new Vector3(x, 0, z + tile),
                Vector3.UnitY,
                ((int)((x + Pad) / tile) + (int)((z + Pad) / tile)) % 2 == 0 ? dark : light
            );
        // Lanes: a white track around the middle and dashed centre lines.
        var paint = Surface.Matte(new Color(236, 236, 230));
        foreach (float r in (float[])[-50, 50])
        {
            b.Box(new Vector3(r, 0.01f, 0), new Vector3(0.2f, 0.01f, 50), paint);
            b.Box(new Vector3(0, 0.01f, r), new Vector3(50, 0.01f, 0.2f), paint);
        }
        // A chequered start line in front of the player's car.
        for (int i = 0; i < 16; i++)
        for (int row = 0; row < 2; row++)
            b.Box(
                new Vector3(-3.75f + i * 0.5f, 0.012f, 4.25f + row * 0.5f),
                new Vector3(0.25f, 0.01f, 0.25f),
                Surface.Matte((i + row) % 2 == 0 ? new Color(240, 240, 236) : new Color(30, 30, 36))
            );
        for (float z = -46; z < 46; z += 8)
            b.Box(new Vector3(0, 0.01f, z), new Vector3(0.15f, 0.01f, 2), Surface.Matte(new Color(250, 200, 40)));
        Solid(
                "Asphalt",
                new Vector3(0, -0.5f, 0),
                Quaternion.Identity,
                new Vector3(2 * Pad, 1, 2 * Pad),
                DefaultSettings.Asphalt,
                null
            )
            .AddComponent<MeshRenderer>()
            .Mesh = Offset(b, new Vector3(0, 0.5f, 0)).ToMesh("Asphalt");
    }

    /// <summary>Moves a builder's faces, so that a mesh can be authored in world space and hung on an object.</summary>
    static MeshBuilder Offset(MeshBuilder b, Vector3 by) => new MeshBuilder().Add(b, Matrix4x4.CreateTranslation(by));

    static void Kickers()
    {
        Color[] colours = [new(250, 120, 40), new(240, 70, 90), new(120, 90, 240)];
        for (int i = 0; i < 3; i++)
        {
            float height = 1 + i,
                length = 10 + 3 * i,
                angle = MathF.Atan2(height, length),
                slab = MathF.Sqrt(height * height + length * length);
            var at = new Vector3(-30 + 30 * i, height / 2 - 0.25f * MathF.Cos(angle), 45);
            var size = new Vector3(8, 0.5f, slab);
            var mesh = new MeshBuilder(2).Box(Vector3.Zero, size / 2, Surface.Paint(colours[i])).ToMesh("Kicker");
            Solid(
                "Kicker " + height + " m",
                at,
                Rotations.Euler(-angle * Mathx.Rad2Deg, 0, 0),
                size,
                DefaultSettings.Asphalt,
                mesh
            );
        }
    }

    /// <summary>A 15° hill with a flat top, for hill starts and parking on the handbrake.</summary>
    static void Hill()
    {
        const float angle = 15,
            length = 24,
            width = 14;
        float rise = length * MathF.Sin(angle * Mathx.Deg2Rad),
            run = length * MathF.Cos(angle * Mathx.Deg2Rad);
        var slope = new MeshBuilder(3)
            .Box(Vector3.Zero, new Vector3(width / 2, 0.5f, length / 2), Surface.Matte(new Color(86, 88, 100)))
            .ToMesh("Slope");
        Solid(
            "Hill slope",
            new Vector3(-45, rise / 2 - 0.48f, -30 + run / 2),
            Rotations.Euler(-angle, 0, 0),
            new Vector3(width, 1, length),
            DefaultSettings.Asphalt,
            slope
        );
        var top = new MeshBuilder(3)
            .Box(Vector3.Zero, new Vector3(width / 2, rise / 2, 6), Surface.Matte(new Color(86, 88, 100)))
            .ToMesh("Hill top");
        Solid(
            "Hill top",
            new Vector3(-45, rise / 2, -30 + run + 6),
            Quaternion.Identity,
            new Vector3(width, rise, 12),
            DefaultSettings.Asphalt,
            top
        );
    }

    /// <summary>
    /// Height of the north wall behind the kickers, m. From a kicker's lip to the wall a car rises at most by the
    /// kicker's slope times that run (8 m off the tallest, its body a little more), however fast it leaves.
    /// </summary>
    const float CatchHeight = 10;

    /// <summary>Half the width of that tall stretch, m: wider than the kickers' row, for cars that leave at an angle.</summary>
    const float CatchHalfWidth = 60;

    static void Walls()
    {
        var concrete = Surface.Matte(new Color(196, 196, 204));
        var stripe = Surface.Paint(new Color(230, 60, 60));
        void Wall(string name, Vector3 at, Vector3 half)
        {
            var mesh = new MeshBuilder(4)
                .Box(Vector3.Zero, half, concrete)
                // A hair above the concrete, so that a view from over the wall doesn't flicker between the two.
                .Box(new Vector3(0, half.Y - 0.14f, 0), half + new Vector3(0.02f, -half.Y + 0.15f, 0.02f), stripe)
                .ToMesh(name);
            Solid(name, at, Quaternion.Identity, half * 2, DefaultSettings.Asphalt, mesh);
        }
        // The kickers face north, and a car leaving one at speed flies far beyond the pad: behind them the wall
        // stands tall enough to catch it, whatever the speed, since the run-out is short.
        Wall("Catch wall", new Vector3(0, CatchHeight / 2, Pad), new Vector3(CatchHalfWidth, CatchHeight / 2, 0.5f));
        float side = (Pad - CatchHalfWidth) / 2;
        Wall("North wall west", new Vector3(-Pad + side, 1, Pad), new Vector3(side, 1, 0.5f));
        Wall("North wall east", new Vector3(Pad - side, 1, Pad), new Vector3(side, 1, 0.5f));
        Wall("South wall", new Vector3(0, 1, -Pad), new Vector3(Pad, 1, 0.5f));
        Wall("West wall", new Vector3(-Pad, 1, 0), new Vector3(0.5f, 1, Pad));
        // The east side opens onto the grass through a gap in its wall.
        Wall("East wall north", new Vector3(Pad, 1, 45), new Vector3(0.5f, 1, 35));
        Wall("East wall south", new Vector3(Pad, 1, -45), new Vector3(0.5f, 1, 35));
        Wall("Crash barrier", new Vector3(30, 0.6f, -35), new Vector3(8, 0.6f, 0.4f));
    }

    static void Crates()
    {
        var crate = new MeshBuilder()
            .Box(Vector3.Zero, new Vector3(0.5f), Surface.Matte(new Color(200, 150, 80)))
            .Box(Vector3.Zero, new Vector3(0.52f, 0.1f, 0.52f), Surface.Matte(new Color(150, 100, 50)))
            .ToMesh("Crate");
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 4 - row; i++)
        {
            var o = Solid(
                "Crate",
                new Vector3(25 + i * 1.05f + row * 0.52f, 0.5f + row, 15),
                Quaternion.Identity,
                Vector3.One,
                DefaultSettings.Asphalt,
                crate
            );
            o.Layer = LayerMask.NameToLayer("Auvex_Prop");
            o.AddComponent<Rigidbody>().Mass = 40;
        }
    }

    /// <summary>Rolling country east of the pad: grass with sandy hollows, flat where it meets the asphalt.</summary>
    static void Terrain()
    {
        const int resolution = 65;
        var size = new Vector3(120, 6, 160);
        var heights = new float[resolution * resolution];
        for (int z = 0; z < resolution; z++)
        for (int x = 0; x < resolution; x++)
        {
            float u = x / (float)(resolution - 1),
                v = z / (float)(resolution - 1);
            float edge =
                Mathx.SmoothStep(0, 1, u * 6)
                * Mathx.SmoothStep(0, 1, (1 - u) * 6)
                * Mathx.SmoothStep(0, 1, v * 6)
                * Mathx.SmoothStep(0, 1, (1 - v) * 6);
            heights[z * resolution + x] = Noise.Perlin(u * 5, v * 6) * 0.7f * edge;
        }
        var data = new TerrainData
        {
            Size = size,
            Layers = [new TerrainLayer("Grass", DefaultSettings.Grass), new TerrainLayer("Sand", DefaultSettings.Sand)],
        };
        data.SetHeights(resolution, heights);
        const int cells = 64;
        var weights = new float[cells, cells, 2];
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            float sand = Mathx.Clamp01((Noise.Perlin(x * 0.12f + 30, z * 0.12f) - 0.55f) * 6);
            weights[z, x, 0] = 1 - sand;
            weights[z, x, 1] = sand;
        }
        data.SetAlphamaps(weights);

        var ground = new SceneObject("Terrain");
        ground.Transform.Position = new Vector3(Pad, 0, -size.Z / 2);
        var collider = ground.AddComponent<TerrainCollider>();
        collider.TerrainData = data;
        collider.Material = DefaultSettings.Terrain;
        ground.AddComponent<MeshRenderer>().Mesh = TerrainMesh(data, resolution);
    }

    static Mesh TerrainMesh(TerrainData data, int resolution)
    {
        var b = new MeshBuilder();
        var grass = new Color(96, 168, 70);
        var sand = new Color(222, 196, 132);
        float step = data.Size.X / (resolution - 1),
            stepZ = data.Size.Z / (resolution - 1);
        Vector3 At(int x, int z) => new(x * step, data.GetHeight(x, z) * data.Size.Y, z * stepZ);
        Span<float> w = stackalloc float[2];
        for (int z = 0; z < resolution - 1; z++)
        for (int x = 0; x < resolution - 1; x++)
        {
            var centre = new Vector3((x + 0.5f) * step, 0, (z + 0.5f) * stepZ);
            data.GetSplatWeights(centre, w);
            var colour = Color.Lerp(grass, sand, w[1]);
            // A little variation keeps the field from looking like a sheet.
            float shade = 0.92f + 0.16f * Noise.Perlin(x * 0.7f, z * 0.7f);
            var surface = Surface.Matte(Color.FromVector(colour.ToVector() * new Vector4(shade, shade, shade, 1)));
            b.Quad(At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x + 1, z), surface);
        }
        return b.ToMesh("Terrain");
    }

    /// <summary>A painted circle for drifting round, with a bright kerb.</summary>
    static void Skidpad()
    {
        var b = new MeshBuilder();
        var centre = new Vector3(42, 0.012f, -52);
        const int segments = 48;
        for (int k = 0; k < segments; k++)
        {
            float a0 = k * MathF.Tau / segments,
                a1 = (k + 1) * MathF.Tau / segments;
            Vector3 Point(float a, float r) => centre + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            var kerb = Surface.Matte(k % 2 == 0 ? new Color(235, 60, 50) : new Color(245, 245, 240));
            b.QuadFacing(Point(a0, 17), Point(a1, 17), Point(a1, 18), Point(a0, 18), Vector3.UnitY, kerb);
            b.QuadFacing(
                Point(a0, 4),
                Point(a1, 4),
                Point(a1, 4.6f),
                Point(a0, 4.6f),
                Vector3.UnitY,
                Surface.Matte(new Color(250, 200, 40))
            );
        }
        new SceneObject("Skidpad").AddComponent<MeshRenderer>().Mesh = b.ToMesh("Skidpad");
    }

    /// <summary>Floodlight masts at the corners of the pad, their lamps glowing.</summary>
    static void LightTowers()
    {
        var b = new MeshBuilder();
        var mast = Surface.Matte(new Color(70, 72, 84));
        foreach (float x in (float[])[-Pad + 3, Pad - 3])
        foreach (float z in (float[])[-Pad + 3, Pad - 3])
        {
            b.Box(new Vector3(x, 6, z), new Vector3(0.25f, 6, 0.25f), mast);
            b.Box(new Vector3(x, 12.3f, z), new Vector3(1.2f, 0.35f, 0.5f), mast);
            b.Lamp(new Vector3(x, 12.25f, z), new Vector3(1.1f, 0.3f, 0.55f), Surface.Lamp(new Color(255, 248, 225)));
        }
        new SceneObject("Light towers").AddComponent<MeshRenderer>().Mesh = b.ToMesh("Light towers");
    }

    /// <summary>Hills and a far town around the ground, so the horizon is never empty.</summary>
    public static void Backdrop()
    {
        var b = new MeshBuilder();
        var random = new Rng(7);
        Color[] greens = [new(90, 150, 80), new(110, 165, 90), new(80, 132, 88)];
        for (int i = 0; i < 28; i++)
        {
            float angle = i * MathF.Tau / 28 + random.Range(-0.05f, 0.05f),
                distance = random.Range(330, 420),
                radius = random.Range(45, 90),
                height = random.Range(18, 45);
            var at = new Vector3(MathF.Cos(angle) * distance, -2, MathF.Sin(angle) * distance);
            b.Add(Hill(radius, height, greens[i % greens.Length]), Matrix4x4.CreateTranslation(at));
        }
        Color[] walls = [new(226, 214, 196), new(200, 206, 222), new(236, 190, 150)];
        for (int i = 0; i < 22; i++)
        {
            float x = -170 + i * 16 + random.Range(-3, 3),
                height = random.Range(10, 34);
            var at = new Vector3(x, height / 2 - 1, 300 + random.Range(0, 30));
            b.Box(at, new Vector3(6, height / 2, 6), Surface.Matte(walls[i % walls.Length]));
            b.Box(
                at + new Vector3(0, height / 2 + 0.4f, 0),
                new Vector3(6.3f, 0.4f, 6.3f),
                Surface.Matte(new Color(120, 90, 80))
            );
        }
        var backdrop = new SceneObject("Backdrop");
        backdrop.AddComponent<MeshRenderer>().Mesh = b.ToMesh("Backdrop");
        backdrop.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    static MeshBuilder Hill(float radius, float height, Color colour)
    {
        var rings = new List<Section>();
        for (int k = 0; k <= 4; k++)
        {
            float t = k / 4f,
                r = radius * MathF.Cos(t * MathF.PI / 2) + 0.5f;
            rings.Add(new Section(height * MathF.Sin(t * MathF.PI / 2), r, -r, r, 1));
        }
        // Lofted along z, then stood up so that the rings climb along y.
        return new MeshBuilder().Add(
            new MeshBuilder().Loft(rings, 10, Surface.Matte(colour)),
            Matrix4x4.CreateRotationX(-MathF.PI / 2)
        );
    }

    /// <summary>A trailer parked a few metres behind the player's start, lined up for backing into.</summary>
    static void Trailer(Auvex_CarController player)
    {
        const float gap = 2.5f;
        var tow = player.OtherAddonsManager?.TrailAttacher?.Transform.Position ?? player.Transform.Position;
        SceneObject.Instantiate(
            Resources.Load<SceneObject>(Demos.TrailerTemplate.Path)!,
            new Vector3(0, 0.05f, tow.Z - gap - Demos.TrailerTemplate.HitchZ),
            Quaternion.Identity
        );
    }

    /// <summary>The player's car at the middle and the other templates parked in a row beside it.</summary>
    static Auvex_CarController Cars()
    {
        int chosen = Math.Clamp(Preferences.GetInt("SelectedCar", 1), 1, GameContent.CarCount);
        for (int n = 1, slot = 0; n <= GameContent.CarCount; n++)
        {
            if (n == chosen)
                continue;
            var parked = Resources.Load<SceneObject>(GameContent.CarPath(n))!;
            var car = SceneObject.Instantiate(
                parked,
                new Vector3(-14 + slot++ * 5, 0.1f, -22),
                Rotations.Euler(0, 20, 0)
            );
            // Parked: the player's keys drive only the player's car.
            car.GetComponent<Auvex_CarController>()!.canControl = false;
        }
        // The player's car is the demo car of that body, so the proving ground shows the garage's loadout.
        var template =
            Auvex_DemoVehicles.Instance?.vehicles?[chosen - 1]?.Object
            ?? Resources.Load<SceneObject>(GameContent.CarPath(chosen))!;
        return SceneObject
            .Instantiate(template, new Vector3(0, 0.1f, 0), Quaternion.Identity)
            .GetComponent<Auvex_CarController>()!;
    }
}
