using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.GameModes.Sumo;

/// <summary>Which cars are inside the round's sphere, by its trigger; frozen at time-up so the set holds still.</summary>
public sealed class SumoSphere : Component
{
    /// <summary>Root objects of the cars whose colliders entered and have not left.</summary>
    public readonly HashSet<SceneObject> vehiclesInside = [];

    /// <summary>While set, entries and exits change nothing.</summary>
    public bool isFrozen;

    protected override void OnEnable() => ClearTracking();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isFrozen && VehicleOf(other) is { } car)
            vehiclesInside.Add(car);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isFrozen && VehicleOf(other) is { } car)
            vehiclesInside.Remove(car);
    }

    static SceneObject? VehicleOf(Collider collider) =>
        (
            Auvex_CarOfCollider.Get(collider)
            ?? (
                collider.AttachedRigidbody == null
                    ? collider.Transform.Root.Object.GetComponent<Auvex_CarController>()
                    : null
            )
        )?.Object;

    public bool IsVehicleInside(SceneObject? vehicle) =>
        vehicle != null
        && (
            vehiclesInside.Contains(vehicle)
            || vehicle.GetComponent<Auvex_CarController>() is { } hub && vehiclesInside.Contains(hub.Object)
        );

    public void Freeze() => isFrozen = true;

    public void Unfreeze() => isFrozen = false;

    public HashSet<SceneObject> TakeSnapshot() => [.. vehiclesInside];

    public void ClearTracking()
    {
        vehiclesInside.Clear();
        isFrozen = false;
    }

    public HashSet<SceneObject> GetVehiclesInside() => vehiclesInside;
}
