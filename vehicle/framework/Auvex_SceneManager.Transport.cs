using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_SceneManager
{
    /// <summary>Moves the player's car, at rest, to a new pose, with its trailer.</summary>
    public void Transport(Vector3 position, Quaternion rotation)
    {
        if (activePlayerVehicle.Live() is { } player)
            Transport(player, position, rotation);
    }

    /// <summary>Moves a car, at rest, to a new pose; a hitched trailer keeps its place and angle behind it.</summary>
    public void Transport(Auvex_CarController? vehicle, Vector3 position, Quaternion rotation)
    {
        if (vehicle.Live() is not { } car)
            return;
        if (car.ConnectedTrailer?.Rigid is not { } trailer || car.Rigid is not { } body)
        {
            MoveCar(car, position, rotation, resetVelocity: true);
            return;
        }
        // Taken from the car's pose before its move.
        var unturn = Quaternion.Inverse(body.Rotation);
        var offset = Vector3.Transform(trailer.Position - body.Position, unturn);
        var turn = unturn * trailer.Rotation;
        MoveCar(car, position, rotation, resetVelocity: true);
        MoveAtRest(trailer, position + Vector3.Transform(offset, rotation), rotation * turn);
    }

    /// <summary>
    /// Without <paramref name="resetVelocity"/> only the pose changes and the car keeps its motion. This form leaves a
    /// trailer where it is, so a hitched one is released first rather than dragged across by its joint.
    /// </summary>
    public void Transport(Auvex_CarController? vehicle, Vector3 position, Quaternion rotation, bool resetVelocity)
    {
        if (vehicle.Live() is not { } car)
            return;
        car.OtherAddonsManager?.TrailAttacher?.attachedTrailer.Live()?.DetachTrailer();
        MoveCar(car, position, rotation, resetVelocity);
    }

    static void MoveCar(Auvex_CarController car, Vector3 position, Quaternion rotation, bool resetVelocity)
    {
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
