using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_TrailerController
{
    /// <summary>Shift of a steered wheel's collider per degree of steer, m, so it turns about its king pin.</summary>
    const float KingPinShiftX = 0.01f,
        KingPinShiftZ = 0.015f;

    /// <summary>One of the trailer's wheels; a steering wheel casters by its own sideways slip.</summary>
    public sealed class TrailerWheel
    {
        public WheelCollider? wheelCollider;
        public Transform? wheelModel;
        public bool steering;

        /// <summary>Degrees.</summary>
        public float maxSteerAngle = 40;

        /// <summary>The collider's resting local position, taken on first use.</summary>
        public Vector3 localPosition;

        /// <summary>N·m.</summary>
        public void Torque(float torque)
        {
            if (wheelCollider.Live() is { } collider)
                collider.MotorTorque = torque;
        }

        /// <summary>N·m.</summary>
        public void Brake(float torque)
        {
            if (wheelCollider.Live() is { } collider)
                collider.BrakeTorque = torque;
        }
    }

    /// <summary>Wheel models follow their colliders, and steering wheels turn toward where they slide.</summary>
    public void WheelAlign()
    {
        if (isSleeping || trailerWheels.Length == 0)
            return;
        float slip = 0;
        int steered = 0;
        bool rollingForward = Rigid is { } body && Transform.InverseTransformDirection(body.Velocity).Z > 0;
        foreach (var wheel in trailerWheels)
        {
            if (wheel.wheelModel.Live() is not { } model || wheel.wheelCollider.Live() is not { } collider)
                continue;
            collider.GetWorldPose(out var position, out var rotation);
            model.SetPositionAndRotation(position, rotation);
            if (!wheel.steering)
                continue;
            if (collider.GetGroundHit(out var hit))
                slip += rollingForward ? hit.SidewaysSlip : -hit.SidewaysSlip;
            steered++;
        }
        float average = steered > 0 ? slip / steered : slip;
        foreach (var wheel in trailerWheels)
            if (wheel.steering && wheel.wheelCollider.Live() is { } collider)
                Caster(wheel, collider, average);
    }

    static void Caster(TrailerWheel wheel, WheelCollider collider, float slip)
    {
        if (wheel.localPosition == Vector3.Zero)
            wheel.localPosition = collider.Transform.LocalPosition;
        float steer = Math.Clamp(collider.SteerAngle + slip, -wheel.maxSteerAngle, wheel.maxSteerAngle);
        collider.SteerAngle = steer;
        float shiftZ = wheel.localPosition.X >= 0 ? KingPinShiftZ * steer : -KingPinShiftZ * steer;
        collider.Transform.LocalPosition = new Vector3(
            wheel.localPosition.X - KingPinShiftX * steer,
            wheel.localPosition.Y,
            wheel.localPosition.Z - shiftZ
        );
    }
}
