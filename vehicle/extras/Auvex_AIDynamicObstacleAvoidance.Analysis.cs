using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_AIDynamicObstacleAvoidance
{
    /// <summary>Half-angle of the cone in which an obstacle's surface is sampled, degrees.</summary>
    const float SampleCone = 30;

    /// <summary>
    /// Where an obstacle's surface lies as seen from the car: which side it fills, so the way out is the other, and
    /// how hard to brake for it. The predicted position and the speed are accepted but change nothing.
    /// </summary>
    public ObstacleAnalysis AnalyzeObstacle(
        Transform obstacle,
        Collider obsCol,
        Vector3 agentPos,
        Vector3 predictedPos,
        float maxAvoidDist,
        float currentSpeed
    )
    {
        var car = CarController!.Transform;
        var nearest = obsCol.Bounds.ClosestPoint(agentPos);
        float distance = Vector3.Distance(nearest, agentPos);
        var toward = Mathx.Normalized(nearest - agentPos);
        if (Vector3.Dot(toward, car.Forward) <= 0.1f || distance > maxAvoidDist)
            return default;
        if (SampleObstacleBounds(obsCol, agentPos, maxAvoidDist) == 0)
            return default;

        var mass = Vector3.Zero;
        float weights = 0;
        foreach (var sample in samples)
        {
            float weight = 1 / (Vector3.Distance(sample, agentPos) + 0.1f);
            mass += Mathx.Normalized(sample - agentPos) * weight;
            weights += weight;
        }
        if (weights > 0)
            mass /= weights;

        var right = car.Right;
        var away = Vector3.Dot(mass, right) > 0 ? -right : right;
        if (
            GetDirectionalClearance(agentPos, away, maxAvoidDist)
            < GetDirectionalClearance(agentPos, -away, maxAvoidDist) / 2
        )
            away = -away;

        float angle = Mathx.Angle(car.Forward, toward);
        float brake = Mathx.Clamp01((maxAvoidDist - distance) / maxAvoidDist) * Mathx.Clamp01(1 - angle / 90);
        if (distance < emergencyBrakeDistance)
            brake = MathF.Max(brake, 0.8f);
        return new ObstacleAnalysis
        {
            isValid = true,
            distance = distance,
            avoidanceDirection = away,
            brakeIntensity = brake,
        };
    }

    /// <summary>Right or left, whichever leaves more room once the obstacle's own side is discounted.</summary>
    public Vector3 FindSafestDirection(Vector3 agentPos, Transform obstacle)
    {
        var right = CarController!.Transform.Right;
        float clearRight = GetDirectionalClearance(agentPos, right, detectionRadius);
        float clearLeft = GetDirectionalClearance(agentPos, -right, detectionRadius);
        var toward = Mathx.Normalized(obstacle.Position - agentPos);
        float scoreRight = clearRight * (1 - MathF.Max(Vector3.Dot(right, toward), 0));
        float scoreLeft = clearLeft * (1 - MathF.Max(Vector3.Dot(-right, toward), 0));
        return scoreRight > scoreLeft ? right : -right;
    }

    /// <summary>Free distance along a direction on the obstacle layers, up to <paramref name="maxDistance"/>.</summary>
    public float GetDirectionalClearance(Vector3 from, Vector3 direction, float maxDistance) =>
        Ray(from, direction, maxDistance, out var hit) ? hit.Distance : maxDistance;

    /// <summary>
    /// Fills the sample list with the points of an obstacle's surface that rays from the car reach, over a grid on
    /// its box, within reach and a cone ahead; returns how many.
    /// </summary>
    public int SampleObstacleBounds(Collider obsCol, Vector3 agentPos, float maxDistance)
    {
        samples.Clear();
        var forward = CarController!.Transform.Forward;
        var bounds = obsCol.Bounds;
        var size = bounds.Size;
        int nx = Math.Max(1, (int)MathF.Ceiling(size.X / sampleSpacing)),
            ny = Math.Max(1, (int)MathF.Ceiling(size.Y / sampleSpacing)),
            nz = Math.Max(1, (int)MathF.Ceiling(size.Z / sampleSpacing));
        for (int i = 0; i <= nx; i++)
        for (int j = 0; j <= nz; j++)
        for (int k = 0; k <= ny; k++)
        {
            var point = bounds.Min + size * new Vector3(i / (float)nx, k / (float)ny, j / (float)nz);
            var offset = point - agentPos;
            float distance = offset.Length();
            if (distance > maxDistance || distance <= 0)
                continue;
            var direction = offset / distance;
            float facing = Vector3.Dot(direction, forward);
            if (facing <= 0.1f || Mathx.Angle(direction, forward) > SampleCone)
                continue;
            if (
                Ray(agentPos, direction, distance + 0.5f, out var hit)
                && (hit.Collider?.Transform == obsCol.Transform || hit.Distance < distance)
            )
                samples.Add(hit.Point);
        }
        return samples.Count;
    }

    /// <summary>A ray on the obstacle layers that looks through the car's own colliders.</summary>
    bool Ray(Vector3 from, Vector3 direction, float length, out RaycastHit hit)
    {
        hit = default;
        if (Object.Scene?.Physics is not { } physics)
            return false;
        physics.RaycastAll(from, direction, rayHits, length, dynamicObstacleLayers, hitTriggers: false);
        foreach (var candidate in rayHits)
            if (candidate.Collider is { } collider && !IsOwn(collider.Transform))
            {
                hit = candidate;
                rayHits.Clear();
                return true;
            }
        rayHits.Clear();
        return false;
    }
}
