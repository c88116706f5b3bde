using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Tests.Vehicle.Wheel;

/// <summary>Stands in for the axles: hands the wheels their requests in each physics step, before the wheels run.</summary>
[Order(Auvex_StepOrder.Axle)]
sealed class ScriptedAxle : Component
{
    public Action? Requests;

    protected override void OnPhysicsStep() => Requests?.Invoke();
}

/// <summary>
/// A 1350 kg car with four kit wheels and no drivetrain, on ground whose surfaces the ground-material asset
/// knows as rows 0 (asphalt), 1 (grass) and 2 (sand).
/// </summary>
sealed class WheelTestCar
{
    public const float Radius = 0.34f;

    /// <summary>How far a model's mesh origin sits from its middle, so that a pivot must be made to spin it true.</summary>
    public static readonly Vector3 MeshOffset = new(0.05f, 0.02f, 0);

    public static readonly PhysicsMaterial Asphalt = new("Asphalt"),
        Grass = new("Grass"),
        Sand = new("Sand"),
        Unlisted = new("Unlisted"),
        Terrain = new("Terrain");

    public readonly Auvex_GroundMaterials Ground = new()
    {
        frictions = [Row(Asphalt, 1, 1, 1), Row(Grass, 0.7f, 0.6f, 3), Row(Sand, 0.5f, 0.4f, 6)],
        terrainFrictions =
        [
            new()
            {
                groundMaterial = Terrain,
                // Splat layer 0 is asphalt, 1 sand, 2 grass.
                splatmapIndexes = [new() { index = 0 }, new() { index = 2 }, new() { index = 1 }],
            },
        ],
    };

    public readonly SceneObject Root;
    public readonly Auvex_CarController Car;
    public readonly Rigidbody Body;
    public readonly ScriptedAxle Axle;

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public readonly Auvex_WheelCollider[] Wheels;

    public Auvex_WheelCollider FrontLeft => Wheels[0];
    public Auvex_WheelCollider FrontRight => Wheels[1];
    public Auvex_WheelCollider RearLeft => Wheels[2];
    public Auvex_WheelCollider RearRight => Wheels[3];

    /// <summary>Builds the scene: the ground first, then the car standing on it at <paramref name="at"/>.</summary>
    public WheelTestCar(Action<WheelTestCar> ground, Vector3 at)
    {
        Resources.Register("Auvex_GroundMaterials", () => Ground);
        Scenes.LoadNow("WheelTest", _ => ground(this));
        Root = SceneObject.Instantiate(Template(), at, Quaternion.Identity);
        Car = Root.GetComponent<Auvex_CarController>()!;
        Body = Root.GetComponent<Rigidbody>()!;
        Axle = Root.GetComponent<ScriptedAxle>()!;
        Wheels = Root.GetComponentsInChildren<Auvex_WheelCollider>();
    }

    /// <summary>A flat floor 200 m square with its top at y = 0.</summary>
    public static Action<WheelTestCar> Floor(PhysicsMaterial surface) =>
        _ =>
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            var box = floor.AddComponent<BoxCollider>();
            box.Size = new Vector3(200, 1, 200);
            box.Material = surface;
        };

    public Collider FloorCollider => SceneObject.Find("Floor")!.GetComponent<Collider>()!;

    /// <summary>Lets the engine run and lifts the top-speed cut, as a running drivetrain would.</summary>
    public void EngineOn()
    {
        Car.engineRunning = true;
        Car.maximumSpeed = 1000;
    }

    /// <summary>One physics step.</summary>
    public static void Step() => Runtime.Frame(Time.FixedDelta);

    public static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Step();
    }

    static Auvex_GroundMaterials.GroundMaterialFrictions Row(
        PhysicsMaterial surface,
        float forward,
        float sideways,
        float damp
    ) =>
        new()
        {
            groundMaterial = surface,
            forwardStiffness = forward,
            sidewaysStiffness = sideways,
            damp = damp,
        };

    static SceneObject Template()
    {
        var car = SceneObject.Template("Car");
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1350;
        var shell = car.AddComponent<BoxCollider>();
        shell.Center = new Vector3(0, 0.75f, 0);
        shell.Size = new Vector3(1.7f, 0.7f, 4);
        car.AddComponent<Auvex_CarController>();
        car.AddComponent<ScriptedAxle>();
        var models = new SceneObject("Models", car.Transform);
        foreach (
            var (name, x, z) in new[]
            {
                ("FL", -0.75f, 1.3f),
                ("FR", 0.75f, 1.3f),
                ("RL", -0.75f, -1.3f),
                ("RR", 0.75f, -1.3f),
            }
        )
        {
            var model = new SceneObject("Model" + name, models.Transform);
            model.Transform.LocalPosition = new Vector3(x, 0.4f, z) - MeshOffset;
            model.AddComponent<MeshRenderer>().Mesh = WheelMesh();
            var wheelObject = new SceneObject("Wheel" + name, car.Transform);
            wheelObject.Transform.LocalPosition = new Vector3(x, 0.5f, z);
            var physical = wheelObject.AddComponent<WheelCollider>();
            physical.Radius = Radius;
            physical.SuspensionDistance = 0.2f;
            physical.SuspensionSpring = new JointSpring
            {
                Spring = 35000,
                Damper = 3500,
                TargetPosition = 0.5f,
            };
            wheelObject.AddComponent<Auvex_WheelCollider>().wheelModel = model.Transform;
        }
        return car;
    }

    /// <summary>A box the size of a tyre whose middle is <see cref="MeshOffset"/> from its origin.</summary>
    static Mesh WheelMesh()
    {
        var half = new Vector3(0.1f, Radius, Radius);
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] =
                MeshOffset + half * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
        var mesh = new Mesh
        {
            Name = "Tyre",
            Vertices = corners,
            Indices =
            [
                0,
                1,
                2,
                1,
                3,
                2,
                4,
                6,
                5,
                5,
                6,
                7,
                0,
                4,
                1,
                1,
                4,
                5,
                2,
                3,
                6,
                3,
                7,
                6,
                0,
                2,
                4,
                2,
                6,
                4,
                1,
                5,
                3,
                3,
                5,
                7,
            ],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
