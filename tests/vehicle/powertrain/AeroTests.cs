/*
 * Checks air drag, rolling resistance, the limiter's braking and the centre of mass. Forces on a
 * moving body are not read from the part but worked out from the change of velocity over one fixed
 * step, so anything else acting on the car would spoil the result. Coasting therefore switches off
 * gravity and the automatic reset before it sets the speed.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Vehicle.Powertrain;

public sealed class AeroTests : GameTest
{
    /// <summary>A car coasting forward through the air with nothing else acting on it.</summary>
    static TestCar Coasting(float metresPerSecond, Parts extra = Parts.None)
    {
        var car = TestCar.Build(
            Parts.Aero | extra,
            c =>
            {
                c.Body.UseGravity = false;
                c.Aero.autoReset = false;
            }
        );
        car.Body.Velocity = new Vector3(0, 0, metresPerSecond);
        return car;
    }

    /// <summary>The force along the car's travel over one step, from the body's change of speed.</summary>
    static float ForceOverOneStep(TestCar car)
    {
        float before = car.Body.Velocity.Z;
        Runtime.Frame(Time.FixedDelta);
        // Force is mass times change of speed over time. A negative result pushes against forward
        // travel, and the figure sums up whatever acted during the step.
        return (car.Body.Velocity.Z - before) * car.Body.Mass / Time.FixedDelta;
    }

    /// <summary>
    /// The speeds lie on both sides of 80, and 100 gives a smaller force than 40. Travelling
    /// backwards flips the sign, and a car at rest gets no push.
    /// </summary>
    [Theory]
    [InlineData(40, -107)]
    [InlineData(100, -35)]
    [InlineData(-40, 107)]
    [InlineData(0, 0)]
    public void Air_drag_falls_from_half_to_a_floor_at_80_metres_a_second(float speed, float newtons)
    {
        var car = Coasting(speed);
        Assert.Equal(newtons, ForceOverOneStep(car), 1f);
    }

    [Fact]
    public void Limiter_braking_opposes_travel_at_its_deceleration_times_the_mass()
    {
        var car = Coasting(60 / 3.6f, Parts.Limiter);
        // Drag is removed so that the limiter's force is measured alone: 1200 kg * 20 m/s² = 24000
        // N. The car starts at 60 km/h, above the limit of 50, and is under 70 for the second
        // call, which must add nothing.
        car.Aero.airResistance = 0;
        car.Body.Mass = 1200;
        car.Limiter.ApplyDownhillForce(50);
        Assert.Equal(-24000, ForceOverOneStep(car), 10f);
        car.Limiter.ApplyDownhillForce(70);
        Assert.Equal(0, ForceOverOneStep(car), 1f);
    }

    [Fact]
    public void The_centre_of_mass_sits_at_the_marker_in_the_body_frame()
    {
        var car = TestCar.Build(
            Parts.Aero,
            c =>
            {
                c.Body.UseGravity = false;
                c.Aero.Transform.LocalPosition = new Vector3(0, 0, 1);
            }
        );
        Assert.Equal("COM", car.Aero.COM.Name);
        Assert.Same(car.Aero.COM, car.Aero.Transform.Find("COM"));
        // The offset is added to the place of the aero part, which sits 1 ahead of the body's
        // origin, so z becomes 1 + 0.5 = 1.5.
        car.Aero.SetCOMOffset(new Vector3(0, 0.2f, 0.5f));
        Assert.Equal(new Vector3(0, 0.2f, 1.5f), car.Body.CenterOfMass);
    }

    /// <summary>
    /// The force grows linearly up to 0.1 m/s, where it reaches 500, so 0.05 gives 250 and a
    /// resting car is not pushed about. Throttle scales it by 1 - throttle, and the result carries
    /// the sign of the speed.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.05, 0, 250)]
    [InlineData(0.1, 0, 500)]
    [InlineData(20, 0, 500)]
    [InlineData(-20, 0, -500)]
    [InlineData(20, 0.5, 250)]
    [InlineData(20, 1, 0)]
    public void Rolling_resistance_opposes_travel_and_fades_out_at_a_standstill(
        float metresPerSecond,
        float throttle,
        float newtons
    )
    {
        var car = TestCar.Build(Parts.Aero);
        Assert.Equal(newtons, car.Aero.RollingResistanceForce(metresPerSecond, throttle), 0.01f);
    }
}
