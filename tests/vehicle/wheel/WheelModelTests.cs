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

        physical.GetWorldPose(out var position, out _);
        Assert.True(Vector3.Distance(position, pivot.Position) < 1e-4f);
        Assert.NotEqual(0, wheel.wheelRotation);
        var expected = wheel.Transform.Rotation * Rotations.Euler(wheel.wheelRotation, physical.SteerAngle, 0);
        Assert.True(Rotations.Angle(expected, pivot.Rotation) < 0.05f);
    }

    [Fact]
    public void Camber_and_offset_mirror_between_the_sides()
    {
        var rig = new WheelTestCar(Floor(Asphalt), new Vector3(0, 0.05f, 0));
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
        float leftShift = left.Position.X - leftHub.X,
            rightShift = right.Position.X - rightHub.X;
        Assert.Equal(0.03f, MathF.Abs(leftShift), 3);
        Assert.Equal(-leftShift, rightShift, 3);
        Assert.True(MathF.Abs(left.Up.X) > 0.05f);
        Assert.Equal(-left.Up.X, right.Up.X, 3);
    }
}
