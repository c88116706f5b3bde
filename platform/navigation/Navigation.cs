using Durnak.Platform.Scene;

namespace Durnak.Platform.Navigation;

/// <summary>
/// The navigation mesh of the active scene. It is baked from the scene's solid static colliders as each scene loads
/// (from the first use of navigation on; a scene loaded before that is baked at its first query), and baked again
/// before the next query whenever one of them has come, gone or changed shape since (a floor tile switched off leaves
/// a hole at once), so it can't disagree with the scene. Moving colliders are not baked.
/// </summary>
public static class Navigation
{
    static NavMesh mesh = new();
    static SceneRoot? bakedFor;

    static Navigation()
    {
        Runtime.OnReset(Reset);
        Scenes.Loaded += BakeLoaded;
    }

    /// <summary>The agent and grid of the next bake; <see cref="Rebake"/> applies a change at once.</summary>
    public static NavMeshSettings Settings { get; set; } = new();

    /// <summary>The active scene's mesh, up to date with its static colliders; empty without a scene.</summary>
    public static NavMesh Mesh
    {
        get
        {
            var scene = Scenes.ActiveOrNull;
            if (scene == null)
            {
                if (bakedFor != null)
                {
                    mesh = new NavMesh(Settings);
                    bakedFor = null;
                }
                return mesh;
            }
            if (scene != bakedFor || mesh.BakedVersion != scene.Physics.StaticVersion)
                Bake(scene);
            return mesh;
        }
    }

    /// <summary>Bakes the active scene's mesh now, with the current <see cref="Settings"/>.</summary>
    public static void Rebake()
    {
        if (Scenes.ActiveOrNull is { } scene)
            Bake(scene);
    }

    static void BakeLoaded(SceneRoot scene) => Bake(scene);

    static void Bake(SceneRoot scene)
    {
        // New settings get a mesh of their own; otherwise a bake reuses the last one's buffers.
        if (!Same(mesh.Settings, Settings))
            mesh = new NavMesh(Settings);
        bakedFor = scene;
        mesh.Bake(scene.Physics);
    }

    static bool Same(NavMeshSettings a, NavMeshSettings b) =>
        a.AgentRadius == b.AgentRadius
        && a.AgentHeight == b.AgentHeight
        && a.MaxSlope == b.MaxSlope
        && a.StepHeight == b.StepHeight
        && a.CellSize == b.CellSize
        && a.SnapDistance == b.SnapDistance;

    static void Reset()
    {
        Settings = new NavMeshSettings();
        mesh = new NavMesh(Settings);
        bakedFor = null;
        // The scene list forgets its listeners on a reset; listen again for the next load.
        Scenes.Loaded -= BakeLoaded;
        Scenes.Loaded += BakeLoaded;
    }
}
