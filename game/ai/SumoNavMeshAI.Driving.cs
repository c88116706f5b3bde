/*
 * Turns a target point and speed into pedals and steering, and scans the planned path for bends
 * that should cap the speed. The inputs are built up in one step record that later stages adjust
 * in turn, so their order matters, and it is written to the car only at the end.
 */
using System.Numerics;
using Durnak.Platform.Maths;

namespace Durnak.AI;

public sealed partial class SumoNavMeshAI
{
    public void ComputeDrivingInputs(Vector3 targetPos, float targetSpeedKph)
    {
        // A recovery writes its own inputs or leaves them alone, so writing here would cancel its
        // reverse brake.
        if (driving.Recovering(reverseSteer: recoverySteerDir))
            return;
        var step = driving.BeginDrive(targetPos, targetSpeedKph);
        step.Target = MathF.Min(step.Target, MathF.Min(narrowSpeedLimit, cornerSpeedLimit));
        driving.ControlSpeed(ref step);
        driving.CarefulBrakes(ref step, angleBrake);
        bool racing = sumoManager != null && sumoManager.IsSphereActive() && currentState == AIState.Racing;
        if (racing)
        {
            float toCentre = Vector3.Distance(driving.Position, sumoManager!.currentSpherePosition);
            NavMeshDriving.StopAt(ref step, toCentre, approachSlowdownDist, 6, 0.5f);
        }
        // Coming after the braking stages, this overrides them: outside the sphere, a hurrying car
        // keeps at least 0.9 throttle and at most 0.1 brake.
        if (sumoManager != null && Hurrying && !isInsideSphere && currentState == AIState.Racing)
        {
            step.Throttle = MathF.Max(step.Throttle, 0.9f);
            step.Brake = MathF.Min(step.Brake, 0.1f);
        }
        driving.Write(step);
    }

    /// <summary>
    /// Looks along the path's next corners: a sharp one within braking distance caps the speed so that the car
    /// arrives at the corner's own speed.
    /// </summary>
    public float GetCornerSpeedLimit()
    {
        var corners = driving.currentPath?.corners;
        if (corners is not { Count: >= 2 })
            return NoLimit;
        float speed = MathF.Max(driving.Car!.speed, 1);
        float lookAhead = 12 + 18 * Mathx.Clamp01(speed / 80);
        float limit = NoLimit,
            along = 0;
        var previous = driving.Position;
        for (int i = driving.currentPathIndex; i < corners.Count; i++)
        {
            along += Vector3.Distance(previous, corners[i]);
            previous = corners[i];
            if (along > lookAhead)
                break;
            // A turn angle needs a neighbour on both sides, so the path's end points have none.
            if (i == 0 || i == corners.Count - 1)
                continue;
            float turn = Mathx.Angle(corners[i] - corners[i - 1], corners[i + 1] - corners[i]);
            if (turn <= 25)
                continue;
            float cornerSpeed =
                turn > 120 ? 15
                : turn > 90 ? 25
                : turn > 60 ? 40
                : 55;
            // Braking distance v²/2a in metres at 7 m/s², plus 30%: from 80 to 25 km/h about 41 m.
            // Already below the corner's speed it is negative, so no cap applies.
            float braking = (speed / 3.6f * (speed / 3.6f) - cornerSpeed / 3.6f * (cornerSpeed / 3.6f)) / 14 * 1.3f;
            if (along < braking)
                limit = MathF.Min(
                    limit,
                    cornerSpeed + Mathx.Clamp01(along / MathF.Max(braking, 1)) * (maxSpeed - cornerSpeed)
                );
        }
        return limit;
    }
}
