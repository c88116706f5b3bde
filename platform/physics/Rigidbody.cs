using System.Numerics;
using Durnak.Platform.Scene;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Durnak.Platform.Physics;

/// <summary>
/// A moving body. The colliders on its object and below it, down to the next body, form its shape. Forces added
/// during a step add up and act in that same step.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float mass = 1;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    RigidbodyConstraints constraints;
    Vector3? chosenCenterOfMass;
    Vector3? chosenInertia;

    /// <summary>Draw between the last two steps' poses instead of snapping to the last.</summary>
    public bool Interpolate;

    /// <summary>Fastest spin allowed, rad/s.</summary>
    public float MaxAngularVelocity = 7;

    /// <summary>When off, the body's colliders touch nothing, though rays still find them.</summary>
    public bool DetectCollisions = true;

    [NotCopied]
    internal Body? Body;

    [NotCopied]
    internal WheelSet? Wheels;

    [NotCopied]
    PhysicsWorld? world;

    [NotCopied]
    JSymmetricMatrix inertia = JSymmetricMatrix.Identity;

    [NotCopied]
    bool recentring;

    // Values kept while there is no solver body, given to it when it is made.
    Vector3 velocity;
    Vector3 angularVelocity;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!Finite(value, "mass") || value <= 0)
                return;
            mass = value;
            RefreshMass();
        }
    }

    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (Finite(value, "drag"))
                drag = Math.Max(0, value);
        }
    }

    /// <summary>Share of the spin lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (Finite(value, "angular drag"))
                angularDrag = Math.Max(0, value);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null)
                Body.Native.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved by its transform or by <see cref="MovePosition"/>, and pushes others.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (Body == null)
                return;
            Body.Native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Native.Velocity = Body.Native.AngularVelocity = JVector.Zero;
            if (!value)
                ApplyMass();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body != null)
                Body.Native.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Metres per second, of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Native.Velocity : velocity;
        set
        {
            if (!Finite(value, "velocity"))
                return;
            velocity = value;
            if (Body == null || isKinematic)
                return;
            Body.Native.Velocity = value;
            if (value != Vector3.Zero)
                Body.Native.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.Native.AngularVelocity : angularVelocity;
        set
        {
            if (!Finite(value, "angular velocity"))
                return;
            angularVelocity = value;
            if (Body == null || isKinematic)
                return;
            Body.Native.AngularVelocity = value;
            if (value != Vector3.Zero)
                Body.Native.SetActivationState(true);
        }
    }

    /// <summary>The centre of mass in the body's local frame; chosen, or else the middle of its solid colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => Body?.CenterOfMass ?? chosenCenterOfMass ?? Vector3.Zero;
        set
        {
            if (!Finite(value, "centre of mass"))
                return;
            chosenCenterOfMass = value;
            MoveCenterOfMass(value);
        }
    }

    public Vector3 WorldCenterOfMass => Body != null ? Body.Native.Position : Transform.TransformPoint(CenterOfMass);

    /// <summary>Principal moments of inertia in the body's frame, kg·m²; chosen, or else from the colliders.</summary>
    public Vector3 InertiaTensor
    {
        get => chosenInertia ?? new Vector3(inertia.M11, inertia.M22, inertia.M33);
        set
        {
            if (!Finite(value, "inertia") || value.X <= 0 || value.Y <= 0 || value.Z <= 0)
                return;
            chosenInertia = value;
            RefreshMass();
        }
    }

    /// <summary>Where the solver has the body's origin; setting it moves the body there at once.</summary>
    public Vector3 Position
    {
        get => Body?.Position ?? Transform.Position;
        set
        {
            if (!Finite(value, "position"))
                return;
            Transform.Position = value;
            Body?.Teleport();
        }
    }

    public Quaternion Rotation
    {
        get => Body?.Rotation ?? Transform.Rotation;
        set
        {
            if (!Finite(value, "rotation"))
                return;
            Transform.Rotation = value;
            Body?.Teleport();
        }
    }

    public bool IsSleeping => Body != null && !Body.Native.IsActive;

    public void Sleep() => Body?.Native.SetActivationState(false);

    protected override void OnEnable()
    {
        world = Object.Scene is { Physics: { } physics } ? physics : null;
        world?.AddBody(this);
    }

    protected override void OnDisable()
    {
        world?.RemoveBody(this);
        world = null;
    }

    /// <summary>Called by the world once the solver body exists and holds this body's colliders.</summary>
    internal void Attached()
    {
        var native = Body!.Native;
        native.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        native.AffectedByGravity = useGravity;
        native.AllowedMotion = AllowedMotion(constraints);
        native.Damping = (0, 0);
        if (!isKinematic)
        {
            native.Velocity = velocity;
            native.AngularVelocity = angularVelocity;
        }
    }

    /// <summary>Called by the world before the body goes, so that a later body starts where this one stopped.</summary>
    internal void Detached()
    {
        velocity = Body!.Native.Velocity;
        angularVelocity = Body.Native.AngularVelocity;
        ClearForces();
    }

    internal void ShapesChanged() => RefreshMass();

    void MoveCenterOfMass(Vector3 centre)
    {
        if (Body == null || Body.CenterOfMass == centre)
            return;
        Body.CenterOfMass = centre;
        Body.Rebuild();
    }

    void RefreshMass()
    {
        if (Body == null)
            return;
        bool solid = Body.MeasureShapes(out float unitMass, out var centre, out var unitInertia);
        if (
            !recentring
            && chosenCenterOfMass == null
            && solid
            && Vector3.DistanceSquared(centre, Vector3.Zero) > 1e-10f
        )
        {
            // The shapes were built about the old centre; this rebuild comes back here once, with the centre near
            // zero. Far from the origin rounding leaves a residue of a fraction of a millimetre, which is kept
            // rather than chased: chasing it never ends.
            recentring = true;
            try
            {
                MoveCenterOfMass(Body.CenterOfMass + centre);
            }
            finally
            {
                recentring = false;
            }
            return;
        }
        if (chosenInertia is { } chosen)
            inertia = JSymmetricMatrix.CreateScale(chosen.X, chosen.Y, chosen.Z);
        else if (solid)
            JSymmetricMatrix.Multiply(unitInertia, mass / unitMass, out inertia);
        else
            inertia = JSymmetricMatrix.CreateScale(new JVector(mass * 0.4f));
        ApplyMass();
    }

    void ApplyMass()
    {
        if (Body != null && !isKinematic)
            Body.Native.SetMassInertia(inertia, mass, false);
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0)
            allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0)
            allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0)
            allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0)
            allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0)
            allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0)
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    bool Finite(float value, string what)
    {
        if (float.IsFinite(value))
            return true;
        Refuse(what, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return false;
    }

    bool Finite(Vector3 value, string what)
    {
        if (VectorChecks.IsFinite(value))
            return true;
        Refuse(what, value.ToString());
        return false;
    }

    bool Finite(Quaternion value, string what)
    {
        if (VectorChecks.IsFinite(value))
            return true;
        Refuse(what, value.ToString());
        return false;
    }

    void Refuse(string what, string value) =>
        Log.Error($"Refused a non-finite {what} {value} for the body of {Object.Name}.", this);
}
