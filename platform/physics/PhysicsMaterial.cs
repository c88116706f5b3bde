// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class PhysicsMaterial(string name = "") : ISharedAsset
{
    public string Name = name;
    public float StaticFriction = 0.6f;
    public float DynamicFriction = 0.6f;
    public float Bounciness;
}
