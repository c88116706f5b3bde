using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>Stored upgrade levels, driven on flat asphalt through the keyboard as a player drives.</summary>
public sealed class UpgradeDrivingTests : GarageFixture
{
    const int Car = 1;

    Auvex_CarController? car;

    float ForwardKmh => Vector3.Dot(car!.Rigid!.Velocity, Vector3.Transform(Vector3.UnitZ, car.Rigid.Rotation)) * 3.6f;

    /// <summary>A fresh demo car whose stored loadout holds these levels, settled on its springs.</summary>
    void Fresh(int engine = 0, int brake = 0, int speed = 0)
    {
        if (car.Live() is { } old)
            SceneObject.Destroy(old.Object);
        devices.Release(Key.W);
        devices.Release(Key.S);
        Preferences.SetString(
            KeyOf(Car),
            Auvex_LoadoutJson.Write(
                new Auvex_CustomizationLoadout
                {
                    engineLevel = engine,
                    brakeLevel = brake,
                    speedLevel = speed,
                }
            )
        );
        car = SpawnDemo(Car, Start);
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

    /// <summary>
    /// At full throttle from 100 to 140 km/h, s: in the gears, where the engine and not the tyres' grip sets the
    /// pace. From rest the tyres already spin at the factory torque, so more torque gains nothing there.
    /// </summary>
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

    [Fact]
    public void The_top_engine_level_pulls_from_100_to_140_kmh_sooner()
    {
        Fresh();
        float stock = From100To140();
        Fresh(engine: 5);
        float upgraded = From100To140();

        Report($"100-140 km/h: level 0 {stock:F2} s, engine level 5 {upgraded:F2} s");
        Assert.True(upgraded < stock * 0.95f, $"{upgraded} s against {stock} s");
    }

    [Fact]
    public void The_top_speed_level_reaches_a_tenth_more_top_speed()
    {
        Fresh();
        float stock = TopSpeed();
        Fresh(speed: 5);
        float upgraded = TopSpeed();

        Report($"top speed: level 0 {stock:F1} km/h, speed level 5 {upgraded:F1} km/h ({upgraded / stock:F3}x)");
        Assert.InRange(upgraded / stock, 1.07f, 1.13f);
    }

    [Fact]
    public void The_top_brake_level_brakes_with_a_fifth_more_torque()
    {
        Fresh();
        var stock = BrakeFrom100();
        Fresh(brake: 5);
        var upgraded = BrakeFrom100();

        Report(
            $"brake from 100 km/h: level 0 {stock.Metres:F1} m at up to {stock.Torque:F0} N·m, "
                + $"brake level 5 {upgraded.Metres:F1} m at up to {upgraded.Torque:F0} N·m"
        );
        Assert.Equal(stock.Torque * 1.2f, upgraded.Torque, stock.Torque * 0.02f);
        Assert.True(upgraded.Metres <= stock.Metres * 1.02f, $"{upgraded.Metres} m against {stock.Metres} m");
    }
}
