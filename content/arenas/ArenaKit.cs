using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Content.Arenas;

/// <summary>
/// What every arena shares: the registry, the input manager, sky and sun, the chase camera, and static solids
/// authored as a collider and a mesh of the same shape.
/// </summary>
public static class ArenaKit
{
    /// <summary>Starts an arena: the registry, the input manager and the arena's air and sun.</summary>
    public static Auvex_SceneManager Begin(ArenaPalette palette)
    {
        var registry = new SceneObject(nameof(Auvex_SceneManager)).AddComponent<Auvex_SceneManager>();
        // The spawn manager names the player; with this on, every car spawned after it would take the title.
        registry.registerLastVehicleAsPlayer = false;
        // The input manager outlives scene loads; a second one would raise every command twice.
        _ = Auvex_Singleton<Auvex_InputManager>.Instance;
        var air = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        air.Zenith = palette.Zenith;
        air.Middle = palette.Middle;
        air.Horizon = palette.Horizon;
        air.Below = palette.Below;
        air.AmbientSky = palette.AmbientSky;
        air.AmbientGround = palette.AmbientGround;
        air.FogDistance = palette.FogDistance;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(palette.SunAngles.X, palette.SunAngles.Y, 0);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = palette.Sun;
        light.Intensity = palette.SunIntensity;
        light.Shadows = true;
        return registry;
    }

    /// <summary>The chase camera, placed behind the player's first pose so that the first frame needs no swing.</summary>
    public static Auvex_Camera Camera(Transform playerPoint)
    {
        var rig = Auvex_Camera.Build();
        rig.Transform.Position = playerPoint.Position - playerPoint.Forward * 8 + new Vector3(0, 3, 0);
        // A little higher and farther than for open roads, so that the goal shows over the cars in front.
        rig.TPSDistance = 8.5f;
        rig.TPSHeight = 2.6f;
        rig.TPSPitch = 12;
        // Easing to the car's size would pull the view back in to a hatchback's length and hide the goal again.
        rig.TPSAutoFocus = false;
        return rig;
    }

    /// <summary>A static box with its mesh; <paramref name="half"/> is half its size along each axis, m.</summary>
    public static SceneObject Block(
        string name,
        Vector3 at,
        Quaternion rotation,
        Vector3 half,
        PhysicsMaterial material,
        Surface surface,
        Transform? parent = null
    ) => Block(name, at, rotation, half, material, new MeshBuilder(6).Box(Vector3.Zero, half, surface), parent);

