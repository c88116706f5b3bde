using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>
/// A body sliding across two floor boxes that meet catches on the seam: the edge of the next box gives a contact
/// with a sideways normal. A shallow contact at the top face of a static box, with the body's lowest point no
/// lower than that face, is a floor contact, and its normal is turned straight up. A body that stands beside a
/// rail or kerb lower than itself and meets its top edge keeps the sideways normal: turned up, it would lift the
/// body onto the rail. Triangle meshes have their own edge filter, which runs first.
/// </summary>
internal sealed class SeamFilter : INarrowPhaseFilter
{
    /// <summary>How deep a floor contact may be, and how near the box's top, metres.</summary>
    public float Depth = 0.05f;

    readonly TriangleEdgeCollisionFilter edges = new();

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        if (!edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;
        if (penetration > Depth)
            return true;
        // The normal pushes B along it and A against it.
        if (IsFloor(shapeA, pointA, shapeB) && shapeB.RigidBody?.MotionType == MotionType.Dynamic)
            normal = JVector.UnitY;
        else if (IsFloor(shapeB, pointB, shapeA) && shapeA.RigidBody?.MotionType == MotionType.Dynamic)
            normal = -JVector.UnitY;
        return true;
    }

    bool IsFloor(RigidBodyShape shape, in JVector point, RigidBodyShape body)
    {
        if (
            shape is not ColliderShape
            || shape.RigidBody?.MotionType is not (MotionType.Static or MotionType.Kinematic)
        )
            return false;
        float top = shape.WorldBoundingBox.Max.Y;
        return point.Y >= top - Depth && body.WorldBoundingBox.Min.Y >= top - 2 * Depth;
    }
}
