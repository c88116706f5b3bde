// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class Rigidbody : Component
{
    public bool Interpolate;
    public float Mass { get; set; } = 1;
    public float AngularDrag { get; set; } = 0.05f;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }
}