    /// <summary>A static box whose look is given apart from its shape (trims, stripes and lamps on it).</summary>
    public static SceneObject Block(
        string name,
        Vector3 at,
        Quaternion rotation,
        Vector3 half,
        PhysicsMaterial material,
        MeshBuilder look,
        Transform? parent = null
    )
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(at, rotation);
        var box = o.AddComponent<BoxCollider>();
        box.Size = half * 2;
        box.Material = material;
        o.AddComponent<MeshRenderer>().Mesh = look.ToMesh(name);
        return o;
    }

    /// <summary>
    /// A flat round (or many-sided) deck whose top lies at <paramref name="top"/>: a solid hull, so a car can
    /// neither sink into it nor catch on seams. <paramref name="look"/> is drawn in the deck's own frame.
    /// </summary>
    public static SceneObject Deck(
        string name,
        Vector3 top,
        float radius,
        float thickness,
        int sides,
        PhysicsMaterial material,
        MeshBuilder look
    )
    {
        var hull = new MeshBuilder().Add(
            ArenaShapes.Prism(Vector3.Zero, radius, thickness, sides, Surface.Matte(default))
        );
        return Hull(name, top, hull, material, look);
    }

    /// <summary>
    /// A round block standing on the floor with its top at <paramref name="top"/>, whose collider rises above the top
    /// in a cone too steep to walk. A flat top would stay on the navigation mesh as an island that no car can reach: a
    /// goal snapped onto it sends a car straight at the block, up its edge and onto it with its wheels in the air. The
    /// cone also sends back a car that climbs the edge. The look shows the flat top.
    /// </summary>
    public static SceneObject Post(
        string name,
        Vector3 top,
        float radius,
        float height,
        int sides,
        PhysicsMaterial material,
        MeshBuilder look
    )
    {
        var hull = ArenaShapes.Prism(Vector3.Zero, radius, height, sides, Surface.Matte(default));
        // The cone stands a little clear of the flat top, so that the mesh sees no headroom over the top either.
        float rise = PeakRise * radius;
        ArenaShapes.Frustum(hull, new Vector3(0, PeakGap + rise, 0), 0.05f, radius, rise, sides, default, default);
        return Hull(name, top, hull, material, look);
    }

    /// <summary>An object at <paramref name="at"/> with a solid convex collider and its own look, both in its frame.</summary>
    public static SceneObject Hull(
        string name,
        Vector3 at,
        MeshBuilder hull,
        PhysicsMaterial material,
        MeshBuilder look
    )
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var collider = o.AddComponent<MeshCollider>();
        collider.Convex = true;
        collider.Mesh = hull.ToMesh(name + " hull");
        collider.Material = material;
        o.AddComponent<MeshRenderer>().Mesh = look.ToMesh(name);
        return o;
    }

    /// <summary>Rise of a post's cone per metre of radius: 50°, over the mesh's walkable slope.</summary>
    const float PeakRise = 1.2f;

    /// <summary>
    /// Height of a post's cone above its flat top, m: above the height within which the mesh joins two surfaces
    /// into one step, and far below the headroom that a car needs.
    /// </summary>
    const float PeakGap = 0.6f;

    /// <summary>A ramp rising <paramref name="rise"/> over <paramref name="run"/> along its yaw, its low edge at <paramref name="foot"/>.</summary>
    public static SceneObject Ramp(
        string name,
        Vector3 foot,
        float yaw,
        float width,
        float run,
        float rise,
        PhysicsMaterial material,
        Surface surface,
        Surface stripe,
        Kerbs? kerbs = null
    )
    {
        const float Thickness = 0.6f;
        float angle = MathF.Atan2(rise, run) * Mathx.Rad2Deg,
            slab = MathF.Sqrt(run * run + rise * rise);
        var rotation = Rotations.Euler(0, yaw, 0) * Rotations.Euler(-angle, 0, 0);
        // The slab's top face passes through the foot and the crest; its middle sits half a thickness below.
        var middle =
            foot
            + Vector3.Transform(new Vector3(0, rise / 2, run / 2), Rotations.Euler(0, yaw, 0))
            - Vector3.Transform(new Vector3(0, Thickness / 2, 0), rotation);
        var half = new Vector3(width / 2, Thickness / 2, slab / 2);
        var look = new MeshBuilder(6).Box(Vector3.Zero, half, surface);
        for (float z = -slab / 2 + 1; z < slab / 2 - 0.5f; z += 2)
            look.Box(new Vector3(0, half.Y + 0.01f, z), new Vector3(width / 2 - 0.4f, 0.01f, 0.35f), stripe);
        var ramp = Block(name, middle, rotation, half, material, look);
        if (kerbs is { } k)
            foreach (float side in (float[])[-1, 1])
            {
                var kerbHalf = new Vector3(k.Width / 2, k.Height / 2, slab / 2);
                var at = new Vector3(side * (width / 2 - k.Width / 2), half.Y + k.Height / 2, 0);
                var kerb = Block(
                    "Kerb",
                    Vector3.Zero,
                    Quaternion.Identity,
                    kerbHalf,
                    material,
                    k.Surface,
                    ramp.Transform
                );
                kerb.Transform.SetLocalPositionAndRotation(at, Quaternion.Identity);
            }
        return ramp;
    }

    /// <summary>Low kerbs along both sides of a ramp, continuing those of the deck it leads to.</summary>
    public sealed record Kerbs(float Width, float Height, Surface Surface);

    /// <summary>An empty marker at a pose, such as a spawn point or a sphere position.</summary>
    public static Transform Point(string name, Vector3 at, float yaw = 0, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(at, Rotations.Euler(0, yaw, 0));
        return o.Transform;
    }

    /// <summary>The yaw in degrees that faces from one point towards another.</summary>
    public static float YawTowards(Vector3 from, Vector3 to) =>
        MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathx.Rad2Deg;
}
