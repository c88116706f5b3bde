/*
 * Checks the signs of tyre slip and what becomes of the brake, motor and steering requests made to
 * a wheel. Each test takes a car settled on asphalt and either pushes its body or sets
 * rig.Axle.Requests, the callback through which torque and steering reach the wheels. It then
 * steps the physics and reads the wheel or its collider.
 */
using System.Numerics;
using Xunit;
using static Durnak.Tests.Vehicle.Wheel.WheelTestCar;

namespace Durnak.Tests.Vehicle.Wheel;

public sealed class WheelSlipTests : GameTest
{
    /// <summary>
    /// The car starts slightly above the floor, so half a second passes for the tyres to land and
    /// load up before a test begins.
    /// </summary>
    static WheelTestCar Settled()
    {
        var rig = new WheelTestCar(Floor(Asphalt), new Vector3(0, 0.05f, 0));
        Run(0.5f);
        return rig;
    }

    [Fact]
    public void A_spinning_tyre_slips_forward()
    {
        var rig = Settled();
        rig.Axle.Requests = () =>
        {
            rig.EngineOn();
            rig.RearLeft.AddMotorTorque(1500);
            rig.RearRight.AddMotorTorque(1500);
        };
        Steps(15);
        Assert.True(rig.RearLeft.ForwardSlip > 0.1f);
        Assert.True(rig.RearRight.wheelHit.ForwardSlip > 0.1f);
    }

    [Fact]
    public void A_locked_tyre_slips_backward()
    {
        var rig = Settled();
        // The body is thrown forward at 20 m/s while the brakes hold the wheels, so the tread
        // moves backward against the car's travel.
        rig.Body.Velocity = new Vector3(0, 0, 20);
        rig.Axle.Requests = () =>
        {
            foreach (var wheel in rig.Wheels)
                wheel.AddBrakeTorque(5000);
        };
        Steps(15);
        Assert.All(rig.Wheels, w => Assert.True(w.ForwardSlip < -0.5f));
        // The ground hit reports a full lock as -1, while the wheel's own ForwardSlip is only
        // required to be below -0.5.
        Assert.All(rig.Wheels, w => Assert.Equal(-1, w.wheelHit.ForwardSlip, 2));
    }

    [Fact]
    public void A_car_sliding_to_its_right_slips_sideways_positive()
    {
        var rig = Settled();
        rig.Body.Velocity = new Vector3(4, 0, 0);
        Steps(5);
        Assert.All(rig.Wheels, w => Assert.True(w.SidewaysSlip > 0.05f));
    }

    [Fact]
    public void In_the_air_the_rpm_holds_and_each_read_of_a_slip_decays_it()
    {
        var rig = Settled();
        rig.Axle.Requests = () =>
        {
            rig.EngineOn();
            rig.RearLeft.AddMotorTorque(1500);
        };
        Steps(10);
        // Without this the motor torque would go on spinning the wheel in the air.
        rig.Axle.Requests = null;
        rig.Body.Position += new Vector3(0, 3, 0);
        rig.Body.Velocity = Vector3.Zero;
        // The wheel reads the ground query of the step before its own.
        Steps(2);

        var wheel = rig.RearLeft;
        Assert.False(wheel.isGrounded);
        float rpm = wheel.WheelRPM;
        Assert.NotEqual(0, rpm);
        Assert.Equal(rpm, wheel.WheelRPM);
        // Kept in a local because reading ForwardSlip changes it: the next read gives 0.85 of this
        // one. WheelRPM above can be read twice with the same result.
        float first = wheel.ForwardSlip;
        Assert.NotEqual(0, first);
        Assert.Equal(first * 0.85f, wheel.ForwardSlip, 5);
    }

    /// <summary>Requested brake torque (N·m) and ABS cut against what reaches the wheel.</summary>
    [Theory]
    [InlineData(4.9f, 0, 0)]
    [InlineData(5, 0, 5)]
    [InlineData(9.8f, 0.5f, 0)]
    [InlineData(3000, 0.5f, 1500)]
    public void Brake_torque_is_cut_by_ABS_and_dropped_below_5_Nm(float requested, float cut, float applied)
    {
        // The 5 N·m limit applies after the ABS cut: 9.8 * (1 - 0.5) = 4.9 is dropped though the
        // request was above 5, while exactly 5 passes.
        var rig = Settled();
        var wheel = rig.FrontLeft;
        rig.Axle.Requests = () =>
        {
            wheel.AddBrakeTorque(requested);
            wheel.CutBrakeABS(cut);
        };
        Step();
        Assert.Equal(applied, wheel.WheelCollider!.BrakeTorque, 4);
        // The request is used up by the step, so braking has to be asked for again in the next
        // one.
        Assert.Equal(0, wheel.brakeTorque);
    }

    /// <summary>Requested motor torque (N·m), engine braking and a running engine against what reaches the wheel.</summary>
    [Theory]
    [InlineData(0.9f, 0, true, 0)]
    [InlineData(0.9f, 1, true, -0.45f)]
    [InlineData(300, 0, true, 300)]
    [InlineData(300, 0.5f, true, 75)]
    [InlineData(300, 0, false, 0)]
    public void Motor_torque_needs_a_running_engine_and_blends_into_engine_braking(
        float requested,
        float engineBraking,
        bool running,
        float applied
    )
    {
        // The results fit a blend from the request towards minus half of it: 300 at 0.5 gives (300
        // - 150) / 2 = 75, and 0.9 at 1 gives -0.45. A request of 0.9 without engine braking is
        // dropped to 0.
        var rig = Settled();
        var wheel = rig.RearLeft;
        rig.Axle.Requests = () =>
        {
            if (running)
                rig.EngineOn();
            wheel.AddMotorTorque(requested);
            wheel.AddNegativeFeedback(engineBraking);
        };
        Step();
        Assert.Equal(applied, wheel.WheelCollider!.MotorTorque, 4);
    }

    /// <summary>Axle angle against the left and right wheels' angles, degrees; a positive angle turns right.</summary>
    [Theory]
    [InlineData(30, 26.27f, 34.81f)]
    [InlineData(-30, -34.81f, -26.27f)]
    [InlineData(0, 0, 0)]
    public void Steering_turns_the_inner_wheel_more(float angle, float left, float right)
    {
        // The axle angle lies between the two wheels' angles: at 30 the right wheel is the inner
        // one with 34.81 and the left has 26.27. At -30 the sides swap and the signs turn.
        var rig = Settled();
        rig.Axle.Requests = () =>
        {
            rig.FrontLeft.ApplySteering(angle);
            rig.FrontRight.ApplySteering(angle);
        };
        Step();
        Assert.Equal(left, rig.FrontLeft.WheelCollider!.SteerAngle, 1);
        Assert.Equal(right, rig.FrontRight.WheelCollider!.SteerAngle, 1);
    }
}
