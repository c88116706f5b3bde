using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>Radius of the swept sphere and the gap kept from the surface, m.</summary>
    const float OcclusionRadius = 0.2f;

    /// <summary>
    /// Where the view from the car to the rig is first blocked, just off the surface; zero when it is clear.
    /// Triggers, the car itself, other cars and the vehicle, prop and loose-part layers never block.
    /// </summary>
    public Vector3 OccludeRay()
    {
        var from = GetPlayerPosition;
        var to = Transform.Position;
        float distance = Vector3.Distance(from, to);
        if (distance < 0.01f || Object.Scene is not { } scene)
            return Vector3.Zero;
        if (
            !scene.Physics.SphereCast(
                from,
                OcclusionRadius,
                (to - from) / distance,
                out var hit,
                distance,
                OcclusionMask(),
                hitTriggers: false
            ) || hit.Collider.Live() is not { } collider
        )
            return Vector3.Zero;
        var car = Car;
        if (car is not null && collider.Transform.IsChildOf(car.Transform))
            return Vector3.Zero;
        if (collider.GetComponentInParent<Auvex_CarController>(includeInactive: true) is not null)
            return Vector3.Zero;
        return hit.Point + hit.Normal * OcclusionRadius;
    }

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
