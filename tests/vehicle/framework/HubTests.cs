/*
 * Checks the values the hub gathers in each physics step: player inputs, axle means, speed,
 * direction, final drive and top speed. A test sets up the template or the spawned car, runs a
 * step and compares the hub's mirrored values. The order matters, because a step overwrites the
 * mirrored inputs and, on the first one, the engine also sets the final drive. The last test
 * breaks the drivetrain in several ways and asks only that the results stay finite.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Xunit;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class HubTests : FrameworkTest
{
    [Fact]
    public void A_car_out_of_the_players_hands_gets_neutral_inputs_with_the_brakes_on()
    {
        var car = new TestCar().Spawn();
        var inputs = car.Inputs!;
        inputs.applyBrakeOnDisable = inputs.applyHandBrakeOnDisable = true;
        car.canControl = false;

        // These values must not come through, since the car is out of the player's control.
        inputs.throttleInput = inputs.steerInput = inputs.clutchInput = inputs.nosInput = 0.7f;
        Step();

        // With both flags set, brake and handbrake go to 1 and everything else to 0.
        Assert.Equal(
            (0f, 1f, 0f, 1f, 0f, 0f),
            (
                car.throttleInput_P,
                car.brakeInput_P,
                car.steerInput_P,
                car.handbrakeInput_P,
                car.clutchInput_P,
                car.nosInput_P
            )
        );
    }

    [Fact]
    public void A_controllable_car_takes_the_input_stage_values_in_its_step()
    {
        var car = new TestCar().Spawn();

        car.Inputs!.throttleInput = 0.6f;
        car.Inputs.steerInput = -0.4f;
        Step();

        Assert.Equal(0.6f, car.throttleInput_P);
        Assert.Equal(-0.4f, car.steerInput_P);
    }

    [Fact]
    public void Without_an_input_stage_the_players_values_stay()
    {
        var fixture = new TestCar();
        SceneObject.Destroy(fixture.Template.Transform.Find("Inputs")!.Object);
        var car = fixture.Spawn();

        // With no input stage to copy from, the step must leave a value written straight to the
        // hub alone.
        car.throttleInput_P = 0.3f;
        Step();

        Assert.Equal(0.3f, car.throttleInput_P);
    }

    [Fact]
    public void Axle_inputs_are_the_mean_over_every_axle_however_many_the_car_has()
    {
        var fixture = new TestCar();
        // The 23 extra axles and the powered rear one make 24; the front axle has no power and is
        // left out of the mean.
        for (int i = 0; i < 23; i++)
            fixture.Axle("Extra" + i, i).isPower = true;
        var car = fixture.Spawn();
        var powered = car.PoweredAxles;
        // 18 of the 24 axles get full throttle, so the mean is 0.75. Leaving any axle out would
        // shift it.
        for (int i = 0; i < powered.Count; i++)
            powered[i].throttleInput = i < 18 ? 1 : 0;

        Step();

        Assert.Equal(24, powered.Count);
        Assert.Equal(18 / 24f, car.throttleInput_V, 4);
    }

    [Fact]
    public void Speed_is_signed_along_the_cars_own_forward_axis()
    {
        var car = new TestCar().Spawn();
        // The quarter turn points the car's forward axis along +X, so a velocity of -10 m/s in x
        // is driving backwards at 36 km/h.
        car.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);

        car.Rigid!.Velocity = new Vector3(-10, 0, 0);
        Step();

        Assert.Equal(-36, car.speed, 1);
        Assert.Equal(36, car.absoluteSpeed, 1);
    }

    [Fact]
    public void Reverse_gear_turns_the_direction_round()
    {
        var car = new TestCar().Spawn();

        // The gear state is set directly, so no shift has to be waited for.
        car.Gearbox!.currentGearState.gearState = Auvex_Gearbox.CurrentGearState.GearState.InReverseGear;
        Step();

        Assert.Equal(-1, car.direction);
        Assert.True(car.reversingNow);
        Assert.False(car.NGearNow);
    }

    /// <summary>
    /// Two active differentials give the mean, (3.73 + 4.1) / 2 = 3.915. An inactive one does not
    /// count, and with none passing torque the ratio is a neutral 1 and not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3.73f }, new[] { true }, 3.73f)]
    [InlineData(new[] { 3.73f, 4.1f }, new[] { true, true }, 3.915f)]
    [InlineData(new[] { 3.73f, 4.1f }, new[] { true, false }, 3.73f)]
    [InlineData(new[] { 3.73f }, new[] { false }, 1f)]
    [InlineData(new float[0], new bool[0], 1f)]
    public void The_final_drive_is_the_mean_of_the_differentials_passing_torque(
        float[] ratios,
        bool[] active,
        float expected
    )
    {
        var fixture = new TestCar();
        // Without a wanted top speed the engine leaves the authored final drives alone.
        fixture.Template.GetComponentInChildren<Auvex_Engine>(true)!.maximumSpeed = 0;
        SceneObject.Destroy(fixture.Differential.Object);
        for (int i = 0; i < ratios.Length; i++)
        {
            var differential = fixture.Part<Auvex_Differential>("Differential" + i);
            differential.finalDriveRatio = ratios[i];
            differential.connectedAxle = fixture.Rear;
            differential.Object.SetActive(active[i]);
        }
        var car = fixture.Spawn();

        Assert.Equal(expected, car.GetFinalDriveRatio(), 4);
        Assert.Equal(active.Count(a => a), car.ActiveDifferentials);
    }

    [Fact]
    public void Top_speed_follows_from_the_red_line_in_the_highest_gear()
    {
        var car = new TestCar().Spawn();
        // The engine derives the final drive from its wanted top speed as it starts; this one is set by hand after.
        Step();
        car.Engine!.maxEngineRPM = 7000;
        car.Gearbox!.gearRatios = [3.5f, 2f, 0.85f];
        car.Differentials[0].finalDriveRatio = 3.73f;

        Step();

        Assert.Equal(0.35f, car.GetAverageWheelRadius(car.PoweredAxles), 4);
        // At 7000 rpm the last gear and the final drive leave about 2208 wheel turns a minute.
        // With a circumference of about 2.2 m, that is about 291 km/h.
        Assert.Equal(0.35f * 2 * MathF.PI * (7000 / 0.85f / 3.73f) * 60 / 1000, car.maximumSpeed, 2);
        Assert.Equal(0.85f, car.lastGearRatio);
    }

    [Fact]
    public void Wheel_means_are_over_the_wheels_still_on_the_car()
    {
        var car = new TestCar().Spawn();
        var rear = car.RearAxle!;
        var left = rear.leftWheelCollider!.WheelCollider!;
        var right = rear.rightWheelCollider!.WheelCollider!;
        left.Radius = 0.3f;
        // Spin is in radians per second; multiplying by pi / 30 converts from turns per minute, so
        // this is 60 rpm.
        left.Spin = 60 * MathF.PI / 30;

        // The right wheel comes off still turning at its last speed, which no longer counts.
        right.Spin = 500 * MathF.PI / 30;
        // If the disabled wheel still counted, the mean would be 280 rpm and not 60.
        right.Enabled = false;

        Assert.Equal(0.3f, car.GetAverageWheelRadius(rear), 4);
        Assert.Equal(0.3f, car.GetAverageWheelRadius([rear]), 4);
        Assert.Equal(60f, car.GetAverageWheelRPM([rear]), 2);
        // An empty list gives 0 and not the result of dividing by zero.
        Assert.Equal(0f, car.GetAverageWheelRadius(new List<Auvex_Axle>()));
    }

    /// <summary>
    /// Each entry names a fault and carries the change that causes it. The change is made to the
    /// template, so the car is already broken when it spawns.
    /// </summary>
    public static TheoryData<string, Action<TestCar>> BrokenDrivetrains =>
        new()
        {
            { "no differential", f => SceneObject.Destroy(f.Differential.Object) },
            { "no active differential", f => f.Differential.Object.SetActive(false) },
            { "differential without an axle", f => f.Differential.connectedAxle = null },
            { "zero final drive", f => f.Differential.finalDriveRatio = 0 },
            { "empty ratio table", f => f.Template.GetComponentInChildren<Auvex_Gearbox>()!.gearRatios = [] },
            { "zero ratio table", f => f.Template.GetComponentInChildren<Auvex_Gearbox>()!.gearRatios = [0, 0, 0] },
            { "gear past the table", f => f.Template.GetComponentInChildren<Auvex_Gearbox>()!.currentGear = 9 },
            { "no powertrain at all", StripPowertrain },
        };

    /// <summary>
    /// Takes away everything from the engine to the axles, and leaves the body, the inputs and the
    /// hub in place.
    /// </summary>
    static void StripPowertrain(TestCar f)
    {
        foreach (var name in new[] { "Engine", "Clutch", "Gearbox", "Differential", "Axles" })
            SceneObject.Destroy(f.Template.Transform.Find(name)!.Object);
    }

    [Theory]
    [MemberData(nameof(BrokenDrivetrains))]
    public void A_broken_drivetrain_still_mirrors_finite_values(string _, Action<TestCar> breakIt)
    {
        var fixture = new TestCar();
        breakIt(fixture);
        var car = fixture.Spawn();
        // The engine is missing in the case without a powertrain. In the others its speed and the
        // car's motion give the formulas values other than zero to work on.
        if (car.Engine is { } engine)
            engine.engineRPM = 3000;
        car.Rigid!.Velocity = new Vector3(0, 0, 5);

        // Several steps let a bad value from one step feed into the next.
        for (int i = 0; i < 3; i++)
            Step();

        float[] mirrored =
        [
            car.differentialRatio,
            car.currentGearRatio,
            car.lastGearRatio,
            car.speed,
            car.wheelRPM2Speed,
            car.maximumSpeed,
            car.tractionWheelRPM2EngineRPM,
            car.targetWheelSpeedForCurrentGear,
            car.producedDifferentialTorque,
            car.GetFinalDriveRatio(),
        ];
        // A division by a zero ratio would show here as infinity or NaN, and both fail this check.
        Assert.All(mirrored, v => Assert.True(float.IsFinite(v)));
    }
}
