using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

/// <summary>
/// A wheel on a child of a body: a suspension that hangs from the wheel's origin by up to
/// <see cref="SuspensionDistance"/> and a tyre that grips by its friction curves. It finds the ground with one ray
/// a step, ignoring triggers, its own body and whatever its body ignores; the body's wheels are stepped together.
/// </summary>
public sealed class WheelCollider : Collider
{
    float motorTorque;
    float brakeTorque;
    float steerAngle;

    /// <summary>Metres.</summary>
    public float Radius = 0.34f;

    /// <summary>Kilograms; with the radius it sets how quickly the wheel spins up.</summary>
    public float Mass = 20;

    /// <summary>Longest travel of the suspension, metres; it rests at (1 - target position) of it.</summary>
    public float SuspensionDistance = 0.2f;

    /// <summary>Height above the contact where the tyre's forces act, metres; higher leans the car more.</summary>
    public float ForceAppPointDistance = 0.1f;

    public JointSpring SuspensionSpring = new(50000, 3500, 0.5f);

    public WheelFrictionCurve ForwardFriction = new(0.4f, 1, 0.8f, 0.5f);

    public WheelFrictionCurve SidewaysFriction = new(0.4f, 1, 0.5f, 0.75f);

    /// <summary>Drag on the wheel's spin, N·m·s.</summary>
    public float WheelDampingRate = 1;

    /// <summary>The wheel's origin in its object's local space, metres.</summary>
    public Vector3 Center;

    /// <summary>N·m; positive drives forward.</summary>
    public float MotorTorque
    {
        get => motorTorque;
        set
        {
            if (Accept(value, "motor torque"))
                motorTorque = value;
        }
    }

    /// <summary>N·m, at least 0.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set
        {
            if (Accept(value, "brake torque"))
                brakeTorque = Math.Max(0, value);
        }
    }

    /// <summary>Degrees about the wheel's up axis; positive turns right.</summary>
    public float SteerAngle
    {
        get => steerAngle;
        set
        {
            if (Accept(value, "steer angle"))
                steerAngle = value;
        }
    }

    /// <summary>Revolutions per minute; positive rolls forward.</summary>
    public float Rpm => Spin * 30 / MathF.PI;

    /// <summary>Stops the wheel turning, as when its car is put down at rest.</summary>
    public void StopSpinning() => Spin = 0;

    /// <summary>Whether the wheel touched the ground in the last step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>The body's mass that this wheel carries, kg, from where the wheels sit around the centre of mass.</summary>
    public float SprungMass { get; internal set; }

    // What the last step found; the wheel set writes these.
    internal float Spin,
        Load,
        ForwardSlip,
        SidewaysSlip,
        Extension,
        Turned;
    internal Vector3 Point,
        Normal,
        Forward,
        Sideways;
    internal Collider? Ground;

    [NotCopied]
    internal WheelSet? Set;

    /// <summary>The last step's contact; false while the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        if (!IsGrounded)
            return false;
        hit = new WheelHit
        {
            Point = Point,
            Normal = Normal,
            ForwardDir = Forward,
            SidewaysDir = Sideways,
            Force = Load,
            ForwardSlip = ForwardSlip,
            SidewaysSlip = SidewaysSlip,
            Collider = Ground,
        };
        return true;
    }

    /// <summary>Where the wheel's centre is and how it is turned: steered, and spun by its travel.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var rotationNow = Transform.Rotation;
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotationNow);
        position = Transform.TransformPoint(Center) - up * Math.Clamp(Extension, 0, SuspensionDistance);
        rotation =
            rotationNow
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * Mathx.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Turned);
    }

    /// <summary>
    /// Sets how many sub-steps the body's wheels take: <paramref name="stepsBelow"/> while the body is slower than
    /// <paramref name="speedThreshold"/> (m/s), <paramref name="stepsAbove"/> when faster.
    /// </summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelow, int stepsAbove)
    {
        Join();
        Set?.Configure(speedThreshold, stepsBelow, stepsAbove);
    }

    public override Bounds Bounds
    {
        get
        {
            GetWorldPose(out var centre, out _);
            return new Bounds(centre, new Vector3(Radius * 2));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        GetWorldPose(out var centre, out _);
        Vector3 away = point - centre;
        float length = away.Length();
        return length <= Radius ? point : centre + away * (Radius / length);
    }

    internal override bool IsSolid => false;

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        Join();
    }

    protected override void OnDisable()
    {
        Set?.Remove(this);
        Set = null;
        IsGrounded = false;
        base.OnDisable();
    }

    /// <summary>Joins the wheel set of the body this wheel belongs to.</summary>
    internal void Join()
    {
        var body = AttachedRigidbody;
        if (body?.Body == null || Set?.Owner == body)
            return;
        Set?.Remove(this);
        Set = body.Wheels ??= new WheelSet(body);
        Set.Add(this);
    }
}
