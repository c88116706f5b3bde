/*
 * Checks an axle's steering, its default set-up and its braking. Steering and braking tests write
 * to the hub's _P inputs and run frames, and an input needs one frame to reach the axle before it
 * has an effect. The set-up test instead calls Reset directly on new parts and reads the fields
 * and wheels it leaves behind.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;
using Xunit;

namespace Durnak.Tests.Vehicle.Powertrain;

public sealed class AxleTests : GameTest
{
    [Fact]
    public void Steering_turns_at_its_rate_to_full_lock()
    {
        var car = TestCar.Build(Parts.Axles);
        car.Hub.steerInput_P = 1;
        Runtime.Frame(0.02f); // the axle takes the input after this frame's step
        GameTest.Run(0.14f, 0.02f);
        // At 150 degrees a second, 0.14 seconds give 21 degrees. The further 0.2 seconds would
        // reach 51, so the next check sees the stop at 40.
        Assert.Equal(0.14f * 150, car.Front.steerAngle, 1f);
        GameTest.Run(0.2f, 0.02f);
        Assert.Equal(40, car.Front.steerAngle);
    }

    [Fact]
    public void A_new_car_gets_a_steered_front_axle_a_handbraked_rear_one_and_new_wheels_on_each()
    {
        var axles = new SceneObject("Axles").AddComponent<Auvex_Axles>();
        axles.Reset();
        var (front, rear) = (axles.Axles[0], axles.Axles[1]);
        Assert.Equal(
            ("Auvex_Axle_Front", true, true, false),
            (front.Name, front.isSteer, front.isBrake, front.isHandbrake)
        );
        Assert.Equal(
            ("Auvex_Axle_Rear", false, true, true, 0.65f),
            (rear.Name, rear.isSteer, rear.isBrake, rear.isHandbrake, rear.brakeMultiplier)
        );

        // The second Reset must replace the wheels of the first, not add to them. The count skips
        // destroyed objects because the child lookup may still return them.
        front.Reset();
        front.Reset();
        var wheels = front.GetComponentsInChildren<Auvex_WheelCollider>(true);
        Assert.Equal(2, wheels.Count(w => !w.Object.IsDestroyed));
        Assert.Equal(
            ("WheelCollider_L", "WheelCollider_R"),
            (front.leftWheelCollider!.Name, front.rightWheelCollider!.Name)
        );
        foreach (var wheel in new[] { front.leftWheelCollider, front.rightWheelCollider })
        {
            var physical = wheel.WheelCollider!;
            // The link from wheel to axle has to be set up along with the wheel, not just the
            // axle's two references to its wheels.
            Assert.Same(front, wheel.connectedAxle);
            Assert.Equal(
                (50000f, 3500f, 0.2f, 0.1f),
                (
                    physical.SuspensionSpring.Spring,
                    physical.SuspensionSpring.Damper,
                    physical.SuspensionDistance,
                    physical.ForceAppPointDistance
                )
            );
            Assert.Equal(
                (0.4f, 0.35f),
                (physical.ForwardFriction.ExtremumSlip, physical.SidewaysFriction.ExtremumSlip)
            );
        }
    }

    /// <summary>
    /// Pedals scale a torque of 5000: a brake of 0.5 gives 2500 and a handbrake of 0.19 gives 950.
    /// In P the front brake is at its full 5000 with the pedal untouched, and a handbrake of 0.5
    /// gives the full 5000 as well, not 2500, while 0.19 stays in proportion.
    /// </summary>
    [Theory]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.P, 0, 0.19f, 5000, 950)]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.P, 0, 0.5f, 5000, 5000)]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.D, 0.5f, 0.19f, 2500, 950)]
    [InlineData(Auvex_Gearbox.SemiAutomaticDNRPGear.D, 0, 0.2f, 0, 1000)]
    public void Brakes_follow_the_pedals_and_park_locks_the_braked_wheels(
        Auvex_Gearbox.SemiAutomaticDNRPGear selector,
        float brake,
        float handbrake,
        float brakeTorque,
        float handbrakeTorque
    )
    {
        var car = TestCar.Build(
            Parts.Axles | Parts.Gearbox,
            c =>
            {
                c.Gearbox.transmissionType = Auvex_Gearbox.TransmissionType.Automatic_DNRP;
                c.Gearbox.automaticGearSelector = selector;
            }
        );
        car.Hub.brakeInput_P = brake;
        car.Hub.handbrakeInput_P = handbrake;
        // The first step hands the inputs on and the second brakes with them, so a single step
        // would be too early to check.
        Runtime.Frame(Time.FixedDelta);
        Runtime.Frame(Time.FixedDelta);
        Assert.Equal(brakeTorque, car.Front.producedBrakeTorqueNM, 0.5f);
        Assert.Equal(handbrakeTorque, car.Rear.producedHandbrakeTorqueNM, 0.5f);
    }
}
