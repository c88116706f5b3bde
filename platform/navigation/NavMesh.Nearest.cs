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
    /// floor found so far. Only the part of a ring inside the grid is visited, so a point far outside costs little.
    /// </summary>
    bool Nearest(Vector3 point, float radius, out int best, out Vector3 nearest) =>
        Nearest(point, radius, -1, out best, out nearest);

    /// <summary>The floor of one region nearest to a point, however far; a partial path ends there.</summary>
    void NearestInRegion(Vector3 point, int piece, out int best, out Vector3 nearest) =>
        Nearest(point, float.PositiveInfinity, piece, out best, out nearest);

    bool Nearest(Vector3 point, float radius, int piece, out int best, out Vector3 nearest)
    {
        best = -1;
        nearest = point;
        if (spanCount == 0 || !(radius >= 0) || !point.IsFinite())
            return false;
        float cx = Math.Clamp((point.X - minX) / cell, -1e6f, 1e6f),
            cz = Math.Clamp((point.Z - minZ) / cell, -1e6f, 1e6f);
        int x = (int)MathF.Floor(cx),
            z = (int)MathF.Floor(cz);
        float bestSquared = radius * radius;
        // Past this ring every ring lies wholly outside the grid.
        int last = Math.Max(
            Math.Max(Math.Abs(x), Math.Abs(width - 1 - x)),
            Math.Max(Math.Abs(z), Math.Abs(depth - 1 - z))
        );
        if (float.IsFinite(radius))
            last = Math.Min(last, (int)MathF.Ceiling(radius / cell) + 1);
        // Rings before this one lie wholly outside the grid.
        int first = Math.Max(Math.Max(0, Math.Max(-x, x - (width - 1))), Math.Max(-z, z - (depth - 1)));
        for (int r = first; r <= last; r++)
        {
            float gap = (r - 1) * cell;
            if (gap > 0 && gap * gap > bestSquared)
                break;
            int left = Math.Max(0, x - r),
                right = Math.Min(width - 1, x + r);
            if (left > right)
                continue;
            // The ring's two rows whole, then its two columns between them.
            if (z - r >= 0 && z - r < depth)
                Row(z - r, left, right, point, piece, ref best, ref bestSquared, ref nearest);
            if (r > 0 && z + r >= 0 && z + r < depth)
                Row(z + r, left, right, point, piece, ref best, ref bestSquared, ref nearest);
            int low = Math.Max(0, z - r + 1),
                high = Math.Min(depth - 1, z + r - 1);
            for (int row = low; row <= high; row++)
            {
                if (x - r >= 0)
                    Column(row * width + x - r, point, piece, ref best, ref bestSquared, ref nearest);
                if (r > 0 && x + r < width)
                    Column(row * width + x + r, point, piece, ref best, ref bestSquared, ref nearest);
            }
        }
        return best >= 0;
    }

    void Row(
        int z,
        int left,
        int right,
        Vector3 point,
        int piece,
        ref int best,
        ref float bestSquared,
        ref Vector3 nearest
    )
    {
        for (int x = left; x <= right; x++)
            Column(z * width + x, point, piece, ref best, ref bestSquared, ref nearest);
    }

    void Column(int column, Vector3 point, int piece, ref int best, ref float bestSquared, ref Vector3 nearest)
    {
        for (int s = columnStart[column]; s < columnStart[column + 1]; s++)
            if (piece < 0 || region[s] == piece)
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
