// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class Rigidbody : Component
{
    public bool Interpolate;
    public Vector3 Velocity { get; set; }
}
