using System.Numerics;

namespace Durnak.Platform.Navigation;

public sealed partial class NavMesh
{
    readonly SpanHeap open = new();

    /// <summary>Per span: cost from the start, the span it was reached from, and the search that last touched it.</summary>
    float[] reached = [];
    int[] cameFrom = [],
        seenIn = [],
        closedIn = [];
    int search;

    /// <summary>Spans of the last route, and the flood stack of the region numbering.</summary>
    int[] route = [],
        stack = [];

    void PrepareQueries()
    {
        if (reached.Length < spanCount)
        {
            reached = new float[spanCount];
            cameFrom = new int[spanCount];
            seenIn = new int[spanCount];
            closedIn = new int[spanCount];
            route = new int[spanCount];
            stack = new int[spanCount];
        }
        Array.Clear(seenIn);
        Array.Clear(closedIn);
        search = 0;
        open.Prepare(spanCount);
    }

    /// <summary>
    /// Plans the shortest way over the mesh into <paramref name="path"/>. The start is snapped to the mesh within
    /// <see cref="NavMeshSettings.SnapDistance"/>; without a floor there the path is invalid. A goal that can't be
    /// reached gives a partial path to the reachable point nearest to it. Returns whether there are corners.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        if (!Nearest(from, settings.SnapDistance, out int start, out var startPoint))
            return false;
        var status = NavPathStatus.Complete;
        if (!Nearest(to, settings.SnapDistance, out int goal, out var goalPoint) || region[goal] != region[start])
        {
            NearestInRegion(to, region[start], out goal, out goalPoint);
            status = NavPathStatus.Partial;
        }
        int length = Search(start, goal);
        Corners(length, startPoint, goalPoint, path.Corners);
        path.Status = status;
        return true;
    }

    /// <summary>A* over the spans, to the eight cells around; returns the route's length in <see cref="route"/>.</summary>
    int Search(int start, int goal)
    {
        if (++search == int.MaxValue)
        {
            Array.Clear(seenIn);
            Array.Clear(closedIn);
            search = 1;
        }
        open.Clear();
        reached[start] = 0;
        cameFrom[start] = -1;
        seenIn[start] = search;
        open.Push(start, Estimate(start, goal));
        float straight = cell,
            diagonal = cell * MathF.Sqrt(2);
        while (open.Count > 0)
        {
            int s = open.Pop();
            if (s == goal)
                break;
            closedIn[s] = search;
            for (int d = 0; d < 4; d++)
            {
                Relax(s, links[4 * s + d], straight, goal);
                Relax(s, diagonals[4 * s + d], diagonal, goal);
            }
        }
        int length = 0;
        for (int s = goal; s >= 0; s = cameFrom[s])
            route[length++] = s;
        Array.Reverse(route, 0, length);
        return length;
    }

    void Relax(int from, int to, float across, int goal)
    {
        if (to < 0 || closedIn[to] == search)
            return;
        float rise = floor[to] - floor[from];
        float cost = reached[from] + (rise == 0 ? across : MathF.Sqrt(across * across + rise * rise));
        if (seenIn[to] == search && cost >= reached[to])
            return;
        seenIn[to] = search;
        reached[to] = cost;
        cameFrom[to] = from;
        open.Push(to, cost + Estimate(to, goal));
    }

    /// <summary>
    /// The cost of the eight-way way across open ground, a shade high so that of equal ways the search follows the
    /// one nearer the goal instead of widening round every one of them.
    /// </summary>
    float Estimate(int from, int to)
    {
        float dx = MathF.Abs(centreX[to] - centreX[from]),
            dz = MathF.Abs(centreZ[to] - centreZ[from]);
        float flat = MathF.Max(dx, dz) + (MathF.Sqrt(2) - 1) * MathF.Min(dx, dz);
        return MathF.Max(flat, MathF.Abs(floor[to] - floor[from])) * 1.01f;
    }

    /// <summary>
    /// Pulls the route tight: from each corner it goes straight to the farthest cell of the route that it can see
    /// along the mesh, found by halving, and turns there. Every leg is a seen one, so halving past a hidden stretch
    /// costs at most a corner more, never a leg through a wall.
    /// </summary>
    void Corners(int length, Vector3 startPoint, Vector3 goalPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        int anchor = 0;
        var anchorPoint = startPoint;
        while (anchor < length - 1)
        {
            int seen = anchor + 1,
                hidden = length;
            while (hidden - seen > 1)
            {
                int middle = (seen + hidden) / 2;
                if (Sees(route[anchor], anchorPoint, middle, length, goalPoint))
                    seen = middle;
                else
                    hidden = middle;
            }
            if (seen == length - 1)
                break;
            anchor = seen;
            anchorPoint = CellCentre(route[anchor]);
            corners.Add(anchorPoint);
        }
        if (corners.Count == 1 || corners[^1] != goalPoint)
            corners.Add(goalPoint);
    }

    bool Sees(int from, Vector3 fromPoint, int index, int length, Vector3 goalPoint)
    {
        var target = index == length - 1 ? goalPoint : CellCentre(route[index]);
        return Walk(from, fromPoint, target, out int end) >= 1 && end == route[index];
    }
}
