/*
 * Checks that the drawn wheel follows its collider in position, steering and spin, and that camber
 * and offset come out mirrored on the two sides. The model hangs below a pivot that the wheel
 * moves, so the tests compare the pivot with the pose from GetWorldPose after time has run.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Xunit;
using static Durnak.Tests.Vehicle.Wheel.WheelTestCar;

namespace Durnak.Tests.Vehicle.Wheel;

public sealed class WheelModelTests : GameTest
{
    [Fact]
    public void The_model_turns_about_its_middle_on_the_collider_pose_spun_and_steered()
    {
        var rig = new WheelTestCar(Floor(Asphalt), new Vector3(0, 0.05f, 0));
        var wheel = rig.FrontRight;
        var physical = wheel.WheelCollider!;
        Run(0.1f);
        var pivot = wheel.wheelModel!;
        Assert.Equal("Pivot_ModelFR", pivot.Object.Name);
        var model = pivot.GetChild(0);
        // The mesh is off centre in its model by MeshOffset; the pivot must sit at the mesh's
        // middle, or the wheel would wobble as it spins.
        Assert.True(Vector3.Distance(pivot.Position, model.TransformPoint(MeshOffset)) < 1e-4f);

        rig.Axle.Requests = () =>
        {
            rig.EngineOn();
            rig.RearLeft.AddMotorTorque(400);
            rig.RearRight.AddMotorTorque(400);
            rig.FrontLeft.ApplySteering(20);
            rig.FrontRight.ApplySteering(20);
        };
        Run(1);
        // Both starting rotations are read with no step between them, so the two spins cover the
        // same 0.1 s.
        physical.GetWorldPose(out _, out var wheelBefore);
        var modelBefore = pivot.Rotation;
        Run(0.1f);

        physical.GetWorldPose(out var position, out var wheelNow);
        Assert.True(Vector3.Distance(position, pivot.Position) < 1e-4f);
        // Steered like the wheel: the same axle; spun the same way round it.
        Assert.True(Vector3.Distance(wheelNow.Rotate(Vector3.UnitX), pivot.Rotation.Rotate(Vector3.UnitX)) < 1e-3f);
        // The sine is positive only for a forward turn of less than 180°, so the interval has to
        // stay short. Only the direction is compared, not the angle.
        float wheelSpin = Spin(wheelBefore, wheelNow),
            modelSpin = Spin(modelBefore, pivot.Rotation);
        Assert.True(wheelSpin > 0.01f);
        Assert.True(modelSpin > 0.01f);
    }

    /// <summary>The sine of how far a rotation turned its up axis forward about its own axle.</summary>
    static float Spin(Quaternion before, Quaternion after) =>
        Vector3.Dot(
            Vector3.Cross(before.Rotate(Vector3.UnitY), after.Rotate(Vector3.UnitY)),
            after.Rotate(Vector3.UnitX)
        );

    [Fact]
    public void Camber_and_offset_mirror_between_the_sides()
    {
        var rig = new WheelTestCar(Floor(Asphalt), new Vector3(0, 0.05f, 0));
        // Both sides get the same numbers, so any mirroring has to come from the wheels
        // themselves.
        foreach (var wheel in new[] { rig.FrontLeft, rig.FrontRight })
        {
            wheel.camber = 4;
            wheel.offset = 0.03f;
        }
        Run(0.3f);

        var left = rig.FrontLeft.wheelModel!;
        var right = rig.FrontRight.wheelModel!;
        rig.FrontLeft.WheelCollider!.GetWorldPose(out var leftHub, out _);
        rig.FrontRight.WheelCollider!.GetWorldPose(out var rightHub, out _);
        // World X serves as the car's sideways axis here, which holds because the car stands
        // unturned.
        float leftShift = left.Position.X - leftHub.X,
            rightShift = right.Position.X - rightHub.X;
        Assert.Equal(0.03f, MathF.Abs(leftShift), 3);
        Assert.Equal(-leftShift, rightShift, 3);
        // A camber of 4° tilts the up axis by sin 4° ≈ 0.07, clear of the 0.05 limit.
        Assert.True(MathF.Abs(left.Up.X) > 0.05f);
        Assert.Equal(-left.Up.X, right.Up.X, 3);
    }
}
