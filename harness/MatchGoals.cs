using System.Numerics;
using Durnak.AI;
using Durnak.Platform.Scene;

namespace Durnak.Harness;

/// <summary>Where a car's computer driver is heading: its last planned goal, read without touching the driver.</summary>
static class MatchGoals
{
    public static Vector3? GoalOf(SceneObject car)
    {
        foreach (var component in car.Components)
        {
            var driving = component switch
            {
                // A car parked where its mode wants it has reached its goal, wherever it last planned to.
                SumoNavMeshAI { IsActiveAndEnabled: true, currentState: SumoNavMeshAI.AIState.Parking } => null,
                ColorPickNavMeshAI { IsActiveAndEnabled: true, isSafeOnTile: true } => null,
                SumoNavMeshAI { IsActiveAndEnabled: true } d => d.driving,
                ColorPickNavMeshAI { IsActiveAndEnabled: true } d => d.driving,
                BombRunNavMeshAI { IsActiveAndEnabled: true } d => d.driving,
                Face2FaceNavMeshAI { IsActiveAndEnabled: true } d => d.driving,
                _ => null,
            };
            if (driving != null)
                return driving.plannedGoal;
        }
        return null;
    }
}
