using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;

namespace Durnak.Content.Arenas;

/// <summary>Round and rough shapes that arenas and their scenery are made of, on top of the mesh builder's boxes.</summary>
public static class ArenaShapes
{
    /// <summary>A flat many-sided slab whose top face is centred on <paramref name="top"/>.</summary>
    public static MeshBuilder Prism(Vector3 top, float radius, float thickness, int sides, Surface surface) =>
        Frustum(new MeshBuilder(), top, radius, radius, thickness, sides, surface, surface);

    /// <summary>
    /// A slab that narrows or widens downwards: top radius, bottom radius, thickness. Decks hang from their top
    /// face, so the side can take its own surface.
    /// </summary>
    public static MeshBuilder Frustum(
        MeshBuilder into,
        Vector3 top,
        float topRadius,
        float bottomRadius,
        float thickness,
        int sides,
        Surface topSurface,
        Surface sideSurface
    )
    {
        var bottom = top - new Vector3(0, thickness, 0);
        for (int k = 0; k < sides; k++)
        {
            Vector3 a = Around(k, sides),
                b = Around(k + 1, sides);
            Facing(into, top, top + a * topRadius, top + b * topRadius, Vector3.UnitY, topSurface);
            Facing(into, bottom, bottom + a * bottomRadius, bottom + b * bottomRadius, -Vector3.UnitY, sideSurface);
            into.QuadFacing(
                top + a * topRadius,
                top + b * topRadius,
                bottom + b * bottomRadius,
                bottom + a * bottomRadius,
                a + b,
                sideSurface
            );
        }
        return into;
    }

    /// <summary>A flat band between two radii, just above a deck, for painted rings.</summary>
    public static MeshBuilder Annulus(
        MeshBuilder into,
        Vector3 centre,
        float inner,
        float outer,
        int sides,
        Surface surface
    )
    {
        for (int k = 0; k < sides; k++)
        {
            Vector3 a = Around(k, sides),
                b = Around(k + 1, sides);
            into.QuadFacing(
                centre + a * inner,
                centre + a * outer,
                centre + b * outer,
                centre + b * inner,
                Vector3.UnitY,
                surface
            );
        }
        return into;
    }

    /// <summary>
    /// A low-poly mound: a jagged ring at its foot, a shoulder, and a peak off centre. <paramref name="seed"/>
    /// keeps each mound the same from load to load.
    /// </summary>
    public static MeshBuilder Mound(
        MeshBuilder into,
        Vector3 foot,
        float radius,
        float height,
        int seed,
        Surface low,
        Surface high
    )
    {
        var rng = new Rng(seed);
        const int Sides = 9;
        var peak = foot + new Vector3(rng.Range(-0.2f, 0.2f) * radius, height, rng.Range(-0.2f, 0.2f) * radius);
        var baseRing = new Vector3[Sides];
        var shoulder = new Vector3[Sides];
        for (int k = 0; k < Sides; k++)
        {
            var d = Around(k, Sides);
            baseRing[k] = foot + d * radius * rng.Range(0.8f, 1.15f) - new Vector3(0, 2, 0);
            shoulder[k] =
                foot + d * radius * rng.Range(0.45f, 0.6f) + new Vector3(0, height * rng.Range(0.45f, 0.65f), 0);
        }
        for (int k = 0; k < Sides; k++)
        {
            int n = (k + 1) % Sides;
            var outwards = Around(k, Sides) + Around(n, Sides);
            into.QuadFacing(baseRing[k], baseRing[n], shoulder[n], shoulder[k], outwards + Vector3.UnitY, low);
            Facing(into, shoulder[k], shoulder[n], peak, outwards + Vector3.UnitY * 2, high);
        }
        return into;
    }

    /// <summary>A disc painted in alternating wedges, <paramref name="every"/> sides of the circle to a wedge.</summary>
    public static MeshBuilder Wedges(
        MeshBuilder into,
        Vector3 centre,
        float radius,
        int sides,
        int every,
        Surface a,
        Surface b
    )
    {
        for (int k = 0; k < sides; k++)
            Facing(
                into,
                centre,
                centre + Around(k, sides) * radius,
                centre + Around(k + 1, sides) * radius,
                Vector3.UnitY,
                k / every % 2 == 0 ? a : b
            );
        return into;
    }

    /// <summary>A ball of rings of latitude, seen from outside.</summary>
    public static MeshBuilder Ball(
        MeshBuilder into,
        Vector3 centre,
        float radius,
        int rings,
        int sides,
        Surface surface
    )
    {
        var latitudes = new List<Vector3[]>();
        for (int i = 0; i <= rings; i++)
        {
            float angle = MathF.PI * i / rings;
            var ring = Section.Circle(-radius * MathF.Cos(angle), radius * MathF.Sin(angle)).Ring(sides);
            for (int k = 0; k < ring.Length; k++)
                ring[k] += centre;
            latitudes.Add(ring);
        }
        return into.Loft(latitudes, surface, false, false);
    }

    /// <summary>A triangle turned to face <paramref name="outwards"/>, whichever way round its corners came.</summary>
    public static void Facing(MeshBuilder into, Vector3 a, Vector3 b, Vector3 c, Vector3 outwards, Surface surface)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outwards) >= 0)
            into.Triangle(a, b, c, surface);
        else
            into.Triangle(a, c, b, surface);
    }

    /// <summary>A unit direction in the ground plane, the k-th of n around the circle from +x.</summary>
    public static Vector3 Around(int k, int n)
    {
        var (sin, cos) = MathF.SinCos(k * MathF.Tau / n);
        return new Vector3(cos, 0, sin);
    }

    /// <summary>A ground-plane direction from a yaw in degrees, as the scene's rotations turn.</summary>
    public static Vector3 Heading(float yaw)
    {
        var (sin, cos) = MathF.SinCos(yaw * Mathx.Deg2Rad);
        return new Vector3(sin, 0, cos);
    }
}
