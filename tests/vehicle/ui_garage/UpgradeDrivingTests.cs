using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>Stored upgrade levels, driven on flat asphalt through the keyboard as a player drives, in each demo car.</summary>
public sealed class UpgradeDrivingTests : GarageFixture
{
    Auvex_CarController? car;

    public static TheoryData<int> DemoCars() => [1, 2, 3, 4, 5];

    float ForwardKmh => Vector3.Dot(car!.Rigid!.Velocity, Vector3.Transform(Vector3.UnitZ, car.Rigid.Rotation)) * 3.6f;

    /// <summary>A fresh demo car whose stored loadout holds these levels, settled on its springs.</summary>
    void Fresh(int number, int engine = 0, int brake = 0, int speed = 0, int handling = 0)
    {
        if (car.Live() is { } old)
            SceneObject.Destroy(old.Object);
        devices.Release(Key.W);
        devices.Release(Key.S);
        Preferences.SetString(
            KeyOf(number),
            Auvex_LoadoutJson.Write(
                new Auvex_CustomizationLoadout
                {
                    engineLevel = engine,
                    brakeLevel = brake,
                    speedLevel = speed,
                    handlingLevel = handling,
                }
            )
        );
        car = SpawnDemo(number, Start);
        Run(2);
    }

    /// <summary>Frames until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; the time taken, s.</summary>
    static float Until(Func<bool> done, float limit)
    {
        float from = Time.Now;
        while (Time.Now - from < limit && !done())
            Runtime.Frame(1 / 60f);
        return Time.Now - from;
    }

    /// <summary>At full throttle from rest to 100 km/h, s.</summary>
    float From0To100()
    {
        devices.Press(Key.W);
        return Until(() => ForwardKmh >= 100, 30);
    }

    /// <summary>At full throttle from 100 to 140 km/h, s: in the gears, where the engine and not the tyres' grip sets the pace.</summary>
    float From100To140()
    {
        devices.Press(Key.W);
        Until(() => ForwardKmh >= 100, 30);
        return Until(() => ForwardKmh >= 140, 30);
    }

    /// <summary>Full throttle until the speed gains under 0.5 km/h in 6 s, km/h.</summary>
    float TopSpeed()
    {
        devices.Press(Key.W);
        float top = 0,
            gainedAt = Time.Now;
        Until(
            () =>
            {
                if (ForwardKmh > top + 0.5f)
                    (top, gainedAt) = (ForwardKmh, Time.Now);
                return Time.Now - gainedAt > 6;
            },
            150
        );
        return MathF.Max(top, ForwardKmh);
    }

    /// <summary>Full brake from 100 km/h: the distance to a stop, m, and the most brake torque a front wheel got, N·m.</summary>
    (float Metres, float Torque) BrakeFrom100()
    {
        devices.Press(Key.W);
        Until(() => ForwardKmh >= 101, 30);
        devices.Release(Key.W);
        devices.Press(Key.S);
        var from = car!.Rigid!.Position;
        float torque = 0;
        void Peak() => torque = MathF.Max(torque, car.FrontAxle!.leftWheelCollider!.WheelCollider!.BrakeTorque);
        Runtime.AfterPhysicsStep += Peak;
        Until(() => ForwardKmh <= 0, 30);
        Runtime.AfterPhysicsStep -= Peak;
        return ((car.Rigid.Position - from).Length(), torque);
    }

    static void Report(string line) => TestContext.Current.TestOutputHelper?.WriteLine(line);

    [Theory]
    [MemberData(nameof(DemoCars))]
    public void The_top_engine_level_reaches_100_kmh_from_rest_sooner_alone_and_with_the_other_stats(int number)
    {
        Fresh(number);
        float stock = From0To100();
        Fresh(number, engine: 5);
        float engine = From0To100();
        Fresh(number, engine: 5, brake: 5, speed: 5, handling: 5);
        float all = From0To100();

        Report(
            $"car {number} 0-100 km/h: level 0 {stock:F2} s, engine level 5 {engine:F2} s, all at level 5 {all:F2} s"
        );
        Assert.True(engine < stock, $"engine level 5: {engine} s against {stock} s");
        Assert.True(all < stock, $"all at level 5: {all} s against {stock} s");
    }

    [Fact]
    public void The_top_engine_level_pulls_from_100_to_140_kmh_sooner()
    {
        Fresh(1);
        float stock = From100To140();
        Fresh(1, engine: 5);
        float upgraded = From100To140();

        Report($"100-140 km/h: level 0 {stock:F2} s, engine level 5 {upgraded:F2} s");
        Assert.True(upgraded < stock * 0.95f, $"{upgraded} s against {stock} s");
    }

    [Theory]
    [MemberData(nameof(DemoCars))]
    public void The_top_speed_level_reaches_a_tenth_more_top_speed(int number)
    {
        Fresh(number);
        float stock = TopSpeed();
        Fresh(number, speed: 5);
        float upgraded = TopSpeed();

        Report(
            $"car {number} top speed: level 0 {stock:F1} km/h, speed level 5 {upgraded:F1} km/h ({upgraded / stock:F3}x)"
        );
        Assert.InRange(upgraded / stock, 1.07f, 1.13f);
    }

    [Theory]
    [MemberData(nameof(DemoCars))]
    public void The_top_brake_level_brakes_with_a_fifth_more_torque(int number)
    {
        Fresh(number);
        var stock = BrakeFrom100();
        Fresh(number, brake: 5);
        var upgraded = BrakeFrom100();

        Report(
            $"car {number} brake from 100 km/h: level 0 {stock.Metres:F1} m at up to {stock.Torque:F0} N·m, "
                + $"brake level 5 {upgraded.Metres:F1} m at up to {upgraded.Torque:F0} N·m"
        );
        Assert.Equal(stock.Torque * 1.2f, upgraded.Torque, stock.Torque * 0.02f);
        Assert.True(upgraded.Metres <= stock.Metres * 1.02f, $"{upgraded.Metres} m against {stock.Metres} m");
    }
}
