using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>A solver shape that knows the collider it was made for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

/// <summary>A convex shape placed in its body's frame, which is centred on the body's centre of mass.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix linear)
    : TransformedShape(shape, translation, linear),
        IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>One triangle of a mesh or terrain collider.</summary>
internal sealed class ColliderTriangle(Collider collider, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index),
        IColliderShape
{
    public Collider Collider { get; } = collider;
}
