using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Stability
{
    /// <summary>
    /// Eases the front tyres' sideways grip while the car yaws into the turn it is steering into,
    /// so that it rotates instead of pushing wide.
    /// </summary>
    void TractionHelper(Auvex_CarController car, float dt)
    {
        var body = car.Rigid;
        var front = frontAxle.Live();
        if (!car.IsGrounded || body is null || body.IsKinematic || front is null)
            return;
        var up = car.Transform.Up;
        var velocity = body.Velocity;
        var planar = velocity - Vector3.Dot(velocity, up) * up;
        float slideAngle =
            planar.LengthSquared() < 0.0001f
                ? 0
                : MathF.Asin(
                    Math.Clamp(Vector3.Dot(up, Vector3.Cross(car.Transform.Forward, Vector3.Normalize(planar))), -1, 1)
                );

        if (planar.LengthSquared() < 0.0001f || slideAngle * front.steerAngle <= 0)
            smoothedTractionStiffness = Mathx.Lerp(smoothedTractionStiffness, 1, Mathx.Clamp01(8 * dt));
        else
        {
            float speedShare = fullHelperSpeed == 0 ? 0 : car.absoluteSpeed / fullHelperSpeed;
            float lockShare = Math.Min(MathF.Abs(front.steerAngle) / FullLockAngle(car), 1);
            float steering = 0.4f + 0.6f * (float.IsFinite(lockShare) ? lockShare : 1);
            float pace = 0.7f + 0.5f * Math.Min(speedShare, 1);
            float yawRate = car.Transform.InverseTransformDirection(body.AngularVelocity).Y;
            float ease = Mathx.Clamp01(
                currentStabilityFactor * steering * MathF.Abs(yawRate) * tractionHelperStrength * pace
            );
            float reduction = slideAngle < 0 ? -0.7f : -0.7f - 0.15f * Math.Min(speedShare, 1);
            float target = 1 + ease * reduction;
            float rate = target < smoothedTractionStiffness ? 10 : 6;
            smoothedTractionStiffness = Mathx.Lerp(smoothedTractionStiffness, target, Mathx.Clamp01(dt * rate));
        }
        front.tractionHelpedSidewaysStiffness = smoothedTractionStiffness;
    }

    /// <summary>Raises the body's angular damping with speed, less while the input stage is steering for the driver.</summary>
    void AngularDragHelper(Auvex_CarController car, float dt)
    {
        var body = car.Rigid;
        if (body is null || body.IsKinematic)
            return;
        float drag = car.absoluteSpeed * angularDragHelperStrength / 1000;
        if (!car.IsGrounded)
            drag *= 4;
        drag = Mathx.Clamp01(drag);
        float assisted = Mathx.Clamp01((MathF.Abs(car.steerInput_V) - MathF.Abs(car.steerInput_P)) * 100);
        float target = 10 * drag;
        if (assisted > 0.05f)
            target *= 1 - 0.6f * Mathx.Clamp01((assisted - 0.1f) / 0.9f);
        body.AngularDrag = Mathx.Lerp(body.AngularDrag, target * currentStabilityFactor, Mathx.Clamp01(2 * dt));
    }

    /// <summary>Beyond <see cref="maxDriftAngle"/> between heading and travel, the body's spin is bled away.</summary>
    void LimitDriftAngle(Auvex_CarController car, float dt)
    {
        var body = car.Rigid;
        if (body is null)
            return;
        float angle = SignedAngle(car.Transform.Forward, body.Velocity, Vector3.UnitY);
        if (MathF.Abs(angle) > maxDriftAngle)
            body.AngularVelocity = Toward(
                body.AngularVelocity,
                Vector3.Zero,
                dt * driftAngleCorrectionFactor * groundedFactor * currentStabilityFactor
            );
    }

    /// <summary>Angle from one direction to another in degrees, signed by the turn about <paramref name="axis"/>; 0 for a null vector.</summary>
    static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
            return 0;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * Mathx.Rad2Deg;
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -angle : angle;
    }
}
