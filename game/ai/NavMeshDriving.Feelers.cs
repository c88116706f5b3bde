using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Vehicle.Framework;

namespace Durnak.AI;

public sealed partial class NavMeshDriving
{
    /// <summary>Yaw (degrees), share of the full length and steering weight of the four side feelers.</summary>
    static readonly (float Yaw, float Length, float Weight)[] sideFeelers =
    [
        (-20, 0.8f, 1),
        (20, 0.8f, -1),
        (-40, 0.5f, 0.6f),
        (40, 0.5f, -0.6f),
    ];

    /// <summary>Metres ahead of and above the car's origin that the feelers start from.</summary>
    internal const float FeelerAhead = 2.5f,
        FeelerHeight = 0.8f;

    internal const float MaxFeelerBrake = 0.8f;

    internal Vector3 FeelerOrigin => Position + Vector3.UnitY * FeelerHeight + Forward * FeelerAhead;

    /// <summary>Feelers reach half as far standing as from 100 km/h on, metres.</summary>
    internal float FeelerLength =>
        obstacleDetectDistance * (0.5f + 0.5f * Mathx.Clamp01(MathF.Max(Car!.speed, 1) / 100));

    /// <summary>
    /// Five rays fanned ahead: side hits push the steering away, the centre ray asks two probes which way is open,
    /// and the nearest hit brakes. <paramref name="ignoreCars"/> lets cars through, as a pusher wants.
    /// </summary>
    internal void UpdateObstacleAvoidance(bool ignoreCars)
    {
        avoidanceSteer = avoidanceBrake = 0;
        if (Physics is not { } world)
            return;
        var origin = FeelerOrigin;
        float length = FeelerLength,
            steer = 0,
            nearest = float.MaxValue;
        int hits = 0;
        if (Feel(world, origin, Forward, length, ignoreCars, out float centre))
        {
            float closeness = 1 - Mathx.Clamp01(centre / length);
            steer += OpenSide(world, origin, 0.6f * length) * closeness * avoidanceStrength;
            nearest = centre;
            hits++;
        }
        foreach (var (yaw, share, weight) in sideFeelers)
        {
            float reach = share * length;
            if (!Feel(world, origin, Turned(yaw), reach, ignoreCars, out float distance))
                continue;
            steer += (1 - Mathx.Clamp01(distance / reach)) * weight * avoidanceStrength;
            nearest = MathF.Min(nearest, distance);
            hits++;
        }
        if (hits == 0)
            return;
        avoidanceSteer = Mathx.Clamp(steer, -1, 1);
        if (nearest < obstacleBrakeDistance)
            avoidanceBrake = BrakeFor(nearest);
    }

    /// <summary>Closer hits brake harder; beyond the braking distance the feelers only steer.</summary>
    internal float BrakeFor(float metres) => (1 - Mathx.Clamp01(metres / obstacleBrakeDistance)) * MaxFeelerBrake;

    /// <summary>
    /// Which way to turn from a wall ahead: away from the one probe that hits, else half a turn to a random side.
    /// Positive steers right.
    /// </summary>
    float OpenSide(PhysicsWorld world, Vector3 origin, float reach)
    {
        bool left = world.Raycast(origin, Turned(-45), out _, reach, hitTriggers: false),
            right = world.Raycast(origin, Turned(45), out _, reach, hitTriggers: false);
        if (left != right)
            return left ? 1 : -1;
        return 0.5f * (Rng.Play.Value > 0.5f ? 1 : -1);
    }

    /// <summary>
    /// A feeler counts the nearest solid collider that is not part of this car (nor a car, when asked). It looks
    /// through triggers: a wall or a car inside a mode's zone or past a checkpoint is still there.
    /// </summary>
    bool Feel(PhysicsWorld world, Vector3 origin, Vector3 direction, float reach, bool ignoreCars, out float distance)
    {
        distance = 0;
        if (
            !world.Raycast(origin, direction, out var hit, reach, hitTriggers: false)
            || hit.Collider is not { } collider
        )
            return false;
        var root = (hit.Transform ?? collider.Transform).Root;
        if (root == Body.Root)
            return false;
        if (ignoreCars && root.Object.GetComponent<Auvex_CarController>() != null)
            return false;
        distance = hit.Distance;
        return true;
    }
}
