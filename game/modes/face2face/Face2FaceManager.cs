using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.GameModes;

/// <summary>
/// Face2Face: a relay between two checkpoints. Each checkpoint reached swaps the car for the next model of the
/// sequence and sends it back the other way; after the last model it races for the finish. Falls respawn at the
/// last checkpoint reached.
/// </summary>
public sealed partial class Face2FaceManager : GameModeBase
{
    /// <summary>Template numbers of the relay, in order.</summary>
    public int[] sequenceVehicleIndexes = [];

    /// <summary>The two checkpoints that the relay runs between.</summary>
    public Transform[] checkpoints = [];

    /// <summary>The finish line, carrying a checkpoint of its own.</summary>
    public SceneObject? finishObject;

    /// <summary>Stages done per car; its model is the sequence's entry at that index.</summary>
    public Dictionary<SceneObject, int> vehicleProgress = [];

    /// <summary>The checkpoint each car reached last; −1 before the first.</summary>
    public Dictionary<SceneObject, int> lastVisitedCheckpoint = [];

    /// <summary>The checkpoint each car must reach next.</summary>
    public Dictionary<SceneObject, int> vehicleTargetCheckpoint = [];

    /// <summary>Cars over the finish line so far.</summary>
    public int vehiclesFinished;

    /// <summary>Cars already counted at the finish, whichever of their colliders arrived.</summary>
    readonly HashSet<SceneObject> finished = [];

    public override void StartMode() => Platform.Log.Info("Face2Face Mode Started.");

    public override void EndMode() => Platform.Log.Info("Face2Face Mode Ended.");

    /// <summary>Enters a car into the relay, aimed at the farther checkpoint.</summary>
    public void RegisterVehicle(SceneObject? vehicle, int initialIndex)
    {
        if (vehicle == null || vehicleProgress.ContainsKey(vehicle))
            return;
        vehicleProgress[vehicle] = initialIndex;
        lastVisitedCheckpoint[vehicle] = -1;
        vehicleTargetCheckpoint[vehicle] = checkpoints.Length >= 2 && FartherFromSecond(vehicle) ? 1 : 0;
    }

    bool FartherFromSecond(SceneObject vehicle)
    {
        var at = vehicle.Transform.Position;
        return Vector3.Distance(at, checkpoints[1].Position) > Vector3.Distance(at, checkpoints[0].Position);
    }

    public int GetVehicleTargetCheckpoint(SceneObject? vehicle) =>
        vehicle != null && vehicleTargetCheckpoint.TryGetValue(vehicle, out int target) ? target : 0;

    bool HasDoneAllStages(SceneObject vehicle) =>
        vehicleProgress.TryGetValue(vehicle, out int progress) && progress >= sequenceVehicleIndexes.Length;

    /// <summary>Where the car must drive next: the finish once every stage is done, else its target checkpoint.</summary>
    public Transform? GetVehicleTargetTransform(SceneObject? vehicle)
    {
        if (vehicle == null)
            return null;
        if (HasDoneAllStages(vehicle) && finishObject.Live() is { } finish)
            return finish.Transform;
        int target = GetVehicleTargetCheckpoint(vehicle);
        return target >= 0 && target < checkpoints.Length ? checkpoints[target] : null;
    }
}
