/*
 * Checks that a joint snapshot can undo the loosening of a locked part. The test captures the
 * joint while it is still locked and parented, then loosens, detaches, moves and re-limits the
 * part before restoring it. The capture has to come before those changes, and locking is a
 * separate call after the restore.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class JointSnapshotTests : GameTest
{
    [Fact]
    public void A_loosened_part_goes_back_to_its_parent_pose_limits_and_locked_joint()
    {
        Scenes.LoadNow("Joint", _ => { });
        var car = new SceneObject("Car");
        var body = car.AddComponent<Rigidbody>();
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        var bonnet = new SceneObject("Bonnet", car.Transform);
        bonnet.Transform.LocalPosition = new Vector3(0, 0.8f, 1.5f);
        bonnet.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.1f, 1);
        bonnet.AddComponent<Rigidbody>().Mass = 10;
        var joint = bonnet.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = body;
        joint.LowAngularXLimit = new SoftJointLimit(-30);
        joint.HighAngularXLimit = new SoftJointLimit(5);
        Auvex_Joint.LockPart(joint);

        var snapshot = new Auvex_Joint();
        snapshot.GetProperties(joint);
        Auvex_Joint.LoosePart(joint);
        Assert.Equal(JointMotion.Free, joint.AngularXMotion);
        bonnet.Transform.SetParent(null);
        bonnet.Transform.Position = new Vector3(5, 0, 5);
        // Overwrites the captured limit of 5, so that reading 5 again at the end can only come
        // from the snapshot.
        joint.HighAngularXLimit = new SoftJointLimit(60);

        snapshot.SetProperties(joint);
        Auvex_Joint.LockPart(joint);

        Assert.Same(car.Transform, bonnet.Transform.Parent);
        // The pose comes back relative to the car, so the world position (5, 0, 5) given while
        // detached leaves no trace.
        Assert.Equal(new Vector3(0, 0.8f, 1.5f), bonnet.Transform.LocalPosition);
        Assert.Equal(5, joint.HighAngularXLimit.Limit);
        Assert.Same(body, joint.ConnectedBody);
        Assert.All(
            [
                joint.XMotion,
                joint.YMotion,
                joint.ZMotion,
                joint.AngularXMotion,
                joint.AngularYMotion,
                joint.AngularZMotion,
            ],
            m => Assert.Equal(JointMotion.Locked, m)
        );
    }
}
