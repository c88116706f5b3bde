using System.Numerics;
using Durnak.Platform.Maths;

namespace Durnak.AI;

public sealed partial class NavMeshDriving
{
    const float Gravity = 9.81f;

    /// <summary>Below this brake demand the careful drivers don't brake at all.</summary>
    const float CarefulBrakeFloor = 0.2f;

    /// <summary>Below this brake demand, or below <see cref="BoldBrakeSpeed"/>, the bold drivers don't brake.</summary>
    const float BoldBrakeFloor = 0.3f;
    const float BoldBrakeSpeed = 25;

    /// <summary>The share of full response that <see cref="aggressiveness"/> asks for, 0..1.</summary>
    internal float Sharpness => Mathx.Clamp01(aggressiveness / 3);

    /// <summary>Speed error in km/h that gives a full pedal: sharper drivers need less.</summary>
    float PedalScale => 30 - 20 * Sharpness;

    /// <summary>Steer toward the aim, its bearing and the grip-limited target speed.</summary>
    internal DriveStep BeginDrive(Vector3 aim, float targetKph)
    {
        var step = new DriveStep
        {
            Speed = MathF.Max(0, Car!.speed),
            Steer = SteerAt(Local(aim), steerSensitivity),
            Bearing = Bearing(aim),
        };
        step.Target = MathF.Min(targetKph, GripLimit(aim, step.Bearing));
        return step;
    }

    internal float Bearing(Vector3 aim)
    {
        var toAim = aim - Position;
        return toAim.LengthSquared() < 1e-10f ? 0 : Mathx.Angle(Forward, toAim);
    }

    /// <summary>The speed at which the tyres hold the arc onto the aim point, km/h; the arc's radius follows from distance and bearing.</summary>
    internal float GripLimit(Vector3 aim, float bearing)
    {
        float distance = Vector3.Distance(Position, aim);
        float radius = distance / MathF.Max(MathF.Sin(bearing * Mathx.Deg2Rad), 0.1f);
        return MathF.Sqrt(roadGrip * Gravity * Mathx.Clamp(radius, 5, 500)) * 3.6f;
    }

    /// <summary>The speed controller's pedals, then the feelers' steering on top.</summary>
    internal void ControlSpeed(ref DriveStep step)
    {
        float error = step.Target - step.Speed;
        pidIntegral = Mathx.Clamp(pidIntegral + error * Dt, -50, 50);
        float change = (error - lastSpeedError) / Dt;
        lastSpeedError = error;
        float command = kp * error + ki * pidIntegral + kd * change;
        step.Throttle = Mathx.Clamp01(command / PedalScale);
        step.Brake = Mathx.Clamp01(-command / PedalScale);
        step.Steer = Mathx.Clamp(step.Steer + avoidanceSteer, -1, 1);
    }

    /// <summary>Bold drivers brake only hard and only when fast; <paramref name="feelers"/> off ignores the feelers.</summary>
    internal void BoldBrakes(ref DriveStep step, bool feelers)
    {
        float angleBrake = Mathx.Clamp01(step.Bearing / (25 + 55 * Sharpness));
        step.Brake = MathF.Max(step.Brake, angleBrake);
        if (feelers)
            step.Brake = MathF.Max(step.Brake, avoidanceBrake);
        if (step.Brake < BoldBrakeFloor || step.Speed < BoldBrakeSpeed)
            step.Brake = 0;
        if (step.Brake > 0)
            step.Throttle = 0;
        if (feelers && avoidanceBrake > 0.5f)
            step.Throttle = MathF.Min(step.Throttle, 0.2f);
    }

    /// <summary>Careful drivers brake for sharp bearings at speed and keep the throttle under light braking.</summary>
    internal void CarefulBrakes(ref DriveStep step, AngleBrake rule)
    {
        float angleBrake =
            step.Speed > rule.Speed
                ? Mathx.Clamp01((step.Bearing - rule.FreeAngle) / (rule.Width + rule.Width * Sharpness))
                : 0;
        step.Brake = MathF.Max(step.Brake, MathF.Max(angleBrake, avoidanceBrake));
        if (step.Brake < CarefulBrakeFloor)
            step.Brake = 0;
        if (step.Brake >= 0.5f && step.Speed >= 20)
            step.Throttle = 0;
        if (avoidanceBrake > 0.5f)
            step.Throttle = MathF.Min(step.Throttle, 0.2f);
    }

    /// <summary>
    /// Stops on a point: inside the stopping distance (8 m/s² with a 15 % margin) the car brakes, and near the
    /// point it only creeps.
    /// </summary>
    internal static void StopAt(
        ref DriveStep step,
        float distance,
        float slowdownDistance,
        float creepRadius,
        float creepCap
    )
    {
        float stopping = step.Speed / 3.6f * (step.Speed / 3.6f) * 0.0625f * 1.15f;
        if (distance <= stopping && distance < slowdownDistance)
        {
            step.Throttle = 0;
            step.Brake = MathF.Max(step.Brake, Mathx.Clamp01(stopping / MathF.Max(distance, 0.1f)));
        }
        if (distance < creepRadius)
            step.Throttle = MathF.Min(step.Throttle, Mathx.Clamp01(distance / creepRadius) * creepCap);
    }

    internal void Write(in DriveStep step) =>
        Write(Mathx.Clamp01(step.Throttle), Mathx.Clamp01(step.Brake), step.Steer, 0);
}
