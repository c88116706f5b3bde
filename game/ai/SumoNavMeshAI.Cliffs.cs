using System.Numerics;
using Durnak.Platform.Maths;

namespace Durnak.AI;

public sealed partial class SumoNavMeshAI
{
    /// <summary>Yaw (degrees) and share of the ray length of the seven edge rays ahead.</summary>
    static readonly (float Yaw, float Length)[] edgeRays =
    [
        (0, 1),
        (-20, 1),
        (20, 1),
        (-35, 1),
        (35, 1),
        (-60, 0.6f),
        (60, 0.6f),
    ];

    /// <summary>Metres of each edge ray before its hit (its length when free), and whether it hit; reused.</summary>
    readonly float[] edgeDistance = new float[7];
    readonly bool[] edgeHit = new bool[7];

    /// <summary>Metres of the width rays across the car.</summary>
    const float WidthReach = 6;

    /// <summary>km/h: an edge to one side brakes only a car faster than this.</summary>
    const float SideEdgeBrakeSpeed = 10;

    /// <summary>
    /// Seven mesh rays ahead find the floor's edge and four across measure the passage: a narrow one lowers the
    /// speed limit, an edge to one side pushes the feelers' steering away, and an edge ahead and on both sides (or a
    /// squeeze at speed) is a cliff to dodge.
    /// </summary>
    void UpdateCliffDetection()
    {
        var position = driving.Position;
        if (!NavMeshQueries.NearestPoint(position, 5, out var from))
        {
            cliffAhead = true;
            cliffSteerDir = 0;
            narrowSpeedLimit = 0.5f * narrowPathMaxSpeed;
            return;
        }
        float speed = MathF.Max(driving.Car!.speed, 1);
        float length = 6 + 8 * Mathx.Clamp01(speed / 80);
        for (int i = 0; i < edgeRays.Length; i++)
        {
            float reach = edgeRays[i].Length * length;
            edgeHit[i] = NavMeshQueries.Ray(from, from + driving.Turned(edgeRays[i].Yaw) * reach, out float hit);
            edgeDistance[i] = edgeHit[i] ? hit : reach;
        }
        var right = driving.Right;
        float leftW = Across(from, -right),
            rightW = Across(from, right);
        var ahead = from + driving.Forward * 3;
        var further = NavMeshQueries.NearestPoint(ahead, 3, out var snapped) ? snapped : ahead;
        float leftW2 = Across(further, -right),
            rightW2 = Across(further, right);
        float narrowest = MathF.Min(MathF.Min(leftW, rightW), MathF.Min(leftW2, rightW2));
        float width = MathF.Min(leftW + rightW, leftW2 + rightW2);
        narrowSpeedLimit =
            width >= 8
                ? NoLimit
                : 0.7f * maxSpeed + Mathx.Clamp01((8 - width) / 5) * (narrowPathMaxSpeed - 0.7f * maxSpeed);
        float threshold = (3.5f + 3.5f * Mathx.Clamp01(speed / 60)) * (width < 6 ? 1.4f : 1);
        bool front = Near(0, threshold);
        bool left = Near(1, threshold) || Near(3, threshold) || Near(5, 0.6f * threshold);
        bool rightSide = Near(2, threshold) || Near(4, threshold) || Near(6, 0.6f * threshold);
        bool squeeze = speed > 15 && narrowest < 1.5f;
        if ((front && left && rightSide) || squeeze)
        {
            cliffAhead = true;
            cliffSteerDir =
                front || !squeeze ? AwayFromEdge()
                : leftW < rightW ? 0.8f
                : -0.8f;
            return;
        }
        cliffAhead = false;
        SteerFromEdge(front, left, rightSide);
    }

    bool Near(int ray, float threshold) => edgeHit[ray] && edgeDistance[ray] < threshold;

    static float Across(Vector3 from, Vector3 direction) =>
        NavMeshQueries.Ray(from, from + direction * WidthReach, out float hit) ? hit : WidthReach;

