using System.Collections;
using System.Numerics;
using Durnak.Environment;
using Durnak.GameModes.BombRun;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.AI;

/// <summary>
/// Drives a BombRun car: the carrier chases the nearest other car to pass the bomb on by contact; everyone else
/// flees to points ahead, inside the play area and away from the carrier. The carrier drives without feelers.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
public sealed class BombRunNavMeshAI : Component
{
    /// <summary>Cruising speed while fleeing, km/h.</summary>
    public float fleeMaxSpeed = 90;

    /// <summary>Cruising speed while carrying the bomb, km/h.</summary>
    public float chaseMaxSpeed = 105;

    public NavMeshDriving driving = new()
    {
        replanInterval = 1,
        aggressiveness = 2.5f,
        stuckTime = 1.5f,
        recoveryDuration = 2,
    };

    /// <summary>The goal.</summary>
    public Vector3 currentTargetPos;

    /// <summary>Game time after which a new flee point is chosen, seconds.</summary>
    public float roamTimer;

    /// <summary>Every car of the scene, shared by the BombRun drivers and refreshed at most every 2 s.</summary>
    static readonly List<VehicleRespawner> found = [];
    static List<SceneObject>? cachedVehicles;
    static float lastVehicleCacheTime = NavMeshDriving.NeverPlanned;

    /// <summary>Play area used when the scene marks none: metres around the world's origin.</summary>
    const float DefaultRoamRadius = 50;

    /// <summary>Metres: a flee point this near the carrier is heavily penalised.</summary>
    const float BombDanger = 25;

    const float DrainSpeed = 8;

    bool hasHub;

    static BombRunNavMeshAI() =>
        Runtime.OnReset(() =>
        {
            cachedVehicles = null;
            lastVehicleCacheTime = NavMeshDriving.NeverPlanned;
        });

    protected override void OnStart() => hasHub = driving.Start(this);

    protected override void OnDestroy() => driving.Release();

    protected override void OnPhysicsStep()
    {
        if (!hasHub || driving.Car == null)
            return;
        bool ghosted = driving.CheckGhost();
        if (!driving.isRecovering && !driving.reversingNow)
        {
            // A car just put back drives on from its safe point; held on the inputs it had when it gave up, it
            // would stand or push into whatever it faces there for the whole ghosting.
            bool hasBomb = DetermineTarget();
            ExecutePathfinding(hasBomb);
            if (hasBomb || ghosted)
                driving.avoidanceSteer = driving.avoidanceBrake = 0;
            else
                driving.UpdateObstacleAvoidance(ignoreCars: false);
            if (!ghosted)
                DetectStuck();
        }
        driving.HandOver();
    }

    /// <summary>Every car's object, refilled when older than 2 s.</summary>
    public static List<SceneObject> GetAllVehicles()
    {
        if (cachedVehicles != null && Time.Now - lastVehicleCacheTime <= 2)
            return cachedVehicles;
        cachedVehicles ??= [];
        cachedVehicles.Clear();
        lastVehicleCacheTime = Time.Now;
        if (Scenes.ActiveOrNull is not { } scene)
            return cachedVehicles;
        found.Clear();
        for (int i = 0; i < scene.Roots.Count; i++)
            scene.Roots[i].CollectInChildren(found, includeInactive: false);
        foreach (var respawner in found)
            cachedVehicles.Add(respawner.Object);
        found.Clear();
        return cachedVehicles;
    }

    /// <summary>Chases while this car carries the bomb (the answer), else flees from the carrier if there is one.</summary>
    bool DetermineTarget()
    {
        var manager = BombRunManager.Instance.Live();
        if (manager is not { isModeActive: true } || manager.currentBombCarrier.Live() is not { } carrier)
        {
            HandleFlee(null);
            return false;
        }
        if (carrier == Object)
        {
            HandleChase();
            return true;
        }
        HandleFlee(carrier.Transform.Position);
        return false;
    }

