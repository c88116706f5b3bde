using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Tests.Vehicle.Powertrain;

/// <summary>The parts a test car is built with.</summary>
[Flags]
enum Parts
{
    None = 0,
    Engine = 1,
    Clutch = 2,
    Gearbox = 4,
    Differential = 8,
    Axles = 16,
    Stability = 32,
    Aero = 64,
    FuelTank = 128,
    Limiter = 256,
    Nos = 512,

    /// <summary>A body shell and mass, standing on its wheels on a flat floor of asphalt.</summary>
    OnFloor = 1024,
    Drivetrain = Engine | Clutch | Gearbox | Differential | Axles,

    /// <summary>A rear-driven car on the floor with every part but the add-ons.</summary>
    Driving = Drivetrain | Stability | Aero | OnFloor,
}

/// <summary>
/// A car assembled as a vehicle asset would be: the hub and its body on the root, each part on a
/// direct child, add-ons below the add-on hub, and the drivetrain links wired engine → clutch →
/// gearbox → differential.
/// </summary>
sealed class TestCar
{
    public readonly SceneObject Root;
    public readonly Auvex_CarController Hub;
    public readonly Rigidbody Body;
    public Auvex_Engine Engine = null!;
    public Auvex_Clutch Clutch = null!;
    public Auvex_Gearbox Gearbox = null!;
    public Auvex_Differential Differential = null!;
    public Auvex_Axles Axles = null!;
    public Auvex_Axle Front = null!,
        Rear = null!;
    public Auvex_Stability Stability = null!;
    public Auvex_AeroDynamics Aero = null!;
    public Auvex_FuelTank FuelTank = null!;
    public Auvex_Limiter Limiter = null!;
    public Auvex_Nos Nos = null!;

    /// <summary>Height of the wheel centres above the root, m.</summary>
    float wheelHeight;

    TestCar(Parts parts, Action<TestCar>? tune)
    {
        Root = new SceneObject("Car");
        Body = Root.AddComponent<Rigidbody>();
        Body.Mass = 1350;
        if (parts.HasFlag(Parts.OnFloor))
            StandOnFloor();
        Hub = Root.AddComponent<Auvex_CarController>();
        if (parts.HasFlag(Parts.Engine))
            Engine = Part<Auvex_Engine>("Engine");
        if (parts.HasFlag(Parts.Clutch))
            Clutch = Part<Auvex_Clutch>("Clutch");
        if (parts.HasFlag(Parts.Gearbox))
            Gearbox = Part<Auvex_Gearbox>("Gearbox");
        if (parts.HasFlag(Parts.Axles))
            BuildAxles();
        if (parts.HasFlag(Parts.Differential))
        {
            Differential = Part<Auvex_Differential>("Differential");
            Differential.connectedAxle = Rear;
        }
        if (parts.HasFlag(Parts.Stability))
            Stability = Part<Auvex_Stability>("Stability");
        if (parts.HasFlag(Parts.Aero))
            Aero = Part<Auvex_AeroDynamics>("AeroDynamics");
        if ((parts & (Parts.FuelTank | Parts.Limiter | Parts.Nos)) != 0)
            BuildAddons(parts);
        Wire();
        tune?.Invoke(this);
    }

    /// <summary>
    /// Loads a scene holding only this car and runs one frame, so every part has started. The kit's
    /// settings force no behaviour preset, so the parts keep the values the test gives them.
    /// </summary>
    public static TestCar Build(Parts parts, Action<TestCar>? tune = null)
    {
        Resources.Register(nameof(Auvex_Settings), static () => new Auvex_Settings { overrideBehavior = false });
        TestCar? car = null;
        Scenes.LoadNow("Car", _ => car = new TestCar(parts, tune));
        Runtime.Frame(1 / 50f);
        return car!;
    }

    /// <summary>
    /// The driver's throttle, as the input stage would hand it to the hub; the throttle that reached
    /// the axles follows it (the hub recomputes that from the powered axles every step).
    /// </summary>
    public void Hold(float throttle) => Hub.throttleInput_P = Hub.throttleInput_V = throttle;

    /// <summary>The asphalt under every grounded test car.</summary>
    public static readonly PhysicsMaterial Asphalt = new("Asphalt");

