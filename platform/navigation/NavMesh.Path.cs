using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Navigation;

public sealed partial class NavMesh
{
    readonly CostHeap open = new();

    /// <summary>
    /// Per patch: cost from the start, where the way entered it, the patch and portal it came through, and the
    /// search that last touched it.
    /// </summary>
    float[] reached = [];
    Vector3[] entry = [];
    int[] cameFrom = [],
        cameThrough = [],
        seenIn = [],
        closedIn = [];
    int search;

    /// <summary>Portals of the last corridor.</summary>
    int[] corridor = [];

    void PrepareQueries()
    {
        Grow(ref reached, patchCount);
        Grow(ref entry, patchCount);
        Grow(ref cameFrom, patchCount);
        Grow(ref cameThrough, patchCount);
        Grow(ref seenIn, patchCount);
        Grow(ref closedIn, patchCount);
        Grow(ref corridor, patchCount);
        Array.Clear(seenIn);
        Array.Clear(closedIn);
        search = 0;
        open.Prepare(patchCount);
    }

    /// <summary>
    /// Plans the shortest way over the mesh into <paramref name="path"/>. The start is snapped to the mesh within
    /// <see cref="NavMeshSettings.SnapDistance"/>; without a floor there the path is invalid. A goal that can't be
    /// reached gives a partial path to the reachable point nearest to it; a goal that is no point at all (not finite)
    /// gives none. Returns whether there are corners.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!to.IsFinite() || !Nearest(from, settings.SnapDistance, out int start, out var startPoint))
            return false;
        var status = NavPathStatus.Complete;
        if (!Nearest(to, settings.SnapDistance, out int goal, out var goalPoint) || region[goal] != region[start])
        {
            NearestInRegion(to, region[start], out goal, out goalPoint);
            status = NavPathStatus.Partial;
        }
        int portals = Search(patchOf[start], startPoint, patchOf[goal], goalPoint);
        Pull(portals, startPoint, goalPoint, path.Corners);
        Shortcut(path.Corners);
        path.Status = status;
        return true;
    }

    /// <summary>
    /// A* over the patches. A patch is entered at the point of its portal nearest to where the way entered the one
    /// before, which keeps the costs close to the straight way. Returns the corridor's length in portals.
    /// </summary>
    int Search(int start, Vector3 startPoint, int goal, Vector3 goalPoint)
    {
        if (++search == int.MaxValue)
        {
            Array.Clear(seenIn);
            Array.Clear(closedIn);
            search = 1;
        }
        open.Clear();
        reached[start] = 0;
        entry[start] = startPoint;
        cameFrom[start] = -1;
        cameThrough[start] = -1;
        seenIn[start] = search;
        open.Push(start, Vector3.Distance(startPoint, goalPoint));
        while (open.Count > 0)
        {
            int p = open.Pop();
            if (p == goal)
                break;
            closedIn[p] = search;
            for (int e = portalStart[p]; e < portalStart[p + 1]; e++)
            {
                int q = portalTo[e];
                if (closedIn[q] == search)
                    continue;
                var through = Closest(entry[p], portalLeft[e], portalRight[e]);
                float cost = reached[p] + Vector3.Distance(entry[p], through);
                if (seenIn[q] == search && cost >= reached[q])
                    continue;
                seenIn[q] = search;
                reached[q] = cost;
                entry[q] = through;
                cameFrom[q] = p;
                cameThrough[q] = e;
                open.Push(q, cost + Vector3.Distance(through, goalPoint));
            }
        }
        int length = 0;
        for (int p = goal; cameThrough[p] >= 0; p = cameFrom[p])
            corridor[length++] = cameThrough[p];
        Array.Reverse(corridor, 0, length);
        return length;
    }

    static Vector3 Closest(Vector3 point, Vector3 a, Vector3 b)
    {
        var along = b - a;
        float lengthSquared = along.LengthSquared();
        if (lengthSquared <= 0)
            return a;
        return a + along * Math.Clamp(Vector3.Dot(point - a, along) / lengthSquared, 0, 1);
    }

    /// <summary>
    /// Pulls a string through the corridor's portals (a funnel from the last corner, narrowed portal by portal; where
    /// one side crosses the other, that side's end is the next corner).
    /// </summary>
    void Pull(int portals, Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        Vector3 apex = startPoint,
            left = startPoint,
            right = startPoint;
        int apexAt = 0,
            leftAt = 0,
            rightAt = 0;
        for (int i = 1; i <= portals + 1; i++)
        {
            Vector3 nextLeft = i <= portals ? portalLeft[corridor[i - 1]] : goalPoint,
                nextRight = i <= portals ? portalRight[corridor[i - 1]] : goalPoint;

            if (Turn(apex, right, nextRight) >= 0)
            {
                if (apex == right || Turn(apex, left, nextRight) < 0)
                {
                    right = nextRight;
                    rightAt = i;
                }
                else
                {
                    corners.Add(left);
                    apex = right = left;
                    apexAt = rightAt = leftAt;
                    i = apexAt;
                    continue;
                }
            }
            if (Turn(apex, left, nextLeft) <= 0)
            {
                if (apex == left || Turn(apex, right, nextLeft) > 0)
                {
                    left = nextLeft;
                    leftAt = i;
                }
                else
                {
                    corners.Add(right);
                    apex = left = right;
                    apexAt = leftAt = rightAt;
                    i = apexAt;
                    continue;
                }
            }
        }
        if (corners[^1] != goalPoint || corners.Count == 1)
            corners.Add(goalPoint);
    }

    /// <summary>Positive when <paramref name="c"/> lies left of the way from a to b, seen from above.</summary>
    static float Turn(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    /// <summary>
    /// Drops each corner that the one before can see past: the search goes by whole patches, so its corridor may bend
    /// where the straight way would not.
    /// </summary>
    void Shortcut(List<Vector3> corners)
    {
        int kept = 1;
        for (int i = 1; i < corners.Count - 1; i++)
        {
            if (Sees(corners[kept - 1], corners[i + 1]))
                continue;
            corners[kept++] = corners[i];
        }
        corners[kept++] = corners[^1];
        corners.RemoveRange(kept, corners.Count - kept);
    }

    /// <summary>Whether the mesh runs unbroken from one point to another on the same level.</summary>
    bool Sees(Vector3 from, Vector3 to)
    {
        int start = SpanUnder(from);
        return start >= 0
            && Walk(start, from, to, out int end) >= 1
            && MathF.Abs(floor[end] - to.Y) <= settings.StepHeight;
    }
}
