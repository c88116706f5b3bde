// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Navigation;

public enum NavMeshPathStatus
{
    Complete,
    Partial,
    Invalid,
}

/// <summary>Corners of a planned path, reused from plan to plan.</summary>
public sealed class NavMeshPath
{
    public readonly List<Vector3> corners = [];
    public NavMeshPathStatus status = NavMeshPathStatus.Invalid;
}

/// <summary>
/// A walkable grid baked from the static colliders under a rectangle: a cell is walkable where a ray from above
/// meets a level static surface that is no step away from its neighbours, shrunk by the agent's radius.
/// </summary>
public sealed class NavMesh
{
    /// <summary>Greatest height difference between neighbouring cells that still counts as one floor, metres.</summary>
    const float MaxStep = 0.4f;

    static NavMesh? active;

    readonly Vector3 origin;
    readonly float cell;
    readonly int width,
        depth;
    readonly bool[] walkable;
    readonly float[] height;
    readonly float[] cost;
    readonly int[] from;
    readonly int[] seen;
    readonly List<int> cells = [];
    readonly PriorityQueue<int, float> open = new();
    int stamp;

    static NavMesh() => Runtime.OnReset(() => active = null);

    NavMesh(Vector3 origin, float cell, int width, int depth)
    {
        this.origin = origin;
        this.cell = cell;
        this.width = width;
        this.depth = depth;
        int n = width * depth;
        walkable = new bool[n];
        height = new float[n];
        cost = new float[n];
        from = new int[n];
        seen = new int[n];
    }

    /// <summary>The mesh of the running scene, or null.</summary>
    public static NavMesh? Active
    {
        get => active;
        set => active = value;
    }

