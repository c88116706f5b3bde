using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>How a world prop tells a car from anything else that touches it.</summary>
public static class Auvex_CarOfCollider
{
    /// <summary>The hub above the collider; null for a collider that belongs to no car.</summary>
    public static Auvex_CarController? Find(Collider? other) =>
        other.Live()?.GetComponentInParent<Auvex_CarController>();
}
