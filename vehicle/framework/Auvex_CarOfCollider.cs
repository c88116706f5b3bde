using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// The car that a collider is part of. A collider on a body of its own below a car (a panel hanging loose, say) is
/// not the car: it has its own place in the world, and a zone it enters has not been reached by the car.
/// </summary>
public static class Auvex_CarOfCollider
{
    public static Auvex_CarController? Get(Collider collider) =>
        collider.AttachedRigidbody is { } body
            ? body.GetComponent<Auvex_CarController>()
            : collider.GetComponentInParent<Auvex_CarController>();
}
