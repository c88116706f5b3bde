using System.Numerics;

namespace Durnak.Platform.Scene;

/// <summary>Poses that may reach the solver or a transform: no NaN or infinity, and no zero-length rotation.</summary>
public static class VectorChecks
{
    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(this Quaternion q) =>
        float.IsFinite(q.X)
        && float.IsFinite(q.Y)
        && float.IsFinite(q.Z)
        && float.IsFinite(q.W)
        && q.LengthSquared() > 1e-12f;
}
