/*
 * Keeps the solver's bodies in step with rigidbodies and colliders as they come and go. A
 * collider's host is the nearest added body at or above it, or else a static body made for that
 * collider alone. AddBody takes over the colliders that now resolve to it, and RemoveBody hands
 * them back through Attach to a body higher up or to static ones. Move changes the host but leaves
 * the new one unbuilt, so its callers rebuild afterwards. Contact reports and filters use the
 * shapeOwners table to get from a solver shape id to its collider.
 */
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

/// <summary>Which solver body each body and collider is in, as components come and go.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>After its scene went, the world ignores whatever is still attached to it.</summary>
    internal bool IsDisposed => disposed;

    internal void AddBody(Rigidbody rigidbody)
    {
        if (disposed)
            return;
        var body = new Body(this, rigidbody.Transform, rigidbody) { CenterOfMass = rigidbody.CenterOfMass };
        body.PlaceAtTransform();
        // Must be set before the search below: FindHost passes over a rigidbody whose Body is
        // null.
        rigidbody.Body = body;
        // Keeps the list sorted by rising Depth, a new body going after its equals: depth 1 put
        // into 0, 1, 1, 2 lands at index 3.
        int at = moving.Count;
        while (at > 0 && moving[at - 1].Depth > body.Depth)
            at--;
        moving.Insert(at, body);
        rigidbody.Attached();

        var found = new List<Collider>();
        rigidbody.Object.CollectInChildren(found, false);
        foreach (var collider in found)
            if (collider.World == this && FindHost(collider) == body)
                Move(collider, body);
        // One rebuild after the whole loop, since Move does not rebuild the body it fills.
        body.Rebuild();

        var wheels = new List<WheelCollider>();
        rigidbody.Object.CollectInChildren(wheels, false);
        foreach (var wheel in wheels)
            if (wheel.IsActiveAndEnabled)
                wheel.Join();
    }

    internal void RemoveBody(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        if (disposed)
        {
            rigidbody.Body = null;
            return;
        }
        rigidbody.Detached();
        rigidbody.Wheels?.Leave();
        moving.Remove(body);
        body.Remove();
        // Cleared before Attach runs, so that FindHost looks past this rigidbody to a body further
        // up.
        rigidbody.Body = null;
        // When the whole object goes, its colliders go with it: no use making them static first.
        bool going = !rigidbody.Object.ActiveInHierarchy || rigidbody.Object.IsDestroyed;
        foreach (var collider in body.Colliders.ToArray())
        {
            // Without a host, Move leaves the removed body alone, and a later RemoveCollider stops
            // early.
            collider.Host = null;
            if (!going)
                Attach(collider);
        }
    }

    internal void AddCollider(Collider collider)
    {
        if (disposed)
            return;
        // Each add gives a new id. Ignored pairs are keyed by id, so one set before a removal does
        // not carry over to the next add.
        collider.Id = ++nextColliderId;
        if (collider.IsTrigger)
            triggers.Add(collider);
        Attach(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (disposed)
        {
            collider.Host = null;
            return;
        }
        triggers.Remove(collider);
        var host = collider.Host;
        collider.Host = null;
        if (host == null)
            return;
        Unregister(collider);
        host.Colliders.Remove(collider);
        // A static body holds a single collider and goes with it; a moving one stays and is
        // rebuilt from what is left.
        if (host.IsStatic)
        {
            statics.Remove(host);
            host.Remove();
            StaticChanged(collider);
        }
        else
            host.Rebuild();
    }

    /// <summary>Called when a collider turns into or out of a trigger.</summary>
    internal void TriggerChanged(Collider collider)
    {
        triggers.Remove(collider);
        if (collider.IsTrigger)
            triggers.Add(collider);
        if (collider.Host is { IsStatic: true } && collider.IsSolid)
            StaticVersion++;
    }

    void Attach(Collider collider)
    {
        if (FindHost(collider) is { } body)
        {
            Move(collider, body);
            body.Rebuild();
            return;
        }
        var own = new Body(this, collider.Transform, null);
        statics.Add(own);
        own.Colliders.Add(collider);
        collider.Host = own;
        own.Rebuild();
    }

    void Move(Collider collider, Body body)
    {
        if (collider.Host == body)
            return;
        if (collider.Host is { } old)
        {
            old.Colliders.Remove(collider);
            if (old.IsStatic)
            {
                statics.Remove(old);
                Unregister(collider);
                old.Remove();
                StaticChanged(collider);
            }
            else
                old.Rebuild();
        }
        body.Colliders.Add(collider);
        collider.Host = body;
    }

    /// <summary>The nearest enabled body at or above the collider.</summary>
    Body? FindHost(Collider collider)
    {
        // Starts at the collider's own object and climbs: with bodies on a car and on a trailer
        // below it, a collider under the trailer gets the trailer's.
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<Rigidbody>() is { Body: { } body } && body.World == this)
                return body;
        return null;
    }

    internal void Register(Collider collider, RigidBodyShape shape) => shapeOwners[shape.ShapeId] = collider;

    internal void Unregister(Collider collider)
    {
        foreach (var shape in collider.Shapes)
            shapeOwners.Remove(shape.ShapeId);
    }

    /// <summary>
    /// Null for an id that is not in the table; Gather and DropTouches then skip the contact.
    /// </summary>
    internal Collider? OwnerOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);
}
