using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>
/// Each prop of the authored demo scenes does its job on the player's car: the car is set down on the way to the
/// prop, at rest, and driven in with the keys, as a player would.
/// </summary>
public sealed class ScenePropTests : GameTest
{
    // Static so that the table of cases can press keys; every test sets its own.
    static ScriptedDevices keys = new();
    readonly List<string> lines = [];

    public ScenePropTests()
    {
        GameContent.Register();
        Preferences.Open(null);
        keys = new ScriptedDevices();
        InputSystem.Devices = keys;
        Log.Line += (_, text) => lines.Add(text);
    }

    static Auvex_CarController Player => Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live()!;

    /// <summary>Where a drive starts, which way it heads (degrees of yaw) and how far it goes before the brakes, m.</summary>
    sealed record Drive(Vector3 From, float Yaw, float Metres);

    /// <summary>A prop of a scene: the drive into it, what is set up before and what must hold after.</summary>
    sealed record Case(string Scene, Drive Drive, Func<Auvex_CarController, Func<string?>> Arrange);

    static readonly Dictionary<string, Case> cases = new()
    {
        ["City gas station"] = new(DemoAssets.City, new(new(30, 0, -57), 90, 22), GasStation),
        ["City repair station"] = new(DemoAssets.City, new(new(72, 0, -26), 180, 22), RepairStation),
        ["City speed limit zone"] = new(DemoAssets.City, new(new(-60, 0, 27), 90, 80), SpeedLimitZone),
        ["City spike strip"] = new(DemoAssets.City, new(new(-33, 0, -20), 0, 40), SpikeStrip),
        ["City loose props"] = new(DemoAssets.City, new(new(-65, 0, -72), 0, 32), LooseProps),
        ["City customization station"] = new(DemoAssets.City, new(new(-92, 0, 60), 90, 25), CustomizationStation),
        ["City customization trigger"] = new(DemoAssets.City, new(new(-28, 0, 60), 270, 30), CustomizationTrigger),
        ["Damage hammer"] = new(DemoAssets.Damage, new(new(-24, 0, -35), 0, 45), Hazard(parked: true)),
        ["Damage press"] = new(DemoAssets.Damage, new(new(0, 0, -35), 0, 48), Press),
        ["Damage shredder"] = new(DemoAssets.Damage, new(new(24, 0, -35), 0, 40), Hazard(parked: false)),
        ["Damage repair station"] = new(DemoAssets.Damage, new(new(48, 0, -30), 0, 24), RepairStation),
        ["Transport teleporter"] = new(DemoAssets.Transport, new(new(-14, 0, -45), 0, 40), Arrives(new(-14, 0, 50))),
        ["Transport trigger"] = new(DemoAssets.Transport, new(new(14, 0, -45), 0, 40), Arrives(new(30, 0, 55))),
    };

