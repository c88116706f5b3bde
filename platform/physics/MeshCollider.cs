// Placeholder until its owner lands.
using Durnak.Platform.Rendering;

namespace Durnak.Platform.Physics;

public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }
    public bool Convex { get; set; }
}
