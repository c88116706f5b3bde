using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// A closed loop of waypoints for the kit's AI driver, in hierarchy order below this object. The smoothing and
/// ground placement are authoring operations for course builders; nothing calls them while the game runs.
/// </summary>
public sealed class Auvex_AIWaypointsContainer : Auvex_GenericComponent
{
    /// <summary>Points per segment when smoothing.</summary>
    public int smoothingSubdivisions = 5;

    /// <summary>Height above the ground after placement, metres.</summary>
    public float groundOffset = 1;

    /// <summary>Height above a waypoint that the ground ray starts from, and half its length, metres.</summary>
    public float raycastStartHeight = 0.15f;

    /// <summary>Layers that count as ground: every layer but "Ignore Raycast".</summary>
    public int groundLayerMask = -5;

    /// <summary>The loop in order; the last waypoint leads back to the first.</summary>
    public List<Auvex_Waypoint> waypoints = [];

    protected override void OnCreate() => GetAllWaypoints();

    public void GetAllWaypoints() => waypoints = [.. GetComponentsInChildren<Auvex_Waypoint>(includeInactive: true)];

    /// <summary>
    /// Replaces the loop by a Catmull-Rom curve through it, with <see cref="smoothingSubdivisions"/> points a
    /// segment; the curve passes through every old waypoint.
    /// </summary>
    public void SmoothWaypoints()
    {
        int n = waypoints.Count;
        if (n < 2 || smoothingSubdivisions < 1)
            return;
        var p = new Vector3[n];
        for (int i = 0; i < n; i++)
            p[i] = waypoints[i].Transform.Position;
        var points = new List<Vector3>(n * smoothingSubdivisions);
        for (int i = 0; i < n; i++)
        for (int s = 0; s < smoothingSubdivisions; s++)
            points.Add(
                CatmullRom(p[(i - 1 + n) % n], p[i], p[(i + 1) % n], p[(i + 2) % n], s / (float)smoothingSubdivisions)
            );
        for (int i = n - 1; i >= 0; i--)
            waypoints[i].Object.DestroyNow();
        waypoints.Clear();
        for (int k = 0; k < points.Count; k++)
        {
            var point = new SceneObject("Auvex_Waypoint_" + k, Transform);
            point.Transform.Position = points[k];
            waypoints.Add(point.AddComponent<Auvex_Waypoint>());
        }
    }

    /// <summary>Lifts each waypoint that sits just above the ground (within <see cref="raycastStartHeight"/>) to <see cref="groundOffset"/> over it.</summary>
    public void PlaceWaypointsAboveGround()
    {
        if (Object.Scene?.Physics is not { } physics)
            return;
        foreach (var waypoint in waypoints)
        {
            var at = waypoint.Transform.Position;
            var from = at + new Vector3(0, raycastStartHeight, 0);
            if (physics.Raycast(from, -Vector3.UnitY, out var hit, 2 * raycastStartHeight, groundLayerMask))
                waypoint.Transform.Position = at with { Y = hit.Point.Y + groundOffset };
        }
    }

    /// <summary>The uniform Catmull-Rom point between <paramref name="p1"/> (t = 0) and <paramref name="p2"/> (t = 1).</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t,
            t3 = t2 * t;
        return 0.5f
            * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
