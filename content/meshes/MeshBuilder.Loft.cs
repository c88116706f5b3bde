using System.Numerics;

namespace Durnak.Content.Meshes;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// Skins rings of equal length in order, each turning from +x towards +y about the direction in
    /// which the rings advance, and closes both ends with fans to their centres.
    /// </summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, Surface surface, bool capStart = true, bool capEnd = true)
    {
        if (rings.Count == 0)
            return this;
        int sides = rings[0].Length;
        foreach (var ring in rings)
            if (ring.Length != sides)
                throw new ArgumentException("Every ring of a loft needs the same number of points.", nameof(rings));
        if (capStart)
            Skin(Centre(rings[0]), rings[0], surface);
        for (int s = 0; s < rings.Count - 1; s++)
            Skin(rings[s], rings[s + 1], surface);
        if (capEnd)
            Skin(rings[^1], Centre(rings[^1]), surface);
        return this;
    }

    /// <summary>A body lofted through sections in order of rising z.</summary>
    public MeshBuilder Loft(IReadOnlyList<Section> sections, int sides, Surface surface) =>
        Loft([.. sections.Select(s => s.Ring(sides))], surface);

    void Skin(Vector3[] from, Vector3[] to, Surface surface)
    {
        int sides = from.Length;
        for (int k = 0; k < sides; k++)
        {
            int next = (k + 1) % sides;
            Quad(from[k], from[next], to[next], to[k], surface);
        }
    }

    static Vector3[] Centre(Vector3[] ring)
    {
        var centre = Vector3.Zero;
        foreach (var p in ring)
            centre += p;
        return Enumerable.Repeat(centre / ring.Length, ring.Length).ToArray();
    }
}
