/*
 * Makes a locked and a limited constraint for each of six axes up front, then lets the motions
 * decide which of them act. Joint.Remake calls Make and then Switch, so new constraints pick up
 * the stored motions. Changing a motion only runs Switch and keeps the rest pose, while changing a
 * limit or an axis remakes everything from the present pose. HeldImpulse feeds the break check in
 * Joint.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Durnak.Platform.Physics;

/// <summary>
/// A joint whose three linear and three angular axes are each locked, limited or free. The axes are the main axis,
/// the secondary axis and their cross product, in this object's space unless configured in world space.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    /// <summary>
    /// Indexed as the constraint arrays are: 0..2 linear, 3..5 angular, each in x, y, z order. With
    /// every axis free, the joint holds nothing until a motion is set.
    /// </summary>
    readonly JointMotion[] motions =
    [
        JointMotion.Free,
        JointMotion.Free,
        JointMotion.Free,
        JointMotion.Free,
        JointMotion.Free,
        JointMotion.Free,
    ];
    SoftJointLimit linearLimit;
    SoftJointLimit lowAngularXLimit,
        highAngularXLimit,
        angularYLimit,
        angularZLimit;
    /// <summary>
    /// Only the part at right angles to the main axis counts. Frame removes the rest, and picks
    /// another direction when the two are nearly parallel.
    /// </summary>
    Vector3 secondaryAxis = Vector3.UnitY;
    bool configureInWorldSpace;

    // Axes 0..2 linear, 3..5 angular; one locked and one limited constraint each, made together.
    [Scene.NotCopied]
    Constraint?[]? locked,
        limited;

    public JointMotion XMotion
    {
        get => motions[0];
        set => SetMotion(0, value);
    }
    public JointMotion YMotion
    {
        get => motions[1];
        set => SetMotion(1, value);
    }
    public JointMotion ZMotion
    {
        get => motions[2];
        set => SetMotion(2, value);
    }
    public JointMotion AngularXMotion
    {
        get => motions[3];
        set => SetMotion(3, value);
    }
    public JointMotion AngularYMotion
    {
        get => motions[4];
        set => SetMotion(4, value);
    }
    public JointMotion AngularZMotion
    {
        get => motions[5];
        set => SetMotion(5, value);
    }

    /// <summary>How far each limited linear axis may move either way, metres.</summary>
    public SoftJointLimit LinearLimit
    {
        get => linearLimit;
        set
        {
            linearLimit = value;
            Remake();
        }
    }

    /// <summary>Degrees; the low end of the main axis's angle.</summary>
    public SoftJointLimit LowAngularXLimit
    {
        get => lowAngularXLimit;
        set
        {
            lowAngularXLimit = value;
            Remake();
        }
    }

    /// <summary>Degrees; the high end of the main axis's angle.</summary>
    public SoftJointLimit HighAngularXLimit
    {
        get => highAngularXLimit;
        set
        {
            highAngularXLimit = value;
            Remake();
        }
    }

    /// <summary>Degrees either way about the secondary axis.</summary>
    public SoftJointLimit AngularYLimit
    {
        get => angularYLimit;
        set
        {
            angularYLimit = value;
            Remake();
        }
    }

    /// <summary>Degrees either way about the third axis.</summary>
    public SoftJointLimit AngularZLimit
    {
        get => angularZLimit;
        set
        {
            angularZLimit = value;
            Remake();
        }
    }

    public Vector3 SecondaryAxis
    {
        get => secondaryAxis;
        set
        {
            secondaryAxis = value;
            Remake();
        }
    }

    /// <summary>Read the axes in world space instead of this object's space.</summary>
    public bool ConfigureInWorldSpace
    {
        get => configureInWorldSpace;
        set
        {
            configureInWorldSpace = value;
            Remake();
        }
    }

    /// <summary>
    /// Switches instead of remaking, so an axis locked after the bodies have moved is held at the
    /// pose where the joint was made, not at the present one.
    /// </summary>
    void SetMotion(int axis, JointMotion motion)
    {
        motions[axis] = motion;
        Switch();
    }

    /// <summary>
    /// Creates twelve constraints, whatever the motions are. Each must also go into the list,
    /// because Joint.Unmake removes only what it finds there.
    /// </summary>
    private protected override void Make(
        World solver,
        RigidBody own,
        RigidBody other,
        Vector3 anchor,
        Vector3 connectedAnchor,
        List<Constraint> into
    )
    {
        locked = new Constraint?[6];
        limited = new Constraint?[6];
        var (x, y, z) = Frame(secondaryAxis, configureInWorldSpace);
        Vector3[] axes = [x, y, z];
        // A negative limit counts as zero. One reach serves all three linear axes, each on its
        // own, so the allowed region is a box and not a ball: with a limit of 1, an offset of (1,
        // 1, 1) is still within it.
        float reach = Math.Max(0, linearLimit.Limit);
        for (int i = 0; i < 3; i++)
        {
            locked[i] = Plane(axes[i], Jitter2.Dynamics.Constraints.LinearLimit.Fixed);
            limited[i] = Plane(axes[i], Jitter2.Dynamics.Constraints.LinearLimit.FromMinMax(-reach, reach));
            locked[i + 3] = Twist(axes[i], AngularLimit.Fixed);
        }
        // The angular limits stand outside the loop because each axis has its own range. The main
        // axis takes separate ends, such as -20 to 60, while the other two mirror one value: 30
        // gives -30 to 30.
        limited[3] = Twist(x, Angles(lowAngularXLimit.Limit, highAngularXLimit.Limit));
        limited[4] = Twist(y, Angles(-angularYLimit.Limit, angularYLimit.Limit));
        limited[5] = Twist(z, Angles(-angularZLimit.Limit, angularZLimit.Limit));

        Constraint Plane(Vector3 axis, Jitter2.Dynamics.Constraints.LinearLimit limit)
        {
            var c = solver.CreateConstraint<PointOnPlane>(own, other);
            c.Initialize(axis, anchor, connectedAnchor, limit);
            into.Add(c);
            return c;
        }

        Constraint Twist(Vector3 axis, AngularLimit limit)
        {
            var c = solver.CreateConstraint<TwistAngle>(own, other);
            // Both bodies get the same world axis, so the angle is measured from their relative
            // pose at this moment.
            c.Initialize(axis, axis, limit);
            into.Add(c);
            return c;
        }
    }

    /// <summary>
    /// Puts the ends in order, so swapped limits or a negative symmetric one still give a proper
    /// range: a Y limit of -30 arrives as (30, -30) and becomes -30 to 30.
    /// </summary>
    static AngularLimit Angles(float low, float high) =>
        AngularLimit.FromDegree(Math.Min(low, high), Math.Max(low, high));

    private protected override void Switch()
    {
        // Unmake empties the base's list but leaves these arrays filled, so IsMade is what keeps
        // removed constraints from being touched. A motion set in the meantime stays stored until
        // the next Remake applies it.
        if (!IsMade || locked == null || limited == null)
            return;
        for (int i = 0; i < 6; i++)
        {
            // At most one of the pair is on; a free axis has both off.
            locked[i]!.IsEnabled = motions[i] == JointMotion.Locked;
            limited[i]!.IsEnabled = motions[i] == JointMotion.Limited;
        }
    }

    /// <summary>
    /// Adds the linear axes as perpendicular parts of one vector: impulses of 3, 4 and 0 give 5.
    /// Angular constraints are not counted, so twisting alone does not add to what Joint.CheckBreak
    /// compares with the break force.
    /// </summary>
    private protected override float HeldImpulse()
    {
        if (locked == null || limited == null)
            return 0;
        float sum = 0;
        for (int i = 0; i < 3; i++)
        {
            float held =
                motions[i] == JointMotion.Locked ? ((PointOnPlane)locked[i]!).Impulse
                : motions[i] == JointMotion.Limited ? ((PointOnPlane)limited[i]!).Impulse
                : 0;
            sum += held * held;
        }
        return MathF.Sqrt(sum);
    }
}
