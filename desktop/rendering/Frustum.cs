/*
 * Tests a box against six planes taken from a view-projection matrix and rejects it when it lies
 * wholly behind one of them. A box that is outside but behind no single plane still passes, so
 * true means perhaps visible.
 */
using System.Numerics;
using Durnak.Platform.Maths;

namespace Durnak.Desktop.Rendering;

/// <summary>The six planes of a view, for skipping whatever lies wholly outside it.</summary>
readonly struct Frustum
{
    readonly Vector4 left,
        right,
        bottom,
        top,
        near,
        far;

    /// <param name="viewProjection">Row vectors, depth 0..1, as System.Numerics builds it.</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Each vector is a matrix column, whose dot product with a point gives one clip
        // coordinate. Visible points have -w <= x <= w, hence w + x and w - x; depth starts at 0,
        // hence z alone for near.
        Vector4 x = new(m.M11, m.M21, m.M31, m.M41),
            y = new(m.M12, m.M22, m.M32, m.M42),
            z = new(m.M13, m.M23, m.M33, m.M43),
            w = new(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top, near, far) = (w + x, w - x, w + y, w - y, z, w - z);
    }

    public bool Sees(Bounds box) =>
        Inside(left, box)
        && Inside(right, box)
        && Inside(bottom, box)
        && Inside(top, box)
        && Inside(near, box)
        && Inside(far, box);

    static bool Inside(Vector4 plane, Bounds box)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        // How far the box extends along the normal: a centre at -1.5 with a reach of 2 gives 0.5,
        // so the box is partly inside.
        float reach = Vector3.Dot(Vector3.Abs(normal), box.Extents);
        return Vector3.Dot(normal, box.Center) + plane.W + reach >= 0;
    }
}
