using System.Collections;
using System.Numerics;
using Durnak.GameModes;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Microsoft.Extensions.Logging;

namespace Durnak.AI;

/// <summary>
/// Drives a relay car to the checkpoint (or the finish) that the Face2Face manager names for it, and backs away
/// from a drop ahead as if it were stuck. A driver lives from one checkpoint to the next: the relay replaces the car.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
public sealed class Face2FaceNavMeshAI : Component
{
    /// <summary>Cruising speed, km/h.</summary>
    public float maxSpeed = 100;

    public NavMeshDriving driving = new()
    {
        replanInterval = 1,
        aggressiveness = 2,
        stuckTime = 1.5f,
        recoveryDuration = 2,
    };

    /// <summary>Where the manager sends the car next; none until it names one.</summary>
    public Transform? targetCheckpoint;

    /// <summary>Metres below the feeler origin that the ledge rays look for ground.</summary>
    const float LedgeDepth = 4;

    /// <summary>Metres beyond the feeler origin that the second ledge ray starts.</summary>
    const float LedgeReach = 3;

    /// <summary>km/h: a slower car is not draining its stuck time.</summary>
    const float DrainSpeed = 8;

    bool hasHub;

    /// <summary>The target last written to the log; the lookup runs every step, the line only when it changes.</summary>
    Transform? loggedTarget;

    protected override void OnStart()
    {
        hasHub = driving.Start(this);
        if (hasHub)
            FindTargetCheckpoint();
    }

    protected override void OnDestroy() => driving.Release();

    protected override void OnPhysicsStep()
    {
        if (!hasHub || driving.Car == null || targetCheckpoint.Live() == null)
            return;
        bool ghosted = driving.CheckGhost();
        if (!ExecutePathfinding())
            return;
        if (!driving.isRecovering && !driving.reversingNow && !ghosted)
        {
            UpdateObstacleAvoidance();
            DetectStuck();
        }
        driving.HandOver();
    }

    /// <summary>Asks the manager afresh; a target that is gone counts as none.</summary>
    void FindTargetCheckpoint()
    {
        if (GameModeBase.Instance.Live() is not Face2FaceManager manager)
            return;
        targetCheckpoint = manager.GetVehicleTargetTransform(Object).Live();
        if (targetCheckpoint == null)
            driving.Warning("AI Target returned NULL from Manager!");
        else if (targetCheckpoint != loggedTarget)
        {
            // Seven relay cars asking fifty times a second would push everything else out of the size-capped log.
            loggedTarget = targetCheckpoint;
            driving.Info("AI Target dynamically set to: ", targetCheckpoint.Object.Name);
        }
    }

    /// <summary>False when the target has gone, and the driver then idles.</summary>
    bool ExecutePathfinding()
    {
        FindTargetCheckpoint();
        if (targetCheckpoint.Live() is not { } target)
            return false;
        var goal = target.Position;
        if (driving.ReplanDue)
            ReplanPath(goal, target.Object.Name);
        ComputeDrivingInputs(driving.FollowCorners(out var corner) ? corner : goal, maxSpeed);
        return true;
    }

    void ReplanPath(Vector3 goal, string checkpoint)
    {
        bool found = driving.ReplanPath(goal, 20);
        var path = driving.currentPath!;
        if (!found || path.status != DrivingPathStatus.Complete)
        {
            if (NavMeshDriving.Logging(LogLevel.Warning))
                driving.Warning("NavMesh FAIL to " + checkpoint + ". Status: " + path.status);
        }
        else if (NavMeshDriving.Logging(LogLevel.Information))
            driving.Info("NavMesh SUCCESS to " + checkpoint + ". Distance: " + path.corners.Count + " corners.");
    }

    public void ComputeDrivingInputs(Vector3 targetPos, float targetSpeedKph)
    {
        if (driving.Recovering(reverseSteer: 0))
            return;
        var step = driving.BeginDrive(targetPos, targetSpeedKph);
        driving.ControlSpeed(ref step);
        driving.BoldBrakes(ref step, feelers: true);
        driving.Write(step);
    }

    /// <summary>A drop just ahead brakes fully and fills the stuck timer, so the stuck check backs the car away.</summary>
    void UpdateObstacleAvoidance()
    {
        if (LedgeAhead())
        {
            driving.avoidanceSteer = 0;
            driving.avoidanceBrake = 1;
            driving.stuckTimer = driving.stuckTime + 0.1f;
            return;
        }
        driving.UpdateObstacleAvoidance(ignoreCars: false);
    }

    /// <summary>Ground under the front but none a little further on. With the front already over the edge nothing is done.</summary>
    bool LedgeAhead()
    {
        if (driving.Physics is not { } world)
            return false;
        var origin = driving.FeelerOrigin;
        if (!world.Raycast(origin, -Vector3.UnitY, out _, LedgeDepth))
            return false;
        return !world.Raycast(origin + driving.Forward * LedgeReach, -Vector3.UnitY, out _, LedgeDepth);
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
        driving.inputs!.steerInput = -driving.inputs.steerInput;
        driving.Info("Stuck/Cliff detected! Auto-reversing...");
        yield return Wait.ForSeconds(driving.recoveryDuration);
        driving.EndRecovery();
    }
}
