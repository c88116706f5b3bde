// Placeholder until its owner lands.
using Durnak.Platform.Physics;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_WheelCollider : Auvex_Component
{
    WheelCollider? _wheelCollider;
    public bool alignWheels = true;
    public bool drawSkid = true;
    public bool driftMode;
    public float forwardExtremumSlip,
        forwardExtremumValue,
        forwardAsymptoteSlip,
        forwardAsymptoteValue;
    public float sidewaysExtremumSlip,
        sidewaysExtremumValue,
        sidewaysAsymptoteSlip,
        sidewaysAsymptoteValue;

    public WheelCollider? WheelCollider => _wheelCollider ??= GetComponent<WheelCollider>();

    public float ForwardSlip { get; set; }
    public float SidewaysSlip => 0;
    public Durnak.Platform.Scene.Transform? wheelModel;
    public Auvex_Axle? connectedAxle;
    public WheelHit wheelHit;
    public float wheelRPM2Speed;
    public float driftForwardStiffnessMultiplier = 1;
    public float driftSidewaysStiffnessMultiplier = 1;

    public void AddMotorTorque(float torque) { }

    public void AddBrakeTorque(float torque) { }

    public void AddHandbrakeTorque(float torque) { }

    public void AddNegativeFeedback(float intensity) { }

    public void CutTractionTCS(float cut) { }

    public void CutBrakeABS(float cut) { }

    public void ApplySteering(float angle) { }

    public void SetFrictionCurvesForward(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue
    ) =>
        (forwardExtremumSlip, forwardExtremumValue, forwardAsymptoteSlip, forwardAsymptoteValue) = (
            extremumSlip,
            extremumValue,
            asymptoteSlip,
            asymptoteValue
        );

    public void SetFrictionCurvesSideways(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue
    ) =>
        (sidewaysExtremumSlip, sidewaysExtremumValue, sidewaysAsymptoteSlip, sidewaysAsymptoteValue) = (
            extremumSlip,
            extremumValue,
            asymptoteSlip,
            asymptoteValue
        );

    public void Reload() { }
}
