// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class Rigidbody : Component
{
    public float Mass = 1;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public Vector3 CenterOfMass;
    public float Drag;
    public float AngularDrag;
    public bool IsKinematic;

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

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) { }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) { }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }
}
