using Durnak.Platform.Maths;
using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_WheelCollider
{
    /// <summary>
    /// Turns the axle's steering angle (degrees, positive to the right) into this wheel's angle on a common
    /// turning centre, so that the inner wheel turns more.
    /// </summary>
    public void ApplySteering(float steeringAngle)
    {
        if (WheelCollider is { Enabled: true } wheel)
            wheel.SteerAngle = AckermannAngle(steeringAngle, IsLeft);
    }

    float AckermannAngle(float steeringAngle, bool left)
    {
        if (steeringAngle == 0)
            return 0;
        float turningRadius = wheelbase / MathF.Tan(MathF.Abs(steeringAngle) * Mathx.Deg2Rad);
        float halfTrack = trackWidth / 2;
        float inner = MathF.Atan(wheelbase / (turningRadius - halfTrack)) * Mathx.Rad2Deg;
        float outer = MathF.Atan(wheelbase / (turningRadius + halfTrack)) * Mathx.Rad2Deg;
        bool rightTurn = steeringAngle > 0;
        bool inside = left != rightTurn;
        float angle = inside ? inner : outer;
        return rightTurn ? angle : -angle;
    }

    /// <summary>Writes a new forward curve with stiffness 0; the next physics step sets the stiffness again.</summary>
    public void SetFrictionCurvesForward(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue
    )
    {
        if (WheelCollider is { } wheel)
            wheel.ForwardFriction = Curve(extremumSlip, extremumValue, asymptoteSlip, asymptoteValue);
    }

    /// <summary>Writes a new sideways curve with stiffness 0; the next physics step sets the stiffness again.</summary>
    public void SetFrictionCurvesSideways(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue
    )
    {
        if (WheelCollider is { } wheel)
            wheel.SidewaysFriction = Curve(extremumSlip, extremumValue, asymptoteSlip, asymptoteValue);
    }

    static WheelFrictionCurve Curve(
        float extremumSlip,
        float extremumValue,
        float asymptoteSlip,
        float asymptoteValue
    ) =>
        new()
        {
            ExtremumSlip = extremumSlip,
            ExtremumValue = extremumValue,
            AsymptoteSlip = asymptoteSlip,
            AsymptoteValue = asymptoteValue,
            Stiffness = 0,
        };
}
