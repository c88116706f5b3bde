using Durnak.Platform.Physics;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>Mends a car that drives in: its damage part restores the body, the panels and the wheels.</summary>
public sealed class Auvex_RepairStation : Auvex_GenericComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (Auvex_CarOfCollider.Get(other) is { } car)
            Auvex.Repair(car);
    }
}
