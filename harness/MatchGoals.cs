using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Harness;

/// <summary>Where a car's computer driver is heading, read without touching the driver.</summary>
static class MatchGoals
{
    public static Vector3? GoalOf(SceneObject car) => null;
}
