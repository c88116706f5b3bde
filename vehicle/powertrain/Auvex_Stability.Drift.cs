/*
 * Turns rear tyre slip into forces that start and sustain a slide, and into softer tyre grip.
 * Drift measures the slip of the touching rear tyres, smooths it into driftIntensity, then applies
 * a yaw torque, a forward push and a side push, each eased from its value in the previous step.
 * ApplyDriftFriction comes last because it reads the intensity just computed. When neither rear
 * tyre touches, ResetDriftFriction clears the intensity and restores the grip instead.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Stability
{
    /// <summary>Load a rear tyre needs to count as touching in drift mode, N.</summary>
    const float DriftTouchForce = 10;

    /// <summary>
    /// Pushes the car into and through slides: a yaw torque from steering and throttle, forward and
    /// side pushes from the rear tyres' slip, and softer rear grip while drifting.
    /// </summary>
    void Drift(Auvex_CarController car, float dt)
    {
        var body = car.Rigid;
        if (groundedFactor < 0.1f || body is null)
            return;
        var rear = rearAxle.Live();
        bool leftTouches = Touches(rear?.leftWheelCollider);
        bool rightTouches = Touches(rear?.rightWheelCollider);
        if (!leftTouches && !rightTouches)
        {
            ResetDriftFriction();
            return;
        }

        float forwardSlip = 0,
            sidewaysSlip = 0;
        if (rear is not null)
        {
            AddSlip(rear.leftWheelCollider, leftTouches, ref forwardSlip, ref sidewaysSlip);
            AddSlip(rear.rightWheelCollider, rightTouches, ref forwardSlip, ref sidewaysSlip);
            // The sum is halved even when one tyre touches, so a lone tyre slipping 0.4 counts as
            // 0.2.
            forwardSlip *= 0.5f;
            sidewaysSlip *= 0.5f;
        }

        float share = Mathx.Clamp01(dt * driftForceSmoothing);
        // The square root makes small slides count early: a slip of 0.16 aims for 0.6, and the
        // target is full from about 0.44.
        smoothedDriftIntensity = Mathx.Lerp(
            smoothedDriftIntensity,
            Mathx.Clamp01(MathF.Sqrt(MathF.Abs(sidewaysSlip)) * 1.5f),
            share
        );
        driftIntensity = smoothedDriftIntensity;
        // Fades the forces in with speed: between limits of 20 and 70, a speed of 45 gives 0.5.
        // The floor of 1 keeps the divisor positive when the limits are equal or reversed.
        float speedFactor = Mathx.Clamp01(
            (car.absoluteSpeed - driftMinSpeed) / MathF.Max(driftFullForceSpeed - driftMinSpeed, 1)
        );
        var forcePoint = car.AeroDynamics.Live()?.COM.Position ?? Transform.Position;
        float direction = car.direction;
        float throttle = MathF.Abs(car.throttleInput_P);

        float steer = Math.Clamp(car.steerInput_P, -1, 1);
        float slideSign = sidewaysSlip >= 0 ? 1 : -1;
        // Steering against the slide counts only beyond 0.1 of slip. Zero steer is excluded first
        // because its sign, 0, would differ from either slide sign.
        bool counterSteering = steer != 0 && MathF.Sign(steer) != slideSign && MathF.Abs(sidewaysSlip) > 0.1f;
        float boost = counterSteering ? driftCounterSteerRecoveryBoost : 1;
        float sideKept = counterSteering ? 0.4f : 1;

        // Steering turns the car and throttle adds rotation in the sense of the slide. With steer
        // 0.5, slip to the right, yaw factor 1, intensity 0.6, throttle 0.5 and direction 1 the
        // sum is 0.5 + 0.3 = 0.8. Direction -1 flips both terms and 0 removes them.
        float yaw =
            boost * steer * direction + slideSign * driftThrottleYawFactor * driftIntensity * throttle * direction;
        var yawTarget = new Vector3(0, yaw * driftYawTorqueMultiplier * speedFactor * groundedFactor, 0);
        smoothedDriftTorque = Toward(smoothedDriftTorque, yawTarget, share);
        body.AddRelativeTorque(smoothedDriftTorque, ForceMode.Acceleration);
        CapYawRate(car, body, dt);

        float bothWheels = leftTouches && rightTouches ? 1 : 0.5f;
        // Reaches full strength at a forward slip of 0.25.
        float wheelspin = Mathx.Clamp01(4 * MathF.Abs(forwardSlip));
        // The first term needs wheelspin and side slip together; the second needs only intensity
        // and throttle, so it keeps pushing when the tyres do not spin.
        float push =
            wheelspin * MathF.Abs(sidewaysSlip) * driftForwardForceMultiplier
            + driftMomentumMaintenanceForce * driftIntensity * throttle;
        var forwardTarget = car.Transform.Forward * push * speedFactor * direction * groundedFactor * bothWheels;
        smoothedDriftForwardForce = Toward(smoothedDriftForwardForce, forwardTarget, share);
        body.AddForceAtPosition(smoothedDriftForwardForce, forcePoint);

        // Sideways slip gives this push its side, and without wheelspin its target is zero.
        // Counter-steering keeps 0.4 of it, so the push works less against the recovery.
        var sideTarget =
            car.Transform.Right
            * driftSidewaysForceMultiplier
            * sidewaysSlip
            * wheelspin
            * sideKept
            * speedFactor
            * direction
            * groundedFactor
            * bothWheels;
        smoothedDriftSidewaysForce = Toward(smoothedDriftSidewaysForce, sideTarget, share);
        body.AddForceAtPosition(smoothedDriftSidewaysForce, forcePoint);

        ApplyDriftFriction(dt);
    }

    /// <summary>Bleeds the yaw rate toward its cap rather than clipping it.</summary>
    void CapYawRate(Auvex_CarController car, Rigidbody body, float dt)
    {
        // A cap of 0 or less, in degrees per second, turns the limit off.
        if (driftMaxAngularVelocity <= 0)
            return;
        float cap = driftMaxAngularVelocity * Mathx.Deg2Rad;
        var local = car.Transform.InverseTransformDirection(body.AngularVelocity);
        if (MathF.Abs(local.Y) <= cap)
            return;
        // Only the yaw about the car's own up axis changes; the other two rates pass through. At a
        // step of 0.02 s the share is 0.1, so 3 rad/s over a cap of 2 becomes 2.9.
        local.Y = Mathx.Lerp(local.Y, MathF.CopySign(cap, local.Y), Mathx.Clamp01(5 * dt));
        body.AngularVelocity = car.Transform.TransformDirection(local);
    }

    void ApplyDriftFriction(float dt)
    {
        float rate = driftIntensity > 0.1f ? driftFrictionResponseSpeed : driftFrictionRecoverySpeed;
        float share = Mathx.Clamp01(rate * dt);
        // The front gets at most half of its reduction, the rear all of it: with every minimum at
        // 0.6 and intensity 1, the front sideways target is 0.8 and the rear targets are 0.6.
        float frontSideways = 1 + (driftFrontSidewaysStiffnessMin - 1) * Mathx.Clamp01(0.5f * driftIntensity);
        float rearForward = 1 + (driftRearForwardStiffnessMin - 1) * Mathx.Clamp01(driftIntensity);
        float rearSideways = 1 + (driftRearSidewaysStiffnessMin - 1) * Mathx.Clamp01(driftIntensity);
        var axles = AxleManager.Live()?.Axles;
        if (axles is null)
            return;
        for (int i = 0; i < axles.Count; i++)
        {
            bool front = IsFrontAxle(axles[i]);
            float forward = front ? 1 : rearForward;
            float sideways = front ? frontSideways : rearSideways;
            Ease(axles[i].leftWheelCollider, forward, sideways, share);
            Ease(axles[i].rightWheelCollider, forward, sideways, share);
        }

        static void Ease(Auvex_WheelCollider? wheel, float forward, float sideways, float share)
        {
            if (wheel.Live() is not { } live)
                return;
            live.driftForwardStiffnessMultiplier = Mathx.Lerp(live.driftForwardStiffnessMultiplier, forward, share);
            live.driftSidewaysStiffnessMultiplier = Mathx.Lerp(live.driftSidewaysStiffnessMultiplier, sideways, share);
        }
    }

    /// <summary>No drift: both intensities 0 and every tyre back to its own grip.</summary>
    void ResetDriftFriction()
    {
        // Unlike the easing in ApplyDriftFriction this takes effect at once, and the next slide
        // builds its intensity up from 0.
        driftIntensity = smoothedDriftIntensity = 0;
        var axles = AxleManager.Live()?.Axles;
        if (axles is null)
            return;
        for (int i = 0; i < axles.Count; i++)
        {
            Restore(axles[i].leftWheelCollider);
            Restore(axles[i].rightWheelCollider);
        }

        static void Restore(Auvex_WheelCollider? wheel)
        {
            if (wheel.Live() is not { } live)
                return;
            live.driftForwardStiffnessMultiplier = 1;
            live.driftSidewaysStiffnessMultiplier = 1;
        }
    }

    static bool Touches(Auvex_WheelCollider? wheel) =>
        wheel.Live()?.WheelCollider is { } physical
        && physical.GetGroundHit(out var hit)
        && hit.Force > DriftTouchForce;

    static void AddSlip(Auvex_WheelCollider? wheel, bool touches, ref float forward, ref float sideways)
    {
        if (!touches || wheel.Live() is not { } live)
            return;
        forward += live.ForwardSlip;
        sideways += live.SidewaysSlip;
    }
}