    public static TheoryData<string> Props() => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Props))]
    public void Each_prop_does_its_job_on_the_player_car_driven_into_it(string prop)
    {
        var (scene, drive, arrange) = cases[prop];
        Scenes.LoadNow(scene);
        Run(1);
        var car = Player;
        var start = Rotations.Euler(0, drive.Yaw, 0);
        Auvex.Transport(car, drive.From + new Vector3(0, 0.1f, 0), start);
        Run(0.5f);
        var check = arrange(car);
        DriveIn(car, drive);
        Assert.Null(check());
        Assert.Empty(lines);
    }

    /// <summary>
    /// Throttle along the drive's line, steering back onto it with the keys, until the brakes would stop the car at
    /// its end; then brakes to a stop and holds the handbrake.
    /// </summary>
    static void DriveIn(Auvex_CarController car, Drive drive)
    {
        var ahead = Rotations.Euler(0, drive.Yaw, 0).Rotate(Vector3.UnitZ);
        var right = new Vector3(ahead.Z, 0, -ahead.X);
        keys.Press(Key.W);
        for (float t = 0; t < 15; t += 1 / 60f)
        {
            var offset = car.Transform.Position - drive.From;
            float speed = car.Rigid!.Velocity.Length();
            if (Vector3.Dot(offset, ahead) + speed * speed / (2 * 8) >= drive.Metres || !car.canControl)
                break;
            Steer(car, ahead, right, offset);
            Run(1 / 60f);
        }
        keys.Release(Key.W);
        keys.Release(Key.A);
        keys.Release(Key.D);
        keys.Press(Key.S);
        for (float t = 0; t < 8 && car.absoluteSpeed > 1; t += 1 / 60f)
            Run(1 / 60f);
        keys.Release(Key.S);
        keys.Press(Key.Space);
        Run(0.5f);
        keys.Release(Key.Space);
    }

    /// <summary>Steers toward a point 6 m ahead on the line, with the keys held or let go.</summary>
    static void Steer(Auvex_CarController car, Vector3 ahead, Vector3 right, Vector3 offset)
    {
        var aim = offset - Vector3.Dot(offset, right) * right + ahead * 6;
        var local = car.Transform.InverseTransformDirection(aim - offset);
        float bearing = MathF.Atan2(local.X, local.Z);
        Hold(Key.D, bearing > 0.03f);
        Hold(Key.A, bearing < -0.03f);
    }

    static void Hold(Key key, bool down)
    {
        if (down)
            keys.Press(key);
        else
            keys.Release(key);
    }

    static Func<string?> GasStation(Auvex_CarController car)
    {
        var tank = car.OtherAddonsManager!.FuelTank!;
        tank.fuelTankCapacity = 10;
        return () =>
        {
            float before = tank.fuelTankCapacity;
            Run(2);
            float rate = (tank.fuelTankCapacity - before) / 2;
            var pumps = SceneObject.FindFirst<Auvex_GasStation>()!;
            return MathF.Abs(rate - pumps.refillSpeed) < 0.1f ? null : "refuelled at " + rate + " l/s";
        };
    }

    static Func<string?> RepairStation(Auvex_CarController car)
    {
        var damage = car.Damage!;
        var body = damage.meshFilters.First(m => m.Name == "Body").Mesh!;
        Vector3[] whole = [.. body.Vertices];
        // Backed into a wall set behind it at 40 km/h.
        var wall = new SceneObject("Wall").AddComponent<Durnak.Platform.Physics.BoxCollider>();
        wall.Transform.SetPositionAndRotation(
            car.Transform.TransformPoint(new Vector3(0, 1, -7)),
            car.Transform.Rotation
        );
        wall.Size = new Vector3(8, 2, 1);
        car.Rigid!.Velocity = car.Transform.TransformDirection(new Vector3(0, 0, -40 / 3.6f));
        Run(1.5f);
        SceneObject.Destroy(wall.Object);
        float dent = Farthest(whole, body.Vertices);
        Auvex.Transport(car, car.Transform.Position, car.Transform.Rotation);
        Run(0.5f);
        return () =>
        {
            Run(1);
            float left = Farthest(whole, body.Vertices);
            return dent > 0.05f && left < 1e-4f ? null : "dent " + dent + " m before, " + left + " m after";
        };
    }

    static Func<string?> SpeedLimitZone(Auvex_CarController car)
    {
        float free = car.Rigid!.Drag;
        var zone = SceneObject.FindFirst<Auvex_SpeedLimiter>()!;
        float most = 0,
            fastest = 0;
        Runtime.AfterPhysicsStep += Watch;
        void Watch()
        {
            most = MathF.Max(most, car.Rigid.Drag);
            if (car.Rigid.Drag <= free)
                fastest = MathF.Max(fastest, car.absoluteSpeed);
        }
        return () =>
        {
            Runtime.AfterPhysicsStep -= Watch;
            if (most < 0.5f)
                return "damped at most " + most + " in the zone, at " + fastest + " km/h before it";
            return car.Rigid.Drag == free && zone.CarsInside == 0
                ? null
                : "damping " + car.Rigid.Drag + " after the zone, " + free + " before";
        };
    }

    static Func<string?> SpikeStrip(Auvex_CarController car) =>
        () =>
            car.AllWheelColliders.Count(w => w.deflated) >= 2
                ? null
                : car.AllWheelColliders.Count(w => w.deflated) + " tyres deflated";

    static Func<string?> LooseProps(Auvex_CarController car)
    {
        var cone = SceneObject
            .FindAll<Auvex_Prop>()
            .OrderBy(p => Vector3.Distance(p.Transform.Position, new Vector3(-65, 0, -52)))
            .First();
        var from = cone.Transform.Position;
        return () =>
        {
            if (cone.Live() is null)
                return null;
            float tilt = Vector3.Dot(cone.Transform.Up, Vector3.UnitY);
            return tilt < 0.7f || Vector3.Distance(from, cone.Transform.Position) > 1
                ? null
                : cone.Name + " still stands";
        };
    }

    /// <summary>The HUD's garage panel opens over the driving view, alone, and BACK brings the HUD back.</summary>
    static Func<string?> CustomizationStation(Auvex_CarController car) =>
        () =>
        {
            var hud = Auvex_UIManager.Instance!;
            var panel = hud.customization!;
            if (!panel.ActiveSelf || hud.dashboard!.ActiveSelf)
                return "the garage panel is not open alone";
            panel.GetComponentsInChildren<Button>().First(b => b.Name == "BACK").Click();
            Run(0.2f);
            return !panel.ActiveSelf && hud.dashboard.ActiveSelf ? null : "BACK did not bring the HUD back";
        };

    /// <summary>The garage opens on the car, BACK gives it back, and it opens again once the car has been away.</summary>
    static Func<string?> CustomizationTrigger(Auvex_CarController car)
    {
        var demo = Auvex_CustomizationDemo.Instance!;
        var pad = SceneObject.FindFirst<Auvex_CustomizationTrigger>()!;
        var hud = Auvex_UIManager.Instance!.Object;
        var driving = demo.AuvoCamera!.Object;
        string? Open(string when)
        {
            bool open =
                !car.canControl
                && demo.showroomCamera!.Object.ActiveSelf
                && demo.modificationCanvas!.ActiveSelf
                && !driving.ActiveSelf
                && !hud.ActiveSelf
                && !pad.trigger!.ActiveSelf;
            if (!open)
                return "the garage is not open " + when;
            float off = Vector3.Distance(car.Transform.Position, demo.location!.Position);
            return off < 0.5f ? null : "the car stands " + off + " m from the garage spot " + when;
        }
        return () =>
        {
            Run(1);
            if (Open("on the first visit") is { } first)
                return first;
            var back = demo.modificationCanvas!.GetComponentsInChildren<Button>().First(b => b.Name == "BACK");
            back.Click();
            Run(0.5f);
            if (!car.canControl || !driving.ActiveSelf || !hud.ActiveSelf || demo.modificationCanvas.ActiveSelf)
                return "BACK did not give the car back";
            var away = new Drive(car.Transform.Position with { Y = 0 }, car.Transform.EulerAngles.Y, 35);
            DriveIn(car, away);
            if (!pad.trigger!.ActiveSelf)
                return "the marker stayed hidden "
                    + Vector3.Distance(car.Transform.Position, pad.Transform.Position)
                    + " m away";
            var again = new Drive(car.Transform.Position with { Y = 0 }, car.Transform.EulerAngles.Y + 180, 0);
            Auvex.Transport(car, again.From + new Vector3(0, 0.1f, 0), Rotations.Euler(0, again.Yaw, 0));
            Run(0.5f);
            DriveIn(car, again with { Metres = 40 });
            return Open("on the second visit");
        };
    }

    /// <summary>
    /// The car waits under the hammer and the press, or drives on at the shredder. The jolt is the car's spin and
    /// its speed up or down, from the drive in to some seconds after: on a flat road both stay low.
    /// </summary>
    static Func<Auvex_CarController, Func<string?>> Hazard(bool parked) =>
        car =>
        {
            var meshes = car.Damage!.meshFilters.Select(m => m.Mesh!).ToArray();
            var whole = meshes.Select(m => m.Vertices.ToArray()).ToArray();
            float jolt = 0;
            void Jolt() =>
                jolt = MathF.Max(jolt, car.Rigid!.AngularVelocity.Length() + MathF.Abs(car.Rigid.Velocity.Y));
            Runtime.AfterPhysicsStep += Jolt;
            return () =>
            {
                if (!parked)
                    keys.Press(Key.W);
                Run(8);
                keys.Release(Key.W);
                Runtime.AfterPhysicsStep -= Jolt;
                float dent = meshes.Select((m, i) => Farthest(whole[i], m.Vertices)).Max();
                return dent > 0.02f && jolt > 1 ? null : "dent " + dent + " m, jolt " + jolt;
            };
        };

    /// <summary>
    /// The press dents the car parked under it, comes down on it at least twice and rises back square each time,
    /// and then the car drives out.
    /// </summary>
    static Func<string?> Press(Auvex_CarController car)
    {
        var dents = Hazard(parked: true)(car);
        var block = SceneObject.FindFirst<Auvex_CrashPress>()!.GetComponent<Rigidbody>()!;
        var (square, at) = (block.Rotation, block.Position);
        float tilt = 0,
            drift = 0;
        int blows = 0;
        bool raised = true;
        void Watch()
        {
            // The angle it has turned from square, rad.
            float turned = 2 * MathF.Acos(Math.Min(MathF.Abs(Quaternion.Dot(square, block.Rotation)), 1));
            tilt = MathF.Max(tilt, turned);
            drift = MathF.Max(drift, Vector3.Distance(at with { Y = 0 }, block.Position with { Y = 0 }));
            // Stopped by the roof rather than the ground: well above the lowest point of its stroke.
            if (raised && block.Position.Y < PressOnRoof)
                blows++;
            raised = block.Position.Y > PressRaised || (raised && block.Position.Y >= PressOnRoof);
        }
        return () =>
        {
            Runtime.AfterPhysicsStep += Watch;
            string? dented = dents();
            for (float t = 0; t < 4 && block.Position.Y < PressRaised; t += 1 / 60f)
                Run(1 / 60f);
            Runtime.AfterPhysicsStep -= Watch;
            // Held through the next stroke too, which may catch the car still under the block.
            var from = car.Transform.Position;
            keys.Press(Key.W);
            Run(7);
            keys.Release(Key.W);
            float out_ = Vector3.Distance(from, car.Transform.Position);
            if (dented != null || blows < 2 || tilt > 0.01f || drift > 0.01f || out_ < 10)
                return $"{dented}; {blows} blows, tilted {tilt * 180 / MathF.PI:F1}°, moved {drift:F2} m, drove out {out_:F1} m";
            return null;
        };
    }

    /// <summary>Heights of the press block's middle, m: resting on a car's roof, and at the top of its stroke.</summary>
    const float PressOnRoof = 3.1f,
        PressRaised = 3.8f;

    static Func<Auvex_CarController, Func<string?>> Arrives(Vector3 target) =>
        car =>
            () =>
            {
                float off = Vector3.Distance(car.Transform.Position with { Y = 0 }, target);
                return off < 8 ? null : "ended " + off + " m from the target";
            };

    static float Farthest(Vector3[] a, IReadOnlyList<Vector3> b)
    {
        float most = 0;
        for (int i = 0; i < a.Length; i++)
            most = MathF.Max(most, Vector3.Distance(a[i], b[i]));
        return most;
    }
}