    public static NavMesh Bake(PhysicsWorld world, Vector3 min, Vector3 max, float cellSize, float agentRadius)
    {
        int w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        int d = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cellSize));
        var mesh = new NavMesh(min, cellSize, w, d);
        var hits = new List<RaycastHit>();
        for (int z = 0; z < d; z++)
        for (int x = 0; x < w; x++)
        {
            var top = new Vector3(min.X + (x + 0.5f) * cellSize, max.Y, min.Z + (z + 0.5f) * cellSize);
            world.RaycastAll(top, -Vector3.UnitY, hits, max.Y - min.Y, hitTriggers: false);
            foreach (var hit in hits)
            {
                if (hit.Rigidbody != null)
                    continue;
                int i = z * w + x;
                mesh.walkable[i] = hit.Normal.Y > 0.8f;
                mesh.height[i] = hit.Point.Y;
                break;
            }
        }
        mesh.MarkSteps();
        mesh.Shrink((int)MathF.Ceiling(agentRadius / cellSize));
        return mesh;
    }

    void MarkSteps()
    {
        var floor = (bool[])walkable.Clone();
        for (int z = 0; z < depth; z++)
        for (int x = 0; x < width; x++)
        {
            int i = z * width + x;
            if (!floor[i])
                continue;
            for (int k = 0; k < 4; k++)
            {
                int nx =
                        x
                        + (
                            k == 0 ? 1
                            : k == 1 ? -1
                            : 0
                        ),
                    nz =
                        z
                        + (
                            k == 2 ? 1
                            : k == 3 ? -1
                            : 0
                        );
                if (
                    Inside(nx, nz)
                    && floor[nz * width + nx]
                    && MathF.Abs(height[nz * width + nx] - height[i]) > MaxStep
                )
                    walkable[i] = false;
            }
        }
    }

    void Shrink(int reach)
    {
        var floor = (bool[])walkable.Clone();
        for (int z = 0; z < depth; z++)
        for (int x = 0; x < width; x++)
        {
            if (!floor[z * width + x])
                continue;
            for (int dz = -reach; dz <= reach && walkable[z * width + x]; dz++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                if (dx * dx + dz * dz > reach * reach)
                    continue;
                int nx = x + dx,
                    nz = z + dz;
                if (!Inside(nx, nz) || !floor[nz * width + nx])
                {
                    walkable[z * width + x] = false;
                    break;
                }
            }
        }
    }

    bool Inside(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth;

    bool CellOf(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor((p.X - origin.X) / cell);
        z = (int)MathF.Floor((p.Z - origin.Z) / cell);
        return Inside(x, z);
    }

    bool Walkable(Vector3 p) => CellOf(p, out int x, out int z) && walkable[z * width + x];

    Vector3 Centre(int i) => new(origin.X + (i % width + 0.5f) * cell, height[i], origin.Z + (i / width + 0.5f) * cell);

    /// <summary>The nearest point of the mesh within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 p, float maxDistance, out Vector3 hit)
    {
        hit = p;
        if (!p.IsFinite() || !(maxDistance > 0))
            return false;
        int reach = (int)MathF.Ceiling(maxDistance / cell) + 1;
        int cx = (int)MathF.Floor((p.X - origin.X) / cell),
            cz = (int)MathF.Floor((p.Z - origin.Z) / cell);
        float best = maxDistance * maxDistance;
        bool found = false;
        for (int z = Math.Max(0, cz - reach); z <= Math.Min(depth - 1, cz + reach); z++)
        for (int x = Math.Max(0, cx - reach); x <= Math.Min(width - 1, cx + reach); x++)
        {
            int i = z * width + x;
            if (!walkable[i])
                continue;
            float x0 = origin.X + x * cell,
                z0 = origin.Z + z * cell;
            var q = new Vector3(Math.Clamp(p.X, x0, x0 + cell), height[i], Math.Clamp(p.Z, z0, z0 + cell));
            float d2 = Vector3.DistanceSquared(p, q);
            if (d2 <= best)
            {
                best = d2;
                hit = q;
                found = true;
            }
        }
        return found;
    }

    /// <summary>True when the straight line meets the mesh's boundary before its end; the distance is along the ground.</summary>
    public bool Raycast(Vector3 start, Vector3 end, out float distance)
    {
        var flat = new Vector2(end.X - start.X, end.Z - start.Z);
        float length = flat.Length();
        float step = cell * 0.25f;
        for (float t = 0; t <= length; t += step)
        {
            var at = length > 0 ? start + new Vector3(flat.X, 0, flat.Y) * (t / length) : start;
            if (!Walkable(at))
            {
                distance = t;
                return true;
            }
        }
        distance = length;
        return !Walkable(end);
    }

    /// <summary>The shortest path of cells, straightened; partial toward the reachable cell nearest the goal.</summary>
    public bool CalculatePath(Vector3 start, Vector3 goal, NavMeshPath path)
    {
        path.corners.Clear();
        path.status = NavMeshPathStatus.Invalid;
        if (!CellOf(start, out int sx, out int sz) || !walkable[sz * width + sx])
            return false;
        int first = sz * width + sx;
        bool goalInside = CellOf(goal, out int gx, out int gz) && walkable[gz * width + gx];
        int target = goalInside ? gz * width + gx : -1;
        int nearest = Search(first, target, goal);
        cells.Clear();
        for (int i = nearest; i != first; i = from[i])
            cells.Add(i);
        cells.Add(first);
        cells.Reverse();
        var end = nearest == target ? goal : Centre(nearest);
        path.corners.Add(start);
        int at = 0;
        while (at < cells.Count - 1)
        {
            int next = cells.Count - 1;
            var corner = path.corners[^1];
            while (next > at + 1 && Raycast(corner, next == cells.Count - 1 ? end : Centre(cells[next]), out _))
                next--;
            path.corners.Add(next == cells.Count - 1 ? end : Centre(cells[next]));
            at = next;
        }
        if (path.corners.Count == 1)
            path.corners.Add(end);
        path.status = nearest == target ? NavMeshPathStatus.Complete : NavMeshPathStatus.Partial;
        return true;
    }

    int Search(int first, int target, Vector3 goal)
    {
        stamp++;
        open.Clear();
        cost[first] = 0;
        from[first] = first;
        seen[first] = stamp;
        open.Enqueue(first, 0);
        int nearest = first;
        float nearestLeft = Vector3.Distance(Centre(first), goal);
        while (open.TryDequeue(out int i, out float priority))
        {
            if (i == target)
                return i;
            float left = Vector3.Distance(Centre(i), goal);
            if (left < nearestLeft)
            {
                nearest = i;
                nearestLeft = left;
            }
            if (priority > cost[i] + left + 1e-3f)
                continue;
            int x = i % width,
                z = i / width;
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx,
                    nz = z + dz;
                if ((dx == 0 && dz == 0) || !Inside(nx, nz))
                    continue;
                int j = nz * width + nx;
                // Diagonals need both sides open, so a path never cuts a corner of the boundary.
                if (!walkable[j] || !walkable[z * width + nx] || !walkable[nz * width + x])
                    continue;
                float g = cost[i] + (dx != 0 && dz != 0 ? 1.41421356f : 1) * cell;
                if (seen[j] == stamp && cost[j] <= g)
                    continue;
                seen[j] = stamp;
                cost[j] = g;
                from[j] = i;
                open.Enqueue(j, g + Vector3.Distance(Centre(j), goal));
            }
        }
        return nearest;
    }
}
