// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class WheelCollider : Component
{
    public float Radius { get; set; } = 0.5f;
    public float Rpm { get; set; }
    public float MotorTorque { get; set; }
}
