using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Durnak.Platform.Physics;

/// <summary>
/// The physics of one scene. The core calls <see cref="BeginStep"/>, the OnPhysicsStep moments, then
/// <see cref="Step"/>; after a frame's steps it calls <see cref="Present"/> to show bodies between steps.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Speed above which a body sweeps its motion, m/s; it keeps sweeping down to 80 % of this.</summary>
    public float SweepSpeed = 30;

    /// <summary>Farthest a static collider moved by its transform is carried in one step, metres; farther is a jump.</summary>
    public float LongestCarry = 2;

    internal readonly World Native;

    /// <summary>Bodies with a <see cref="Rigidbody"/>, parents before children.</summary>
    readonly List<Body> moving = [];

    /// <summary>Static colliders' bodies.</summary>
    readonly List<Body> statics = [];

    /// <summary>Which collider made a solver shape.</summary>
    readonly Dictionary<ulong, Collider> shapeOwners = [];

    int nextColliderId;
    bool disposed;

    public PhysicsWorld()
    {
        Native = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 1,
            BroadPhaseFilter = new PairFilter(this),
            NarrowPhaseFilter = new SeamFilter(),
        };
        Native.Gravity = new Vector3(0, -9.81f, 0);
        queries = new Queries();
    }

    /// <summary>m/s².</summary>
    public Vector3 Gravity
    {
        get => Native.Gravity;
        set
        {
            if (VectorChecks.IsFinite(value))
                Native.Gravity = value;
            else
                Log.Error($"Refused a non-finite gravity {value}.");
        }
    }

    /// <summary>Before the OnPhysicsStep moments: takes in whatever moved transforms since the last step.</summary>
    public void BeginStep()
    {
        if (disposed)
            return;
        float dt = Time.FixedDelta;
        // Moves by others are found before the world writes anything: a parent's write would look like one.
        foreach (var body in moving)
            body.MovedByOthers = body.TransformMoved;
        foreach (var body in moving)
        {
            var rigidbody = body.Owner!;
            if (rigidbody.IsKinematic)
            {
                // Followed by velocity, so that it pushes what it meets.
                if (body.MovedByOthers && !rigidbody.HasPendingMove)
                    rigidbody.DriveKinematic(dt, body.Transform.Position, body.Transform.Rotation);
                else if (!rigidbody.HasPendingMove)
                    body.Native.Velocity = body.Native.AngularVelocity = default;
            }
            else if (body.MovedByOthers)
                body.Teleport();
            else if (body.ShowsBlend)
                body.WritePose();
            body.ShowsBlend = false;
        }
        foreach (var body in moving)
            body.Seen();
        foreach (var body in statics)
            CarryStatic(body, dt);
        KeepJoints();
    }

    /// <summary>Wheels, solver, triggers and contacts of one step.</summary>
    public void Step(float dt)
    {
        if (disposed || !(dt > 0))
            return;
        MoveKinematics(dt);
        foreach (var body in moving)
            body.Owner!.Wheels?.Step(dt);
        Prepare(dt);
        Native.Step(dt, false);
        CheckJoints(dt);
        SortByDepth();
        WritePoses();
        ReportTriggers();
        ReportContacts();
    }

    /// <summary>Kinematic bodies given a next pose travel there by velocity, so that they push what they meet.</summary>
    void MoveKinematics(float dt)
    {
        foreach (var body in moving)
        {
            var rigidbody = body.Owner!;
            if (!rigidbody.IsKinematic || !rigidbody.HasPendingMove)
                continue;
            rigidbody.TakeMove(out var position, out var rotation);
            rigidbody.DriveKinematic(dt, position, rotation);
            body.Driven = true;
        }
    }

    /// <summary>Forces become velocity, spin is capped, fast bodies sweep, and the poses before the step are kept.</summary>
    void Prepare(float dt)
    {
        foreach (var body in moving)
        {
            var rigidbody = body.Owner!;
            rigidbody.ApplyForces(dt);
            if (!rigidbody.IsKinematic)
                rigidbody.LimitAndDamp(dt);
            Sweep(body);
            body.KeepBefore();
        }
    }

    /// <summary>Shows the solved poses, parents first; a resting body is unchanged unless a parent carried it.</summary>
    void WritePoses()
    {
        foreach (var body in moving)
        {
            var rigidbody = body.Owner!;
            if ((!rigidbody.IsKinematic && (body.Native.IsActive || body.Depth > 0)) || body.Driven)
                body.WritePose();
        }
        foreach (var body in moving)
        {
            // A kinematic body follows its transform: if a parent carried it, the next step takes it there.
            if (!body.Owner!.IsKinematic || body.Driven)
                body.Seen();
            body.Driven = false;
        }
    }

    /// <summary>Shows interpolating bodies between their last two steps; the next step puts the true poses back.</summary>
    public void Present(float fraction)
    {
        if (disposed)
            return;
        bool blending = false;
        foreach (var body in moving)
        {
            var rigidbody = body.Owner!;
            if (rigidbody.IsKinematic || !body.Native.IsActive)
                continue;
            if (rigidbody.Interpolate)
            {
                body.WritePose(fraction);
                body.ShowsBlend = blending = true;
            }
            else if (blending && body.Depth > 0)
            {
                // A parent shown between steps carried this body along; put it back where it is.
                body.WritePose();
                body.ShowsBlend = true;
            }
        }
        if (blending)
            foreach (var body in moving)
                body.Seen();
    }

    /// <summary>Keeps parents ahead of their children for the writes, as bodies are moved about the hierarchy.</summary>
    void SortByDepth()
    {
        bool changed = false;
        foreach (var body in moving)
        {
            int depth = body.MeasureDepth();
            changed |= depth != body.Depth;
            body.Depth = depth;
        }
        if (!changed)
            return;
        for (int i = 1; i < moving.Count; i++)
        {
            var body = moving[i];
            int at = i;
            while (at > 0 && moving[at - 1].Depth > body.Depth)
            {
                moving[at] = moving[at - 1];
                at--;
            }
            moving[at] = body;
        }
    }

    /// <summary>Turns sweeping on for fast bodies only: it costs a step two and a half times as much.</summary>
    void Sweep(Body body)
    {
        float speed = ((Vector3)body.Native.Velocity).Length();
        bool sweeping = body.Native.EnableCcd;
        if (!sweeping && speed > SweepSpeed)
            body.Native.EnableCcd = true;
        else if (sweeping && speed < SweepSpeed * 0.8f)
            body.Native.EnableCcd = false;
    }

    void CarryStatic(Body body, float dt)
    {
        if (body.Transform.LossyScale != body.BuiltScale)
            body.Rebuild();
        if (!body.TransformMoved)
        {
            if (body.Carrying)
            {
                body.Native.Velocity = body.Native.AngularVelocity = default;
                body.Carrying = false;
            }
            return;
        }
        Vector3 target = body.Transform.Position;
        if (Vector3.Distance(target, body.Position) > LongestCarry)
        {
            body.PlaceAtTransform();
            StaticReshaped(body);
            return;
        }
        if (body.Native.MotionType == MotionType.Static)
            body.Native.MotionType = MotionType.Kinematic;
        body.Native.Velocity = (target - body.Position) / dt;
        body.Native.AngularVelocity = Rigidbody.AngularVelocityBetween(body.Rotation, body.Transform.Rotation, dt);
        body.Carrying = true;
        body.Seen();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Native.Dispose();
        moving.Clear();
        statics.Clear();
        shapeOwners.Clear();
    }
}
