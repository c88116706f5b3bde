using System.Collections;
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Microsoft.Extensions.Logging;

namespace Durnak.AI;

/// <summary>
/// Drives a ColorPick car: when a colour is called it picks a near, uncrowded tile of that colour ahead of it,
/// drives onto it, parks and holds still while the other tiles are gone; without a call it roams. It backs away
/// from holes in the floor and backs onto a tile it overshot.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
public sealed partial class ColorPickNavMeshAI : Component
{
    /// <summary>Cruising speed, km/h.</summary>
    public float maxSpeed = 80;

    /// <summary>Distance to the tile's centre that counts as parked, metres.</summary>
    public float parkingRadius = 1.2f;

    /// <summary>Below this distance the approach slows, and the tile is kept without re-evaluation, metres.</summary>
    public float approachSlowdownDist = 18;

    /// <summary>Inside this distance the car drives straight at the tile without a path, metres.</summary>
    public float precisionDriveDist = 8;

    /// <summary>Speed below which a car within <see cref="parkingRadius"/> is parked, km/h.</summary>
    public float parkingSpeedThreshold = 4;

    public NavMeshDriving driving = new()
    {
        replanInterval = 0.5f,
        aggressiveness = 2.5f,
        stuckTime = 1.5f,
        recoveryDuration = 2,
    };

    public Rigidbody? rb;

    /// <summary>The steer held while backing out, −1..1.</summary>
    public float recoverySteerDir;

    /// <summary>The chosen tile; the other ColorPick drivers read it to avoid crowding.</summary>
    public Transform? targetTile;

    /// <summary>Parked on the tile.</summary>
    public bool isSafeOnTile;

    public Color lastKnownTargetColor = new(0, 0, 0, 0);

    /// <summary>Game time before which an unchanged call is not re-evaluated, seconds.</summary>
    public float tileEvalCooldown;

    public bool wasApproachingTile;

    /// <summary>Nearest the car came to its tile while heading for it, metres.</summary>
    public float closestApproachDist = float.MaxValue;

    public bool isReversingToTile;
    public bool cliffAhead;

    /// <summary>Steer while backing from a hole, −1..1.</summary>
    public float cliffSteerDir;

    public Vector3 roamPosition;

    /// <summary>Game time after which a new roaming point is chosen, seconds.</summary>
    public float roamTimer;

    /// <summary>Roaming speed, km/h.</summary>
    const float RoamSpeed = 40;

    const float DrainSpeed = 8;

    /// <summary>The careful angle brake: from 30 km/h, beyond 45°.</summary>
    static readonly AngleBrake angleBrake = new(30, 45, 60);

    bool hasHub;

    protected override void OnStart()
    {
        hasHub = driving.Start(this);
        if (!hasHub)
            return;
        rb = driving.Car!.Rigid;
        driving.SetAutoReverse(false);
    }

    protected override void OnDestroy() => driving.Release();

    protected override void OnPhysicsStep()
    {
        if (!hasHub || driving.Car == null)
            return;
        bool ghosted = driving.CheckGhost();
        if (driving.reversingNow)
        {
            driving.Write(0, 1, recoverySteerDir, 0);
            driving.HandOver();
            return;
        }
        if (driving.isRecovering || ghosted || isSafeOnTile)
            cliffAhead = false;
        else
        {
            UpdateCliffDetection();
            if (cliffAhead)
            {
                driving.SetAutoReverse(true);
                driving.Write(0, 0.8f, cliffSteerDir, 0);
                driving.HandOver();
                return;
            }
        }
        ExecutePathfinding();
        if (!driving.isRecovering && !driving.reversingNow)
        {
            if (ghosted)
            {
                driving.avoidanceSteer = driving.avoidanceBrake = 0;
                driving.stuckTimer = 0;
            }
            else
            {
                if (isSafeOnTile)
                    driving.avoidanceSteer = driving.avoidanceBrake = 0;
                else
                    driving.UpdateObstacleAvoidance(ignoreCars: false);
                if (!isReversingToTile && !cliffAhead)
                    DetectStuck();
            }
        }
        driving.HandOver();
    }

