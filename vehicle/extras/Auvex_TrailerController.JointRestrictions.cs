/*
 * Carries a trailer joint's motion modes across the unhitched state: OnStart reads them from the
 * joint with Get before DetachTrailer frees the joint through Reset, and AttachTrailer writes them
 * back with Set.
 */
using Durnak.Platform.Physics;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_TrailerController
{
    /// <summary>The six motions of a hitched trailer's joint, kept while it is unhitched and every motion is free.</summary>
    public sealed class JointRestrictions
    {
        /// <summary>
        /// These starting values last only until Get overwrites them in OnStart.
        /// </summary>
        public JointMotion motionX = JointMotion.Free,
            motionY = JointMotion.Free,
            motionZ = JointMotion.Free,
            angularMotionX = JointMotion.Limited,
            angularMotionY = JointMotion.Free,
            angularMotionZ = JointMotion.Limited;

        /// <summary>
        /// Must run while the joint still has its authored motions; after a Reset it would save
        /// Free six times, and later hitches would hold nothing.
        /// </summary>
        public void Get(ConfigurableJoint joint)
        {
            motionX = joint.XMotion;
            motionY = joint.YMotion;
            motionZ = joint.ZMotion;
            angularMotionX = joint.AngularXMotion;
            angularMotionY = joint.AngularYMotion;
            angularMotionZ = joint.AngularZMotion;
        }

        /// <summary>
        /// Restores modes only; the angular limits in degrees stay on the joint throughout.
        /// </summary>
        public void Set(ConfigurableJoint joint)
        {
            joint.XMotion = motionX;
            joint.YMotion = motionY;
            joint.ZMotion = motionZ;
            joint.AngularXMotion = angularMotionX;
            joint.AngularYMotion = angularMotionY;
            joint.AngularZMotion = angularMotionZ;
        }

        /// <summary>
        /// Static because it changes the joint alone, leaving the saved motions intact for the next
        /// Set.
        /// </summary>
        public static void Reset(ConfigurableJoint joint) =>
            joint.XMotion =
                joint.YMotion =
                joint.ZMotion =
                joint.AngularXMotion =
                joint.AngularYMotion =
                joint.AngularZMotion =
                    JointMotion.Free;
    }
}
