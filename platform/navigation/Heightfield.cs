using System.Numerics;

namespace Durnak.Platform.Navigation;

/// <summary>
/// Solid spans over a grid of columns: every triangle marks, in each cell that it touches, the height range that it
/// covers there. Overlapping ranges merge into one; a span's top is walkable when the surface that made it faces up
/// within the slope limit.
/// </summary>
internal sealed class Heightfield
{
    public int Width,
        Depth;
    public float MinX,
        MinZ,
        CellSize;

    /// <summary>First span of each column, lowest first; −1 when empty.</summary>
    public int[] Heads = [];

    public float[] Bottom = [],
        Top = [];
    public bool[] Walkable = [];
    public int[] Next = [];

    int count,
        free = -1;

    /// <summary>Tops closer than this merge their walkable marks, metres: a step's riser meets its tread.</summary>
    float mergeTolerance;

    public void Reset(float minX, float minZ, int width, int depth, float cellSize, float mergeTolerance)
    {
        MinX = minX;
        MinZ = minZ;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        this.mergeTolerance = mergeTolerance;
        if (Heads.Length < width * depth)
            Heads = new int[width * depth];
        Array.Fill(Heads, -1, 0, width * depth);
        count = 0;
        free = -1;
    }

    /// <summary>Marks the cells that the triangle touches with the heights it covers in each.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, float minUp)
    {
        var normal = Vector3.Cross(b - a, c - a);
        float area = normal.Length();
        if (!(area > 1e-9f))
            return;
        bool walkable = normal.Y / area >= minUp;

        float lowX = MathF.Min(a.X, MathF.Min(b.X, c.X)),
            highX = MathF.Max(a.X, MathF.Max(b.X, c.X)),
            lowZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)),
            highZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        int z0 = Math.Max(0, (int)MathF.Floor((lowZ - MinZ) / CellSize)),
            z1 = Math.Min(Depth - 1, (int)MathF.Floor((highZ - MinZ) / CellSize));
        if (z0 > z1 || highX < MinX || lowX > MinX + Width * CellSize)
            return;

        // Strip rows off the polygon along z, then cells off each row along x.
        Span<Vector3> rest = stackalloc Vector3[8],
            row = stackalloc Vector3[8],
            rowRest = stackalloc Vector3[8],
            cell = stackalloc Vector3[8],
            scratch = stackalloc Vector3[8];
        rest[0] = a;
        rest[1] = b;
        rest[2] = c;
        int restCount = 3;
        for (int z = z0; z <= z1 && restCount >= 3; z++)
        {
            float edge = MinZ + (z + 1) * CellSize;
            int rowCount = Split(rest[..restCount], edge, 2, row, scratch, out int left);
            scratch[..left].CopyTo(rest);
            restCount = left;
            if (rowCount < 3)
                continue;

            float rowLow = row[0].X,
                rowHigh = row[0].X;
            for (int i = 1; i < rowCount; i++)
            {
                rowLow = MathF.Min(rowLow, row[i].X);
                rowHigh = MathF.Max(rowHigh, row[i].X);
            }
            int x0 = Math.Max(0, (int)MathF.Floor((rowLow - MinX) / CellSize)),
                x1 = Math.Min(Width - 1, (int)MathF.Floor((rowHigh - MinX) / CellSize));
            row[..rowCount].CopyTo(rowRest);
            int rowRestCount = rowCount;
            for (int x = x0; x <= x1 && rowRestCount >= 3; x++)
            {
                float cellEdge = MinX + (x + 1) * CellSize;
                int cellCount = Split(rowRest[..rowRestCount], cellEdge, 0, cell, scratch, out int right);
                scratch[..right].CopyTo(rowRest);
                rowRestCount = right;
                if (cellCount < 3)
                    continue;
                float low = cell[0].Y,
                    high = cell[0].Y;
                for (int i = 1; i < cellCount; i++)
                {
                    low = MathF.Min(low, cell[i].Y);
                    high = MathF.Max(high, cell[i].Y);
                }
                AddSpan(z * Width + x, low, high, walkable);
            }
        }
    }

    /// <summary>
    /// Cuts a convex polygon at a plane of one axis: the part below goes to <paramref name="below"/> and the count is
    /// returned; the part above goes to <paramref name="above"/>. A point on the plane belongs to both.
    /// </summary>
    static int Split(
        ReadOnlySpan<Vector3> polygon,
        float at,
        int axis,
        Span<Vector3> below,
        Span<Vector3> above,
        out int aboveCount
    )
    {
        int nBelow = 0,
            nAbove = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i, i++)
        {
            Vector3 p = polygon[i],
                q = polygon[j];
            float dp = (axis == 0 ? p.X : p.Z) - at,
                dq = (axis == 0 ? q.X : q.Z) - at;
            if (dp < 0 && dq > 0 || dp > 0 && dq < 0)
            {
                var cut = q + (p - q) * (dq / (dq - dp));
                below[nBelow++] = cut;
                above[nAbove++] = cut;
            }
            if (dp <= 0)
                below[nBelow++] = p;
            if (dp >= 0)
                above[nAbove++] = p;
        }
        aboveCount = nAbove;
        return nBelow;
    }

    void AddSpan(int column, float low, float high, bool walkable)
    {
        int previous = -1,
            current = Heads[column];
        while (current >= 0)
        {
            if (Bottom[current] > high)
                break;
            if (Top[current] < low)
            {
                previous = current;
                current = Next[current];
                continue;
            }
            // Overlap: the higher top decides, and tops that nearly meet share their mark.
            low = MathF.Min(low, Bottom[current]);
            if (MathF.Abs(Top[current] - high) <= mergeTolerance)
                walkable |= Walkable[current];
            else if (Top[current] > high)
                walkable = Walkable[current];
            high = MathF.Max(high, Top[current]);
            int after = Next[current];
            Release(current);
            if (previous >= 0)
                Next[previous] = after;
            else
                Heads[column] = after;
            current = after;
        }
        int span = Allocate();
        Bottom[span] = low;
        Top[span] = high;
        Walkable[span] = walkable;
        Next[span] = current;
        if (previous >= 0)
            Next[previous] = span;
        else
            Heads[column] = span;
    }

    int Allocate()
    {
        if (free >= 0)
        {
            int reused = free;
            free = Next[free];
            return reused;
        }
        if (count == Top.Length)
        {
            int size = Math.Max(1024, count * 2);
            Array.Resize(ref Bottom, size);
            Array.Resize(ref Top, size);
            Array.Resize(ref Walkable, size);
            Array.Resize(ref Next, size);
        }
        return count++;
    }

    void Release(int span)
    {
        Next[span] = free;
        free = span;
    }
}
