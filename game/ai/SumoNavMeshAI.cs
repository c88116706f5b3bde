using System.Collections;
using System.Numerics;
using Durnak.GameModes;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.AI;

/// <summary>
/// Drives a Sumo car: while a sphere is up it races into it, settles in its safe core and now and then rams a
/// car that stands farther out; otherwise it roams. The arena floor ends at drops, so it watches the mesh's edge
/// ahead and behind, and slows for narrow passages and sharp corners.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
public sealed partial class SumoNavMeshAI : Component
{
    public enum AIState
    {
        Roaming = 0,
        Racing = 1,
        Parking = 2,
        Ramming = 3,
        CliffDodge = 4,
    }

    /// <summary>Cruising speed, km/h.</summary>
    public float maxSpeed = 90;

    /// <summary>Distance to the sphere's centre at which the car counts as parked, metres.</summary>
    public float parkingRadius = 3;

    /// <summary>Below this distance the approach slows and the stopping rule applies, metres.</summary>
    public float approachSlowdownDist = 25;

    /// <summary>The least distance inside which the car drives straight at the centre, metres.</summary>
    public float precisionDriveDist = 10;

    /// <summary>A car within <see cref="parkingRadius"/> and slower than this is held, km/h.</summary>
    public float parkingSpeedThreshold = 5;

    /// <summary>Probability that a ram evaluation looks for a target, 0..1.</summary>
    public float ramChance = 0.25f;

    /// <summary>How far a ram target may be, metres.</summary>
    public float ramDetectRadius = 20;

    /// <summary>Length of one charge, seconds.</summary>
    public float ramDuration = 1.5f;

    /// <summary>Target speed of a charge, km/h.</summary>
    public float ramSpeed = 70;

    /// <summary>Round time left below which a car outside hurries, seconds.</summary>
    public float urgencyTimeThreshold = 7;

    /// <summary>Factor on the approach speed while hurrying.</summary>
    public float urgencySpeedMultiplier = 1.3f;

    /// <summary>Speed limit in the narrowest passages, km/h.</summary>
    public float narrowPathMaxSpeed = 35;

    /// <summary>The safe core's radius as a share of the sphere's radius.</summary>
    public float sphereSafeRadiusRatio = 0.65f;

    public NavMeshDriving driving = new()
    {
        replanInterval = 0.8f,
        aggressiveness = 2.5f,
        stuckTime = 2.5f,
        recoveryDuration = 1.2f,
    };

    /// <summary>Seconds after start during which the car only holds its brakes.</summary>
    public const float SPAWN_SAFETY_DURATION = 1.5f;

    /// <summary>Seconds of standing in a cliff dodge before backing out.</summary>
    public const float CLIFF_DODGE_STUCK_TIME = 1.5f;

    public Rigidbody? rb;

    /// <summary>The steer held while backing out, −1..1.</summary>
    public float recoverySteerDir;

    public AIState currentState = AIState.Roaming;
    public bool isInsideSphere;
    public SumoManager? sumoManager;

    /// <summary>The car being rammed.</summary>
    public Transform? ramTarget;

    /// <summary>Seconds left of the charge.</summary>
    public float ramTimer;

    /// <summary>Game time of the next ram evaluation, seconds.</summary>
    public float nextRamEvalTime;

    public bool wasApproaching;

    /// <summary>Nearest the car came to the centre while heading for it, metres.</summary>
    public float closestApproachDist = float.MaxValue;

    public bool isReversingToSphere;

    /// <summary>
    /// Seconds the car has stood in backing steps since it last moved, and the game time until which it drives
    /// instead of backing.
    /// </summary>
    public float backingStandTime,
        backingBlockedUntil;

    public bool cliffAhead;

    /// <summary>Steer of the cliff dodge, −1..1.</summary>
    public float cliffSteerDir;

    public bool rearCliffDetected;

    /// <summary>Speed limits from the passage's width and the path's corners, km/h; 999 is none.</summary>
    public float narrowSpeedLimit = NoLimit,
        cornerSpeedLimit = NoLimit;

    /// <summary>Seconds since start, and of standing in a cliff dodge.</summary>
    public float spawnSafetyTimer,
        cliffDodgeTimer;

    public Vector3 roamPosition;

    /// <summary>Game time after which a new roaming point is chosen, seconds.</summary>
    public float roamTimer;

    const float NoLimit = 999;

    /// <summary>km/h: a slower car is not draining its stuck time.</summary>
    const float DrainSpeed = 5;

    /// <summary>The careful angle brake: from 20 km/h, beyond 30°.</summary>
    static readonly AngleBrake angleBrake = new(20, 30, 40);

    bool hasHub;

    protected override void OnStart()
    {
        hasHub = driving.Start(this);
        if (!hasHub)
            return;
        rb = driving.Car!.Rigid;
        driving.SetAutoReverse(false);
        TakePersonality();
    }

