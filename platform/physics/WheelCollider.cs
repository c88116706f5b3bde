// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class WheelCollider : Component
{
    public float Radius = 0.35f;
    public float SuspensionDistance = 0.2f;
    public float Rpm;
    public bool IsGrounded;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        return IsGrounded;
    }
}
