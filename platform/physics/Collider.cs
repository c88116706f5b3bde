// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();
}
