/*
 * Answers ray, sphere sweep and sphere overlap questions against the solver's dynamic tree, and
 * turns the shapes it finds back into colliders. Rays and sweeps first pass through Usable, which
 * rejects bad input and scales the direction to length 1, so the solver's lambda is a distance in
 * world units. Each query then stores its layer mask and trigger choice in the shared Queries
 * object, whose filters read them while the tree is searched. Because that object and the found
 * list are shared, one query has to finish before the next begins on the same world.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly Queries queries;
    /// <summary>
    /// Scratch list for the tree's candidates, reused to spare allocations. It is emptied after use
    /// too, so it does not hold on to removed shapes.
    /// </summary>
    readonly List<IDynamicTreeProxy> found = [];

    /// <summary>
    /// The nearest collider along a ray. Rays find triggers unless told not to, and skip layer 2 ("Ignore Raycast")
    /// and any collider that they start inside.
    /// </summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        bool hitTriggers = true
    )
    {
        // A miss or unusable input leaves the hit at its default, so callers should read it only
        // after true.
        hit = default;
        if (!Usable(origin, direction, maxDistance, out var unit, out float reach))
            return false;
        queries.Set(layerMask, hitTriggers);
        if (
            !Native.DynamicTree.RayCast(
                origin,
                unit,
                reach,
                queries.Accept,
                queries.NotInside,
                out var proxy,
                out var normal,
                out float lambda
            )
        )
            return false;
        hit = new RaycastHit
        {
            Point = origin + unit * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = ColliderShapes.ColliderOf(proxy)!,
        };
        return true;
    }

    /// <summary>Every collider along a ray, nearest first, once each, into <paramref name="results"/>; returns the count.</summary>
    public int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        bool hitTriggers = true
    )
    {
        results.Clear();
        if (!Usable(origin, direction, maxDistance, out var unit, out float reach))
            return 0;
        queries.Set(layerMask, hitTriggers);
        found.Clear();
        JVector from = origin,
            along = unit;
        // This search gets no length, so it can return shapes beyond the reach; the loop below
        // tests the distance itself.
        Native.DynamicTree.Query(found, from, along);
        foreach (var proxy in found)
        {
            if (!queries.Passes(proxy, false) || proxy is not RigidBodyShape shape)
                continue;
            // A lambda of 0 means the ray starts inside the shape. The far end is exclusive: with
            // a reach of 10, a hit at exactly 10 is dropped.
            if (!shape.RayCast(from, along, out var normal, out float lambda) || lambda <= 0 || lambda >= reach)
                continue;
            var collider = ColliderShapes.ColliderOf(proxy)!;
            // A collider can own many shapes, such as one per triangle of a mesh, so its nearest
            // hit is kept. If it was first hit at 4, a hit at 2.5 replaces that entry and one at 6
            // is skipped.
            int known = -1;
            for (int i = 0; i < results.Count && known < 0; i++)
                if (results[i].Collider == collider)
                    known = i;
            if (known >= 0 && results[known].Distance <= lambda)
                continue;
            var hit = new RaycastHit
            {
                Point = origin + unit * lambda,
                Normal = normal,
                Distance = lambda,
                Collider = collider,
            };
            if (known >= 0)
                results[known] = hit;
            else
                results.Add(hit);
        }
        found.Clear();
        // The tree gives no order by distance, and entries may have been replaced in place, so
        // sorting waits until the end.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Every collider along a ray, nearest first; allocates the array.</summary>
    public RaycastHit[] RaycastAll(
        Vector3 origin,
        Vector3 direction,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0
    )
    {
        // Passes no trigger choice on, so triggers are found here whenever the mask allows their
        // layer.
        var results = new List<RaycastHit>();
        RaycastAll(origin, direction, results, maxDistance, layerMask);
        return [.. results];
    }

    /// <summary>The first collider that a sphere meets when moved along a direction; those it starts in are skipped.</summary>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = ~0,
        bool hitTriggers = true
    )
    {
        hit = default;
        // Written as a negated comparison so that a NaN radius is refused along with zero and
        // negative ones.
        if (!Usable(origin, direction, maxDistance, out var unit, out float reach) || !(radius > 0))
            return false;
        queries.Set(layerMask, hitTriggers);
        JVector from = origin,
            along = unit;
        if (
            !Native.DynamicTree.SweepCastSphere(
                radius,
                from,
                along,
                reach,
                queries.AcceptSweep,
                queries.NotInsideSweep,
                out var proxy,
                out _,
                out var pointB,
                out var normal,
                out float lambda
            )
        )
            return false;
        // Distance is how far the centre travels, not how far away the point is. A sphere of
        // radius 0.5 sent straight down at a floor 2 below its centre reports 1.5, with the point
        // on the floor.
        hit = new RaycastHit
        {
            Point = pointB,
            Normal = -(Vector3)normal,
            Distance = lambda,
            Collider = ColliderShapes.ColliderOf(proxy)!,
        };
        return true;
    }

    /// <summary>Colliders that overlap a sphere, once each, into <paramref name="results"/>; returns the count.</summary>
    public int OverlapSphere(
        Vector3 center,
        float radius,
        int layerMask,
        List<Collider> results,
        bool hitTriggers = true
    )
    {
        results.Clear();
        if (!VectorChecks.IsFinite(center) || !(radius > 0) || !float.IsFinite(radius))
            return 0;
        queries.Set(layerMask, hitTriggers);
        found.Clear();
        // The box is a coarse first pass that can let in shapes near its corners. For radius 1
        // about the origin, a tiny shape at (0.9, 0.9, 0.9) is inside the box but about 1.56 away,
        // so the exact test below rejects it.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        Native.DynamicTree.Query(found, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector at = center;
        var identity = JQuaternion.Identity;
        foreach (var proxy in found)
        {
            if (!queries.Passes(proxy, forOverlap: true) || proxy is not RigidBodyShape shape)
                continue;
            var collider = ColliderShapes.ColliderOf(proxy)!;
            // Once one shape of a collider overlaps, its others need no exact test.
            if (results.Contains(collider))
                continue;
            var body = shape.RigidBody!;
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, orientation, at, position))
                results.Add(collider);
        }
        found.Clear();
        return results.Count;
    }

    /// <summary>
    /// Checks a ray's input and prepares it. Direction length does not scale the reach: direction
    /// (0, 0, 5) with distance 10 gives unit (0, 0, 1) and reach 10. The outputs are meaningful
    /// only when this returns true.
    /// </summary>
    static bool Usable(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit, out float reach)
    {
        unit = default;
        // Gives the solver a finite limit in place of infinity.
        reach = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (
            !VectorChecks.IsFinite(origin)
            || !VectorChecks.IsFinite(direction)
            || float.IsNaN(maxDistance)
            || !(maxDistance > 0)
        )
            return false;
        float length = direction.Length();
        // A direction this short has no dependable heading, and zero would divide by zero below.
        if (length < 1e-9f)
            return false;
        unit = direction / length;
        return true;
    }

    /// <summary>The filters of one query, made once so that queries allocate nothing.</summary>
    sealed class Queries
    {
        /// <summary>
        /// Both fields belong to the query in progress. The filters read them at call time, so Set
        /// has to run before each search.
        /// </summary>
        int mask;
        bool triggers;
        public readonly Jitter2.Collision.DynamicTree.RayCastFilterPre Accept;
        public readonly Jitter2.Collision.DynamicTree.RayCastFilterPost NotInside = static hit => hit.Lambda > 0;
        public readonly Jitter2.Collision.DynamicTree.SweepCastFilterPre AcceptSweep;
        public readonly Jitter2.Collision.DynamicTree.SweepCastFilterPost NotInsideSweep = static hit => hit.Lambda > 0;

        public Queries()
        {
            // Built once and bound to this object, so later queries change the fields rather than
            // create new delegates.
            Accept = proxy => Passes(proxy, false);
            AcceptSweep = proxy => Passes(proxy, false);
        }

        public void Set(int layerMask, bool hitTriggers)
        {
            mask = layerMask;
            triggers = hitTriggers;
        }

        /// <summary>Overlaps see layer 2 too; only rays and casts skip it.</summary>
        public bool Passes(IDynamicTreeProxy proxy, bool forOverlap)
        {
            if (ColliderShapes.ColliderOf(proxy) is not { } collider)
                return false;
            int layer = collider.Object.Layer;
            // With mask 5, which holds layers 0 and 2, a ray sees layer 0 alone while an overlap
            // sees both.
            if ((mask & (1 << layer)) == 0 || (!forOverlap && layer == LayerMask.IgnoreRaycast))
                return false;
            return triggers || !collider.IsTrigger;
        }
    }
}