    /// <summary>The body of a 1350 kg saloon with its centre of mass 0.45 m up, over a floor of asphalt.</summary>
    void StandOnFloor()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(1000, 1, 1000);
        ground.Material = Asphalt;

        Root.Transform.Position = new Vector3(0, 0.1f, 0);
        var shell = Root.AddComponent<BoxCollider>();
        shell.Center = new Vector3(0, 0.75f, 0);
        shell.Size = new Vector3(1.8f, 0.9f, 4.2f);
        Body.CenterOfMass = new Vector3(0, 0.45f, 0);
        Body.InertiaTensor = new Vector3(2120, 2350, 500);
        wheelHeight = 0.5f;
        Resources.Register(
            nameof(Auvex_GroundMaterials),
            static () =>
                new Auvex_GroundMaterials
                {
                    frictions = [new Auvex_GroundMaterials.GroundMaterialFrictions { groundMaterial = Asphalt }],
                }
        );
    }

    /// <summary>Runs whole physics steps, one a frame.</summary>
    public static void Steps(int count, Action? each = null)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(Time.FixedDelta);
            each?.Invoke();
        }
    }

    /// <summary>Forward speed, km/h, signed.</summary>
    public float Kmh => Root.Transform.InverseTransformDirection(Body.Velocity).Z * 3.6f;

    /// <summary>The four wheels: front left, front right, rear left, rear right.</summary>
    public Auvex_WheelCollider[] Wheels =>
        [Front.leftWheelCollider!, Front.rightWheelCollider!, Rear.leftWheelCollider!, Rear.rightWheelCollider!];

    /// <summary>The tyre's unfiltered forward slip this step; 0 in the air.</summary>
    public static float RawForwardSlip(Auvex_WheelCollider wheel) =>
        wheel.WheelCollider!.GetGroundHit(out var hit) ? hit.ForwardSlip : 0;

    T Part<T>(string name, Transform? parent = null)
        where T : Component, new()
    {
        var part = new SceneObject(name, parent ?? Root.Transform);
        return part.AddComponent<T>();
    }

    void BuildAxles()
    {
        Axles = Part<Auvex_Axles>("Axles");
        Front = Axle("Axle_Front", 1.3f);
        Front.isSteer = Front.isBrake = true;
        Rear = Axle("Axle_Rear", -1.3f);
        Rear.isBrake = Rear.isHandbrake = true;
    }

    Auvex_Axle Axle(string name, float z)
    {
        var axle = Part<Auvex_Axle>(name, Axles.Transform);
        axle.leftWheelCollider = Wheel("WheelCollider_L", axle, new Vector3(-0.8f, wheelHeight, z));
        axle.rightWheelCollider = Wheel("WheelCollider_R", axle, new Vector3(0.8f, wheelHeight, z));
        return axle;
    }

    static Auvex_WheelCollider Wheel(string name, Auvex_Axle axle, Vector3 position)
    {
        var wheel = new SceneObject(name, axle.Transform);
        wheel.Transform.LocalPosition = position;
        wheel.AddComponent<WheelCollider>();
        var model = new SceneObject("Model", axle.Transform);
        model.Transform.LocalPosition = position;
        var kit = wheel.AddComponent<Auvex_WheelCollider>();
        kit.wheelModel = model.Transform;
        kit.connectedAxle = axle;
        return kit;
    }

    void BuildAddons(Parts parts)
    {
        var addons = Part<Auvex_OtherAddons>("OtherAddons");
        if (parts.HasFlag(Parts.FuelTank))
            FuelTank = Part<Auvex_FuelTank>("FuelTank", addons.Transform);
        if (parts.HasFlag(Parts.Limiter))
            Limiter = Part<Auvex_Limiter>("Limiter", addons.Transform);
        if (parts.HasFlag(Parts.Nos))
            Nos = Part<Auvex_Nos>("Nos", addons.Transform);
    }

    void Wire()
    {
        if (Engine is not null && Clutch is not null)
            Engine.outputEvent.AddListener(Clutch.ReceiveOutput);
        if (Clutch is not null && Gearbox is not null)
            Clutch.outputEvent.AddListener(Gearbox.ReceiveOutput);
        if (Gearbox is not null && Differential is not null)
            Gearbox.outputEvent.AddListener(Differential.ReceiveOutput);
    }
}
