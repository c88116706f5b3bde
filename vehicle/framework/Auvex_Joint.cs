/*
 * Copies a configurable joint's connection, motions and limits, together with its transform's
 * parent and local pose, into fields and later writes them back. GetProperties has to run while
 * the part is still attached and its joint unaltered, because SetProperties restores whatever was
 * captured last, or the field defaults if nothing was. LockPart and LoosePart don't touch the
 * snapshot; they change the six motions on the joint itself, which a later SetProperties
 * overwrites.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// A snapshot of a body part's joint and its place on the car, so that a part torn loose can be put back exactly
/// as it was authored.
/// </summary>
public sealed class Auvex_Joint
{
    public Rigidbody? connectedBody;
    public Vector3 anchor;
    public Vector3 axis;
    public JointMotion jointMotionAngularX,
        jointMotionAngularY,
        jointMotionAngularZ;
    public JointMotion jointMotionX,
        jointMotionY,
        jointMotionZ;
    public SoftJointLimit linearLimit;
    public SoftJointLimit lowAngularXLimit,
        highAngularXLimit;
    public SoftJointLimit angularYLimit,
        angularZLimit;
    /// <summary>
    /// The pose is relative to orgParent, so these three values only make sense together.
    /// </summary>
    public Vector3 orgLocalPosition;
    /// <summary>
    /// A default quaternion is all zeros, which is not a rotation, so the field starts at identity.
    /// </summary>
    public Quaternion orgLocalRotation = Quaternion.Identity;
    public Transform? orgParent;

    public void GetProperties(ConfigurableJoint? joint)
    {
        // A null joint leaves an earlier snapshot as it was.
        if (joint == null)
            return;
        connectedBody = joint.ConnectedBody;
        anchor = joint.Anchor;
        axis = joint.Axis;
        jointMotionAngularX = joint.AngularXMotion;
        jointMotionAngularY = joint.AngularYMotion;
        jointMotionAngularZ = joint.AngularZMotion;
        jointMotionX = joint.XMotion;
        jointMotionY = joint.YMotion;
        jointMotionZ = joint.ZMotion;
        linearLimit = joint.LinearLimit;
        lowAngularXLimit = joint.LowAngularXLimit;
        highAngularXLimit = joint.HighAngularXLimit;
        angularYLimit = joint.AngularYLimit;
        angularZLimit = joint.AngularZLimit;
        orgLocalPosition = joint.Transform.LocalPosition;
        orgLocalRotation = joint.Transform.LocalRotation;
        orgParent = joint.Transform.Parent;
    }

    /// <summary>Puts the part back under its parent at its stored pose, with its stored joint.</summary>
    public void SetProperties(ConfigurableJoint? targetJoint)
    {
        if (targetJoint == null)
            return;
        // The parent has to come first: the stored pose is local to it, and reparenting with the
        // world position kept recalculates the local pose, which the next line then replaces. For
        // example, a stored position of (0, 0, 2) under an unrotated, unscaled parent at (10, 0,
        // 0) puts the part at (10, 0, 2).
        targetJoint.Transform.SetParent(orgParent.Live(), worldPositionStays: true);
        targetJoint.Transform.SetLocalPositionAndRotation(orgLocalPosition, orgLocalRotation);
        // The body may have been destroyed since the capture, in which case null is assigned
        // instead of a dead reference.
        targetJoint.ConnectedBody = connectedBody.Live();
        targetJoint.Anchor = anchor;
        targetJoint.Axis = axis;
        targetJoint.AngularXMotion = jointMotionAngularX;
        targetJoint.AngularYMotion = jointMotionAngularY;
        targetJoint.AngularZMotion = jointMotionAngularZ;
        targetJoint.XMotion = jointMotionX;
        targetJoint.YMotion = jointMotionY;
        targetJoint.ZMotion = jointMotionZ;
        targetJoint.LinearLimit = linearLimit;
        targetJoint.LowAngularXLimit = lowAngularXLimit;
        targetJoint.HighAngularXLimit = highAngularXLimit;
        targetJoint.AngularYLimit = angularYLimit;
        targetJoint.AngularZLimit = angularZLimit;
    }

    public static void LockPart(ConfigurableJoint? joint) => SetMotions(joint, JointMotion.Locked);

    public static void LoosePart(ConfigurableJoint? joint) => SetMotions(joint, JointMotion.Free);

    /// <summary>
    /// Sets all three angular and all three linear motions alike; limits, anchor, axis and
    /// connected body stay as they are.
    /// </summary>
    static void SetMotions(ConfigurableJoint? joint, JointMotion motion)
    {
        if (joint == null)
            return;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = motion;
        joint.XMotion = joint.YMotion = joint.ZMotion = motion;
    }
}
