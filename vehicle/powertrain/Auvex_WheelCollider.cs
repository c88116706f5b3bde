// Placeholder until its owner lands.
using Durnak.Platform.Physics;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_WheelCollider : Auvex_Component
{
    public Durnak.Platform.Scene.Transform? wheelModel;
    public Auvex_Axle? connectedAxle;
    public WheelHit wheelHit;
    public float wheelRPM2Speed;
    public float driftForwardStiffnessMultiplier = 1;
    public float driftSidewaysStiffnessMultiplier = 1;

    public WheelCollider? WheelCollider => GetComponent<WheelCollider>();
    public float ForwardSlip => 0;
    public float SidewaysSlip => 0;

    public void AddMotorTorque(float torque) { }

    public void AddBrakeTorque(float torque) { }

    public void AddHandbrakeTorque(float torque) { }

    public void AddNegativeFeedback(float intensity) { }

    public void CutTractionTCS(float cut) { }

    public void CutBrakeABS(float cut) { }

    public void ApplySteering(float angle) { }
}
