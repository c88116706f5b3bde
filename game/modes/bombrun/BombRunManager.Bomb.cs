using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.GameModes.BombRun;

public sealed partial class BombRunManager
{
    /// <summary>Gives a fresh bomb to a car drawn from those still running.</summary>
    public void AssignBombToRandomVehicle()
    {
        activeVehicles.RemoveAll(static v => v.Live() is not { ActiveInHierarchy: true });
        if (activeVehicles.Count < 2)
        {
            CheckWinCondition();
            return;
        }
        var carrier = activeVehicles[Rng.Play.Range(0, activeVehicles.Count)];
        currentBombCarrier = carrier;
        currentBombTimer = bombTimerDuration;
        vehicleCooldowns[carrier] = passCooldown;
        CreateOrUpdateIndicator();
        Log.Info(() => "[BombRunManager] Bomba atandı: " + carrier.Name);
    }

    /// <summary>Moves the bomb; refused unless the giver carries it and neither car is on cooldown. The fuse runs on.</summary>
    public bool PassBomb(SceneObject fromVehicle, SceneObject toVehicle)
    {
        if (!isModeActive || fromVehicle != currentBombCarrier)
            return false;
        if (IsVehicleOnCooldown(fromVehicle) || IsVehicleOnCooldown(toVehicle))
            return false;
        currentBombCarrier = toVehicle;
        vehicleCooldowns[fromVehicle] = passCooldown;
        vehicleCooldowns[toVehicle] = passCooldown;
        Log.Info(() =>
            "[BombRunManager] Bomba " + fromVehicle.Name + " adlı araçtan " + toVehicle.Name + " adlı araca geçti"
        );
        return true;
    }

    /// <summary>The fuse ran out: the carrier leaves the match, and a new bomb follows after a pause.</summary>
    public void EliminateBombCarrier()
    {
        if (currentBombCarrier.Live() is not { } car)
            return;
        Log.Info(() => "[BombRunManager] GÜM! " + car.Name + " patladı.");
        currentBombCarrier = null;
        if (isModeActive && IsPlayerVehicle(car))
        {
            Log.Info("[BombRunManager] PLAYER eliminated!");
            ReportPlayerLoss(activeVehicles.Count);
        }
        HideIndicator();
        Remove(car, reportPlayer: false);
        // Respawning is off here, so the car leaves the arena; it stays in the scene, inactive.
        if (car.GetComponent<Systems.VehicleRespawner>() is { } respawner)
            respawner.Object.SetActive(false);
        else
            SceneObject.Destroy(car);
        if (activeVehicles.Count > 1)
            Invoke(nameof(AssignBombToRandomVehicle), NextBombDelay);
    }

    public override void RemoveVehicle(SceneObject vehicle) => Remove(vehicle, reportPlayer: true);

    void Remove(SceneObject vehicle, bool reportPlayer)
    {
        if (!activeVehicles.Contains(vehicle))
            return;
        if (reportPlayer && isModeActive && IsPlayerVehicle(vehicle))
            ReportPlayerLoss(activeVehicles.Count);
        activeVehicles.Remove(vehicle);
        vehicleCooldowns.Remove(vehicle);
        CheckWinCondition();
        if (vehicle != currentBombCarrier || !isModeActive)
            return;
        currentBombCarrier = null;
        HideIndicator();
        if (activeVehicles.Count > 1)
            AssignBombToRandomVehicle();
    }
}
