// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public abstract class Collider : Component
{
    public PhysicsMaterial Material { get; set; } = PhysicsMaterial.Default;
}
