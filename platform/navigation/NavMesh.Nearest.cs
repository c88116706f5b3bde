using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Navigation;

public sealed partial class NavMesh
{
    /// <summary>Keeps answers strictly inside their cell, so that they map back to the same column.</summary>
    const float Inset = 1e-3f;

    /// <summary>The point of the mesh nearest to <paramref name="point"/>, if one lies within <paramref name="radius"/> metres.</summary>
    public bool FindNearest(Vector3 point, float radius, out Vector3 nearest) =>
        Nearest(point, radius, out _, out nearest);

    /// <summary>
    /// Searches rings of columns outward from the point's own, and stops once a ring lies farther off than the best
    /// floor found so far.
    /// </summary>
    bool Nearest(Vector3 point, float radius, out int best, out Vector3 nearest)
    {
        best = -1;
        nearest = point;
        if (spanCount == 0 || !(radius >= 0) || !point.IsFinite())
            return false;
        int cx = (int)MathF.Floor((point.X - minX) / cell),
            cz = (int)MathF.Floor((point.Z - minZ) / cell);
        float bestSquared = radius * radius;
        int rings = (int)MathF.Ceiling(radius / cell) + 1;
        for (int r = 0; r <= rings; r++)
        {
            float gap = (r - 1) * cell;
            if (gap > 0 && gap * gap > bestSquared)
                break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= depth)
                    continue;
                // The ring's top and bottom rows whole; the rows between only at their two ends.
                int stride = z == cz - r || z == cz + r ? 1 : Math.Max(1, 2 * r);
                for (int x = cx - r; x <= cx + r; x += stride)
                {
                    if (x < 0 || x >= width)
                        continue;
                    int column = z * width + x;
                    for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
                        Closer(s, point, ref best, ref bestSquared, ref nearest);
                }
            }
        }
        return best >= 0;
    }

    /// <summary>The floor of one region nearest to a point, however far; a partial path ends there.</summary>
    void NearestInRegion(Vector3 point, int piece, out int best, out Vector3 nearest)
    {
        best = -1;
        nearest = point;
        float bestSquared = float.MaxValue;
        for (int s = 0; s < spanCount; s++)
            if (region[s] == piece)
                Closer(s, point, ref best, ref bestSquared, ref nearest);
    }

    void Closer(int span, Vector3 point, ref int best, ref float bestSquared, ref Vector3 nearest)
    {
        var onFloor = ClosestInCell(span, point);
        float distance = Vector3.DistanceSquared(onFloor, point);
        if (distance < bestSquared || best < 0 && distance <= bestSquared)
        {
            best = span;
            bestSquared = distance;
            nearest = onFloor;
        }
    }

    /// <summary>The point on a span's floor nearest to <paramref name="point"/>.</summary>
    Vector3 ClosestInCell(int span, Vector3 point)
    {
        int column = columnOf[span];
        float x0 = minX + column % width * cell,
            z0 = minZ + column / width * cell;
        return new Vector3(
            Math.Clamp(point.X, x0 + Inset, x0 + cell - Inset),
            floor[span],
            Math.Clamp(point.Z, z0 + Inset, z0 + cell - Inset)
        );
    }

    /// <summary>The floor in the point's own column nearest to its height, within the snap distance.</summary>
    int SpanUnder(Vector3 point)
    {
        if (spanCount == 0 || !point.IsFinite())
            return -1;
        int x = (int)MathF.Floor((point.X - minX) / cell),
            z = (int)MathF.Floor((point.Z - minZ) / cell);
        if (x < 0 || z < 0 || x >= width || z >= depth)
            return -1;
        int column = z * width + x,
            best = -1;
        float bestRise = settings.SnapDistance;
        for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
        {
            float rise = MathF.Abs(floor[s] - point.Y);
            if (rise <= bestRise)
            {
                best = s;
                bestRise = rise;
            }
        }
        return best;
    }
}