    /// <summary>Each car drives a little differently, so that a field of them doesn't move as one.</summary>
    void TakePersonality()
    {
        var rng = Rng.Play;
        maxSpeed += rng.Range(-10f, 10f);
        driving.aggressiveness = Mathx.Clamp(driving.aggressiveness + rng.Range(-0.5f, 0.5f), 0.5f, 3);
        ramChance = Mathx.Clamp01(ramChance + rng.Range(-0.2f, 0.2f));
        parkingRadius += rng.Range(-0.5f, 0.5f);
    }

    protected override void OnDestroy() => driving.Release();

    protected override void OnPhysicsStep()
    {
        if (!hasHub || driving.Car == null)
            return;
        if (spawnSafetyTimer < SPAWN_SAFETY_DURATION)
        {
            spawnSafetyTimer += NavMeshDriving.Dt;
            driving.Write(0, 1, 0, 1);
            driving.HandOver();
            return;
        }
        sumoManager = sumoManager.Live() ?? GameModeBase.Instance.Live() as SumoManager;
        bool ghosted = driving.CheckGhost();
        if (driving.reversingNow && !KeepReversing())
            return;
        if (driving.isRecovering || ghosted || currentState == AIState.Parking)
            cliffAhead = false;
        else
        {
            UpdateCliffDetection();
            if (cliffAhead && !driving.isRecovering && !driving.reversingNow)
            {
                CliffDodge();
                driving.HandOver();
                return;
            }
        }
        cliffDodgeTimer = 0;
        UpdateState();
        // Only moving starts the stand time afresh: a car that swaps between backing and pulling forward while it
        // stands still is still held.
        if (driving.Car.absoluteSpeed >= NavMeshDriving.StandingSpeed)
            backingStandTime = 0;
        ExecuteState();
        if (!driving.isRecovering && !ghosted && !driving.reversingNow)
        {
            if (currentState == AIState.Ramming)
                driving.avoidanceSteer = driving.avoidanceBrake = 0;
            else
                driving.UpdateObstacleAvoidance(ignoreCars: true);
            if (currentState != AIState.Parking && !isReversingToSphere)
                DetectStuck();
        }
        driving.HandOver();
    }

    /// <summary>
    /// Backing out goes on (and the step ends, false) unless a drop lies behind; then the manoeuvre stops at once
    /// and the step goes on (true). The routine's own end still follows at its time.
    /// </summary>
    bool KeepReversing()
    {
        UpdateRearCliffDetection();
        if (!rearCliffDetected)
        {
            driving.Write(0, 1, recoverySteerDir, 0);
            driving.HandOver();
            return false;
        }
        driving.isRecovering = driving.reversingNow = false;
        driving.SetAutoReverse(false);
        driving.Car?.Gearbox?.ShiftToGear(0);
        driving.ResetSpeedControl();
        return true;
    }

    void UpdateState()
    {
        if (sumoManager == null || !sumoManager.IsSphereActive())
        {
            ramTarget = null;
            currentState = AIState.Roaming;
            isInsideSphere = false;
            wasApproaching = false;
            closestApproachDist = float.MaxValue;
            return;
        }
        isInsideSphere = sumoManager.IsVehicleInsideSphere(Object);
        if (!isInsideSphere)
        {
            ramTarget = null;
            currentState = AIState.Racing;
            return;
        }
        if (currentState == AIState.Ramming && ramTarget.Live() != null && ramTimer > 0)
            return;
        if (Time.Now > nextRamEvalTime && TryPickRamTarget())
        {
            currentState = AIState.Ramming;
            ramTimer = ramDuration;
            nextRamEvalTime = Time.Now + ramDuration + Rng.Play.Range(3f, 6f);
        }
        else
            currentState = AIState.Parking;
    }

    void ExecuteState()
    {
        switch (currentState)
        {
            case AIState.Roaming:
                HandleRoaming();
                break;
            case AIState.Racing:
                HandleRacing();
                break;
            case AIState.Parking:
                HandleParking();
                break;
            case AIState.Ramming:
                HandleRamming();
                break;
        }
    }

    void DetectStuck()
    {
        switch (driving.DetectStuck(DrainSpeed))
        {
            case StuckVerdict.Recover:
                StartRoutine(RecoverFromStuck());
                break;
            case StuckVerdict.GiveUp when GameModeBase.Instance.Live() is not { allowRespawn: false }:
                driving.Info("Sumo AI: sürekli sıkışma — respawn.");
                driving.GiveUp();
                break;
            case StuckVerdict.GiveUp:
                driving.Info("Sumo AI: sürekli sıkışma — respawn kapalı, recovery devam.");
                driving.consecutiveStuckCount = 0;
                StartRoutine(RecoverFromStuck());
                break;
        }
    }

    IEnumerator RecoverFromStuck()
    {
        driving.BeginRecovery();
        recoverySteerDir = Rng.Play.Range(-1f, 1f);
        driving.Info("Sumo AI: geri vites recovery...");
        yield return Wait.ForSeconds(driving.recoveryDuration);
        driving.EndRecovery();
        wasApproaching = false;
        closestApproachDist = float.MaxValue;
        driving.Info("Sumo AI: recovery tamamlandı.");
    }
}
