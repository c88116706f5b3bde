using System.Numerics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>Between our row-vector maths and the solver's column-vector maths.</summary>
internal static class Convert
{
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear part of a row-vector matrix, as the solver applies it.</summary>
    public static JMatrix LinearPart(in Matrix4x4 m) =>
        new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    public static bool IsFinite(this JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
