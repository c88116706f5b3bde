// Placeholder until its owner lands.
using System.Numerics;

namespace Durnak.Platform.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
}
