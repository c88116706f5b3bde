/*
 * Checks how a differential splits torque between two wheels, first by calling its steps by hand
 * and then through a simulation step with one wheel disabled. The final drive turns a received
 * torque of 100 into 373, which is 186.5 a side when split evenly.
 */
using Durnak.Vehicle.Powertrain;
using Xunit;
using Type = Durnak.Vehicle.Powertrain.Auvex_Differential.DifferentialType;

namespace Durnak.Tests.Vehicle.Powertrain;

public sealed class DifferentialTests : GameTest
{
    /// <summary>
    /// Slip is the speed difference over the sum: 300 and 100 give 200 / 400 = 0.5. Open moves slip
    /// times the total, 186.5, from the faster wheel to the slower, leaving 0 and 373. Limited
    /// moves a fifth of that, 37.3, giving 149.2 and 223.8. FullLocked and Direct split evenly
    /// whatever the speeds.
    /// </summary>
    [Theory]
    [InlineData(Type.Limited, 300, 100, 100, 149.2, 223.8)]
    [InlineData(Type.Open, 300, 100, 100, 0, 373)]
    [InlineData(Type.Open, 300, 0, 100, -186.5, 559.5)]
    [InlineData(Type.Open, 0, 300, -100, -559.5, 186.5)]
    [InlineData(Type.Limited, 200, 200, 100, 186.5, 186.5)]
    [InlineData(Type.FullLocked, 300, 0, 100, 186.5, 186.5)]
    [InlineData(Type.Direct, 300, 0, -100, -186.5, -186.5)]
    public void Torque_moves_toward_the_slower_wheel_as_far_as_the_type_allows(
        Type type,
        float leftRpm,
        float rightRpm,
        float received,
        float left,
        float right
    )
    {
        var car = TestCar.Build(Parts.Differential | Parts.Axles, c => c.Differential.differentialType = type);
        var differential = car.Differential;
        differential.receivedTorqueAsNM = received;
        // The slip must be worked out before the torque is shared, because the split depends on
        // it.
        differential.CalculateSlip(leftRpm, rightRpm);
        differential.DistributeTorque(car.Rear);
        Assert.Equal(left, differential.outputLeft, 0.05f);
        Assert.Equal(right, differential.outputRight, 0.05f);
        Assert.Equal(left, car.Rear.producedMotorTorqueNM_Left, 0.05f);
        // Sharing torque also marks the axle as driven.
        Assert.True(car.Rear.isPower);
        Assert.Equal(left + right, differential.producedTorqueAsNM, 0.05f);
    }

    [Theory]
    [InlineData(Type.Open)]
    [InlineData(Type.Limited)]
    [InlineData(Type.FullLocked)]
    public void A_knocked_off_wheel_takes_none_of_the_torque(Type type)
    {
        var car = TestCar.Build(Parts.Differential | Parts.Axles, c => c.Differential.differentialType = type);
        var gone = car.Rear.rightWheelCollider!.WheelCollider!;
        // It came off turning slower than the wheel left on, so a split by speed would favour it.
        car.Rear.leftWheelCollider!.WheelCollider!.Spin = 80;
        gone.Spin = 20;
        // A disabled collider stands for the lost wheel. Its spin of 20 is left in place, so the
        // zero speed checked below shows that the differential ignores it.
        gone.Enabled = false;
        car.Differential.receivedTorqueAsNM = 100;

        TestCar.Steps(1);

        // The whole 373 goes to the remaining wheel, even for FullLocked, which otherwise splits
        // evenly.
        Assert.Equal(373, car.Differential.outputLeft, 0.05f);
        Assert.Equal(0, car.Differential.outputRight);
        Assert.Equal(0, car.Differential.rightWheelRPM);
    }
}
