using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Navigation;

public sealed partial class NavMesh
{
    /// <summary>
    /// Follows the mesh from <paramref name="from"/> toward <paramref name="to"/>, keeping to the level it starts on.
    /// Returns true when the mesh ends before the end point, with the distance from the start to that edge; a start
    /// off the mesh, or toward no point at all (not finite), meets the edge at once. A clear ray gives the whole length.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out float distance)
    {
        int start = SpanUnder(from);
        float length = Vector3.Distance(from, to);
        if (start < 0 || !to.IsFinite())
        {
            distance = 0;
            return true;
        }
        float fraction = Walk(start, from, to, out _);
        distance = fraction * length;
        return fraction < 1;
    }

    /// <summary>
    /// Steps cell by cell along the segment through the links, starting from a span whose cell holds
    /// <paramref name="from"/>. Returns the fraction of the segment at which a link is missing, or 1, and the span
    /// where the walk ended.
    /// </summary>
    float Walk(int span, Vector3 from, Vector3 to, out int last)
    {
        float u0 = (from.X - minX) / cell,
            v0 = (from.Z - minZ) / cell,
            u1 = (to.X - minX) / cell,
            v1 = (to.Z - minZ) / cell;
        int x = columnOf[span] % width,
            z = columnOf[span] / width;
        float du = u1 - u0,
            dv = v1 - v0;
        int signX = Math.Sign(du),
            signZ = Math.Sign(dv);
        float nextX = signX > 0 ? (x + 1 - u0) / du
            : signX < 0 ? (u0 - x) / -du
            : float.PositiveInfinity,
            nextZ = signZ > 0 ? (z + 1 - v0) / dv
            : signZ < 0 ? (v0 - z) / -dv
            : float.PositiveInfinity,
            stepX = signX != 0 ? 1 / MathF.Abs(du) : float.PositiveInfinity,
            stepZ = signZ != 0 ? 1 / MathF.Abs(dv) : float.PositiveInfinity;
        int moves =
            Math.Abs((int)MathF.Floor(Math.Clamp(u1, -1, width)) - x)
            + Math.Abs((int)MathF.Floor(Math.Clamp(v1, -1, depth)) - z);
        for (int i = 0; i < moves; i++)
        {
            float t;
            int d;
            if (nextX <= nextZ)
            {
                t = nextX;
                nextX += stepX;
                d = signX > 0 ? 0 : 2;
            }
            else
            {
                t = nextZ;
                nextZ += stepZ;
                d = signZ > 0 ? 1 : 3;
            }
            if (t > 1)
                break;
            int next = links[4 * span + d];
            if (next < 0)
            {
                last = span;
                return Math.Max(0, t);
            }
            span = next;
        }
        last = span;
        return 1;
    }
}
