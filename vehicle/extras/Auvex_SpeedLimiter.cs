using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// Slows the cars inside it by damping them in proportion to their speed. Each car's own damping is kept as it
/// enters and given back to that car when its last collider leaves.
/// </summary>
public sealed class Auvex_SpeedLimiter : Auvex_GenericComponent
{
    /// <summary>Damping per km/h of speed, 1/s: 100 km/h damps by 2 a second.</summary>
    const float DampingPerKmh = 0.02f;

    // Each car inside: the damping it came in with and how many of its colliders are inside.
    readonly Dictionary<Auvex_CarController, (float Damping, int Colliders)> inside = [];

    /// <summary>Cars inside the zone now; the zone forgets a car once it has left.</summary>
    public int CarsInside => inside.Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Auvex_CarOfCollider.Get(other) is not { } car || car.Rigid is not { } body)
            return;
        inside[car] = inside.TryGetValue(car, out var entry)
            ? entry with
            {
                Colliders = entry.Colliders + 1,
            }
            : (body.Drag, 1);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Auvex_CarOfCollider.Get(other) is { } car && inside.ContainsKey(car) && car.Rigid is { } body)
            body.Drag = car.absoluteSpeed * DampingPerKmh;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Auvex_CarOfCollider.Get(other) is not { } car || !inside.TryGetValue(car, out var entry))
            return;
        if (entry.Colliders > 1)
        {
            inside[car] = entry with { Colliders = entry.Colliders - 1 };
            return;
        }
        inside.Remove(car);
        if (car.Rigid is { } body)
            body.Drag = entry.Damping;
    }
}
