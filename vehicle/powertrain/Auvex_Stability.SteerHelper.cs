/*
 * Steadies the car with forces at its grounded tyres and a correction of its yaw rate. SteerHelper
 * first eases wheelForceFactor toward the share of the weight on the tyres and stops while that is
 * low. It then sums the tyre loads, gets one scaling for the whole car from GroundedScaling, and
 * lets ApplyWheelSteerHelper push at each wheel before it damps the yaw. GroundedScaling advances
 * its own stored state on every call, so it must run once a step and not once a wheel. The
 * per-wheel forces are remembered in dictionaries keyed by wheel.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Stability
{
    /// <summary>Largest change of the grounded scaling in one step.</summary>
    const float ScalingStepLimit = 0.15f;

    /// <summary>
    /// Cancels sideways sliding with a lateral force at each tyre, adds a turning force while steering,
    /// and damps the yaw rate; all in proportion to how firmly the car stands on its wheels.
    /// </summary>
    void SteerHelper(Auvex_CarController car, float dt)
    {
        var body = car.Rigid;
        var axles = AxleManager.Live()?.Axles;
        if (body is null || body.IsKinematic || axles is null)
            return;

        wheelForceFactor = Mathx.Lerp(wheelForceFactor, GetWheelForceFactor(car), Mathx.Clamp01(5.5f * dt));
        // In the air the factor also drops by a fixed rate, so help ends quickly: with no load and
        // steps of 0.02 s it goes from 1 to about 0.65, 0.34 and 0.06, below the cut-off that
        // follows.
        if (!car.IsGrounded)
            wheelForceFactor -= 12 * dt;
        if (wheelForceFactor < 0)
        {
            wheelForceFactor = 0;
            return;
        }
        if (wheelForceFactor < 0.1f)
            return;

        SumGroundForces(axles, out float totalForce, out int grounded);
        // The total load is a divisor in ApplyWheelSteerHelper, so it must not be near zero beyond
        // this point.
        if (totalForce < 0.1f || grounded == 0)
            return;

        float scaling = GroundedScaling(car, grounded, 2 * axles.Count, dt);
        // Read once before the loop, so all wheels answer the same sideways speed.
        var localVelocity = car.Transform.InverseTransformDirection(body.Velocity);
        for (int i = 0; i < axles.Count; i++)
        {
            ApplyWheelSteerHelper(car, body, axles[i].leftWheelCollider, totalForce, scaling, localVelocity, dt);
            ApplyWheelSteerHelper(car, body, axles[i].rightWheelCollider, totalForce, scaling, localVelocity, dt);
        }

        var spin = body.AngularVelocity;
        // With every factor at 1 the target is 0.9 of the present yaw rate; the other two axes are
        // given their own values as targets and so stay put.
        float yawKept = 1 - 0.1f * currentStabilityFactor * scaling * steerHelperStrength * wheelForceFactor;
        body.AngularVelocity = Toward(
            spin,
            new Vector3(spin.X, spin.Y * yawKept, spin.Z),
            currentStabilityFactor * scaling * wheelForceFactor * 0.5f
        );
    }

    /// <summary>The share of the car's weight that the tyres carry, 0..1.</summary>
    float GetWheelForceFactor(Auvex_CarController car)
    {
        var body = car.Rigid;
        var axles = AxleManager.Live()?.Axles;
        if (body is null || axles is null)
            return 0;
        SumGroundForces(axles, out float force, out int grounded);
        float weight = Gravity * body.Mass;
        // Tyres carrying half the weight give 0.5; a hard landing that loads them beyond the
        // weight still gives 1.
        return grounded == 0 || weight <= 0 ? 0 : Mathx.Clamp01(force / weight);
    }

    static void SumGroundForces(List<Auvex_Axle> axles, out float force, out int grounded)
    {
        force = 0;
        grounded = 0;
        for (int i = 0; i < axles.Count; i++)
        {
            Add(axles[i].leftWheelCollider, ref force, ref grounded);
            Add(axles[i].rightWheelCollider, ref force, ref grounded);
        }

        static void Add(Auvex_WheelCollider? wheel, ref float force, ref int grounded)
        {
            if (wheel.Live()?.WheelCollider is not { } physical || !physical.GetGroundHit(out var hit))
                return;
            force += hit.Force;
            grounded++;
        }
    }

    /// <summary>
    /// Help grows with the share of wheels down and with speed, is cut at high speed on fewer wheels,
    /// and follows its target slowly after a wheel lands or lifts.
    /// </summary>
    float GroundedScaling(Auvex_CarController car, int grounded, int wheels, float dt)
    {
        // The power punishes lost wheels more than in proportion: 3 of 4 grounded give about 0.65,
        // 2 of 4 about 0.35.
        float share = MathF.Pow((float)grounded / wheels, 1.5f);
        float speed = car.absoluteSpeed;
        float strength =
            minSpeedHelperStrength
            + Fraction(speed, fullHelperSpeed) * (maxSpeedHelperStrength - minSpeedHelperStrength);
        // Up to 60% is taken away while a wheel is up: with a threshold of 100 and a range of 50,
        // a speed of 125 leaves 0.7.
        if (speed > highSpeedThreshold && grounded < wheels)
            strength *= 1 - 0.6f * Mathx.Clamp01((speed - highSpeedThreshold) / highSpeedSafetyRange);

        // The slower rate holds only for the step in which the count changes, as the new count is
        // stored below.
        float rate = grounded != previousGroundedWheelCount ? 4 : 12;
        float next = Mathx.Lerp(previousGroundedScaling, share * strength, Mathx.Clamp01(dt * rate));
        // From 0.2 toward 1 at a share of 0.24 the step would be 0.19, so it is held to 0.15 and
        // the result is 0.35.
        previousGroundedScaling += Math.Min(
            Math.Max(next - previousGroundedScaling, -ScalingStepLimit),
            ScalingStepLimit
        );
        previousGroundedWheelCount = grounded;
        return previousGroundedScaling;
    }

    void ApplyWheelSteerHelper(
        Auvex_CarController car,
        Rigidbody body,
        Auvex_WheelCollider? wheel,
        float totalForce,
        float scaling,
        Vector3 localVelocity,
        float dt
    )
    {
        if (
            wheel.Live() is not { } live
            || live.WheelCollider is not { } physical
            || !physical.GetGroundHit(out var hit)
        )
            return;
        float speed = car.absoluteSpeed;
        // A barely loaded tyre gets no help; the least load rises from 5 at rest to 15 at a speed
        // of 100.
        if (hit.Force < 5 + 10 * Mathx.Clamp01(speed / 100))
            return;

        // Full load means a quarter of the car's weight on this tyre.
        float load = Mathx.Clamp01(hit.Force / (body.Mass * Gravity * 0.25f));
        float strength = currentStabilityFactor * load * (hit.Force / totalForce) * steerHelperStrength * scaling;
        float gain = 2.5f - 0.7f * Fraction(speed, fullHelperSpeed);
        var right = car.Transform.Right;

        var lateral = -right * localVelocity.X * strength * gain;
        // One look-up a smoothed force: the entry is read and written in place.
        ref var smoothedLateral = ref CollectionsMarshal.GetValueRefOrAddDefault(smoothedLateralForces, live, out _);
        // The reference points into the dictionary's storage, so nothing may add to or remove from
        // smoothedLateralForces before its last use below. A wheel seen for the first time starts
        // from a zero vector.
        smoothedLateral = Toward(smoothedLateral, lateral, dt * steerHelperForceSmoothing);
        body.AddForceAtPosition(smoothedLateral, hit.Point);

        float steer = car.steerAngle;
        if (MathF.Abs(steer) <= minSteerAngleForAssist)
        {
            // This look-up adds no entry; a wheel that was never steered yields a null reference,
            // which must be tested before use. Near straight ahead the remembered force only fades
            // and is not applied.
            ref var fading = ref CollectionsMarshal.GetValueRefOrNullRef(smoothedSteerForces, live);
            if (!Unsafe.IsNullRef(ref fading))
                fading = Toward(fading, Vector3.Zero, 2 * dt * steerHelperForceSmoothing);
            return;
        }
        float lock_ = FullLockAngle(car);
        // Fraction clamps to 0..1, so it works on the size and the sign is put back: -10 degrees
        // at a lock of 40 gives -0.25.
        float steered = MathF.CopySign(Fraction(MathF.Abs(steer), lock_), steer);
        float assist = Fraction(speed - steerAssistMinSpeed, steerAssistMaxSpeed - steerAssistMinSpeed);
        var turning = right * strength * steered * assist * 1.5f * body.Mass;
        ref var smoothedTurning = ref CollectionsMarshal.GetValueRefOrAddDefault(smoothedSteerForces, live, out _);
        smoothedTurning = Toward(smoothedTurning, turning, dt * steerHelperForceSmoothing);
        body.AddForceAtPosition(smoothedTurning, hit.Point);
    }

    /// <summary>Steering angle at full input: the front axle's lock, or what the current input implies.</summary>
    float FullLockAngle(Auvex_CarController car)
    {
        float angle = frontAxle.Live()?.maxSteerAngle ?? 40;
        // An angle of 15 at input 0.5 implies a lock of 30. Tiny inputs are left out because
        // dividing by them would inflate the result. Straight wheels under input give 0, which
        // Fraction turns into 0 and TractionHelper catches with its finite test.
        if (MathF.Abs(car.steerInput_P) > 0.01f)
            angle = MathF.Abs(car.steerAngle / car.steerInput_P);
        return angle;
    }

    /// <summary>clamp01(part / whole), 0 for an empty whole.</summary>
    static float Fraction(float part, float whole) => whole == 0 ? 0 : Mathx.Clamp01(part / whole);
}
