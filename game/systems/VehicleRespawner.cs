// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Systems;

public class VehicleRespawner : Component
{
    public static readonly HashSet<VehicleRespawner> GhostedVehicles = [];

    public Vector3 lastSafePosition;
    public Quaternion lastSafeRotation = Quaternion.Identity;

    public void Respawn()
    {
        float yaw = Rotations.ToEuler(lastSafeRotation).Y;
        var rotation = Rotations.Euler(0, yaw, 0);
        if (GetComponent<Durnak.Platform.Physics.Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        Transform.SetPositionAndRotation(lastSafePosition + new Vector3(0, 2, 0), rotation);
    }

    protected override void OnDestroy() => GhostedVehicles.Remove(this);
}
