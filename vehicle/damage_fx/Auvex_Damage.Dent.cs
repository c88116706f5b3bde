/*
 * Turns one hit into damage on meshes, wheels, body parts and lamps. The caller sets contactPoint
 * first, then passes the strength as impulse; each method picks what lies within its own radius
 * and weakens the effect with distance. Meshes and wheels are changed only in the damaged records,
 * which gather hit upon hit until CheckDamage or CheckDamageRaw copies them into the scene. Parts
 * and lamps keep no record here and are told at once through OnCollision. Nothing happens before
 * Initialize has run.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Damage
{
    /// <summary>Below this length a direction counts as none, m.</summary>
    const float NoDirection = 1e-5f;

    /// <summary>A wheel moves this far per unit of damage at the contact, m.</summary>
    const float WheelPushPerUnit = 1f / 30;

    /// <summary>
    /// Dents the record of every shown mesh whose nearest vertex lies within the radius of the contact: vertices
    /// move towards the car's middle, the more the nearer, never farther than the limit from where they started.
    /// </summary>
    public void DamageMesh(float impulse)
    {
        if (CarController is not { } car || !initialized || meshFilters.Length == 0)
            return;
        if (originalMeshData is not { Length: > 0 })
            CheckMeshData();
        // Points from the car's origin to the contact, so subtracting it further down drives
        // vertices inwards. A contact at the origin itself gives zero, and no vertex moves.
        var direction = Unit(car.Transform.InverseTransformPoint(contactPoint.Point));
        if (octrees is not { Length: > 0 })
            octrees = new Auvex_Octree?[meshFilters.Length];
        float r = deformationRadius,
            rr = r * r,
            limit = maximumDamage,
            scale = deformationMultiplier / 10;
        for (int m = 0; m < meshFilters.Length && m < octrees.Length; m++)
        {
            if (meshFilters[m].Live() is not { Mesh: { } mesh } holder || !holder.Object.ActiveInHierarchy)
                continue;
            // Built at the mesh's first hit and then reused. It only decides whether the mesh is
            // near enough to look at; the dent loop measures the record's own vertices.
            if (octrees[m] == null)
            {
                var tree = new Auvex_Octree(holder);
                foreach (var v in mesh.Vertices)
                    tree.Insert(v);
                octrees[m] = tree;
            }
            var p = holder.Transform.InverseTransformPoint(contactPoint.Point);
            var nearest = NearestVertexWithOctree(m, p);
            // Distances stay squared here, which saves a root. Passing this test spares distant
            // meshes the loop over all their vertices.
            if (Vector3.DistanceSquared(nearest, p) > rr || damagedMeshData![m].meshVerts is not { Length: > 0 } verts)
                continue;
            var originals = originalMeshData![m].meshVerts;
            for (int i = 0; i < verts.Length; i++)
            {
                float dd = Vector3.DistanceSquared(p, verts[i]);
                if (dd > rr)
                    continue;
                // Full strength at the contact, nothing at the radius. With an impulse of 2 and a
                // vertex at half the radius, k is (1 - 0.5) * 2 = 1; a deformationMultiplier of 1
                // makes scale 0.1, so the vertex moves 0.1.
                float k = (1 - Mathx.Clamp01(MathF.Sqrt(dd) / r)) * impulse;
                var v = verts[i] - direction * (k * scale);
                // A limit of 0 or less leaves the depth of dents unbounded.
                if (limit > 0 && i < originals.Length)
                {
                    var moved = v - originals[i];
                    // Measured from the undamaged vertex, so repeated hits cannot add up past the
                    // limit. With a limit of 0.5, a vertex that would end 0.8 away is put 0.5 away
                    // in the same direction.
                    if (moved.LengthSquared() > limit * limit)
                        v = originals[i] + Vector3.Normalize(moved) * limit;
                }
                verts[i] = v;
            }
        }
    }

    /// <summary>Pushes the wheels near the contact away from it, and knocks off one pushed past the limit.</summary>
    public void DamageWheel(float impulse)
    {
        if (CarController is not { } car || !initialized)
            return;
        if (originalWheelData is not { Length: > 0 })
            CheckWheelData();
        var body = car.Transform;
        var direction = Unit(contactPoint.Point - body.Position);
        float rr = wheelDamageRadius * wheelDamageRadius;
        // The index pairs a wheel with its record, and CheckWheelData fills the records in the
        // order of AllWheelColliders, so wheels must keep that same order.
        for (int i = 0; i < wheels.Length && i < damagedWheelData!.Length; i++)
        {
            if (wheels[i].Live() is not { } wheel || !wheel.Object.ActiveInHierarchy)
                continue;
            var collider = wheel.WheelCollider;
            // Distance counts from the nearest point of the collider's bounds, so a large wheel is
            // hit at its edge; without a collider the wheel's own position serves.
            var q = collider != null ? collider.Bounds.ClosestPoint(contactPoint.Point) : wheel.Transform.Position;
            float dd = Vector3.DistanceSquared(q, contactPoint.Point);
            if (!(dd < rr))
                continue;
            // The push falls with the squared distance, from full at the contact to half at the
            // radius. With a multiplier of 1 and an impulse of 3 it is 0.1 m at the contact,
            // 0.0875 m at half the radius and nearly 0.05 m at the edge.
            float push = wheelDamageMultiplier * impulse * WheelPushPerUnit * (1 - 0.5f * Mathx.Clamp01(dd / rr));
            // The record is read as a place in car space, taken to world space, where direction
            // and push are measured, and brought back.
            var moved = body.InverseTransformPoint(
                body.TransformPoint(damagedWheelData[i].wheelPosition) - direction * push
            );
            if (
                maximumDamage > 0
                && Vector3.DistanceSquared(moved, originalWheelData![i].wheelPosition) > maximumDamage * maximumDamage
                && wheelDetachment
                && wheel.Object.ActiveInHierarchy
            )
                DetachWheel(wheel);
            // Unlike a vertex, the wheel is not held at the limit; passing it can only detach the
            // wheel. The wheel itself moves when PlaceWheels applies the record.
            damagedWheelData[i].wheelPosition = moved;
        }
    }

    /// <summary>Weakens the body parts near the contact, less at the edge of the radius.</summary>
    public void DamagePart(float impulse)
    {
        if (CarController == null || !initialized || parts.Length == 0)
            return;
        float rr = partDamageRadius * partDamageRadius;
        foreach (var candidate in parts)
        {
            if (candidate.Live() is not { } part || !part.Object.ActiveInHierarchy)
                continue;
            // Only the first collider stands for the part. Without a live one, the part's own
            // position is measured instead.
            if (part.partColliders is { Length: > 0 } colliders && colliders[0].Live() is { } first)
            {
                float dd = Vector3.DistanceSquared(first.Bounds.ClosestPoint(contactPoint.Point), contactPoint.Point);
                if (dd <= rr)
                    part.OnCollision(partDamageMultiplier * impulse * (1 - 0.5f * Mathx.Clamp01(dd / rr)));
            }
            else if (Vector3.DistanceSquared(contactPoint.Point, part.Transform.Position) < rr)
                part.OnCollision(impulse);
        }
    }

    /// <summary>Breaks the lamps near the contact, gentler at the edge of the radius.</summary>
    public void DamageLight(float impulse)
    {
        if (CarController == null || !initialized || lights.Length == 0)
            return;
        float rr = lightDamageRadius * lightDamageRadius;
        foreach (var candidate in lights)
        {
            if (candidate.Live() is not { } lamp || !lamp.Object.ActiveInHierarchy)
                continue;
            float dd = Vector3.DistanceSquared(lamp.Transform.Position, contactPoint.Point);
            // Same falloff as for wheels: full strength at the lamp, just over half near the
            // radius, nothing from the radius on.
            if (dd < rr)
                lamp.OnCollision(lightDamageMultiplier * impulse * (1 - 0.5f * Mathx.Clamp01(dd / rr)));
        }
    }

    /// <summary>
    /// Passes the call on only while the wheel is active and its collider enabled, so a wheel whose
    /// collider is already off is left alone.
    /// </summary>
    public void DetachWheel(Auvex_WheelCollider wheelCollider)
    {
        if (CarController == null || !initialized || wheelCollider.Live() is not { } wheel)
            return;
        if (wheel.Object.ActiveInHierarchy && wheel.WheelCollider is { Enabled: true })
            wheel.DetachWheel();
    }

    /// <summary>The octree's nearest vertex to a point in mesh <paramref name="index"/>'s own space.</summary>
    public Vector3 NearestVertexWithOctree(int index, Vector3 point)
    {
        // DamageMesh builds the tree before it asks. Any other caller gets zero and a warning if
        // the mesh has not been hit yet, and must not take that zero for a vertex.
        if (index < 0 || octrees == null || index >= octrees.Length || octrees[index] is not { } tree)
        {
            Log.Warning("Invalid Octree or mesh index.", this);
            return Vector3.Zero;
        }
        return tree.FindNearestVertex(point);
    }

    /// <summary>Nearest vertex of <paramref name="mf"/>'s mesh to a world point taken into <paramref name="trans"/>'s space, by brute force.</summary>
    public Vector3 NearestVertexRaw(Transform trans, MeshRenderer mf, Vector3 point) =>
        Nearest(mf.Mesh?.Vertices ?? [], trans.InverseTransformPoint(point), CancellationToken.None);

    /// <summary>As <see cref="NearestVertexRaw"/>, with the scan on a worker task.</summary>
    public async Task<Vector3> NearestVertex(Transform trans, MeshRenderer mf, Vector3 point)
    {
        // The transform and the mesh are read before the worker starts, so the task touches only a
        // private copy. Cancelling surfaces as an exception at the caller's await.
        var local = trans.InverseTransformPoint(point);
        Vector3[] vertices = [.. mf.Mesh?.Vertices ?? []];
        var token = Token();
        return await Task.Run(() => Nearest(vertices, local, token), token);
    }

    /// <summary>
    /// Linear scan; of equally near vertices the first wins, and an empty array gives zero. It
    /// throws when cancelled, so no half-finished result is returned.
    /// </summary>
    static Vector3 Nearest(Vector3[] vertices, Vector3 point, CancellationToken token)
    {
        Vector3 best = Vector3.Zero;
        float bestDistance = float.PositiveInfinity;
        foreach (var v in vertices)
        {
            token.ThrowIfCancellationRequested();
            float d = Vector3.DistanceSquared(v, point);
            if (d < bestDistance)
                (best, bestDistance) = (v, d);
        }
        return best;
    }

    static Vector3 Unit(Vector3 v)
    {
        float length = v.Length();
        return length > NoDirection ? v / length : Vector3.Zero;
    }
}
