using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Tests.Vehicle.Framework;

/// <summary>
/// A small hand-built car template: the hub and body on the root, one part a direct child, two axles
/// (front at z 1.3, rear at z −1.4) with two wheels each, a rear differential and an add-on hub with NOS.
/// Tests change the template before spawning it.
/// </summary>
public sealed class TestCar
{
    public readonly SceneObject Template = SceneObject.Template("Car");
    public readonly Auvex_Axles Axles;
    public readonly Auvex_Axle Front,
        Rear;
    public readonly Auvex_Differential Differential;

    public TestCar(bool addons = true)
    {
        Template.AddComponent<Auvex_CarController>();
        Template.AddComponent<Rigidbody>().Mass = 1350;
        Part<Auvex_Engine>("Engine");
        Part<Auvex_Clutch>("Clutch");
        Part<Auvex_Gearbox>("Gearbox");
        Part<Auvex_Input>("Inputs");
        Part<Auvex_Stability>("Stability");
        Axles = Part<Auvex_Axles>("Axles");
        Front = Axle("Front", 1.3f);
        Front.isSteer = Front.isBrake = true;
        Rear = Axle("Rear", -1.4f);
        Rear.isPower = Rear.isBrake = Rear.isHandbrake = true;
        Differential = Part<Auvex_Differential>("Differential");
        Differential.connectedAxle = Rear;
        if (addons)
            Child<Auvex_Nos>(Part<Auvex_OtherAddons>("Addons").Transform, "Nos");
    }

    public T Part<T>(string name)
        where T : Component, new() => Child<T>(Template.Transform, name);

    public static T Child<T>(Transform parent, string name)
        where T : Component, new() => new SceneObject(name, parent).AddComponent<T>();

    public Auvex_Axle Axle(string name, float z)
    {
        var axle = Child<Auvex_Axle>(Axles.Transform, name);
        axle.leftWheelCollider = Wheel(axle, name + "L", new Vector3(-0.8f, 0, z));
        axle.rightWheelCollider = Wheel(axle, name + "R", new Vector3(0.8f, 0, z));
        return axle;
    }

    static Auvex_WheelCollider Wheel(Auvex_Axle axle, string name, Vector3 at)
    {
        var wheel = new SceneObject(name, axle.Transform);
        wheel.Transform.LocalPosition = at;
        wheel.AddComponent<WheelCollider>().Radius = 0.35f;
        var kit = wheel.AddComponent<Auvex_WheelCollider>();
        kit.wheelModel = new SceneObject(name + "Model", axle.Transform).Transform;
        kit.wheelModel.LocalPosition = at;
        return kit;
    }

    /// <summary>Copies the template into the scene; the copy's creation and enable moments have run.</summary>
    public Auvex_CarController Spawn(Vector3 at = default) =>
        SceneObject.Instantiate(Template, at, Quaternion.Identity).GetComponent<Auvex_CarController>()!;
}
