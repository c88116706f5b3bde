using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>
/// A body sliding across two floor boxes that meet catches on the seam: the edge of the next box gives a contact
/// with a sideways normal. A shallow contact at the top face of a static box is a floor contact, and its normal is
/// turned straight up. Triangle meshes have their own edge filter, which runs first.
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
        if (IsFloor(shapeA, pointA) && shapeB.RigidBody?.MotionType == MotionType.Dynamic)
            normal = JVector.UnitY;
        else if (IsFloor(shapeB, pointB) && shapeA.RigidBody?.MotionType == MotionType.Dynamic)
            normal = -JVector.UnitY;
        return true;
    }

    bool IsFloor(RigidBodyShape shape, in JVector point) =>
        shape is ColliderShape
        && shape.RigidBody?.MotionType is MotionType.Static or MotionType.Kinematic
        && point.Y >= shape.WorldBoundingBox.Max.Y - Depth;
}
