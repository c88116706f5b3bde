using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>Centre in the object's local space, metres.</summary>
    public Vector3 Center
    {
        get => center;
        set => Reshape(ref center, value, "centre");
    }

    /// <summary>Edge lengths in the object's local space, metres.</summary>
    public Vector3 Size
    {
        get => size;
        set => Reshape(ref size, value, "size");
    }

    internal override bool CanBuild() =>
        size.X > 0 && size.Y > 0 && size.Z > 0 && VectorChecks.IsFinite(size) && VectorChecks.IsFinite(center);

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into) =>
        into.Add(
            new ColliderShape(this, new BoxShape(size), Vector3.Transform(center, toBody), Convert.LinearPart(toBody))
        );

    /// <summary>As the solver placed it; while the box is out of the world, from its transform.</summary>
    public override Bounds Bounds =>
        Host != null && Shapes.Count > 0 ? base.Bounds : new Bounds(center, size).Transformed(Transform.LocalToWorld);

    public override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformPoint(point) - center;
        Vector3 half = size / 2;
        return Transform.TransformPoint(center + Vector3.Clamp(local, -half, half));
    }
}
