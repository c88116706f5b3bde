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
