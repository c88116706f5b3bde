using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Two colliders in touch, as the solver had them in the last step.</summary>
    sealed class Touch
    {
        public Collider A = null!,
            B = null!;
        public readonly Contact ForA = new(),
            ForB = new();
        public bool Touching,
            Fresh;

        /// <summary>Summed along the normal that pushes B; positive.</summary>
        public float Impulse;
        public Vector3 Normal;
        public float ClosingSpeed;
        public bool Swept;
    }

    readonly Dictionary<long, Touch> touches = [];
    readonly Stack<Touch> spareTouches = new();
    readonly List<long> ended = [];
    readonly List<Arbiter> ordered = [];

    /// <summary>Fills <see cref="ordered"/> with a body's contacts, sorted by their pair of shape ids.</summary>
    void InShapeOrder(ReadOnlyHashSet<Arbiter> contacts)
    {
        ordered.Clear();
        foreach (var arbiter in contacts)
            ordered.Add(arbiter);
        if (ordered.Count > 1)
            ordered.Sort(ShapeOrder.Instance);
    }

    sealed class ShapeOrder : IComparer<Arbiter>
    {
        public static readonly ShapeOrder Instance = new();

        public int Compare(Arbiter? x, Arbiter? y)
        {
            var a = x!.Handle.Data.Key;
            var b = y!.Handle.Data.Key;
            int first = a.Key1.CompareTo(b.Key1);
            return first != 0 ? first : a.Key2.CompareTo(b.Key2);
        }
    }

    /// <summary>
    /// Sums the solver's impulses per pair of colliders and reports begin, stay and end to both sides. A swept
    /// body meets an obstacle over several steps, so its first report is worked out from the closing speed.
    /// </summary>
    void ReportContacts()
    {
        foreach (var touch in touches.Values)
        {
            touch.Touching = false;
            touch.Impulse = 0;
            touch.Normal = Vector3.Zero;
            touch.ClosingSpeed = 0;
            touch.Swept = false;
            touch.ForA.Clear();
            touch.ForB.Clear();
        }
        foreach (var body in moving)
        {
            // The solver's contact set has no order that holds from one run of the program to the next, and the
            // sums below round differently in another order, so the pairs are taken in the order of their shapes.
            InShapeOrder(body.Native.Contacts);
            foreach (var arbiter in ordered)
            {
                var other = arbiter.Body1 == body.Native ? arbiter.Body2 : arbiter.Body1;
                if (other.Tag is Body { IsStatic: false } && arbiter.Body1 != body.Native)
                    continue;
                Gather(arbiter);
            }
        }

        ended.Clear();
        foreach (var (key, touch) in touches)
        {
            if (!touch.Touching)
            {
                ended.Add(key);
                continue;
            }
            Fill(touch);
            var phase = touch.Fresh ? ContactPhase.Enter : ContactPhase.Stay;
            touch.Fresh = false;
            if (phase == ContactPhase.Stay && !touch.A.Host!.Native.IsActive && !touch.B.Host!.Native.IsActive)
                continue;
            Deliver(touch, phase);
        }
        foreach (long key in ended)
        {
            var touch = touches[key];
            touches.Remove(key);
            touch.ForA.Clear();
            touch.ForB.Clear();
            touch.ForA.Impulse = touch.ForB.Impulse = Vector3.Zero;
            Deliver(touch, ContactPhase.Exit);
            spareTouches.Push(touch);
        }
    }

    void Gather(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var first = OwnerOf(data.Key.Key1);
        var second = OwnerOf(data.Key.Key2);
        if (first == null || second == null || first.Host == null || second.Host == null)
            return;
        if (first.Host.Native != arbiter.Body1)
            (first, second) = (second, first);

        long key = PairKey(first, second);
        if (!touches.TryGetValue(key, out var touch))
        {
            touch = spareTouches.Count > 0 ? spareTouches.Pop() : new Touch();
            touch.A = first;
            touch.B = second;
            touch.Fresh = true;
            touch.Touching = false;
            touch.Impulse = 0;
            touch.Normal = Vector3.Zero;
            touch.ForA.Clear();
            touch.ForB.Clear();
            touches[key] = touch;
        }
        // The solver gives a pair the larger of the two bodies' values; the materials say how to combine them.
        data.Friction = PhysicsMaterial.CombineFriction(first.Material, second.Material);
        data.Restitution = PhysicsMaterial.CombineBounciness(first.Material, second.Material);
        bool flipped = touch.A != first;
        uint used = (data.UsageMask >> 4) | (data.UsageMask & ContactData.MaskContactAll);
        if (used == 0)
            return;
        touch.Touching = true;
        touch.Swept |= arbiter.Body1.EnableCcd || arbiter.Body2.EnableCcd;
        AddPoint(touch, arbiter, ref data.Contact0, (used & 1) != 0, flipped);
        AddPoint(touch, arbiter, ref data.Contact1, (used & 2) != 0, flipped);
        AddPoint(touch, arbiter, ref data.Contact2, (used & 4) != 0, flipped);
        AddPoint(touch, arbiter, ref data.Contact3, (used & 8) != 0, flipped);
    }

    void AddPoint(Touch touch, Arbiter arbiter, ref ContactData.Contact contact, bool used, bool flipped)
    {
        if (!used)
            return;
        // The solver's normal pushes its second body; ours pushes B.
        Vector3 normal = flipped ? -(Vector3)contact.Normal : contact.Normal;
        Vector3 point =
            (
                (Vector3)arbiter.Body1.Position
                + contact.RelativePosition1
                + (Vector3)arbiter.Body2.Position
                + contact.RelativePosition2
            ) / 2;
        touch.Impulse += contact.Impulse;
        touch.Normal += normal * Math.Max(contact.Impulse, 1e-6f);

        Vector3 closing = VelocityBefore(touch.A.Host!, point) - VelocityBefore(touch.B.Host!, point);
        touch.ClosingSpeed = Math.Max(touch.ClosingSpeed, Vector3.Dot(closing, normal));
        touch.ForA.AddPoint(
            new ContactPoint
            {
                Point = point,
                Normal = -normal,
                ThisCollider = touch.A,
                OtherCollider = touch.B,
            }
        );
        touch.ForB.AddPoint(
            new ContactPoint
            {
                Point = point,
                Normal = normal,
                ThisCollider = touch.B,
                OtherCollider = touch.A,
            }
        );
    }

    static Vector3 VelocityBefore(Body body, Vector3 point) =>
        body.IsStatic
            ? (Vector3)body.Native.Velocity
                + Vector3.Cross(body.Native.AngularVelocity, point - (Vector3)body.Native.Position)
            : body.PointVelocityBefore(point);

    void Fill(Touch touch)
    {
        Vector3 normal = touch.Normal.LengthSquared() > 1e-12f ? Vector3.Normalize(touch.Normal) : Vector3.UnitY;
        float impulse = touch.Impulse;
        if (touch.Fresh && touch.Swept)
            impulse = Math.Max(impulse, ImpactImpulse(touch, normal));
        Vector3 point = touch.ForB.ContactCount > 0 ? touch.ForB.GetContact(0).Point : Vector3.Zero;
        Vector3 relative = VelocityBefore(touch.A.Host!, point) - VelocityBefore(touch.B.Host!, point);
        touch.ForB.Collider = touch.A;
        touch.ForB.ThisCollider = touch.B;
        touch.ForB.Impulse = normal * impulse;
        touch.ForB.RelativeVelocity = relative;
        touch.ForA.Collider = touch.B;
        touch.ForA.ThisCollider = touch.A;
        touch.ForA.Impulse = -normal * impulse;
        touch.ForA.RelativeVelocity = -relative;
    }

    /// <summary>What stopping the closing speed along the normal takes, with both bodies' mass and turning.</summary>
    static float ImpactImpulse(Touch touch, Vector3 normal)
    {
        if (touch.ClosingSpeed <= 0)
            return 0;
        Vector3 point = Vector3.Zero;
        foreach (var contact in touch.ForB.Contacts)
            point += contact.Point;
        point /= touch.ForB.ContactCount;
        float give = Give(touch.A.Host!, point, normal) + Give(touch.B.Host!, point, normal);
        if (give <= 1e-12f)
            return 0;
        float bounce = PhysicsMaterial.CombineBounciness(touch.A.Material, touch.B.Material);
        return touch.ClosingSpeed * (1 + bounce) / give;
    }

    /// <summary>Change of speed at a point along a direction per unit of impulse there.</summary>
    static float Give(Body body, Vector3 point, Vector3 direction)
    {
        if (body.IsStatic || body.Owner!.IsKinematic)
            return 0;
        var native = body.Native;
        Vector3 arm = Vector3.Cross(point - (Vector3)native.Position, direction);
        Vector3 turn = JVector.Transform(arm, native.Data.InverseInertiaWorld);
        return 1 / native.Mass + Vector3.Dot(arm, turn);
    }

    static void Deliver(Touch touch, ContactPhase phase)
    {
        Deliver(touch.A, touch.ForA, phase);
        Deliver(touch.B, touch.ForB, phase);
    }

    /// <summary>To the body's object, and to the collider's own object when that is another.</summary>
    static void Deliver(Collider receiver, Contact contact, ContactPhase phase)
    {
        var own = receiver.Object;
        if (receiver.AttachedRigidbody is { } body)
        {
            body.Object.SendContact(phase, contact);
            if (body.Object == own)
                return;
        }
        own.SendContact(phase, contact);
    }
}
