// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

public sealed class WheelCollider : Component
{
    public float Radius { get; set; }
    public float Mass { get; set; }
    public float SuspensionDistance { get; set; }
    public JointSpring SuspensionSpring { get; set; }
    public WheelFrictionCurve ForwardFriction { get; set; }
    public WheelFrictionCurve SidewaysFriction { get; set; }
    public float WheelDampingRate { get; set; }
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float SteerAngle { get; set; }
    public float Rpm => 0;
    public bool IsGrounded => false;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        return false;
    }

    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.Position;
        rotation = Transform.Rotation;
    }

    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelowThreshold, int stepsAboveThreshold) { }
}
