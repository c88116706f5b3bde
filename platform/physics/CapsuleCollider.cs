/*
 * Describes a capsule by centre, radius, whole height and axis, and turns it into one solver
 * shape. A changed dimension goes through Reshape, which has the host body rebuild, and CanBuild
 * says whether BuildShapes can use the present values. ClosestPoint works from the same dimensions
 * and the transform, not from the solver's shape.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2;
    int direction = 1;

    /// <summary>Centre in the object's local space, metres.</summary>
    public Vector3 Center
    {
        get => center;
        set => Reshape(ref center, value, "centre");
    }

    /// <summary>Metres.</summary>
    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value, "radius");
    }

    /// <summary>Length from end to end, caps included, metres.</summary>
    public float Height
    {
        get => height;
        set => Reshape(ref height, value, "height");
    }

    /// <summary>The local axis that the capsule runs along: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            direction = Math.Clamp(value, 0, 2);
            Reshape();
        }
    }

    /// <summary>
    /// Length of the straight part between the cap centres: 2 - 2 * 0.5 = 1 by default. A height
    /// below twice the radius gives 0, a sphere, so CanBuild needs no lower bound on height.
    /// </summary>
    float Shaft => Math.Max(0, height - 2 * radius);

    /// <summary>The solver's capsules run along y.</summary>
    Matrix4x4 Alignment =>
        direction switch
        {
            0 => Matrix4x4.CreateRotationZ(MathF.PI / 2),
            2 => Matrix4x4.CreateRotationX(MathF.PI / 2),
            _ => Matrix4x4.Identity,
        };

    internal override bool CanBuild() =>
        radius > 0 && float.IsFinite(radius) && float.IsFinite(height) && VectorChecks.IsFinite(center);

    /// <summary>
    /// With row vectors the left matrix applies first, so the capsule is turned from y onto its
    /// axis before it is placed in the body's frame.
    /// </summary>
    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into) =>
        into.Add(
            new ColliderShape(
                this,
                new CapsuleShape(radius, Shaft),
                Vector3.Transform(center, toBody),
                Convert.LinearPart(Alignment * toBody)
            )
        );

    public override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformPoint(point) - center;
        Vector3 axis = direction switch
        {
            0 => Vector3.UnitX,
            2 => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        Vector3 onAxis = axis * Math.Clamp(Vector3.Dot(local, axis), -Shaft / 2, Shaft / 2);
        Vector3 away = local - onAxis;
        float length = away.Length();
        // Dividing is reached only when the point lies beyond the radius. By default, local (2, 0,
        // 0) has onAxis zero and length 2, and gives (0.5, 0, 0).
        return length <= radius ? point : Transform.TransformPoint(center + onAxis + away * (radius / length));
    }
}