    void ExecutePathfinding()
    {
        FindTargetTile();
        if (targetTile.Live() is not { } tile)
        {
            HandleRoaming();
            return;
        }
        var goal = tile.Position;
        float distance = Vector3.Distance(driving.Position, goal);
        if (
            Durnak.GameModes.ColorPick.ColorPickGround.Instance.Live() is { tilesEliminated: true }
            && distance < 4 * parkingRadius
        )
        {
            FreezeVehicle();
            return;
        }
        if (isSafeOnTile)
        {
            ParkVehicle();
            return;
        }
        float speed = CalculateApproachSpeed(distance);
        if (distance < precisionDriveDist)
        {
            ComputeDrivingInputs(goal, speed);
            return;
        }
        if (driving.ReplanDue && !driving.ReplanPath(goal, 15) && NavMeshDriving.Logging(LogLevel.Warning))
            driving.Warning(
                "NavMesh path bulunamadı! "
                    + NavMeshDriving.Format(driving.plannedStart)
                    + " → "
                    + NavMeshDriving.Format(driving.plannedGoal)
            );
        ComputeDrivingInputs(driving.FollowCorners(out var corner) ? corner : goal, speed);
    }

    /// <summary>Full speed far off; nearer, it falls with the square of the distance to a crawl.</summary>
    public float CalculateApproachSpeed(float distance)
    {
        if (distance >= approachSlowdownDist)
            return maxSpeed;
        float share = MathF.Min(distance / approachSlowdownDist * (distance / approachSlowdownDist), 1);
        float speed = share * (maxSpeed - 10) + 10;
        return distance < 4 ? MathF.Min(speed, Mathx.Clamp01(distance / 4) * 12 + 8) : speed;
    }

    void HandleRoaming()
    {
        driving.Roam(ref roamPosition, ref roamTimer, radius: 40, seconds: (4, 8), aheadWithoutMesh: 15);
        driving.SetAutoReverse(false);
        ComputeDrivingInputs(roamPosition, RoamSpeed);
    }

    /// <summary>Stands still while the floor is reduced: any move might take the car off its tile.</summary>
    void FreezeVehicle()
    {
        driving.SetAutoReverse(false);
        driving.Hold();
    }

    /// <summary>Creeps onto the tile's centre while slow; on the spot, or too fast, it holds.</summary>
    void ParkVehicle()
    {
        var goal = targetTile!.Position;
        float distance = Vector3.Distance(driving.Position, goal);
        var local = driving.Local(goal);
        if (distance > 0.3f && MathF.Abs(driving.Car!.speed) < 10)
        {
            float power = Mathx.Clamp01(distance / 2) * 0.4f;
            bool behind = local.Z < -0.2f;
            driving.SetAutoReverse(behind);
            if (behind)
                driving.Write(0, driving.ReverseBrake(power), NavMeshDriving.SteerAt(local, 3, backing: true), 0);
            else
                driving.Write(power, 0, NavMeshDriving.SteerAt(local, 3), 0);
        }
        else
        {
            driving.SetAutoReverse(false);
            driving.Write(0, 1, 0, 1);
        }
        driving.ResetSpeedControl();
    }

    void DetectStuck()
    {
        if (isSafeOnTile || targetTile.Live() == null)
            return;
        switch (driving.DetectStuck(DrainSpeed))
        {
            case StuckVerdict.Recover:
                StartRoutine(RecoverFromStuck());
                break;
            case StuckVerdict.GiveUp:
                driving.Info("Sürekli sıkışma — respawn (eleme).");
                driving.GiveUp();
                break;
        }
    }

    IEnumerator RecoverFromStuck()
    {
        driving.BeginRecovery();
        recoverySteerDir = Rng.Play.Range(-1f, 1f);
        driving.Info("Recovery: geri vites ile kurtulma...");
        yield return Wait.ForSeconds(driving.recoveryDuration);
        driving.EndRecovery();
        driving.Info("Recovery tamamlandı.");
    }
}
