using System.Numerics;

namespace Durnak.Platform.Navigation;

public sealed partial class NavMesh
{
    /// <summary>Longest side of a patch, cells: longer ones would make the search's costs too rough.</summary>
    const int PatchSide = 16;

    /// <summary>Per span: the patch that holds it.</summary>
    int[] patchOf = [];

    /// <summary>Per patch: its first cell, its size in cells, and its first portal.</summary>
    int[] patchX = [],
        patchZ = [],
        patchWidth = [],
        patchDepth = [],
        patchOrigin = [],
        portalStart = [0];
    int patchCount;

    /// <summary>
    /// Per portal, from the patch that lists it: the patch beyond and the opening's ends as seen when crossing, on
    /// this side's floors.
    /// </summary>
    int[] portalTo = [];
    Vector3[] portalLeft = [],
        portalRight = [];
    int portalCount;

    /// <summary>
    /// Covers the mesh with rectangles of linked floors, so that a search visits a few patches where it would visit
    /// thousands of cells. A patch is convex, so any straight line inside it stays on the mesh.
    /// </summary>
    void BuildPatches()
    {
        Grow(ref patchOf, spanCount);
        Array.Fill(patchOf, -1, 0, spanCount);
        patchCount = 0;
        for (int s = 0; s < spanCount; s++)
            if (patchOf[s] < 0)
                GrowPatch(s);
        BuildPortals();
    }

    void GrowPatch(int origin)
    {
        int id = patchCount++;
        Grow(ref patchX, patchCount);
        Grow(ref patchZ, patchCount);
        Grow(ref patchWidth, patchCount);
        Grow(ref patchDepth, patchCount);
        Grow(ref patchOrigin, patchCount);

        int across = 1;
        for (int s = origin; across < PatchSide && Free(links[4 * s]); across++)
            s = links[4 * s];

        // Rows are added while each cell of the next row lies straight ahead of the one below it.
        int rows = 1;
        for (int row = origin; rows < PatchSide; rows++)
        {
            int next = links[4 * row + 1];
            if (!RowFits(row, next, across))
                break;
            row = next;
        }

        for (int r = 0, row = origin; r < rows; r++, row = links[4 * row + 1])
        for (int i = 0, s = row; i < across; i++, s = links[4 * s])
            patchOf[s] = id;
        int column = columnOf[origin];
        patchX[id] = column % width;
        patchZ[id] = column / width;
        patchWidth[id] = across;
        patchDepth[id] = rows;
        patchOrigin[id] = origin;
    }

    bool Free(int span) => span >= 0 && patchOf[span] < 0;

    bool RowFits(int row, int next, int across)
    {
        for (int i = 0; i < across; i++)
        {
            if (!Free(next) || links[4 * row + 1] != next)
                return false;
            if (i + 1 < across)
            {
                row = links[4 * row];
                next = links[4 * next];
            }
        }
        return true;
    }

    /// <summary>
    /// Walks each patch's four sides and makes a portal of every run of cells that link to one same patch beyond.
    /// </summary>
    void BuildPortals()
    {
        Grow(ref portalStart, patchCount + 1);
        portalCount = 0;
        for (int p = 0; p < patchCount; p++)
        {
            portalStart[p] = portalCount;
            for (int d = 0; d < 4; d++)
                SidePortals(p, d);
        }
        portalStart[patchCount] = portalCount;
    }

    void SidePortals(int patch, int d)
    {
        // The side's first cell and the way along it: +x and −x sides run along +z, the others along +x.
        int along = d is 0 or 2 ? 1 : 0;
        int first = patchOrigin[patch];
        if (d == 0)
            for (int i = 1; i < patchWidth[patch]; i++)
                first = links[4 * first];
        else if (d == 1)
            for (int i = 1; i < patchDepth[patch]; i++)
                first = links[4 * first + 1];
        int length = along == 1 ? patchDepth[patch] : patchWidth[patch];

        int runStart = 0,
            runTarget = -1,
            runFirst = -1,
            runLast = -1;
        for (int i = 0, s = first; i <= length; i++)
        {
            int beyond = i < length ? links[4 * s + d] : -1;
            int target = beyond >= 0 ? patchOf[beyond] : -1;
            if (target != runTarget || i == length)
            {
                if (runTarget >= 0)
                    AddPortal(patch, d, runTarget, runStart, i, runFirst, runLast);
                runTarget = target;
                runStart = i;
                runFirst = s;
            }
            runLast = s;
            if (i + 1 < length)
                s = links[4 * s + along];
        }
    }

    /// <summary>The opening on side d of a patch from its cell <paramref name="from"/> up to (not with) <paramref name="to"/>.</summary>
    void AddPortal(int patch, int d, int target, int from, int to, int firstSpan, int lastSpan)
    {
        int x0 = patchX[patch],
            z0 = patchZ[patch];
        Vector3 a,
            b;
        switch (d)
        {
            case 0:
            case 2:
            {
                float x = minX + (d == 0 ? x0 + patchWidth[patch] : x0) * cell;
                a = new Vector3(x, floor[firstSpan], minZ + (z0 + from) * cell);
                b = new Vector3(x, floor[lastSpan], minZ + (z0 + to) * cell);
                break;
            }
            default:
            {
                float z = minZ + (d == 1 ? z0 + patchDepth[patch] : z0) * cell;
                a = new Vector3(minX + (x0 + from) * cell, floor[firstSpan], z);
                b = new Vector3(minX + (x0 + to) * cell, floor[lastSpan], z);
                break;
            }
        }
        // Ends a shade inside the opening, so that a corner made of one lies on the floors on both sides of it.
        var inward = Vector3.Normalize(b - a) * Inset;
        a += inward;
        b -= inward;
        // Left is the side of positive turn from the way across: +z when crossing toward +x.
        var way = new Vector2(StepX[d], StepZ[d]);
        bool aLeft = Cross(way, new Vector2(a.X - b.X, a.Z - b.Z)) > 0;
        int at = portalCount++;
        Grow(ref portalTo, portalCount);
        Grow(ref portalLeft, portalCount);
        Grow(ref portalRight, portalCount);
        portalTo[at] = target;
        portalLeft[at] = aLeft ? a : b;
        portalRight[at] = aLeft ? b : a;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
    }
}
