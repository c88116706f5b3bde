namespace Durnak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Counts changes to the solid static colliders: added, removed, reshaped, jumped to a new place, or turned into
    /// or out of a trigger. Whatever is built from the static world compares it to tell when it is stale.
    /// </summary>
    internal int StaticVersion { get; private set; }

    /// <summary>Appends every enabled solid collider that has no body above it, in the order they were added.</summary>
    internal void CollectStaticColliders(List<Collider> into)
    {
        foreach (var body in statics)
        foreach (var collider in body.Colliders)
            if (!collider.IsTrigger && collider.IsSolid)
                into.Add(collider);
    }

    void StaticChanged(Collider collider)
    {
        if (!collider.IsTrigger && collider.IsSolid)
            StaticVersion++;
    }

    internal void StaticReshaped(Body body)
    {
        foreach (var collider in body.Colliders)
            StaticChanged(collider);
    }
}
