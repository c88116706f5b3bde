using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Durnak.Platform.Physics;

/// <summary>
/// Ties this object's body to a connected body, or to the world when there is none. The solver's constraints take
/// the pose at the moment they are made as their rest, so they are made when the joint is set up and remade only
/// when the bodies or the geometry change; motions are switched on the made constraints.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? connectedBody;
    Vector3 anchor;
    Vector3 connectedAnchor;
    bool autoConfigureConnectedAnchor = true;
    Vector3 axis = Vector3.UnitX;

    /// <summary>Force that tears the joint, N; it tears when the joint holds more than this for a step.</summary>
    public float BreakForce = float.PositiveInfinity;

    /// <summary>Whether the two bodies still touch each other.</summary>
    public bool EnableCollision;

    [NotCopied]
    List<Constraint>? made;

    [NotCopied]
    RigidBody? madeOwn,
        madeOther;

    [NotCopied]
    PhysicsWorld? world;

    [NotCopied]
    (Body A, Body B)? joined;

    /// <summary>The other body; none ties this one to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody.Live();
        set
        {
            connectedBody = value;
            Remake();
        }
    }

    /// <summary>Where the joint sits, in this object's local space, metres.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Remake();
        }
    }

    /// <summary>Where the joint sits on the connected body, in its local space (in the world without one).</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            Remake();
        }
    }

    /// <summary>While on, the connected anchor is wherever the anchor is when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            Remake();
        }
    }

    /// <summary>The joint's main axis, in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            if (value.LengthSquared() < 1e-12f || !VectorChecks.IsFinite(value))
                return;
            axis = value;
            Remake();
        }
    }

    internal Rigidbody? OwnBody => GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        world = Object.Scene is { Physics: { } physics } ? physics : null;
        world?.AddJoint(this);
        Remake();
    }

    protected override void OnDisable()
    {
        Unmake();
        world?.RemoveJoint(this);
        world = null;
    }

    /// <summary>Makes the constraints once both bodies exist, and again whenever either body was made anew.</summary>
    internal void Keep()
    {
        var own = OwnBody?.Body?.Native;
        var other = ConnectedBody?.Body?.Native ?? world?.Native.NullBody;
        if (own != madeOwn || other != madeOther || (!IsMade && own != null))
            Remake();
    }

    /// <summary>Tears the joint when it held more than its break force in the step just solved.</summary>
    internal void CheckBreak(float dt)
    {
        if (!IsMade || float.IsPositiveInfinity(BreakForce))
            return;
        if (HeldImpulse() / dt <= BreakForce)
            return;
        Log.Info($"The joint on {Object.Name} broke.");
        Unmake();
        SceneObject.Destroy(this);
    }

    protected void Remake()
    {
        Unmake();
        if (world == null || world.IsDisposed || !IsActiveAndEnabled || OwnBody?.Body is not { } own)
            return;
        var other = ConnectedBody?.Body;
        if (ConnectedBody != null && other == null)
            return;
        Vector3 anchorWorld = Transform.TransformPoint(anchor);
        if (autoConfigureConnectedAnchor)
            connectedAnchor = other != null ? ConnectedBody!.Transform.InverseTransformPoint(anchorWorld) : anchorWorld;
        Vector3 connectedWorld =
            other != null ? ConnectedBody!.Transform.TransformPoint(connectedAnchor) : connectedAnchor;
        madeOwn = own.Native;
        madeOther = other?.Native ?? world.Native.NullBody;
        Make(world.Native, madeOwn, madeOther, anchorWorld, connectedWorld, made ??= []);
        if (!EnableCollision && other != null)
        {
            world.Join(own, other, true);
            joined = (own, other);
        }
        Switch();
    }

    void Unmake()
    {
        if (made != null)
        {
            if (world is { IsDisposed: false })
                foreach (var constraint in made)
                    if (constraint.IsValid)
                        world.Native.Remove(constraint);
            made.Clear();
        }
        if (joined is var (a, b))
            world?.Join(a, b, false);
        joined = null;
        madeOwn = madeOther = null;
    }

    /// <summary>The joint's axes in the world: the main axis, the secondary one and their cross product.</summary>
    protected (Vector3 X, Vector3 Y, Vector3 Z) Frame(Vector3 secondary, bool inWorld)
    {
        Vector3 x = Vector3.Normalize(axis);
        Vector3 y = secondary - x * Vector3.Dot(secondary, x);
        if (y.LengthSquared() < 1e-8f)
            y = MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY - x * x.Y : Vector3.UnitZ - x * x.Z;
        y = Vector3.Normalize(y);
        Vector3 z = Vector3.Cross(x, y);
        if (inWorld)
            return (x, y, z);
        var rotation = Transform.Rotation;
        return (Vector3.Transform(x, rotation), Vector3.Transform(y, rotation), Vector3.Transform(z, rotation));
    }

    /// <summary>Makes every constraint the joint may need between the two bodies, at their present poses.</summary>
    private protected abstract void Make(
        World solver,
        RigidBody own,
        RigidBody other,
        Vector3 anchor,
        Vector3 connectedAnchor,
        List<Constraint> into
    );

    /// <summary>Turns the made constraints on and off to match the joint's settings.</summary>
    private protected virtual void Switch() { }

    /// <summary>The linear impulse that the joint held in the last step, N·s.</summary>
    private protected abstract float HeldImpulse();

    private protected bool IsMade => made is { Count: > 0 };
}
