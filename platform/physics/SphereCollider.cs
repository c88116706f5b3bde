/*
 * Holds a sphere in local space and hands it to the physics body as one shape; changing the centre
 * or radius goes through Reshape.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    /// <summary>Centre in the object's local space, metres.</summary>
    public Vector3 Center
    {
        get => center;
        set => Reshape(ref center, value, "centre");
    }

    /// <summary>Metres in the object's local space.</summary>
    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value, "radius");
    }

    /// <summary>
    /// NaN already fails the first comparison; the finite test is there for an infinite radius.
    /// </summary>
    internal override bool CanBuild() => radius > 0 && float.IsFinite(radius) && VectorChecks.IsFinite(center);

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into) =>
        into.Add(
            new ColliderShape(
                this,
                new SphereShape(radius),
                Vector3.Transform(center, toBody),
                Convert.LinearPart(toBody)
            )
        );

    public override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformPoint(point) - center;
        float length = local.Length();
        // Points inside come back unchanged, which also keeps a zero length out of the division.
        // With radius 0.5, an offset of length 2 is scaled by 0.25.
        return length <= radius ? point : Transform.TransformPoint(center + local * (radius / length));
    }
}
