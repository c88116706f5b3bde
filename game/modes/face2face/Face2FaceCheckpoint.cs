using Durnak.GameModes;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.Checkpoints;

/// <summary>A relay checkpoint or the finish line: reports a car that arrives where it was meant to go.</summary>
public sealed class Face2FaceCheckpoint : Component
{
    /// <summary>Kept for authored checkpoints; a checkpoint's index is its place in the manager's list.</summary>
    public int checkpointIndex;

    protected override void OnCreate()
    {
        if (GetComponent<Collider>() is { } zone)
            zone.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A panel hanging loose from a car would report the car again after it moved on to its next car.
        if (Auvex_CarOfCollider.Get(other) is not { } hub)
            return;
        if (GameModeBase.Instance is not Face2FaceManager relay)
            return;
        var car = hub.Object;
        if (relay.finishObject.Live() is { } finish && finish == Object)
        {
            if (relay.GetVehicleTargetTransform(car) != Transform)
                return;
            WriteSafePoint(car);
            relay.OnVehicleReachedFinish(car);
            return;
        }
        int index = Array.IndexOf(relay.checkpoints, Transform);
        if (index < 0 || relay.GetVehicleTargetCheckpoint(car) != index)
            return;
        WriteSafePoint(car);
        relay.OnVehicleReachedCheckpoint(car, index);
    }

    void WriteSafePoint(SceneObject car) =>
        car.GetComponent<VehicleRespawner>()?.SetSafePosition(Transform.Position, Transform.Rotation);
}
