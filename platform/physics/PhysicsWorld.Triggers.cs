using Durnak.Platform.Scene;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Collider> triggers = [];
    readonly List<IDynamicTreeProxy> candidates = [];

    // Overlapping pairs by pair key, this step and the last; swapped each step.
    Dictionary<long, (Collider A, Collider B)> overlaps = [],
        overlapsBefore = [];

    /// <summary>
    /// Triggers are tested against everything in the tree, sleeping bodies too, so that a trigger that appears
    /// around a resting body still reports it. Each pair reports once, to both sides.
    /// </summary>
    void ReportTriggers()
    {
        (overlaps, overlapsBefore) = (overlapsBefore, overlaps);
        overlaps.Clear();
        foreach (var trigger in triggers)
            FindOverlaps(trigger);

        foreach (var (key, pair) in overlaps)
            SendTrigger(overlapsBefore.Remove(key) ? ContactPhase.Stay : ContactPhase.Enter, pair.A, pair.B);
        foreach (var (_, pair) in overlapsBefore)
            SendTrigger(ContactPhase.Exit, pair.A, pair.B);
        overlapsBefore.Clear();
    }

    void FindOverlaps(Collider trigger)
    {
        foreach (var shape in trigger.Shapes)
        {
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            Native.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (ColliderShapes.ColliderOf(proxy) is not { } other || other == trigger || other.Host == trigger.Host)
                    continue;
                if (trigger.AttachedRigidbody == null && other.AttachedRigidbody == null)
                    continue;
                long key = PairKey(trigger, other);
                if (overlaps.ContainsKey(key) || !MayTouch(trigger, other))
                    continue;
                if (Overlap(shape, (RigidBodyShape)proxy))
                    overlaps[key] = (trigger, other);
            }
        }
        candidates.Clear();
    }

    static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody!;
        var bodyB = b.RigidBody!;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    static void SendTrigger(ContactPhase phase, Collider a, Collider b)
    {
        Deliver(a, phase, b);
        Deliver(b, phase, a);
    }

    /// <summary>To the collider's object and to its body's object when that is another.</summary>
    static void Deliver(Collider receiver, ContactPhase phase, Collider other)
    {
        var own = receiver.Object;
        own.SendTrigger(phase, other);
        if (receiver.AttachedRigidbody is { } body && body.Object != own)
            body.Object.SendTrigger(phase, other);
    }
}
