using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>Which collider made a solver shape.</summary>
internal static class ColliderShapes
{
    /// <summary>
    /// The collider of a shape of ours, or null for any other proxy. The wheels' rays, the pair filter and the
    /// trigger search ask this of every candidate each step: a test of the two sealed classes costs less than one
    /// of an interface.
    /// </summary>
    public static Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy switch
        {
            ColliderShape shape => shape.Collider,
            ColliderTriangle triangle => triangle.Collider,
            _ => null,
        };
}

/// <summary>A convex shape placed in its body's frame, which is centred on the body's centre of mass.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix linear)
    : TransformedShape(shape, translation, linear)
{
    public Collider Collider { get; } = collider;
}

/// <summary>One triangle of a mesh or terrain collider.</summary>
internal sealed class ColliderTriangle(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    public Collider Collider { get; } = collider;
}
