using System.Numerics;
using Durnak.Platform.Navigation;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_AI
{
    /// <summary>Tells the agent where to head for and where it stands; a missing loop or target leaves the destination as it was.</summary>
    void UpdateDestination(NavAgent agent)
    {
        switch (behaviour)
        {
            case BehaviourType.FollowWaypoints:
            case BehaviourType.RaceWaypoints:
                UpdateWaypointDestination(agent);
                break;
            case BehaviourType.FollowTarget when target.Live() is { } followed:
                var behind = followed.Position - followed.Forward * followTargetDistance;
                stopNow = Vector3.Distance(CarPosition, behind) < followTargetDistance;
                agent.SetDestination(behind);
                break;
            case BehaviourType.ChaseTarget when target.Live() is { } chased:
                var velocity = chased.Object.GetComponent<Platform.Physics.Rigidbody>()?.Velocity ?? Vector3.Zero;
                float lead =
                    agent.Speed > 0
                        ? Math.Clamp(
                            Vector3.Distance(Transform.Position, chased.Position) / agent.Speed,
                            0,
                            chasePredictionTime
                        )
                        : 0;
                agent.SetDestination(chased.Position + velocity * lead);
                break;
        }
        agent.NextPosition = Transform.Position;
    }

    /// <summary>
    /// Passes every waypoint within reach, at most one lap of them a step, so that a loop that adds no distance
    /// (a single waypoint, or all of them around the car) can't hold the step.
    /// </summary>
    void UpdateWaypointDestination(NavAgent agent)
    {
        var waypoints = waypointsContainer.Live()?.waypoints;
        if (waypoints == null || waypoints.Count == 0)
            return;
        int n = waypoints.Count;
        currentWaypointIndex = Math.Clamp(currentWaypointIndex, 0, n - 1);
        for (int passed = 0; passed < n && Near(waypoints[currentWaypointIndex]); passed++)
            currentWaypointIndex = (currentWaypointIndex + 1) % n;
        var destination =
            behaviour == BehaviourType.RaceWaypoints
                ? GetWaypointLookAheadPoint(raceLookAhead)
                : waypoints[currentWaypointIndex].Transform.Position;
        agent.SetDestination(destination);
    }

    bool Near(Auvex_Waypoint waypoint) =>
        Vector3.Distance(CarPosition, waypoint.Transform.Position) < waypointReachThreshold;

    /// <summary>The nearest waypoint ahead of the car, or the nearest of all when none lies ahead; 0 without waypoints.</summary>
    public int GetClosestWaypoint()
    {
        var waypoints = waypointsContainer.Live()?.waypoints;
        if (waypoints == null || waypoints.Count == 0)
            return 0;
        int ahead = -1,
            any = -1;
        float aheadDistance = float.MaxValue,
            anyDistance = float.MaxValue;
        var forward = CarTransform.Forward;
        for (int i = 0; i < waypoints.Count; i++)
        {
            var to = waypoints[i].Transform.Position - CarPosition;
            float distance = to.Length();
            if (distance < anyDistance)
                (any, anyDistance) = (i, distance);
            if (Vector3.Dot(forward, to) > 0 && distance < aheadDistance)
                (ahead, aheadDistance) = (i, distance);
        }
        return ahead >= 0 ? ahead : any;
    }

    Platform.Scene.Transform CarTransform => (CarController?.Transform ?? Transform);

    Vector3 CarPosition => CarTransform.Position;
}
