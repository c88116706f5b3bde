using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_AI
{
    /// <summary>Radius reported when nothing ahead turns, metres.</summary>
    const float StraightRadius = 1000;

    /// <summary>Least radius reported, metres: a kink of the path is not a hairpin.</summary>
    const float TightestRadius = 5;

    public Vector3 GetSteeringLookAheadPoint(float distance) =>
        IsWaypointMode ? GetWaypointLookAheadPoint(distance) : GetPathLookAheadPoint(distance);

    /// <summary>
    /// The point <paramref name="distance"/> metres along the way from the car to the current waypoint and on round
    /// the loop. The walk covers at most one lap; when the lap is shorter than the distance it ends where the lap
    /// does, back at the current waypoint.
    /// </summary>
    public Vector3 GetWaypointLookAheadPoint(float distance)
    {
        var waypoints = waypointsContainer.Live()?.waypoints;
        if (waypoints == null || waypoints.Count == 0)
            return CarPosition + CarTransform.Forward * distance;
        int n = waypoints.Count;
        int index = Math.Clamp(currentWaypointIndex, 0, n - 1);
        var from = CarPosition;
        float left = distance;
        for (int leg = 0; leg <= n; leg++)
        {
            var to = waypoints[(index + leg) % n].Transform.Position;
            float length = Vector3.Distance(from, to);
            if (length >= left && length > 0)
                return Vector3.Lerp(from, to, left / length);
            left -= length;
            from = to;
        }
        return from;
    }

    /// <summary>The point <paramref name="distance"/> metres along the agent's path, or its end.</summary>
    public Vector3 GetPathLookAheadPoint(float distance)
    {
        var corners = _agent.Live()?.Path.Corners;
        if (corners == null || corners.Count < 2)
            return CarPosition + CarTransform.Forward * distance;
        float left = distance;
        for (int i = 1; i < corners.Count; i++)
        {
            float length = Vector3.Distance(corners[i - 1], corners[i]);
            if (length >= left && length > 0)
                return Vector3.Lerp(corners[i - 1], corners[i], left / length);
            left -= length;
        }
        return corners[^1];
    }

    /// <summary>
    /// The least radius of the path's corners within <paramref name="scanDist"/> metres, each corner read as the
    /// arc that its two neighbouring legs would meet on.
    /// </summary>
    public float GetTightestRadiusAhead(float scanDist)
    {
        var corners = _agent.Live()?.Path.Corners;
        if (corners == null || corners.Count <= 2)
            return StraightRadius;
        float tightest = float.MaxValue;
        float walked = 0;
        for (int i = 1; i < corners.Count - 1; i++)
        {
            Vector3 a = corners[i - 1],
                b = corners[i],
                c = corners[i + 1];
            float ab = Vector3.Distance(a, b),
                bc = Vector3.Distance(b, c),
                ac = Vector3.Distance(a, c);
            walked += ab;
            if (walked > scanDist)
                break;
            if (ab <= 0.1f || ac <= 0.1f || bc <= 0.1f)
                continue;
            float cosAtB = Math.Clamp((ab * ab + bc * bc - ac * ac) / (2 * ab * bc), -1, 1);
            float turn = MathF.PI - MathF.Acos(cosAtB);
            if (turn <= 0.01f)
                continue;
            tightest = MathF.Min(tightest, ab / (2 * MathF.Sin(turn / 2)));
        }
        return tightest == float.MaxValue ? StraightRadius : MathF.Max(tightest, TightestRadius);
    }
}
