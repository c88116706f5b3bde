using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>Radius of the swept sphere and the gap kept from the surface, m.</summary>
    const float OcclusionRadius = 0.2f;

    /// <summary>Cars passed through before the view is taken as clear, so that a crowd can't stall the sweep.</summary>
    const int MaxCarsPassed = 8;

    /// <summary>
    /// Where the view from the car to the rig is first blocked, just off the surface; zero when it is clear.
    /// Triggers, the car itself, other cars and the vehicle, prop and loose-part layers never block.
    /// </summary>
    public Vector3 OccludeRay() => OccludeRay(Transform.Position);

    Vector3 OccludeRay(Vector3 to)
    {
        var from = GetPlayerPosition;
        float distance = Vector3.Distance(from, to);
        if (distance < 0.01f || Object.Scene is not { } scene)
            return Vector3.Zero;
        var direction = (to - from) / distance;
        int mask = OcclusionMask();
        // A sweep skips what it starts inside, so after a car it goes on from just past the car's surface.
        for (int passed = 0; passed <= MaxCarsPassed && distance > 0; passed++)
        {
            if (
                !scene.Physics.SphereCast(
                    from,
                    OcclusionRadius,
                    direction,
                    out var hit,
                    distance,
                    mask,
                    hitTriggers: false
                )
            )
                return Vector3.Zero;
            if (!PassesThrough(hit.Collider))
                return hit.Point + hit.Normal * OcclusionRadius;
            float step = hit.Distance + 0.01f;
            from += direction * step;
            distance -= step;
        }
        return Vector3.Zero;
    }

    /// <summary>Cars, the target among them, never block the view; a collider gone in the meantime neither.</summary>
    bool PassesThrough(Collider? collider) =>
        collider.Live() is not { } live
        || Car is { } car && live.Transform.IsChildOf(car.Transform)
        || live.GetComponentInParent<Auvex_CarController>(includeInactive: true) is not null;

    int OcclusionMask()
    {
        int mask = occlusionLayerMask;
        if (AuvexSettings is { } settings)
        {
            mask = WithoutLayer(mask, settings.AuvexLayer);
            mask = WithoutLayer(mask, settings.AuvexPropLayer);
            mask = WithoutLayer(mask, settings.AuvexDetachablePartLayer);
        }
        return mask;
    }

    static int WithoutLayer(int mask, string name)
    {
        int layer = LayerMask.NameToLayer(name);
        return layer is >= 0 and < 32 ? mask & ~(1 << layer) : mask;
    }
}
