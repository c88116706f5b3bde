using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>Sends a car that drives into it to its spawn point, at rest.</summary>
public sealed class Auvex_Teleporter : Auvex_GenericComponent
{
    /// <summary>Where the car arrives, facing the point's way.</summary>
    public Transform? spawnPoint;

    /// <summary>Another trigger (a car's attacher box, say) moves nothing: only a car's solid body does.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || spawnPoint.Live() is not { } target || Auvex_CarOfCollider.Get(other) is not { } car)
            return;
        Auvex.Transport(car, target.Position, target.Rotation);
    }
}
