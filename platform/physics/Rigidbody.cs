// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1;
    public Vector3 Velocity { get; set; }
    public Vector3 Position { get; set; }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) { }
}
