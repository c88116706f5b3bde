using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// A heavy moving hazard: a body held by its configurable joint to a fixed hinge, and driven each step by its
/// kind's push. The joint's limits decide whether it swings, slides or turns.
/// </summary>
public abstract class Auvex_CrashHazard : Auvex_GenericComponent
{
    /// <summary>Where the hinge goes: the joint's connected anchor sits on this point.</summary>
    public Transform? hingePoint;

    public Rigidbody? rigid;

    /// <summary>The fixed body that the joint holds on to; made at start.</summary>
    public Rigidbody? Hinge { get; private set; }

    /// <summary>Authoring: gives the hazard a hinge point of its own where it has none.</summary>
    public void CreateHingePoint()
    {
        if (hingePoint.Live() != null)
            return;
        hingePoint = new SceneObject("Hinge Point", Transform).Transform;
        hingePoint.LocalPosition = Vector3.Zero;
    }

    protected override void OnStart()
    {
        rigid = GetComponent<Rigidbody>();
        CreateHingePoint();
        Hinge = MakeHinge(hingePoint!);
        if (!Attach(Hinge))
            OnJointMissing();
    }

    protected override void OnPhysicsStep()
    {
        if (rigid.Live() is { } body)
            Drive(body, Time.FixedNow);
    }

    /// <summary>Pushes the body for this step, in its own frame, as an acceleration.</summary>
    protected abstract void Drive(Rigidbody body, float seconds);

    /// <summary>What the hazard does when it has no joint to hang on; the message has been given.</summary>
    protected virtual void OnJointMissing() { }

    Rigidbody MakeHinge(Transform at)
    {
        var hinge = new SceneObject("Hinge_" + Name);
        hinge.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        var body = hinge.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return body;
    }

    bool Attach(Rigidbody hinge)
    {
        if (GetComponent<ConfigurableJoint>() is not { } joint)
        {
            Log.Warning(
                "Configurable Joint of the "
                    + Name
                    + " not found! Please add a correctly configured Configurable Joint to this object."
            );
            return false;
        }
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = hinge;
        joint.ConnectedAnchor = Vector3.Zero;
        return true;
    }
}
