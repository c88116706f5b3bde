using System.Numerics;
using Durnak.Platform.Navigation;

namespace Durnak.AI;

/// <summary>
/// The drivers' one door to the navigation mesh of the running scene. Without a mesh every query finds nothing,
/// so a driver aims straight at its goal.
/// </summary>
public static class NavMeshQueries
{
    static readonly NavMeshPath scratch = new();

    /// <summary>The mesh point nearest <paramref name="point"/> within <paramref name="radius"/> metres.</summary>
    public static bool NearestPoint(Vector3 point, float radius, out Vector3 found)
    {
        found = point;
        return NavMesh.Active is { } mesh && mesh.SamplePosition(point, radius, out found);
    }

    /// <summary>Plans from <paramref name="start"/> to <paramref name="goal"/> into <paramref name="path"/>.</summary>
    public static bool FindPath(Vector3 start, Vector3 goal, DrivingPath path)
    {
        path.Clear();
        if (NavMesh.Active is not { } mesh || !mesh.CalculatePath(start, goal, scratch))
            return false;
        path.corners.AddRange(scratch.corners);
        path.status = scratch.status switch
        {
            NavMeshPathStatus.Complete => DrivingPathStatus.Complete,
            NavMeshPathStatus.Partial => DrivingPathStatus.Partial,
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
        hitDistance = Vector3.Distance(start, end);
        return NavMesh.Active is { } mesh && mesh.Raycast(start, end, out hitDistance);
    }
}
