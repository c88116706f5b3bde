using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>
/// Triangles with per-vertex colour. <see cref="Uvs"/> carries glow in X and gloss in Y. Writers call
/// <see cref="MarkChanged"/> so that the window uploads the mesh again; readers may keep the arrays.
/// </summary>
public sealed class Mesh : ISharedAsset
{
    public string Name = "Mesh";
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public Color[] Colors = [];
    public Vector2[] Uvs = [];
    public int[] Indices = [];

    /// <summary>Counts changes; the renderer uploads again when it differs from what it drew.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The version of the last change beyond positions and normals: a card copy at this version or later needs
    /// only those two rewritten, since a dent brings no new colours or texture coordinates.
    /// </summary>
    public int AttributesVersion { get; private set; }

    /// <summary>A mesh kept only on the graphics card can't be read back, so nothing may change its vertices.</summary>
    public bool Readable { get; set; } = true;

    /// <summary>Meshes that change often (dents, skidmarks) are kept in a buffer the window can update in place.</summary>
    public bool Dynamic { get; set; }

    public Bounds Bounds { get; private set; }

    /// <summary>
    /// A coarser mesh of the same shape, drawn in this one's place beyond <see cref="LowDetailBeyond"/> metres
    /// from the camera, where the two differ by a pixel or so. A copy made to be changed starts without one, since
    /// the stand-in would not show the change.
    /// </summary>
    public Mesh? LowDetail { get; private set; }

    /// <summary>Metres from the camera beyond which <see cref="LowDetail"/> is drawn.</summary>
    public float LowDetailBeyond { get; private set; }

    public int VertexCount => Vertices.Length;

    public void MarkChanged()
    {
        RecalculateBounds();
        AttributesVersion = ++Version;
    }

    /// <summary>Only positions (and normals) changed: the window rewrites just those buffers. Bounds stay as they were.</summary>
    public void MarkVerticesChanged() => Version++;

    /// <summary>Flat normals from each triangle's corners, for faces that own their vertices.</summary>
    public void RecalculateNormals()
    {
        if (Normals.Length != Vertices.Length)
            Normals = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i],
                b = Indices[i + 1],
                c = Indices[i + 2];
            if (
                (uint)a >= (uint)Vertices.Length
                || (uint)b >= (uint)Vertices.Length
                || (uint)c >= (uint)Vertices.Length
            )
                continue;
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            float length = n.Length();
            if (length < 1e-12f)
                continue;
            n /= length;
            Normals[a] = Normals[b] = Normals[c] = n;
        }
    }

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = Vertices[0],
            max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Draws <paramref name="coarse"/> instead beyond <paramref name="metres"/> from the camera.</summary>
    public Mesh WithLowDetail(Mesh coarse, float metres)
    {
        (LowDetail, LowDetailBeyond) = (coarse, metres);
        return this;
    }

    /// <summary>This mesh, or its coarse stand-in when seen from <paramref name="distanceSquared"/> (m²) away.</summary>
    public Mesh At(float distanceSquared) =>
        LowDetail != null && distanceSquared > LowDetailBeyond * LowDetailBeyond ? LowDetail : this;

    /// <summary>A separate copy that can be changed without touching this mesh.</summary>
    public Mesh Clone() =>
        new Mesh
        {
            Name = Name,
            Vertices = [.. Vertices],
            Normals = [.. Normals],
            Colors = [.. Colors],
            Uvs = [.. Uvs],
            Indices = [.. Indices],
            Dynamic = Dynamic,
            Readable = Readable,
        }.Changed();

    Mesh Changed()
    {
        MarkChanged();
        return this;
    }
}
