/*
 * Drives a complete car on the asphalt floor and checks how it pulls away, shifts, brakes, limits
 * its speed, stands still and rights itself. A test builds its car through Parked or
 * TestCar.Build, sets the hub's inputs or the body's motion, and advances time with TestCar.Steps
 * at 50 steps to the second. The aid tests run the same manoeuvre twice, through BrakeFromForty or
 * LaunchHard, and compare the two runs, so they depend on relative results and not on exact
 * distances. Tuning runs before the first frame, inputs only after it.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Vehicle.Powertrain;
using Xunit;

namespace Durnak.Tests.Vehicle.Powertrain;

/// <summary>The whole drivetrain on a car standing on asphalt, on the real physics.</summary>
public sealed class DrivingTests : GameTest
{
    /// <summary>
    /// Fifty steps, one second, let the car settle on its springs before a test measures or drives
    /// it.
    /// </summary>
    static TestCar Parked(Action<TestCar>? tune = null)
    {
        var car = TestCar.Build(Parts.Driving, tune);
        TestCar.Steps(50);
        return car;
    }

    [Fact]
    public void Held_throttle_pulls_away_and_shifts_into_second_within_three_seconds()
    {
        // An engine no stronger than the rear tyres can take, geared for 160 km/h.
        var car = Parked(c =>
        {
            c.Engine.maximumSpeed = 160;
            c.Engine.maximumTorqueAsNM = 130;
        });
        Assert.Equal(160, car.Hub.maximumSpeed, 1f);
        float[] firstToTop = [31.3f, 54.4f, 81.9f, 110.6f, 136.0f, 160.0f];
        Assert.Equal(firstToTop, car.Gearbox.TargetSpeeds, (a, b) => Math.Abs(a - b) < 0.2f);

        car.Hold(1);
        TestCar.Steps(150);

        // Gears count from zero, so 1 is second gear.
        Assert.Equal(1, car.Gearbox.currentGear);
        Assert.InRange(car.Kmh, 25, 60);
        Assert.Equal(0, car.Clutch.clutchInput);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_car_driving_with_every_part_and_aid_allocates_nothing_in_a_steady_step()
    {
        var car = TestCar.Build(
            Parts.Driving | Parts.FuelTank | Parts.Limiter | Parts.Nos,
            c =>
            {
                c.Limiter.autoSet = true;
                c.Stability.angularDragHelper = c.Stability.driftAngleLimiter = true;
            }
        );
        car.Hold(1);
        car.Hub.steerInput_P = 0.3f;
        car.Hub.nosInput_P = 1;
        TestCar.Steps(200);
        // A shift starts a routine; hold the gear so that every step is alike.
        car.Gearbox.transmissionType = Auvex_Gearbox.TransmissionType.Manual;
        // These steps come before the first reading, so that a shift already under way at the
        // switch to manual can end outside the measured window.
        TestCar.Steps(20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        TestCar.Steps(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_parked_car_stays_where_it_stopped()
    {
        var car = Parked();
        // Four more seconds of settling go before the reference position is taken, so only creep
        // counts: less than 5 mm in the next 1500 steps.
        TestCar.Steps(200);
        var stopped = car.Root.Transform.Position;
        TestCar.Steps(1500);
        float walked = (car.Root.Transform.Position - stopped).Length();
        Assert.True(walked < 0.005f, $"walked {walked} m in 30 s");
    }

    [Fact]
    public void Downforce_grows_with_the_square_of_speed_and_loads_the_tyres()
    {
        var car = Parked(c =>
        {
            // Neutral and zero drag keep the car coasting near its set speed, so that downforce is
            // what changes the load on the tyres.
            c.Gearbox.forceToNGear = true;
            c.Aero.airResistance = c.Aero.wheelResistance = 0;
        });
        // A wheel off the ground adds nothing to the sum.
        float Load() => car.Wheels.Sum(w => w.WheelCollider!.GetGroundHit(out var hit) ? hit.Force : 0);
        float atRest = Load();
        car.Body.Velocity = car.Root.Transform.Forward * 30;
        TestCar.Steps(50);
        float speed = car.Body.Velocity.Length();
        // Subtracting the load at rest removes the car's weight from the comparison. The speed is
        // the one read after the steps, not the 30 m/s set before them, and the tolerance comes to
        // 0.3 % of the load at rest.
        Assert.Equal(speed * speed * car.Aero.downForce * 0.15f, Load() - atRest, 0.03f * atRest / 10);
    }

    /// <summary>Full brake from 40 km/h: steps with a locked wheel, steps with ABS engaged, metres to a stop.</summary>
    static (int Locked, int Engaged, float Metres) BrakeFromForty(bool abs)
    {
        var car = Parked(c => c.Stability.ABS = abs);
        car.Hold(1);
        TestCar.Steps(200);
        car.Hold(0);
        car.Hub.brakeInput_P = 1;
        var start = car.Root.Transform.Position;
        int locked = 0,
            engaged = 0;
        // Ends at 1 km/h or after ten seconds, so a car that never stops can't hang the test.
        for (int step = 0; step < 500 && car.Kmh > 1; step++)
        {
            TestCar.Steps(1);
            // A step counts once however many wheels lock, and steps at 10 km/h or less are left
            // out of the count.
            if (car.Kmh > 10 && car.Wheels.Any(w => TestCar.RawForwardSlip(w) < -0.9f))
                locked++;
            if (car.Stability.ABSEngaged)
                engaged++;
        }
        return (locked, engaged, (car.Root.Transform.Position - start).Length());
    }

    [Fact]
    public void Abs_releases_wheels_that_lock_under_full_brake()
    {
        var with = BrakeFromForty(abs: true);
        var without = BrakeFromForty(abs: false);
        Assert.True(with.Engaged > 0);
        Assert.Equal(0, without.Engaged);
        // The halving is whole-number division, so even with no locked step under ABS the other
        // run needs at least two; a car whose wheels never lock fails here.
        Assert.True(with.Locked < without.Locked / 2, $"locked {with.Locked} steps with ABS, {without.Locked} without");
        Assert.True(with.Metres <= without.Metres, $"stopped in {with.Metres} m with ABS, {without.Metres} m without");
    }

    /// <summary>Full throttle from rest with a strong engine: the mean spin of a rear tyre and the speed after 3 s.</summary>
    static (float Spin, int Engaged, float Kmh) LaunchHard(bool tcs)
    {
        var car = Parked(c =>
        {
            c.Stability.TCS = tcs;
            c.Engine.maximumTorqueAsNM = 400;
        });
        car.Hold(1);
        float spin = 0;
        int engaged = 0;
        TestCar.Steps(
            150,
            () =>
            {
                // Adding a 150th of each of the 150 samples gives the mean directly. Index 2 is
                // the rear left wheel, and a step with it in the air adds 0.
                spin += TestCar.RawForwardSlip(car.Wheels[2]) / 150;
                if (car.Stability.TCSEngaged)
                    engaged++;
            }
        );
        return (spin, engaged, car.Kmh);
    }

    [Fact]
    public void Tcs_cuts_the_drive_to_a_spinning_wheel()
    {
        var with = LaunchHard(tcs: true);
        var without = LaunchHard(tcs: false);
        Assert.True(with.Engaged > 0);
        Assert.Equal(0, without.Engaged);
        Assert.True(with.Spin < 0.8f * without.Spin, $"mean spin {with.Spin} with TCS, {without.Spin} without");
        Assert.True(with.Kmh > without.Kmh, $"{with.Kmh} km/h with TCS, {without.Kmh} without");
    }

    [Fact]
    public void The_limiter_holds_the_car_at_its_first_gear_limit()
    {
        var car = TestCar.Build(Parts.Driving | Parts.Limiter, c => c.Limiter.limitSpeedAtGear = [30, 0, 0, 0, 0, 0]);
        TestCar.Steps(50);
        car.Hold(1);
        bool limited = false;
        float fastest = 0;
        TestCar.Steps(
            250,
            () =>
            {
                // The flag latches, because the limiter need not be active on the last step.
                limited |= car.Limiter.limitingNow;
                fastest = Math.Max(fastest, car.Kmh);
            }
        );
        Assert.True(limited);
        Assert.Equal(0, car.Gearbox.currentGear);
        // The lower bound shows that the car really reached its 30 km/h limit; the upper one
        // leaves 3 km/h for overshoot.
        Assert.InRange(fastest, 29, 33);
    }

    [Fact]
    public void Reverse_is_refused_above_twenty_kilometres_an_hour_forward()
    {
        var car = Parked(c => c.Gearbox.transmissionType = Auvex_Gearbox.TransmissionType.Manual);
        // Velocity is in m/s: 25 km/h is about 6.94, above the twenty at which reverse is refused.
        car.Body.Velocity = car.Root.Transform.Forward * (25 / 3.6f);
        TestCar.Steps(1);
        car.Gearbox.ShiftReverse();
        Assert.False(car.Gearbox.shiftingNow);
    }

    [Fact]
    public void A_car_on_its_roof_is_righted_after_a_little_over_three_seconds()
    {
        var car = Parked();
        car.Body.Rotation = Rotations.Euler(0, 30, 180);
        // Upside down, the top of the shell hangs 1.2 m below the root (0.75 + 0.45), so a lift of
        // 1.5 m keeps it out of the floor.
        car.Body.Position += new Vector3(0, 1.5f, 0);
        TestCar.Steps(150);
        Assert.True(car.Root.Transform.Up.Y < 0, "righted before 3 s");
        TestCar.Steps(150);
        // An up axis of 0.95 allows a lean of about 18 degrees. The heading check that follows
        // makes sure the car is turned over without being swung away from its 30 degrees.
        Assert.True(car.Root.Transform.Up.Y > 0.95f, "not righted");
        Assert.Equal(30, car.Root.Transform.EulerAngles.Y, 5f);
    }
}
