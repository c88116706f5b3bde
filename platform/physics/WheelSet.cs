using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>
/// Steps all wheels of one body together, in sub-steps, on a private copy of the body's velocity, just before the
/// solver runs; the body's other forces are integrated with them. The tyre impulse is implicit and warm-started, so
/// that it hardens into static friction at rest.
/// </summary>
internal sealed partial class WheelSet
{
    /// <summary>The tuning that the tyre model was measured with.</summary>
    const float SideGain = 2,
        SlipFloor = 3,
        StickSpeed = 1,
        DriveCoupling = 0.5f,
        BrakeCoupling = 1,
        LeastUpright = 0.3f;

    /// <summary>One constraint row: an axis at the contact, with the body's response to an impulse along it.</summary>
    internal struct Row
    {
        public Vector3 Axis,
            Arm,
            Turn;
        public float InverseMass,
            GroundSpeed,
            Impulse;
    }

    /// <summary>The per-wheel solver state of a step.</summary>
    sealed class Slot(WheelCollider wheel)
    {
        public readonly WheelCollider Wheel = wheel;
        public Row Normal,
            Along,
            Across;
        public Body? Ground;
        public Vector3 Origin,
            Up,
            Given;
        public float Tilt;

        // What the sub-steps of one step share: the spring's rest and the weight it carries, and the tyre's
        // inertia, damping, brake and drive impulses, none of which change until the step ends.
        public float Rest,
            Weight,
            Inertia,
            Damped,
            Brake,
            Drive;
    }

    public readonly Rigidbody Owner;
    readonly List<Slot> slots = [];
    readonly DynamicTree.RayCastFilterPre accept;
    readonly DynamicTree.RayCastFilterPost notInside = static hit => hit.Lambda > 0;
    float speedThreshold = 1000;
    int stepsBelow = 10,
        stepsAbove = 10;

    // The private copy of the body's motion during the sub-steps.
    Vector3 v,
        w;
    float inverseMass;
    JSymmetricMatrix inverseInertia;
    Body body = null!;
    Slot? probing;

    public WheelSet(Rigidbody owner)
    {
        Owner = owner;
        accept = Accept;
    }

    public void Add(WheelCollider wheel)
    {
        foreach (var slot in slots)
            if (slot.Wheel == wheel)
                return;
        slots.Add(new Slot(wheel));
        // A sleeping car would float on when its floor goes; a car never sleeps.
        if (Owner.Body is { } own)
            own.Native.DeactivationThreshold = (0, 0);
    }

    public void Remove(WheelCollider wheel) => slots.RemoveAll(s => s.Wheel == wheel);

    /// <summary>The body went: its wheels rejoin whichever body they find when it comes back.</summary>
    public void Leave()
    {
        foreach (var slot in slots)
            slot.Wheel.Set = null;
        slots.Clear();
        Owner.Wheels = null;
    }

    public void Configure(float threshold, int below, int above)
    {
        speedThreshold = threshold;
        stepsBelow = Math.Max(1, below);
        stepsAbove = Math.Max(1, above);
    }

    public void Step(float dt)
    {
        if (Owner.Body is not { } own || Owner.IsKinematic || slots.Count == 0)
            return;
        body = own;
        var native = body.Native;
        Owner.ApplyInstantChanges();
        Owner.TakeRates(out var linear, out var angular);
        Vector3 gravity = native.AffectedByGravity ? native.World.Gravity : Vector3.Zero;
        linear += gravity;

        v = native.Velocity;
        w = native.AngularVelocity;
        inverseMass = 1 / native.Mass;
        inverseInertia = native.Data.InverseInertiaWorld;
        int steps = v.Length() < speedThreshold ? stepsBelow : stepsAbove;
        float h = dt / steps;

        foreach (var slot in slots)
            Probe(slot, dt);
        ShareWeight();
        float pull = body.World.Gravity.Length();
        foreach (var slot in slots)
            Hold(slot, pull, h);
        for (int i = 0; i < steps; i++)
            SubStep(h, dt, linear, angular);
        Finish(native, gravity, dt);
    }

