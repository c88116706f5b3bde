using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_TrailerController
{
    /// <summary>Hitched, the wheels roll with the car's throttle and the swing is held inside the limit; unhitched, the wheels are braked.</summary>
    protected override void OnPhysicsStep()
    {
        attached = Joint?.ConnectedBody != null;
        if (attached)
            KeepCentreOfMass();
        DriveWheels();
        if (carController.Live() is not { } car || Rigid is not { } body)
            return;
        HoldYaw(car.Transform, body);
    }

    void KeepCentreOfMass()
    {
        if (COM.Live() is not { } marker || Rigid is not { } body)
            return;
        var local = Transform.InverseTransformPoint(marker.Position);
        if (Vector3.DistanceSquared(body.CenterOfMass, local) > 1e-8f)
            body.CenterOfMass = local;
    }

    void DriveWheels()
    {
        bool towed = attached && carController.Live() != null;
        float torque = towed ? carController!.throttleInput_V : 0;
        float brake = attached ? 0 : ParkedBrakeTorque;
        foreach (var wheel in trailerWheels)
        {
            wheel.Torque(torque);
            wheel.Brake(brake);
        }
    }

    /// <summary>Past the limit the trailer is turned back toward the car and its spin damped, so it can't fold round the car.</summary>
    void HoldYaw(Transform car, Rigidbody body)
    {
        var forward = car.InverseTransformDirection(Transform.Forward);
        float angle = MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg;
        float past = MathF.Abs(angle) - maxAngle;
        if (past <= 0)
            return;
        float push = angle > 0 ? -past * YawPushPerDegree : past * YawPushPerDegree;
        body.AddRelativeTorque(new Vector3(0, push, 0), ForceMode.Acceleration);
        body.AngularVelocity *= YawDampingPastLimit;
    }
}