    /// <summary>Steer that turns the car's tail toward the sphere's centre, or toward where it came from.</summary>
    float AwayFromEdge()
    {
        var reference =
            sumoManager != null && sumoManager.IsSphereActive()
                ? sumoManager.currentSpherePosition
                : driving.Position - driving.Forward * 10;
        return NavMeshDriving.SteerAt(driving.Local(reference), 2, backing: true);
    }

    void SteerFromEdge(bool front, bool left, bool right)
    {
        float strength = driving.avoidanceStrength;
        if (front && left != right)
        {
            driving.avoidanceSteer = left
                ? MathF.Max(driving.avoidanceSteer, 2.5f * strength)
                : MathF.Min(driving.avoidanceSteer, -2.5f * strength);
            driving.avoidanceBrake = MathF.Max(driving.avoidanceBrake, 0.5f);
        }
        else if (front)
        {
            if (driving.FollowCorners(out var corner))
            {
                float side = Vector3.Dot(Mathx.Normalized(corner - driving.Position), driving.Right);
                driving.avoidanceSteer = Mathx.Clamp(driving.avoidanceSteer + 2.5f * strength * side, -1, 1);
            }
            driving.avoidanceBrake = MathF.Max(driving.avoidanceBrake, 0.5f);
        }
        else if (left != right)
        {
            driving.avoidanceSteer = left
                ? MathF.Max(driving.avoidanceSteer, 2 * strength)
                : MathF.Min(driving.avoidanceSteer, -2 * strength);
            // Braking slows a car running along the edge; at a crawl it would hold the car still beside the drop,
            // steering away with no throttle to turn.
            if (driving.Car!.absoluteSpeed > SideEdgeBrakeSpeed)
                driving.avoidanceBrake = MathF.Max(driving.avoidanceBrake, 0.6f);
        }
        else if (!isReversingToSphere && !driving.reversingNow)
            driving.SetAutoReverse(false);
    }

    /// <summary>Dodging a cliff; standing in the dodge too long backs the car out.</summary>
    void CliffDodge()
    {
        currentState = AIState.CliffDodge;
        if (driving.Car!.absoluteSpeed < 2)
        {
            cliffDodgeTimer += NavMeshDriving.Dt;
            if (cliffDodgeTimer > CLIFF_DODGE_STUCK_TIME)
            {
                cliffDodgeTimer = 0;
                cliffAhead = false;
                StartRoutine(RecoverFromStuck());
                return;
            }
        }
        else
            cliffDodgeTimer = 0;
        ApplyCliffDodgeInputs();
        driving.stuckTimer = 0;
    }

    void ApplyCliffDodgeInputs()
    {
        driving.SetAutoReverse(false);
        bool fast = MathF.Max(driving.Car!.speed, 0) > 25;
        driving.Write(fast ? 0 : 0.4f, fast ? 0.7f : 0, cliffSteerDir, 0);
    }

    /// <summary>A drop behind: straight back, or on both diagonals.</summary>
    void UpdateRearCliffDetection()
    {
        rearCliffDetected = false;
        if (!NavMeshQueries.NearestPoint(driving.Position, 5, out var from))
        {
            rearCliffDetected = true;
            return;
        }
        float speed = MathF.Max(driving.Car!.absoluteSpeed, 1);
        float length = 4 + 6 * Mathx.Clamp01(speed / 50);
        float threshold = 2.5f + 2.5f * Mathx.Clamp01(speed / 40);
        bool straight = NavMeshDriving.EdgeWithin(from, driving.Turned(180), length, threshold);
        bool diagonals =
            NavMeshDriving.EdgeWithin(from, driving.Turned(150), length, threshold)
            && NavMeshDriving.EdgeWithin(from, driving.Turned(210), length, threshold);
        rearCliffDetected = straight || diagonals;
    }
}
