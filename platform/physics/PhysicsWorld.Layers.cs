using Durnak.Platform.Scene;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Durnak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Bit b of entry a: layers a and b pass through each other. Layers are project settings, shared by every scene.</summary>
    static readonly uint[] ignoredLayers = new uint[LayerMask.Count];

    static PhysicsWorld() => Runtime.OnReset(static () => Array.Clear(ignoredLayers));

    /// <summary>Pairs of colliders told to pass through each other, by their ids.</summary>
    readonly HashSet<long> ignoredPairs = [];
    readonly List<Arbiter> doomed = [];

    /// <summary>Layer names by index; index 2 is "Ignore Raycast".</summary>
    public string[] LayerNames => LayerMask.Names;

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (a is < 0 or >= LayerMask.Count || b is < 0 or >= LayerMask.Count)
        {
            Log.Error($"Refused to ignore layers {a} and {b}: layers run from 0 to {LayerMask.Count - 1}.");
            return;
        }
        if (ignore)
        {
            ignoredLayers[a] |= 1u << b;
            ignoredLayers[b] |= 1u << a;
            DropTouches(null);
        }
        else
        {
            ignoredLayers[a] &= ~(1u << b);
            ignoredLayers[b] &= ~(1u << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        a is >= 0 and < LayerMask.Count && b is >= 0 and < LayerMask.Count && (ignoredLayers[a] & (1u << b)) != 0;

    /// <summary>Makes two colliders pass through each other, or touch again; a pair that touches now lets go at once.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (disposed || a.Live() == null || b.Live() == null || a.World != this || b.World != this)
            return;
        long key = PairKey(a, b);
        if (!ignore)
        {
            ignoredPairs.Remove(key);
            return;
        }
        if (ignoredPairs.Add(key))
            DropTouches(a);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether two colliders may push each other.</summary>
    internal bool MayTouch(Collider a, Collider b)
    {
        int layerA = a.Object.Layer,
            layerB = b.Object.Layer;
        if ((ignoredLayers[layerA & 31] & (1u << layerB)) != 0)
            return false;
        if (LayerMask.Contains(a.ExcludeLayers, layerB) || LayerMask.Contains(b.ExcludeLayers, layerA))
            return false;
        if (a.AttachedRigidbody is { DetectCollisions: false } || b.AttachedRigidbody is { DetectCollisions: false })
            return false;
        if (a.Host is { } hostA && b.Host is { } hostB && Joined(hostA, hostB))
            return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(PairKey(a, b));
    }

    /// <summary>Whether a body's colliders are all told to pass through a collider (what a car ignores, its wheels ignore).</summary>
    internal bool BodyIgnores(Body body, Collider other)
    {
        if (ignoredPairs.Count == 0)
            return false;
        bool any = false;
        foreach (var own in body.Colliders)
        {
            if (!own.IsSolid || own.IsTrigger)
                continue;
            if (!ignoredPairs.Contains(PairKey(own, other)))
                return false;
            any = true;
        }
        return any;
    }

    /// <summary>Called when a collider's own filtering changes.</summary>
    internal void Refilter(Collider collider) => DropTouches(collider);

    internal static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>The solver keeps touching pairs alive past the filter; let go of those that may no longer touch.</summary>
    void DropTouches(Collider? only)
    {
        doomed.Clear();
        foreach (var body in moving)
        {
            InShapeOrder(body.Native.Contacts);
            foreach (var arbiter in ordered)
            {
                ref var data = ref arbiter.Handle.Data;
                var a = OwnerOf(data.Key.Key1);
                var b = OwnerOf(data.Key.Key2);
                if (a == null || b == null || (only != null && a != only && b != only))
                    continue;
                if (!MayTouch(a, b) && !doomed.Contains(arbiter))
                    doomed.Add(arbiter);
            }
        }
        foreach (var arbiter in doomed)
            Native.Remove(arbiter);
        doomed.Clear();
    }

    /// <summary>Keeps triggers and filtered pairs out of the solver.</summary>
    sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (ColliderShapes.ColliderOf(proxyA) is not { } a || ColliderShapes.ColliderOf(proxyB) is not { } b)
                return true;
            if (a.IsTrigger || b.IsTrigger)
                return false;
            return world.MayTouch(a, b);
        }
    }
}
