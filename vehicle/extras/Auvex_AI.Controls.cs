using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Navigation;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_AI
{
    /// <summary>How far ahead the pose is predicted, seconds: the steering then leads the car's own lag.</summary>
    const float PredictionSeconds = 0.5f;

    const float Gravity = 9.81f;

    /// <summary>Lighter brake than this is dropped: the speed controller coasts instead of dabbing the pedal.</summary>
    const float LeastBrake = 0.3f;

    /// <summary>Below this speed the driver never brakes on its own account, km/h.</summary>
    const float NoBrakeBelowKph = 25;

    void ComputeControls(Auvex_CarController car, NavAgent agent)
    {
        PredictFutureState(car, out var position, out var rotation);
        float cap = speedCap;
        speedCap = float.PositiveInfinity;
        if (!agent.HasPath || stopNow)
        {
            Write(steer: 0, throttle: 0, brake: maxBrake);
            return;
        }
        if (reverseNow)
        {
            // With auto-reverse on and the pedals swapped in reverse, a full brake backs the car out.
            Write(steer: 0, throttle: 0, brake: 1);
            return;
        }
        float v = MathF.Max(0, car.speed);
        float lookAhead = MathF.Max(minLookAhead, lookAheadPerKph * v);
        var aim = GetSteeringLookAheadPoint(lookAhead);
        var local = Vector3.Transform(aim - position, Quaternion.Inverse(rotation));
        float steer = Math.Clamp(MathF.Atan2(local.X, local.Z) * steerSensitivity, -1, 1);

        float scan = behaviour is BehaviourType.RaceWaypoints or BehaviourType.ChaseTarget ? raceLookAhead : lookAhead;
        float wanted = MathF.Min(CurveSpeed(GetTightestRadiusAhead(scan)), cap);
        float sharpness = Mathx.Clamp01(agressiveness / 3);
        float k = 30 - 20 * sharpness;
        float u = SpeedController(wanted - v, k);
        float throttle = Mathx.Clamp01(u / k);
        float brake = Mathx.Clamp01(-u / k);

        float overSpeed = v > wanted ? Mathx.Clamp01((v - wanted) / wanted) * brakeFeedForwardFactor : 0;
        float bearing = Mathx.Angle(rotation.Rotate(Vector3.UnitZ), aim - position);
        float bearingBrake = maxBrake * Mathx.Clamp01(bearing / (20 + 55 * sharpness));

        brake = MathF.Max(MathF.Max(maxBrake * brake, overSpeed), bearingBrake);
        if (brake < LeastBrake || v < NoBrakeBelowKph)
            brake = 0;
        throttle = brake > 0 ? 0 : Mathx.Clamp01(maxThrottle * throttle);
        Write(steer, throttle, brake);
    }

    /// <summary>Where the car will stand in half a second: its turn rate is applied in its own frame.</summary>
    void PredictFutureState(Auvex_CarController car, out Vector3 position, out Quaternion rotation)
    {
        var body = car.Rigid;
        var velocity = body?.Velocity ?? Vector3.Zero;
        var spin = (body?.AngularVelocity ?? Vector3.Zero) * PredictionSeconds;
        position = car.Transform.Position + velocity * PredictionSeconds;
        rotation = car.Transform.Rotation * Quaternion.CreateFromYawPitchRoll(spin.Y, spin.X, spin.Z);
    }

    /// <summary>The speed at which the road's grip just holds the car on a curve of this radius, km/h.</summary>
    float CurveSpeed(float radius) => MathF.Sqrt(roadGrip * Gravity * MathF.Max(radius, 1)) * 3.6f;

    /// <summary>Bound of the speed controller's integral, km/h·s: the most that past errors may add to the pedal.</summary>
    const float IntegralLimit = 50;

    /// <summary>
    /// PID on the speed error in km/h; <paramref name="fullPedal"/> is the output that means a full pedal. The
    /// integral holds while the pedal is already full in the direction the error pushes: else a long straight, where
    /// the wanted speed is far above any car's, would wind it up until the car could no longer brake for a bend. It
    /// is bounded too: every bend taken a little over the wanted speed, with the light brake dropped, winds it down,
    /// and unbounded it grew so large within minutes that a standing car could no longer pull away.
    /// </summary>
    float SpeedController(float error, float fullPedal)
    {
        float dt = Time.FixedDelta;
        float derivative = (error - lastSpeedError) / dt;
        lastSpeedError = error;
        float integral = Math.Clamp(pidIntegral + error * dt, -IntegralLimit, IntegralLimit);
        float u = kp * error + ki * integral + kd * derivative;
        if (MathF.Abs(u) >= fullPedal && MathF.Sign(u) == MathF.Sign(error))
            return kp * error + ki * pidIntegral + kd * derivative;
        pidIntegral = integral;
        return u;
    }

    void Write(float steer, float throttle, float brake)
    {
        inputs.steerInput = steer;
        inputs.throttleInput = throttle;
        inputs.brakeInput = brake;
        inputs.handbrakeInput = 0;
    }
}
