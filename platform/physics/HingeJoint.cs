/*
 * Wraps the solver's hinge, which is built with a motor whether or not one is wanted. Limits are
 * fixed when the hinge is made, so changing them remakes it and the angle starts again from the
 * present pose. Motor settings are applied by Switch to the existing hinge, which keeps its angle.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Durnak.Platform.Physics;

/// <summary>A joint that turns about one axis through the anchor, optionally within limits and driven by a motor.</summary>
public sealed class HingeJoint : Joint
{
    bool useLimits;
    JointLimits limits = new(-45, 45);
    bool useMotor;
    JointMotor motor;

    [Scene.NotCopied]
    Jitter2.Dynamics.Constraints.HingeJoint? hinge;

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            Remake();
        }
    }

    public JointLimits Limits
    {
        get => limits;
        set
        {
            limits = value;
            Remake();
        }
    }

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            Switch();
        }
    }

    public JointMotor Motor
    {
        get => motor;
        set
        {
            motor = value;
            Switch();
        }
    }

    /// <summary>Degrees turned from where the joint was made.</summary>
    public float Angle => hinge == null ? 0 : (float)hinge.HingeAngle.Angle.Degree;

    private protected override void Make(
        World solver,
        RigidBody own,
        RigidBody other,
        Vector3 anchor,
        Vector3 connectedAnchor,
        List<Constraint> into
    )
    {
        // Only the main axis is used, so the secondary one passed here does not matter.
        var (axis, _, _) = Frame(Vector3.UnitY, false);
        var range = useLimits
            ? AngularLimit.FromDegree(Math.Min(limits.Min, limits.Max), Math.Max(limits.Min, limits.Max))
            : AngularLimit.Full;
        // JointDrive.Motor makes the solver create the motor, which Switch relies on when it reads
        // hinge.Motor without a null check.
        hinge = new Jitter2.Dynamics.Constraints.HingeJoint(solver, own, other, anchor, axis, range, JointDrive.Motor);
        foreach (var constraint in hinge.Constraints)
            into.Add(constraint);
    }

    private protected override void Switch()
    {
        if (hinge == null || !IsMade)
            return;
        hinge.Motor!.IsEnabled = useMotor;
        // The setting is in degrees per second and the solver takes radians: 90 becomes about
        // 1.57.
        hinge.Motor!.TargetVelocity = motor.TargetVelocity * Mathx.Deg2Rad;
        // A negative force becomes zero, leaving the motor no torque.
        hinge.Motor!.MaximumTorque = Math.Max(0, motor.Force);
    }

    private protected override float HeldImpulse() => hinge == null ? 0 : ((Vector3)hinge.BallSocket.Impulse).Length();
}
