/*
 * Keeps a box as its centre and half size, and derives the corners on each read. Growing the box
 * goes through its corners and back, and replaces the whole value. As this is a mutable struct,
 * growing a copy leaves the source unchanged.
 */
using System.Numerics;

namespace Durnak.Platform.Maths;

/// <summary>An axis-aligned box by centre and half size.</summary>
public struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 Center = center;
    public Vector3 Extents = size / 2;

    public Vector3 Size
    {
        readonly get => Extents * 2;
        set => Extents = value / 2;
    }

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside. Start from a
    /// zero-sized box at the first point instead.
    /// </summary>
    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>
    /// Boxes that only share a face count as intersecting.
    /// </summary>
    public readonly bool Intersects(Bounds o) =>
        Min.X <= o.Max.X
        && Max.X >= o.Min.X
        && Min.Y <= o.Max.Y
        && Max.Y >= o.Min.Y
        && Min.Z <= o.Max.Z
        && Max.Z >= o.Min.Z;

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, Min, Max);

    /// <summary>The world box around this local box after a transform.</summary>
    public readonly Bounds Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        // Absolute values add up each axis's largest reach whatever the rotation's signs. A
        // quarter turn about y takes half sizes (2, 1, 3) to (3, 1, 2).
        var e = new Vector3(
            MathF.Abs(m.M11) * Extents.X + MathF.Abs(m.M21) * Extents.Y + MathF.Abs(m.M31) * Extents.Z,
            MathF.Abs(m.M12) * Extents.X + MathF.Abs(m.M22) * Extents.Y + MathF.Abs(m.M32) * Extents.Z,
            MathF.Abs(m.M13) * Extents.X + MathF.Abs(m.M23) * Extents.Y + MathF.Abs(m.M33) * Extents.Z
        );
        return new Bounds(c, e * 2);
    }

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
