/*
 * Checks that a joint holds two bodies together while its axes are locked, lets go when they are
 * freed, and destroys itself past its break force. The joint sits on one body and names the other
 * as ConnectedBody, and both that link and the axis motions are changed while the world is
 * running. The effect of a change is judged only after further steps, by where the two bodies are
 * relative to each other.
 */
using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Physics;

public sealed class JointTests : PhysicsTest
{
    /// <summary>
    /// Hangs a 10 kg part below the holder in the scene tree, with a body of its own, and locks all
    /// six axes. The part should then stay at localPosition as seen from the holder, until the
    /// caller sets the axes to Free.
    /// </summary>
    static ConfigurableJoint Part(Rigidbody holder, Vector3 localPosition, out Rigidbody part)
    {
        var o = new SceneObject("Part", holder.Transform);
        o.Transform.LocalPosition = localPosition;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.2f, 0.5f);
        part = o.AddComponent<Rigidbody>();
        part.Mass = 10;
        var joint = o.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = holder;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = JointMotion.Locked;
        return joint;
    }

    [Fact]
    public void A_locked_part_rides_with_its_body_and_falls_off_when_freed()
    {
        var car = Box("Car", new Vector3(0, 5, 0), new Vector3(2, 1, 4), 1000);
        car.UseGravity = false;
        var joint = Part(car, new Vector3(0, 0.7f, 1), out var part);
        car.Velocity = new Vector3(0, 0, 30);
        car.AngularVelocity = new Vector3(0, 1, 0);
        Steps(50);
        // Measured in the car's own space, because by now the car has gone about 30 m and turned
        // by about 1 radian.
        var offset = car.Transform.InverseTransformPoint(part.Transform.Position);
        Assert.True(Vector3.Distance(offset, new Vector3(0, 0.7f, 1)) < 0.005f, $"part at {offset}");

        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Free;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = JointMotion.Free;
        Steps(50);
        offset = car.Transform.InverseTransformPoint(part.Transform.Position);
        // The car has gravity switched off and the part does not. One second of free fall is about
        // 4.9 m, from 0.7 down to about -4.2.
        Assert.True(offset.Y < -3, $"a freed part falls, but it is at {offset}");
    }

    [Fact]
    public void A_joint_follows_a_new_connected_body_and_holds_it_at_the_anchor()
    {
        Floor();
        var car = Box("Car", new Vector3(0, 0.6f, 0), new Vector3(2, 1, 4), 1000);
        var trailer = Box("Trailer", new Vector3(0, 0.6f, -4.5f), new Vector3(2, 1, 4), 500);
        var hitch = trailer.Object.AddComponent<ConfigurableJoint>();
        // 2.25 m ahead of the trailer's centre is the middle of the 0.5 m gap between the two
        // boxes, so the hitch holds them without their touching.
        hitch.Anchor = new Vector3(0, 0, 2.25f);
        Steps(20);
        hitch.ConnectedBody = car;
        hitch.XMotion = hitch.YMotion = hitch.ZMotion = JointMotion.Locked;
        for (int i = 0; i < 100; i++)
        {
            car.AddForce(new Vector3(0, 0, 20000));
            Steps(1);
        }
        Assert.True(trailer.Velocity.Z > 3, $"trailer at {trailer.Velocity}");
        Vector3 onTrailer = trailer.Transform.TransformPoint(hitch.Anchor);
        // ConnectedAnchor is not set by the test: the joint has to supply it for the new body, and
        // the two points must still meet after 2 s of pulling.
        Vector3 onCar = car.Transform.TransformPoint(hitch.ConnectedAnchor);
        Assert.True(Vector3.Distance(onTrailer, onCar) < 0.02f);

        hitch.ConnectedBody = null;
        hitch.XMotion = hitch.YMotion = hitch.ZMotion = JointMotion.Free;
        for (int i = 0; i < 50; i++)
        {
            car.AddForce(new Vector3(0, 0, 20000));
            Steps(1);
        }
        // The centres are 4.5 m apart while hitched, so more than 6 shows that the gap has opened.
        Assert.True(car.Position.Z - trailer.Position.Z > 6, "a released trailer stays behind");
    }

    [Fact]
    public void A_joint_tears_past_its_break_force()
    {
        var anchor = Box("Anchor", new Vector3(0, 10, 0), Vector3.One, 1);
        anchor.IsKinematic = true;
        var load = Box("Load", new Vector3(0, 8, 0), Vector3.One, 100);
        var joint = load.Object.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = anchor;
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        // The hanging load weighs about 981 N, less than half the limit. The later push of 20000 N
        // is ten times the limit.
        joint.BreakForce = 2000;
        Steps(20);
        Assert.False(joint.IsDestroyed);
        load.AddForce(new Vector3(0, -20000, 0));
        Steps(3);
        Assert.True(joint.IsDestroyed);
        Steps(30);
        // A load that was still held would hang near its starting height of 8.
        Assert.True(load.Position.Y < 6);
    }
}
