using System.Numerics;
using Durnak.AI;
using Durnak.Platform.Scene;

namespace Durnak.Harness;

/// <summary>Where a car's computer driver is heading, read without touching the driver: its tile, or its last planned goal.</summary>
static class MatchGoals
{
    public static Vector3? GoalOf(SceneObject car)
    {
        foreach (var component in car.Components)
        {
            // Near its tile it drives straight at it without planning, and holds still there while the other tiles
            // are gone: the tile is its goal, and its last plan may be long out of date.
            if (
                component is ColorPickNavMeshAI { IsActiveAndEnabled: true, isSafeOnTile: false } picker
                && picker.targetTile.Live() is { } tile
            )
                return tile.Position;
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
