/*
 * Turns an aim point and a wanted speed into one physics step's pedals and steering, and probes
 * the navigation mesh for holes. In each step UpdateCliffDetection runs first; if it sets
 * cliffAhead, the step backs away and ComputeDrivingInputs is not reached. The edge steering it
 * leaves in driving's avoidance fields is used by ComputeDrivingInputs in that same step, before
 * the feelers overwrite it. BackOntoTile relies on approach state that FindTargetTile resets when
 * the tile changes.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.AI;

public sealed partial class ColorPickNavMeshAI
{
    public void ComputeDrivingInputs(Vector3 targetPos, float targetSpeedKph)
    {
        if (driving.Recovering(reverseSteer: recoverySteerDir))
            return;
        var step = driving.BeginDrive(targetPos, targetSpeedKph);
        float tileDistance = 0;
        if (targetTile.Live() is { } tile)
        {
            tileDistance = Vector3.Distance(driving.Position, tile.Position);
            // With the default values, 9 m out gives a quarter of the range: 0.25 * 70 + 10 = 27.5
            // km/h.
            if (tileDistance < approachSlowdownDist)
                step.Target = MathF.Min(step.Target, CalculateApproachSpeed(tileDistance));
            // The manoeuvre has already written its own pedals; going on would overwrite them.
            if (BackOntoTile(tile.Position, tileDistance, step.Speed))
                return;
        }
        // ControlSpeed sets both pedals outright, so the brake rules must follow it.
        driving.ControlSpeed(ref step);
        driving.CarefulBrakes(ref step, angleBrake);
        // Without a tile tileDistance is still 0, which StopAt would take for having arrived, and
        // a roaming car would get no throttle.
        if (targetTile.Live() != null)
            NavMeshDriving.StopAt(ref step, tileDistance, approachSlowdownDist, 5, 0.4f);
        if (isSafeOnTile)
        {
            step.Throttle = 0;
            step.Brake = 1;
            step.Steer = 0;
        }
        driving.Write(step);
    }

    /// <summary>
    /// After passing within 6 m of the tile and leaving it behind: stop rolling forward first (half handbrake),
    /// then back onto it. True while this manoeuvre owns the pedals.
    /// </summary>
    bool BackOntoTile(Vector3 goal, float distance, float speed)
    {
        var local = driving.Local(goal);
        if (local.Z > 0)
        {
            wasApproachingTile = true;
            closestApproachDist = MathF.Min(closestApproachDist, distance);
        }
        // Being behind the car is not enough: a tile never approached to within 6 m is reached by
        // a normal turn.
        bool overshot = wasApproachingTile && closestApproachDist < 6;
        if (!overshot || local.Z >= -0.3f || distance >= 6 || isSafeOnTile)
        {
            isReversingToTile = false;
            driving.SetAutoReverse(false);
            return false;
        }
        isReversingToTile = true;
        // The speed passed in is clamped at zero, so the velocity along the heading confirms the
        // direction of travel.
        bool rollingForward = speed > 3 && rb != null && Vector3.Dot(driving.Forward, rb.Velocity) > 0.5f;
        if (rollingForward)
        {
            driving.SetAutoReverse(false);
            driving.Write(0, 1, 0, 0.5f);
        }
        else
        {
            driving.SetAutoReverse(true);
            // The demand falls with distance: 0.6 from 4 m out, 0.3 at 2 m.
            float brake = driving.ReverseBrake(Mathx.Clamp01(distance / 4) * 0.6f);
            driving.Write(0, brake, NavMeshDriving.SteerAt(local, driving.steerSensitivity, backing: true), 0);
        }
        return true;
    }

    /// <summary>
    /// Navigation-mesh rays ahead: an edge in front, or on both sides, is a hole to back away from; an edge on one
    /// side pushes the feelers' steering away from it.
    /// </summary>
    void UpdateCliffDetection()
    {
        // With no mesh near the car there is nothing to cast from, so it counts as a hole and the
        // car backs straight.
        if (!NavMeshQueries.NearestPoint(driving.Position, 5, out var from))
        {
            cliffSteerDir = 0;
            cliffAhead = true;
            return;
        }
        // Faster cars look further: at 40 km/h the rays are 8.5 m long and the threshold is 5 m.
        float speed = MathF.Max(driving.Car!.speed, 1);
        float length = 5 + 7 * Mathx.Clamp01(speed / 80);
        float threshold = 3 + 3 * Mathx.Clamp01(speed / 60);
        bool front = NavMeshDriving.EdgeWithin(from, driving.Forward, length, threshold);
        bool left = NavMeshDriving.EdgeWithin(from, driving.Turned(-35), length, threshold);
        bool right = NavMeshDriving.EdgeWithin(from, driving.Turned(35), length, threshold);
        if (front || (left && right))
        {
            cliffAhead = true;
            var away = driving.Local(targetTile.Live()?.Position ?? Vector3.Zero);
            cliffSteerDir = NavMeshDriving.SteerAt(away, 2, backing: true);
            return;
        }
        cliffAhead = false;
        if (right)
        {
            // Negative steers left. The minimum keeps a stronger left push already there, but
            // replaces a push to the right.
            driving.avoidanceSteer = MathF.Min(driving.avoidanceSteer, -1.5f * driving.avoidanceStrength);
            driving.avoidanceBrake = MathF.Max(driving.avoidanceBrake, 0.5f);
        }
        else if (left)
        {
            driving.avoidanceSteer = MathF.Max(driving.avoidanceSteer, 1.5f * driving.avoidanceStrength);
            driving.avoidanceBrake = MathF.Max(driving.avoidanceBrake, 0.5f);
        }
        else if (!isReversingToTile && !driving.reversingNow)
            driving.SetAutoReverse(false);
    }
}