    void SubStep(float h, float dt, Vector3 linear, Vector3 angular)
    {
        int count = slots.Count;
        for (int i = 0; i < count; i++)
            if (slots[i] is { Ground: not null } s)
                s.Normal.Impulse = SpringForce(s) * h;
        v += linear * h;
        w += angular * h;
        for (int i = 0; i < count; i++)
        {
            var s = slots[i];
            if (s.Ground == null)
                continue;
            Push(s.Normal, s.Normal.Impulse);
            Push(s.Along, s.Along.Impulse);
            Push(s.Across, s.Across.Impulse);
        }
        for (int i = 0; i < count; i++)
            Tyre(slots[i]);
        for (int i = 0; i < count; i++)
            if (slots[i] is { Ground: not null } s)
                BumpStop(s, h);
        for (int i = 0; i < count; i++)
        {
            var s = slots[i];
            if (s.Ground == null)
                continue;
            var wheel = s.Wheel;
            wheel.Extension += Speed(s.Normal) / s.Tilt * h;
            wheel.Load += s.Normal.Impulse / dt;
            s.Given +=
                s.Normal.Axis * s.Normal.Impulse + s.Along.Axis * s.Along.Impulse + s.Across.Axis * s.Across.Impulse;
        }
    }

    void Finish(RigidBody native, Vector3 gravity, float dt)
    {
        if (!VectorChecks.IsFinite(v) || !VectorChecks.IsFinite(w))
        {
            Log.Error(
                $"The wheels of {Owner.Object.Name} came to a non-finite velocity; the step's wheel forces are dropped.",
                Owner
            );
            foreach (var s in slots)
                s.Along.Impulse = s.Across.Impulse = 0;
            return;
        }
        // The solver adds gravity itself.
        native.Velocity = v - gravity * dt;
        native.AngularVelocity = w;
        foreach (var s in slots)
        {
            var wheel = s.Wheel;
            wheel.IsGrounded = s.Ground != null && (wheel.Load > 0 || wheel.Extension <= wheel.SuspensionDistance);
            if (!wheel.IsGrounded)
                wheel.ForwardSlip = wheel.SidewaysSlip = 0;
            else if (s.Ground!.Native.MotionType == MotionType.Dynamic)
            {
                JVector given = -s.Given,
                    at = wheel.Point;
                s.Ground.Native.ApplyImpulse(given, at);
            }
            wheel.Extension = Math.Clamp(wheel.Extension, 0, wheel.SuspensionDistance);
            wheel.Turned = (wheel.Turned + wheel.Spin * dt) % (2 * MathF.PI);
        }
    }

    float Speed(in Row r) => Vector3.Dot(v, r.Axis) + Vector3.Dot(w, r.Arm) - r.GroundSpeed;

    void Push(in Row r, float impulse)
    {
        v += r.Axis * (impulse * inverseMass);
        w += r.Turn * impulse;
    }

    void Set(ref Row r, float impulse)
    {
        Push(r, impulse - r.Impulse);
        r.Impulse = impulse;
    }

    /// <summary>Whether the wheel's ray may stop at a shape.</summary>
    bool Accept(IDynamicTreeProxy proxy)
    {
        if (ColliderShapes.ColliderOf(proxy) is not { } hit || hit.IsTrigger || hit.Host == body)
            return false;
        var wheel = probing!.Wheel;
        var world = body.World;
        int layer = wheel.Object.Layer,
            other = hit.Object.Layer;
        if (world.GetIgnoreLayerCollision(layer, other) || LayerMask.Contains(hit.ExcludeLayers, layer))
            return false;
        if (hit.AttachedRigidbody is { DetectCollisions: false })
            return false;
        return !world.BodyIgnores(body, hit);
    }
}
