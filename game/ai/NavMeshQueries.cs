using System.Numerics;
using Durnak.Platform.Navigation;

namespace Durnak.AI;

/// <summary>
/// The drivers' one door to the navigation mesh of the running scene. Without a scene every query finds nothing,
/// so a driver aims straight at its goal.
/// </summary>
public static class NavMeshQueries
{
    static readonly NavPath scratch = new();

    /// <summary>The mesh point nearest <paramref name="point"/> within <paramref name="radius"/> metres.</summary>
    public static bool NearestPoint(Vector3 point, float radius, out Vector3 found)
    {
        if (Navigation.Mesh.FindNearest(point, radius, out found))
            return true;
        found = point;
        return false;
    }

    /// <summary>Plans from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>.</summary>
    public static bool FindPath(Vector3 start, Vector3 goal, DrivingPath path)
    {
        path.Clear();
        if (!Navigation.Mesh.FindPath(start, goal, scratch))
            return false;
        path.corners.AddRange(scratch.Corners);
        path.status = scratch.Status switch
        {
            NavPathStatus.Complete => DrivingPathStatus.Complete,
            NavPathStatus.Partial => DrivingPathStatus.Partial,
            _ => DrivingPathStatus.Invalid,
        };
        return true;
    }

    /// <summary>
    /// True when the line from <paramref name="start"/> to <paramref name="end"/> meets the mesh's edge first;
    /// <paramref name="hitDistance"/> is then the metres to that edge, else the line's length.
    /// </summary>
    public static bool Ray(Vector3 start, Vector3 end, out float hitDistance)
    {
        if (Navigation.Mesh.Raycast(start, end, out hitDistance))
            return true;
        hitDistance = Vector3.Distance(start, end);
        return false;
    }
}
