using System.Numerics;
using Durnak.AI;
using Durnak.Environment;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Systems;

namespace Durnak.Content.Arenas;

/// <summary>The game's objects that every arena holds whatever its mode: camera, spawn manager, fall zone, HUD and pause menu.</summary>
public static class ArenaRules
{
    /// <summary>
    /// How far below the lowest floor the fall zone's top lies, m. Rays see triggers, so it stays far beyond any
    /// wheel's or feeler's reach, and a car that drops through a hole is still falling fast when it arrives.
    /// </summary>
    public const float FallZoneDepth = 14;

    /// <summary>
    /// What every arena holds around its mode: the chase camera behind the player's spawn, the spawn manager, the
    /// fall zone reaching <paramref name="fallReach"/> metres each way, and the HUD under the pause menu.
    /// </summary>
    public static void Common(SpawnLayout spawns, float fallReach = 240)
    {
        ArenaKit.Camera(spawns.Player);
        Spawner(spawns);
        FallZone(0, fallReach);
        Menus.PauseMenu.Build(ArenaHud.Build());
    }

    /// <summary>
    /// The arena's own stuck handling for its computer drivers, where its obstacles want it quicker than the
    /// drivers' defaults: a car hung up on them backs out, often in vain with its driven wheels off the floor, and
    /// the sooner it tries again or gives up and is put back, the less of the match it stands.
    /// </summary>
    public static DriverTuning DriverTuning(float stuckTime, float recoveryDuration)
    {
        var tuning = new SceneObject("Driver tuning").AddComponent<DriverTuning>();
        tuning.stuckTime = stuckTime;
        tuning.recoveryDuration = recoveryDuration;
        return tuning;
    }

    /// <summary>The spawn manager with the layout's points.</summary>
    public static SpawnManager Spawner(SpawnLayout spawns)
    {
        var spawner = new SceneObject("Spawn manager").AddComponent<SpawnManager>();
        spawner.playerSpawnPoints = [spawns.Player];
        spawner.aiSpawnPoints = spawns.Computers;
        return spawner;
    }

    /// <summary>One wide volume under the whole arena and far past its edges, its top well below the floor.</summary>
    public static SceneObject FallZone(float floor, float reach)
    {
        const float Thickness = 40;
        var zone = new SceneObject("Fall zone");
        zone.Transform.Position = new Vector3(0, floor - FallZoneDepth - Thickness / 2, 0);
        zone.AddComponent<BoxCollider>().Size = new Vector3(2 * reach, Thickness, 2 * reach);
        zone.AddComponent<FallZoneTrigger>();
        return zone;
    }

    /// <summary>A marker for a goal's centre, such as a sphere position.</summary>
    public static Transform[] Points(string name, params Vector3[] at)
    {
        var points = new Transform[at.Length];
        for (int i = 0; i < at.Length; i++)
            points[i] = ArenaKit.Point(name + " " + i, at[i]);
        return points;
    }

    /// <summary>A soft glowing material whose colour shows through, for goals drawn over the scene.</summary>
    public static Material Glass(Color colour)
    {
        var linear = colour.ToVector();
        return new("Goal", colour) { Transparent = true, Emission = new Vector3(linear.X, linear.Y, linear.Z) * 0.3f };
    }
}
