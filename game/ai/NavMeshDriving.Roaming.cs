using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.AI;

public sealed partial class NavMeshDriving
{
    /// <summary>Game seconds a car with no mesh around it drives on ahead before it looks again.</summary>
    const float RoamRetrySeconds = 2;

    /// <summary>
    /// Once <paramref name="until"/> (game time) has passed, picks a new point on the mesh within
    /// <paramref name="radius"/> metres and keeps it for a random span of <paramref name="seconds"/>; with no mesh
    /// near, the point lies <paramref name="aheadWithoutMesh"/> metres ahead.
    /// </summary>
    internal void Roam(
        ref Vector3 point,
        ref float until,
        float radius,
        (float Min, float Max) seconds,
        float aheadWithoutMesh
    )
    {
        if (Time.Now <= until)
            return;
        var position = Position;
        if (NavMeshQueries.NearestPoint(position + Rng.Play.InsideUnitSphere * radius, radius, out var found))
        {
            point = found;
            until = Time.Now + Rng.Play.Range(seconds.Min, seconds.Max);
        }
        else
        {
            point = position + Forward * aheadWithoutMesh;
            until = Time.Now + RoamRetrySeconds;
        }
    }
}
