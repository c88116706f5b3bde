using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_SceneManager
{
    /// <summary>Moves the player's car, at rest, to a new pose.</summary>
    public void Transport(Vector3 position, Quaternion rotation)
    {
        if (activePlayerVehicle.Live() is { } player)
            Transport(player, position, rotation);
    }

    public void Transport(Auvex_CarController? vehicle, Vector3 position, Quaternion rotation) =>
        Transport(vehicle, position, rotation, resetVelocity: true);

    /// <summary>Without <paramref name="resetVelocity"/> only the pose changes and the car keeps its motion.</summary>
    public void Transport(Auvex_CarController? vehicle, Vector3 position, Quaternion rotation, bool resetVelocity)
    {
        if (vehicle.Live() is not { } car)
            return;
        if (car.Rigid is not { } body)
        {
            car.Transform.SetPositionAndRotation(position, rotation);
            return;
        }
        if (!resetVelocity)
        {
            body.Position = position;
            body.Rotation = rotation;
            return;
        }
        MoveAtRest(body, position, rotation);
        foreach (var wheel in car.AllWheelColliders)
            if (wheel.Live()?.WheelCollider.Live() is { } collider)
                collider.MotorTorque = 0;
    }

    /// <summary>Interpolation is off while the body jumps, so it is not drawn sweeping across.</summary>
    static void MoveAtRest(Rigidbody body, Vector3 position, Quaternion rotation)
    {
        bool interpolate = body.Interpolate;
        body.Interpolate = false;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.Position = position;
        body.Rotation = rotation;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.Interpolate = interpolate;
    }
}
