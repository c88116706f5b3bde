using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// Refuels the cars inside its trigger that carry a fuel tank and a damage part. A car is filled once a step
/// however many of its colliders are inside, so the rate is the same for every car.
/// </summary>
public sealed class Auvex_GasStation : Auvex_GenericComponent
{
    /// <summary>Litres per second.</summary>
    public float refillSpeed = 1;

    // Cars already filled in this step; cleared before the step's triggers report.
    readonly List<Auvex_CarController> filled = [];

    protected override void OnPhysicsStep() => filled.Clear();

    protected override void OnTriggerStay(Collider other)
    {
        if (Auvex_CarOfCollider.Get(other) is not { } car || filled.Contains(car))
            return;
        filled.Add(car);
        if (car.OtherAddonsManager?.FuelTank is { } tank && car.Damage != null)
            tank.Refill(refillSpeed);
    }
}
