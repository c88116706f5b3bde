using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>Moves a car that drives into it to a point, keeping or dropping its motion and heading as set.</summary>
public sealed class Auvex_TransportOnTrigger : Auvex_GenericComponent
{
    public Transform? transportToHere;

    /// <summary>The car arrives at rest; otherwise it keeps its velocity.</summary>
    public bool resetVelocity = true;

    /// <summary>The car faces the target's way; otherwise it keeps its own rotation.</summary>
    public bool resetRotation = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            other.IsTrigger
            || transportToHere.Live() is not { } target
            || Auvex_CarOfCollider.Get(other) is not { } car
        )
            return;
        var rotation = resetRotation ? target.Rotation : car.Transform.Rotation;
        Auvex.Transport(car, target.Position, rotation, resetVelocity);
    }
}
