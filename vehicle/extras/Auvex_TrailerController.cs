using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// A towed trailer. It hitches when a car's attacher box meets its own attacher box: its joint then connects to the
/// car's body at the connection point and takes back the motions saved at start. Unhitched, all six motions are free,
/// the legs are down and the wheels are braked. Every hitch and every release is followed by one second in which it
/// ignores further hitch requests, so a trailer just released does not hitch again at once.
/// </summary>
public sealed partial class Auvex_TrailerController : Auvex_GenericComponent
{
    /// <summary>Seconds after a hitch or a release in which hitch requests are ignored.</summary>
    const float HitchGuard = 1;

    /// <summary>Squared speed below which the trailer counts as still, (m/s)² and (rad/s)².</summary>
    const float StillSquared = 0.01f;

    /// <summary>Camera distance and height in the trailer view, m, used when <see cref="manualSetCameraDistanceAndHeight"/>.</summary>
    public float TPSDistance = 20,
        TPSHeight = 6;

    /// <summary>The camera takes <see cref="TPSDistance"/> and <see cref="TPSHeight"/> instead of framing car and trailer itself.</summary>
    public bool manualSetCameraDistanceAndHeight;

    /// <summary>Degrees either way that the trailer may swing about the tow car before it is pushed back.</summary>
    public float maxAngle = 90;

    /// <summary>Gain of the push back past <see cref="maxAngle"/>, rad/s² a degree.</summary>
    const float YawPushPerDegree = 5;

    /// <summary>Share of its spin that a trailer past the yaw limit keeps each step.</summary>
    const float YawDampingPastLimit = 0.95f;

    /// <summary>Brake torque on each wheel while unhitched, N·m.</summary>
    const float ParkedBrakeTorque = 5000;

    public TrailerWheel[] trailerWheels = [];

    /// <summary>Centre-of-mass marker; the body takes its place while hitched.</summary>
    public Transform? COM;

    /// <summary>Support legs, shown only while unhitched.</summary>
    public SceneObject? legs;

    /// <summary>The joint motions restored when hitching; read from the joint at start.</summary>
    public JointRestrictions jointRestrictions = new();

    /// <summary>The trailer's own attacher at its front.</summary>
    public Auvex_TrailerAttacher? attacher;

    /// <summary>The tow car while hitched.</summary>
    public Auvex_CarController? carController;

    public bool isSleeping;

    /// <summary>Hitch guard, seconds, 0..1.</summary>
    public float timer;

    /// <summary>The joint has a connected body; refreshed every physics step.</summary>
    public bool attached;

    Rigidbody? _Rigid;
    ConfigurableJoint? _Joint;
    Transform? _centerPosition;
    Transform? trailerConnectionPoint;

    public Rigidbody? Rigid => _Rigid.Live() ?? (_Rigid = GetComponent<Rigidbody>());

    public ConfigurableJoint? Joint => _Joint.Live() ?? (_Joint = GetComponent<ConfigurableJoint>());

    /// <summary>The middle of the trailer's drawn shape, moving with it; the camera frames car and trailer around it.</summary>
    public Vector3 CenterPosition
    {
        get => Auvex_GetBounds.CenterMarker(Transform, ref _centerPosition);
    }

    /// <summary>The hitch point; while it sits at the trailer's origin it follows the attacher.</summary>
    public Transform TrailerConnectionPoint
    {
        get
        {
            if (trailerConnectionPoint.Live() == null)
            {
                var point = new SceneObject("Auvex_TrailerConnectionPoint", Transform).Transform;
                point.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
                trailerConnectionPoint = point;
            }
            if (trailerConnectionPoint!.LocalPosition == Vector3.Zero && attacher.Live() is { } own)
                trailerConnectionPoint.Position = own.Transform.Position;
            return trailerConnectionPoint;
        }
        set => trailerConnectionPoint = value;
    }

    protected override void OnStart()
    {
        if (Joint is not { } joint || Rigid == null)
        {
            Log.Error(Name + " is a trailer without a joint or a rigid body.", this);
            Enabled = false;
            return;
        }
        jointRestrictions.Get(joint);
        joint.ConfigureInWorldSpace = true;
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedAnchor = Vector3.Zero;
        joint.ConnectedBody = null;
        DetachTrailer();
        GetAllLights();
    }

    protected override void OnFrame()
    {
        if (Rigid is { } body)
            isSleeping =
                body.Velocity.LengthSquared() < StillSquared && body.AngularVelocity.LengthSquared() < StillSquared;
        if (timer > 0)
            timer -= Time.Delta;
        timer = Math.Clamp(timer, 0, HitchGuard);
        WheelAlign();
        LightsFollowTowCar();
    }
}
