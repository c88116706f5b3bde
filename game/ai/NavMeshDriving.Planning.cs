using System.Numerics;

namespace Durnak.AI;

public sealed partial class NavMeshDriving
{
    /// <summary>Where the last planning started and aimed, after snapping to the mesh.</summary>
    internal Vector3 plannedStart,
        plannedGoal;

    internal bool ReplanDue => Now - lastReplanTime > replanInterval;

    /// <summary>
    /// Plans from the car to the goal snapped within <paramref name="goalSnap"/> metres. False when no corners came
    /// out: the path is then empty and the car aims straight at the goal until the next planning.
    /// </summary>
    internal bool ReplanPath(Vector3 goal, float goalSnap)
    {
        lastReplanTime = Now;
        currentPath ??= new DrivingPath();
        plannedGoal = NavMeshQueries.NearestPoint(goal, goalSnap, out var snapped) ? snapped : goal;
        plannedStart = NavMeshQueries.NearestPoint(Position, 5, out var start) ? start : Position;
        bool found = NavMeshQueries.FindPath(plannedStart, plannedGoal, currentPath);
        currentPathIndex = 0;
        if (!found || currentPath.corners.Count == 0)
        {
            currentPath.corners.Clear();
            return false;
        }
        SkipCornersBehind();
        return true;
    }

    /// <summary>A fresh path may begin just behind the car; such corners would turn it round for nothing.</summary>
    void SkipCornersBehind()
    {
        var corners = currentPath!.corners;
        while (currentPathIndex < corners.Count - 1)
        {
            var toCorner = corners[currentPathIndex] - Position;
            bool behind = Vector3.Dot(toCorner, Forward) < 0;
            if (!behind || toCorner.Length() >= 2 * waypointReachThreshold)
                break;
            currentPathIndex++;
        }
    }

    /// <summary>The first unreached corner, passing those nearer than the reach threshold; false when none is left.</summary>
    internal bool FollowCorners(out Vector3 corner)
    {
        corner = default;
        if (currentPath is not { } path)
            return false;
        var corners = path.corners;
        while (
            currentPathIndex < corners.Count
            && Vector3.Distance(corners[currentPathIndex], Position) < waypointReachThreshold
        )
            currentPathIndex++;
        if (currentPathIndex >= corners.Count)
            return false;
        corner = corners[currentPathIndex];
        return true;
    }

    /// <summary>The aim point toward a goal: plan when due, then the next corner or the goal itself.</summary>
    internal Vector3 AimToward(Vector3 goal, float goalSnap)
    {
        if (ReplanDue)
            ReplanPath(goal, goalSnap);
        return FollowCorners(out var corner) ? corner : goal;
    }
}
