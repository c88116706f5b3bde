using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.AI;

public sealed partial class SumoNavMeshAI
{
    /// <summary>Every car of the scene, shared by the Sumo drivers and refreshed at most every 2 s.</summary>
    static List<Auvex_CarController>? cachedCars;
    static float lastCarCacheTime = NavMeshDriving.NeverPlanned;

    static SumoNavMeshAI() =>
        Runtime.OnReset(() =>
        {
            cachedCars = null;
            lastCarCacheTime = NavMeshDriving.NeverPlanned;
        });

    static List<Auvex_CarController> AllCars()
    {
        if (cachedCars != null && Time.Now - lastCarCacheTime <= 2)
            return cachedCars;
        cachedCars ??= [];
        cachedCars.Clear();
        lastCarCacheTime = Time.Now;
        if (Scenes.ActiveOrNull is { } scene)
            for (int i = 0; i < scene.Roots.Count; i++)
                scene.Roots[i].CollectInChildren(cachedCars, includeInactive: false);
        return cachedCars;
    }

    /// <summary>
    /// Now and then, from deep in the core, a car at least as far out as this one and near enough that the first
    /// 5 m of the charge stay in the core: the nearest, the farthest out and the straightest ahead score best.
    /// </summary>
    bool TryPickRamTarget()
    {
        if (Rng.Play.Value > ramChance || sumoManager == null)
            return false;
        var centre = sumoManager.currentSpherePosition;
        float radius = sumoManager.currentSphereRadius;
        float safe = radius * sphereSafeRadiusRatio;
        var position = driving.Position;
        float own = Vector3.Distance(position, centre);
        if (own > 0.8f * safe)
            return false;
        Transform? best = null;
        float bestScore = float.MaxValue;
        foreach (var car in AllCars())
        {
            if (car.Live() is not { } other || other.Object == Object || !other.Object.ActiveInHierarchy)
                continue;
            var at = other.Transform.Position;
            float distance = Vector3.Distance(position, at);
            float outward = Vector3.Distance(at, centre);
            if (distance > ramDetectRadius || outward < own)
                continue;
            var direction = Mathx.Normalized(at - position);
            if (Vector3.Distance(position + direction * MathF.Min(distance, 5), centre) > safe)
                continue;
            float score =
                distance * (1 - 0.5f * outward / MathF.Max(radius, 1)) + 0.1f * Mathx.Angle(driving.Forward, direction);
            if (score < bestScore)
            {
                best = other.Transform;
                bestScore = score;
            }
        }
        ramTarget = best;
        return best != null;
    }

    /// <summary>Charges at the target, aiming no farther out than the core's edge; feelers are off.</summary>
    void HandleRamming()
    {
        ramTimer -= NavMeshDriving.Dt;
        var afterwards = isInsideSphere ? AIState.Parking : AIState.Racing;
        if (ramTimer <= 0 || ramTarget.Live() is not { Object.ActiveInHierarchy: true } target)
        {
            ramTarget = null;
            currentState = afterwards;
            return;
        }
        if (sumoManager == null)
        {
            ramTarget = null;
            currentState = AIState.Parking;
            return;
        }
        var centre = sumoManager.currentSpherePosition;
        float safe = sumoManager.currentSphereRadius * sphereSafeRadiusRatio;
        if (Vector3.Distance(driving.Position, centre) > safe)
        {
            ramTarget = null;
            currentState = afterwards;
            return;
        }
        var aim = target.Position;
        if (Vector3.Distance(aim, centre) > safe)
            aim = centre + Mathx.Normalized(aim - centre) * 0.9f * safe;
        driving.SetAutoReverse(false);
        ComputeDrivingInputs(aim, ramSpeed);
    }
}
