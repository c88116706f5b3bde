using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Meshes;

/// <summary>
/// Builds flat-shaded meshes: every face has vertices of its own, with its colour, glow and gloss.
/// Faces are given in the order whose <c>Cross(b - a, c - a)</c> points outwards; the window turns
/// them for its own winding. Faces longer than <see cref="maxEdge"/> are split, because a dent can
/// only move the vertices that a face has.
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>Longest edge a face keeps before it is split, in metres.</summary>
    public float maxEdge = float.PositiveInfinity;

    /// <summary>Most pieces a face is split into along one edge.</summary>
    const int MaxSplits = 64;
    const float Degenerate = 1e-12f;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> glowGloss = [];
    readonly List<int> indices = [];

    public MeshBuilder() { }

    /// <param name="maxEdge">Longest edge a face keeps before it is split, in metres.</param>
    public MeshBuilder(float maxEdge) => this.maxEdge = maxEdge;

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Surface surface)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < Degenerate)
            return this;
        normal = Vector3.Normalize(normal);
        int splits = Splits(
            MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)))
        );
        // A grid of barycentric points: row i runs from a towards c, column j towards b.
        for (int i = 0; i < splits; i++)
        for (int j = 0; j < splits - i; j++)
        {
            Emit(At(i, j), At(i, j + 1), At(i + 1, j), normal, surface);
            if (j < splits - i - 1)
                Emit(At(i, j + 1), At(i + 1, j + 1), At(i + 1, j), normal, surface);
        }
        return this;

        Vector3 At(int i, int j) => a + (b - a) * ((float)j / splits) + (c - a) * ((float)i / splits);
    }

    /// <summary>
    /// A four-cornered face, split into a grid when long. Its corners may lie off one plane (a
    /// loft's faces do); each cell then takes the normal of its own diagonals. A quad whose two
    /// neighbouring corners meet becomes a triangle.
    /// </summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Surface surface)
    {
        if (Same(a, b))
            return Triangle(a, c, d, surface);
        if (Same(b, c))
            return Triangle(a, b, d, surface);
        if (Same(c, d))
            return Triangle(a, b, c, surface);
        if (Same(d, a))
            return Triangle(a, b, c, surface);
        int across = Splits(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(d, c)));
        int along = Splits(MathF.Max(Vector3.Distance(a, d), Vector3.Distance(b, c)));
        for (int v = 0; v < along; v++)
        for (int u = 0; u < across; u++)
        {
            Vector3 p00 = At(u, v),
                p10 = At(u + 1, v),
                p11 = At(u + 1, v + 1),
                p01 = At(u, v + 1);
            var normal = Vector3.Cross(p11 - p00, p01 - p10);
            if (normal.LengthSquared() < Degenerate)
                continue;
            normal = Vector3.Normalize(normal);
            int first = positions.Count;
            Vertex(p00, normal, surface);
            Vertex(p10, normal, surface);
            Vertex(p11, normal, surface);
            Vertex(p01, normal, surface);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return this;

        Vector3 At(int u, int v)
        {
            float s = (float)u / across,
                t = (float)v / along;
            return Vector3.Lerp(Vector3.Lerp(a, b, s), Vector3.Lerp(d, c, s), t);
        }
    }

    /// <summary>Adds a face whichever way round its corners were given, turned to face <paramref name="outwards"/>.</summary>
    public MeshBuilder QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outwards, Surface surface) =>
        Vector3.Dot(Vector3.Cross(c - a, d - b), outwards) >= 0 ? Quad(a, b, c, d, surface) : Quad(d, c, b, a, surface);

    /// <summary>
    /// Copies another builder's faces in at a pose. A mirroring pose (a negative scale) turns the
    /// faces round so that they still face outwards.
    /// </summary>
    public MeshBuilder Add(MeshBuilder other, Matrix4x4 pose)
    {
        int offset = positions.Count;
        Matrix4x4.Invert(pose, out var inverse);
        var normalPose = Matrix4x4.Transpose(inverse);
        bool mirrored = pose.GetDeterminant() < 0;
        for (int i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], pose));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(other.normals[i], normalPose)));
            colors.Add(other.colors[i]);
            glowGloss.Add(other.glowGloss[i]);
        }
        for (int i = 0; i < other.indices.Count; i += 3)
        {
            indices.Add(offset + other.indices[i]);
            indices.Add(offset + other.indices[mirrored ? i + 2 : i + 1]);
            indices.Add(offset + other.indices[mirrored ? i + 1 : i + 2]);
        }
        return this;
    }

    public MeshBuilder Add(MeshBuilder other) => Add(other, Matrix4x4.Identity);

    /// <summary>Adds a part at a pose on the right (+x) and its mirror image on the left.</summary>
    public MeshBuilder AddMirrored(MeshBuilder other, Matrix4x4 pose) =>
        Add(other, pose).Add(other, pose * Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>The faces so far as a mesh; the builder can go on afterwards without touching it.</summary>
    public Mesh ToMesh(string name = "Mesh", bool dynamic = false)
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uvs = [.. glowGloss],
            Indices = [.. indices],
            Dynamic = dynamic,
        };
        mesh.MarkChanged();
        return mesh;
    }

    void Emit(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Surface surface)
    {
        int first = positions.Count;
        Vertex(a, normal, surface);
        Vertex(b, normal, surface);
        Vertex(c, normal, surface);
        indices.AddRange([first, first + 1, first + 2]);
    }

    void Vertex(Vector3 position, Vector3 normal, Surface surface)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(surface.Color);
        glowGloss.Add(new Vector2(surface.Glow, surface.Gloss));
    }

    int Splits(float length) =>
        float.IsFinite(maxEdge) && maxEdge > 0
            ? Math.Clamp((int)MathF.Ceiling(length / maxEdge - 1e-4f), 1, MaxSplits)
            : 1;

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Degenerate;
}
