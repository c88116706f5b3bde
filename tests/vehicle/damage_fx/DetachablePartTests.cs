/*
 * Checks how the body panels of a car lose strength, work loose, drop off and come back with a
 * repair. Panel picks a panel by name from the car's damage component, the test hits it through
 * OnCollision, and Run lets time pass before joint, rigidbody, colliders and parent are read. The
 * last two tests build a bare car by hand, for the cases without body tilt and without a joint.
 * Components are added there in a set order, because a part looks for its joint while it is being
 * added.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>Panels of a real car: locked, loose, fallen off and hidden, and put back by a repair.</summary>
public sealed class DetachablePartTests : CrashFixture
{
    static Auvex_DetachablePart Panel(Auvex_CarController car, string name) =>
        Damage(car).parts.First(p => p.Name == name);

    /// <summary>
    /// The rows amount to a loss per unit of 5 for the bonnet, 7.5 for the front bumper and 4 for
    /// the door. Ten units leave the bonnet at 50, which is loose, and the door at 60, which is
    /// still locked; 20 units take the bonnet's whole 100 and drop it.
    /// </summary>
    [Theory]
    [InlineData("Bonnet", 10f, 50f, true, false)]
    [InlineData("Bumper_F", 10f, 25f, true, false)]
    [InlineData("Door_L", 10f, 60f, false, false)]
    [InlineData("Bonnet", 20f, 0f, true, true)]
    [InlineData("Bonnet", 2f, 90f, false, false)]
    public void A_hit_weakens_a_panel_by_its_kind_and_loosens_or_drops_it(
        string name,
        float units,
        float left,
        bool loose,
        bool off
    )
    {
        var car = Car();
        var part = Panel(car, name);
        float lost = 0;
        part.onDamaged += s => lost += s;

        part.OnCollision(units);
        Run(0.1f);

        Assert.Equal(left, part.strength, 3);
        Assert.Equal(100 - left, lost, 3);
        Assert.Equal(off, part.broken);
        // A locked panel has its rigidbody and colliders switched off, so both must come on
        // together once it is loose.
        Assert.Equal(loose, part.Rigid!.Enabled);
        Assert.Equal(loose, part.partColliders.All(c => c.Enabled));
        Assert.Equal(off, part.Transform.Parent == null);
        if (loose && !off)
            Assert.Equal(part.jointProperties.jointMotionAngularX, part.Joint!.AngularXMotion);
        if (!loose)
            Assert.Equal(JointMotion.Locked, part.Joint!.AngularXMotion);
    }

    [Fact]
    public void A_fallen_panel_drops_to_the_ground_hides_and_a_repair_puts_it_back_locked()
    {
        var car = Car();
        var bonnet = Panel(car, "Bonnet");
        // Parent and local position are kept before the hit, because a fallen panel leaves its
        // parent and only these can show that it returned to its place.
        var parent = bonnet.Transform.Parent;
        var local = bonnet.Transform.LocalPosition;
        float height = bonnet.Transform.Position.Y;

        bonnet.OnCollision(20);
        Run(1);
        Assert.True(bonnet.Transform.Position.Y < height - 0.3f, $"fell only to {bonnet.Transform.Position.Y}");
        Run(bonnet.deactiveAfterSeconds);
        Assert.False(bonnet.Object.ActiveSelf);

        // The hit went straight to the panel, so the flag on the damage component is cleared by
        // hand. The repair itself runs in the frames that follow, not in these assignments.
        Damage(car).repaired = false;
        Damage(car).repairNow = true;
        Run(0.1f);

        Assert.True(bonnet.Object.ActiveSelf);
        Assert.Same(parent, bonnet.Transform.Parent);
        Assert.True(Vector3.Distance(local, bonnet.Transform.LocalPosition) < 0.01f);
        Assert.Equal(100, bonnet.strength);
        Assert.False(bonnet.broken);
        Assert.False(bonnet.Rigid!.Enabled);
        Assert.Equal(JointMotion.Locked, bonnet.Joint!.AngularXMotion);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_panel_repaired_before_its_hiding_delay_stays_shown()
    {
        var car = Car();
        var boot = Panel(car, "Bumper_R");
        // At the front bumper's 7.5 per unit, 20 units would cost 150, more than the full strength
        // of 100, so the panel falls and its hiding delay starts.
        boot.OnCollision(20);
        Run(1);
        boot.OnRepair();
        // Waits past the whole delay after the repair, so a hiding still pending from the fall
        // would show here.
        Run(boot.deactiveAfterSeconds + 1);
        Assert.True(boot.Object.ActiveInHierarchy);
    }

    [Fact]
    public void A_locked_panel_leans_with_the_body_and_a_loose_one_is_held_only_in_height()
    {
        var car = Car();
        var tilt = car.OtherAddonsManager!.BodyTilt!;
        var door = Panel(car, "Door_R");
        tilt.tiltSmoothSpeed = 0;
        tilt._tiltRoot.LocalRotation = Rotations.Euler(0, 0, 5);
        // The 5 degree roll is set by hand, and the tilt component is switched off so that it
        // can't turn the root back during the run.
        tilt.Enabled = false;
        Run(0.05f);
        Assert.True(Rotations.Angle(car.Transform.Rotation, door.Transform.Rotation) > 4.5f);

        // At the 4 per unit of the left door, 13 units cost 52 and leave 48, enough to loosen the
        // door without dropping it.
        door.OnCollision(13);
        Run(0.05f);
        var constraint = door.GetComponent<ParentConstraint>()!;
        Assert.Equal(ConstraintAxes.Y, constraint.TranslationAxis);
        Assert.Equal(ConstraintAxes.None, constraint.RotationAxis);
        Assert.True(constraint.ConstraintActive);
    }

    [Fact]
    public void On_a_car_without_body_tilt_a_panel_follows_its_own_parent()
    {
        var root = new SceneObject("Bare car");
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        root.AddComponent<Auvex_CarController>();
        var panel = new SceneObject("Panel", root.Transform);
        panel.AddComponent<Rigidbody>();
        // The joint must exist before the part is added, or the part would disable itself.
        panel.AddComponent<ConfigurableJoint>().ConnectedBody = body;
        var part = panel.AddComponent<Auvex_DetachablePart>();
        Run(0.05f);

        var source = panel.GetComponent<ParentConstraint>()!.Sources.Single();
        Assert.Same(root.Transform, source.Source);
        root.Transform.Position = new Vector3(3, 0, 0);
        Run(0.05f);
        Assert.Equal(3, panel.Transform.Position.X, 3);
        Assert.True(part.Enabled);
    }

    [Fact]
    public void A_panel_without_a_joint_warns_and_takes_no_damage()
    {
        var root = new SceneObject("Bare car");
        root.AddComponent<Rigidbody>().IsKinematic = true;
        root.AddComponent<Auvex_CarController>();
        var part = new SceneObject("Loose trim", root.Transform).AddComponent<Auvex_DetachablePart>();
        // The warning is already logged here, before any frame has run.
        Assert.Equal(1, Log.Warnings);
        part.OnCollision(30);
        Assert.Equal(100, part.strength);
        Assert.False(part.Enabled);
    }
}