    void HandleChase()
    {
        var position = driving.Position;
        SceneObject? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var vehicle in GetAllVehicles())
        {
            if (vehicle.Live() is not { ActiveInHierarchy: true } other || other == Object)
                continue;
            float distance = Vector3.Distance(position, other.Transform.Position);
            if (distance < nearestDistance)
            {
                nearest = other;
                nearestDistance = distance;
            }
        }
        if (nearest == null)
            HandleFlee(null);
        else
            currentTargetPos = nearest.Transform.Position;
    }

    /// <summary>
    /// Keeps its point until it is reached, its time is up, or the car stalls; then scores eight points around the
    /// car: ahead, inside the play area, and far from the bomb.
    /// </summary>
    void HandleFlee(Vector3? bomb)
    {
        var position = driving.Position;
        float now = Time.Now;
        bool due =
            Vector3.Distance(position, currentTargetPos) < 10
            || now > roamTimer
            || (driving.Car!.speed < 2 && now > roamTimer - 2);
        if (!due)
            return;
        var centre = Vector3.Zero;
        float radius = DefaultRoamRadius;
        if (BombRunRoamArea.Instance.Live() is { } area)
        {
            centre = area.Transform.Position;
            radius = area.roamRadius;
        }
        var forward = driving.Forward;
        var best = position + forward * 20;
        float bestScore = -float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var candidate = position + driving.Turned(i * 45) * Rng.Play.Range(20f, 40f);
            if (Vector3.Distance(candidate, centre) > radius)
                candidate = Mathx.MoveTowards(candidate, centre, 20);
            if (!NavMeshQueries.NearestPoint(candidate, 15, out var point))
                continue;
            float score = FleeScore(point, position, forward, centre, radius, bomb);
            if (score > bestScore)
            {
                best = point;
                bestScore = score;
            }
        }
        currentTargetPos = best;
        roamTimer = now + Rng.Play.Range(3f, 5f);
    }

    internal static float FleeScore(
        Vector3 point,
        Vector3 position,
        Vector3 forward,
        Vector3 centre,
        float radius,
        Vector3? bomb
    )
    {
        float ahead = Vector3.Dot(forward, Mathx.Normalized(point - position));
        float inside = Mathx.Clamp01(1 - Vector3.Distance(point, centre) / radius);
        float score = 10 * ahead + 30 * inside;
        if (bomb is { } b)
        {
            float fromBomb = Vector3.Distance(point, b);
            score += 1.5f * fromBomb;
            if (fromBomb < BombDanger)
                score -= 50;
        }
        return score;
    }

    void ExecutePathfinding(bool hasBomb)
    {
        float speed = hasBomb ? chaseMaxSpeed : fleeMaxSpeed;
        ComputeDrivingInputs(driving.AimToward(currentTargetPos, 20), speed, hasBomb);
    }

    /// <summary><paramref name="hasBomb"/> drops the feelers' brake and throttle cap: the carrier wants contact.</summary>
    public void ComputeDrivingInputs(Vector3 targetPos, float targetSpeedKph, bool hasBomb)
    {
        if (driving.isRecovering || driving.reversingNow)
            return;
        var step = driving.BeginDrive(targetPos, targetSpeedKph);
        driving.ControlSpeed(ref step);
        driving.BoldBrakes(ref step, feelers: !hasBomb);
        driving.Write(step);
    }

    void DetectStuck()
    {
        switch (driving.DetectStuck(DrainSpeed))
        {
            case StuckVerdict.Recover:
                StartRoutine(RecoverFromStuck());
                break;
            case StuckVerdict.GiveUp:
                driving.Info("Stuck repeatedly, forcing respawn suicide.");
                driving.GiveUp();
                break;
        }
    }

    IEnumerator RecoverFromStuck()
    {
        driving.BeginRecovery();
        driving.Write(0, 1, -driving.inputs!.steerInput, driving.inputs.handbrakeInput);
        driving.HandOver();
        driving.Info("Stuck detected! Auto-reversing...");
        yield return Wait.ForSeconds(driving.recoveryDuration);
        driving.EndRecovery();
    }
}
