using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Content.Demos;

/// <summary>
/// The town with traffic on its ring road: a car following the waypoints and another following it at a gap on the
/// west side, a racer and a car chasing it on the east side; all with obstacle avoidance.
/// </summary>
public static class CityAI
{
    public const string Hint = "Traffic on the ring road: a waypoint follower, its tail, a racer and its chaser";

    /// <summary>How near a waypoint must come to count as passed, m: under the loop's spacing, so corners are not cut.</summary>
    const float WaypointReach = 8;

    /// <summary>How far ahead the racer plans, m: its braking distance from the straights' speed to the corners'.</summary>
    const float RaceLookAhead = 80;

    /// <summary>
    /// How far ahead of the racer the chaser aims, s: on the town's right-angle corners a longer lead points it at
    /// the inside of the bend, over the kerb and into the buildings.
    /// </summary>
    const float ChaseLead = 0.3f;

    /// <summary>
    /// Throttle cap of the racer, 0..1: at full throttle it pulls away from the chaser on every straight, and the
    /// chaser, always a straight behind, never closes in.
    /// </summary>
    const float RacerThrottle = 0.4f;

    /// <summary>
    /// Throttle cap of the tail, 0..1: it holds back only by braking once it is close, so at full throttle it races
    /// up to its leader on every straight and comes into the next corner too fast to stay behind it.
    /// </summary>
    const float TailThrottle = 0.9f;

    /// <summary>
    /// Throttle cap of the tail's leader, 0..1: at full throttle it leaves the tail behind at every corner exit,
    /// where the tail is still braking for the point behind it.
    /// </summary>
    const float LeaderThrottle = 0.48f;

    /// <summary>
    /// How far behind its leader the tail aims, m. It drives at the point half a second ahead of itself, so at speed it
    /// already keeps some 15 m back; a point farther back leaves it trailing by 25 m and more.
    /// </summary>
    const float TailGap = 2;

    /// <summary>
    /// Strongest steer that the avoidance adds (twice this reaches the wheels), 0..1: at full strength a car that
    /// laps a slower one is thrown across the road, into a side street's mouth or wide at the next corner.
    /// </summary>
    const float AvoidanceSteer = 0.3f;

    /// <summary>
    /// How far round them the tail and the chaser look out for others, m: the car that each drives after is always
    /// just ahead of it, and looking as far as the others do they keep swerving away from it.
    /// </summary>
    const float PursuerLookout = 5;

    public static void Build(SceneRoot scene)
    {
        // On the ring's inner lane, northbound, so that the first of the traffic passes by at once.
        var (town, _) = City.World(scene, Hint, new Vector3(-Town.Ring + 2 * Town.Lane, 0.1f, -25));
        City.Furnish(town);
        var waypoints = Town.Waypoints(town);
        var leader = Spawn(
            1,
            new Vector3(-Town.Ring, 0.1f, -10),
            180,
            Auvex_AI.BehaviourType.FollowWaypoints,
            waypoints
        );
        leader.maxThrottle = LeaderThrottle;
        var tail = Spawn(3, new Vector3(-Town.Ring, 0.1f, 8), 180, Auvex_AI.BehaviourType.FollowTarget, waypoints);
        tail.target = leader.Transform.Root;
        tail.maxThrottle = TailThrottle;
        tail.followTargetDistance = TailGap;
        var racer = Spawn(2, new Vector3(Town.Ring, 0.1f, -40), 0, Auvex_AI.BehaviourType.RaceWaypoints, waypoints);
        racer.maxThrottle = RacerThrottle;
        var chaser = Spawn(5, new Vector3(Town.Ring, 0.1f, -70), 0, Auvex_AI.BehaviourType.ChaseTarget, waypoints);
        chaser.target = racer.Transform.Root;
        chaser.chasePredictionTime = ChaseLead;
        foreach (var pursuer in (Auvex_AI[])[tail, chaser])
            pursuer.GetComponent<Auvex_AIDynamicObstacleAvoidance>()!.detectionRadius = PursuerLookout;
    }

    static Auvex_AI Spawn(
        int number,
        Vector3 at,
        float yaw,
        Auvex_AI.BehaviourType behaviour,
        Auvex_AIWaypointsContainer loop
    )
    {
        var template = AICar.Template(number, avoidance: true);
        var ai = template.GetComponentInChildren<Auvex_AI>(includeInactive: true)!;
        ai.behaviour = behaviour;
        ai.waypointsContainer = loop;
        ai.waypointReachThreshold = WaypointReach;
        ai.raceLookAhead = RaceLookAhead;
        template.GetComponentInChildren<Auvex_AIDynamicObstacleAvoidance>(includeInactive: true)!.maxSteerInput =
            AvoidanceSteer;
        return SceneObject.Instantiate(template, at, Rotations.Euler(0, yaw, 0)).GetComponentInChildren<Auvex_AI>()!;
    }
}
