using Durnak.GameModes;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.Environment;

/// <summary>
/// A volume below the arena: a car that enters is put back while the mode allows it, and otherwise leaves the
/// match and is destroyed. Each entering collider counts; the roster ignores a car it no longer lists.
/// </summary>
public sealed class FallZoneTrigger : Component
{
    protected override void OnCreate()
    {
        if (GetComponent<Collider>() is { } zone)
            zone.IsTrigger = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A panel hanging loose into the zone has not taken its car with it.
        if (Auvex_CarOfCollider.Get(other) is not { } car)
            return;
        if (car.GetComponentInParent<VehicleRespawner>() is { } respawner)
        {
            if (GameModeBase.Instance is { allowRespawn: false } mode)
            {
                if (mode is RosterGameMode roster)
                    roster.RemoveVehicle(respawner.Object);
                SceneObject.Destroy(respawner.Object);
            }
            else
                respawner.Respawn();
        }
        else
            Log.Warning(car.Object.Name + " fell, but is missing a VehicleRespawner component!");
    }
}
