using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.GameModes;

/// <summary>
/// The arena's one mode manager. Its run-time class is the match's mode: spawning, fall zones, checkpoints and
/// the drivers all ask it which mode runs. A car is known everywhere by its root object.
/// </summary>
public abstract class GameModeBase : Component
{
    static GameModeBase? instance;

    static GameModeBase() => Runtime.OnReset(static () => instance = null);

    /// <summary>Whether a car that falls is put back (true) or eliminated (false).</summary>
    public bool allowRespawn = true;

    /// <summary>The scene's mode manager; one that has been destroyed (with its scene) counts as absent.</summary>
    public static GameModeBase? Instance => instance.Live();

    /// <summary>Set at creation when another manager already runs; this one then removes itself.</summary>
    protected bool IsDuplicate { get; private set; }

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this)
        {
            IsDuplicate = true;
            // Disabled first, so that the doomed copy never reaches its start step.
            Enabled = false;
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
    }

    public abstract void StartMode();

    public abstract void EndMode();

    public abstract void OnVehicleReachedCheckpoint(SceneObject vehicle, int checkpointIndex);

    /// <summary>The registry's player car is the only notion of a player in the game.</summary>
    public static bool IsPlayerVehicle(SceneObject? vehicle) =>
        vehicle != null
        && Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live() is { } player
        && player.Object == vehicle;
}
