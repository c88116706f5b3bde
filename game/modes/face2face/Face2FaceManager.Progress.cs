/*
 * Moves cars through the relay as their arrivals are reported. A checkpoint arrival swaps the car
 * for the next model and hands its relay state to the new object, until the last stage leaves the
 * car in place, bound for the finish. A finish arrival takes the next rank, which only the player
 * is shown.
 */
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.GameModes;

public sealed partial class Face2FaceManager
{
    public override void OnVehicleReachedCheckpoint(SceneObject vehicle, int checkpointIndex)
    {
        if (vehicle == null)
            return;
        RegisterVehicle(vehicle, 0);
        if (checkpointIndex != vehicleTargetCheckpoint[vehicle] || checkpointIndex == lastVisitedCheckpoint[vehicle])
            return;
        // With three models, progress 0 gives stage 1 and a swap to entry 1; progress 2 gives
        // stage 3, which has no entry, so the same car drives on to the finish.
        int stage = vehicleProgress[vehicle] + 1,
            stages = sequenceVehicleIndexes.Length;
        if (stage > stages)
            return;
        if (stage == stages)
        {
            vehicleProgress[vehicle] = stages;
            lastVisitedCheckpoint[vehicle] = checkpointIndex;
            return;
        }
        // Without a new car the stage is not done, and the same checkpoint counts again.
        if (SpawnManager.Instance?.SwitchVehicle(vehicle, sequenceVehicleIndexes[stage]) is not { } next)
            return;
        // The state is keyed by car object, so it moves to the new one; RegisterVehicle then finds
        // that car listed and leaves it alone.
        Forget(vehicle);
        vehicleProgress[next] = stage;
        lastVisitedCheckpoint[next] = checkpointIndex;
        vehicleTargetCheckpoint[next] = checkpointIndex == 0 ? 1 : 0;
    }

    void Forget(SceneObject vehicle)
    {
        vehicleProgress.Remove(vehicle);
        lastVisitedCheckpoint.Remove(vehicle);
        vehicleTargetCheckpoint.Remove(vehicle);
    }

    /// <summary>
    /// A car over the line: a computer car leaves, the player's stops and sees its rank. A car counts once,
    /// however many of its colliders cross.
    /// </summary>
    public void OnVehicleReachedFinish(SceneObject vehicle)
    {
        if (vehicle == null || !finished.Add(vehicle))
            return;
        Log.Info(() => vehicle.Name + " has crossed the Finish Line!");
        // Computer cars count too: a player arriving after two of them is ranked 3 and loses.
        vehiclesFinished++;
        if (!IsPlayerVehicle(vehicle))
        {
            SceneObject.Destroy(vehicle);
            return;
        }
        if (vehicle.GetComponent<Auvex_CarController>() is { } hub)
        {
            hub.KillEngine();
            hub.canControl = false;
        }
        int rank = vehiclesFinished;
        Log.Info(() =>
            rank == 1
                ? ">>> YOU WIN! Rank: 1 <<<"
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, ">>> YOU LOST! Rank: {0} <<<", rank)
        );
        if (GameOverManager.Instance is { } panel)
            panel.ShowGameOver(rank == 1, rank);
        else
            Log.Warning("[Face2Face] GameOverManager not found!");
    }
}
