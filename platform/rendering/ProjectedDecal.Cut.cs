/*
 * Cuts receiver triangles to the projection box and appends what is left to the decal's surface.
 * Refresh creates and clears the vertex list, then calls Cut for each visible receiver mesh, so
 * the results add up. Each triangle is moved into decal space, dropped if it misses the box or
 * turns away, trimmed by one box face after another, and split back into triangles. Trimming reads
 * one corner buffer, writes the other and swaps them, so the current corners are always in the
 * polygon field.
 */
using System.Numerics;

namespace Durnak.Platform.Rendering;

public sealed partial class ProjectedDecal
{
    /// <summary>A triangle cut by the six faces of a box keeps at most nine corners.</summary>
    const int MostCorners = 12;

    [Scene.NotCopied]
    (Vector3 P, Vector3 N)[]? polygon,
        spare;

    /// <summary>Adds the parts of a mesh's faces that lie in the box and turn towards the projector.</summary>
    void Cut(Mesh mesh, Matrix4x4 meshToDecal)
    {
        polygon ??= new (Vector3, Vector3)[MostCorners];
        spare ??= new (Vector3, Vector3)[MostCorners];
        var half = Size * .5f;
        Vector3 min = Pivot - half,
            max = Pivot + half;
        // Least share of the averaged normal that must point along −z: the default 75 degrees
        // gives about 0.26, and a larger angle lets steeper faces in.
        float facing = MathF.Cos(MaxAngle * MathF.PI / 180);
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t],
                b = indices[t + 1],
                c = indices[t + 2];
            var pa = Vector3.Transform(positions[a], meshToDecal);
            var pb = Vector3.Transform(positions[b], meshToDecal);
            var pc = Vector3.Transform(positions[c], meshToDecal);
            if (Outside(pa, pb, pc, min, max))
                continue;
            var na = Normal(normals, a, meshToDecal);
            var nb = Normal(normals, b, meshToDecal);
            var nc = Normal(normals, c, meshToDecal);
            // The picture travels along +z, so a face that receives it points back along −z.
            if (-(na.Z + nb.Z + nc.Z) / 3 < facing)
                continue;
            polygon[0] = (pa, na);
            polygon[1] = (pb, nb);
            polygon[2] = (pc, nc);
            int corners = 3;
            for (int axis = 0; axis < 3 && corners >= 3; axis++)
            {
                corners = Clip(axis, min[axis], +1, corners);
                corners = Clip(axis, max[axis], -1, corners);
            }
            // Clipping keeps the polygon convex, so a fan from its first corner covers it: five
            // corners give 0-1-2, 0-2-3 and 0-3-4, and fewer than three give nothing.
            for (int i = 1; i + 1 < corners; i++)
            {
                Emit(polygon[0], half);
                Emit(polygon[i], half);
                Emit(polygon[i + 1], half);
            }
        }
    }

    void Emit((Vector3 P, Vector3 N) corner, Vector3 half)
    {
        // The pivot maps to 0.5 and the box's sides to 0 and 1.
        var uv = new Vector2((corner.P.X - Pivot.X) / (2 * half.X) + .5f, (corner.P.Y - Pivot.Y) / (2 * half.Y) + .5f);
        vertices!.Add(new DecalVertex(corner.P + corner.N * Lift, corner.N, uv));
    }

    /// <summary>Keeps the part of the polygon on the inner side of one face of the box (side +1 above, −1 below).</summary>
    int Clip(int axis, float plane, float side, int corners)
    {
        int kept = 0;
        for (int i = 0; i < corners; i++)
        {
            var from = polygon![i];
            var to = polygon[(i + 1) % corners];
            // Signed distances from the plane, zero or more inside, so a corner exactly on it is
            // kept.
            float df = (from.P[axis] - plane) * side,
                dt = (to.P[axis] - plane) * side;
            if (df >= 0 && kept < MostCorners)
                spare![kept++] = from;
            if ((df >= 0) != (dt >= 0) && kept < MostCorners)
            {
                // The signs differ here, so the divisor is not zero; distances 1 and −3 put the
                // new corner 0.25 of the way along.
                float s = df / (df - dt);
                spare![kept++] = (Vector3.Lerp(from.P, to.P, s), SafeNormalize(Vector3.Lerp(from.N, to.N, s)));
            }
        }
        (polygon, spare) = (spare, polygon);
        return kept;
    }

    static bool Outside(Vector3 a, Vector3 b, Vector3 c, Vector3 min, Vector3 max)
    {
        var low = Vector3.Min(a, Vector3.Min(b, c));
        var high = Vector3.Max(a, Vector3.Max(b, c));
        return high.X < min.X || high.Y < min.Y || high.Z < min.Z || low.X > max.X || low.Y > max.Y || low.Z > max.Z;
    }

    static Vector3 Normal(Vector3[] normals, int i, Matrix4x4 meshToDecal) =>
        i < normals.Length ? SafeNormalize(Vector3.TransformNormal(normals[i], meshToDecal)) : -Vector3.UnitZ;

    /// <summary>
    /// Blending opposed normals can cancel to zero, which would normalise to NaN; such a normal
    /// faces the projector instead.
    /// </summary>
    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : -Vector3.UnitZ;
}
