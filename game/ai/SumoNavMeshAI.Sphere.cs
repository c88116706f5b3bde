using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.AI;

public sealed partial class SumoNavMeshAI
{
    void HandleRoaming()
    {
        driving.Roam(ref roamPosition, ref roamTimer, radius: 30, seconds: (3, 6), aheadWithoutMesh: 10);
        driving.SetAutoReverse(false);
        ComputeDrivingInputs(roamPosition, 0.5f * maxSpeed);
    }

    /// <summary>Into the sphere: along a path when far, straight in when near, backing in when it lies just behind.</summary>
    void HandleRacing()
    {
        if (sumoManager == null)
            return;
        var centre = sumoManager.currentSpherePosition;
        float radius = sumoManager.currentSphereRadius;
        float distance = Vector3.Distance(driving.Position, centre);
        var local = driving.Local(centre);
        float hurry = Hurrying ? urgencySpeedMultiplier : 1;
        if (local.Z > 0)
        {
            wasApproaching = true;
            closestApproachDist = MathF.Min(closestApproachDist, distance);
        }
        if (local.Z < -0.5f && distance < 1.5f * radius && MayBack())
        {
            HandleDirectReverse(centre, distance, local);
            return;
        }
        isReversingToSphere = false;
        driving.SetAutoReverse(false);
        wasApproaching = false;
        closestApproachDist = float.MaxValue;
        float speed = hurry * CalculateApproachSpeed(distance);
        if (distance >= MathF.Max(precisionDriveDist, 2 * radius))
        {
            if (driving.ReplanDue && !driving.ReplanPath(centre, 15))
                driving.Warning("NavMesh path bulunamadı!");
            if (driving.FollowCorners(out var corner))
            {
                cornerSpeedLimit = GetCornerSpeedLimit();
                ComputeDrivingInputs(corner, MathF.Min(speed, cornerSpeedLimit));
                return;
            }
        }
        ComputeDrivingInputs(centre, speed);
    }

    /// <summary>A round about to end, with the car still outside.</summary>
    bool Hurrying => sumoManager is { remainingTime: > 0 } m && m.remainingTime <= urgencyTimeThreshold;

    void HandleDirectReverse(Vector3 centre, float distance, Vector3 local)
    {
        UpdateRearCliffDetection();
        if (rearCliffDetected)
        {
            isReversingToSphere = false;
            driving.SetAutoReverse(false);
            ComputeDrivingInputs(centre, 35);
            return;
        }
        isReversingToSphere = true;
        Backing();
        driving.SetAutoReverse(true);
        float brake = driving.ReverseBrake(Mathx.Clamp01(distance / 8) * 0.6f);
        driving.Write(0, brake, NavMeshDriving.SteerAt(local, driving.steerSensitivity, backing: true), 0);
    }

    /// <summary>Full speed far off; nearer, it falls with the square of the distance to a crawl.</summary>
    public float CalculateApproachSpeed(float distance)
    {
        if (distance >= approachSlowdownDist)
            return maxSpeed;
        float share = MathF.Min(distance / approachSlowdownDist * (distance / approachSlowdownDist), 1);
        float speed = share * (maxSpeed - 12) + 12;
        return distance < 5 ? MathF.Min(speed, Mathx.Clamp01(distance / 5) * 17 + 8) : speed;
    }

    /// <summary>Inside the sphere: back into the safe core, settle near the centre and hold.</summary>
    void HandleParking()
    {
        if (sumoManager == null)
            return;
        var centre = sumoManager.currentSpherePosition;
        float radius = sumoManager.currentSphereRadius;
        float safe = radius * sphereSafeRadiusRatio;
        float distance = Vector3.Distance(driving.Position, centre);
        var local = driving.Local(centre);
        if (distance > 2 && distance > safe)
            ReturnToCore(centre, distance, local, radius, safe);
        else if (distance < parkingRadius && MathF.Abs(driving.Car!.speed) < parkingSpeedThreshold)
        {
            driving.SetAutoReverse(false);
            driving.Write(0, 1, 0, 1);
        }
        else if (distance > 1 && local.Z < -0.3f && MayBack())
        {
            UpdateRearCliffDetection();
            driving.SetAutoReverse(!rearCliffDetected);
            if (rearCliffDetected)
                driving.Write(0.3f, 0, local.X > 0 ? 1 : -1, 0);
            else
            {
                Backing();
                float brake = driving.ReverseBrake(MathF.Min(distance / 3, 1) * 0.3f);
                driving.Write(0, brake, NavMeshDriving.SteerAt(local, 3, backing: true), 0);
            }
        }
        else
        {
            driving.SetAutoReverse(false);
            driving.Write(Mathx.Clamp01(distance / 4) * 0.3f, 0, NavMeshDriving.SteerAt(local, 3), 0);
        }
        driving.ResetSpeedControl();
    }

    /// <summary>The farther out of the core, the faster back in; backing when the centre lies behind.</summary>
    void ReturnToCore(Vector3 centre, float distance, Vector3 local, float radius, float safe)
    {
        float outside = radius > safe ? Mathx.Clamp01((distance - safe) / (radius - safe)) : 0;
        float speed = 15 + 25 * outside;
        if (local.Z < -0.5f && MayBack())
        {
            UpdateRearCliffDetection();
            if (!rearCliffDetected)
            {
                Backing();
                driving.SetAutoReverse(true);
                float brake = driving.ReverseBrake(0.3f + 0.4f * outside);
                driving.Write(0, brake, NavMeshDriving.SteerAt(local, driving.steerSensitivity, backing: true), 0);
                return;
            }
        }
        driving.SetAutoReverse(false);
        ComputeDrivingInputs(centre, speed);
    }

    /// <summary>
    /// Backing is watched, since the stuck check is off while the car backs: a car that stands in it for longer than
    /// it takes to stop and engage reverse, as when a parked car holds it from behind, drives forward round instead
    /// for a while.
    /// </summary>
    void Backing()
    {
        if (driving.Car!.absoluteSpeed >= NavMeshDriving.StandingSpeed)
            return;
        backingStandTime += NavMeshDriving.Dt;
        if (backingStandTime <= driving.stuckTime + BackingEngageTime)
            return;
        backingStandTime = 0;
        backingBlockedUntil = Time.Now + driving.recoveryDuration + BackingEngageTime;
        driving.Info("Sumo AI: backing blocked, driving round.");
    }

    bool MayBack() => Time.Now >= backingBlockedUntil;

    /// <summary>Seconds a car may take to stop and engage reverse before it counts as standing in a backing.</summary>
    const float BackingEngageTime = 1;
}
