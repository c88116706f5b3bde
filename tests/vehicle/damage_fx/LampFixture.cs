using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Framework;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;
using Kind = Durnak.Vehicle.DamageFx.Auvex_Light.LightType;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>
/// The small test car with a lights manager and one lamp of each type (each with a light, glass and a flare),
/// spawned before a camera two metres behind it. The state flags are the test's to set.
/// </summary>
public abstract class LampFixture : FrameworkTest
{
    protected readonly Auvex_CarController car;
    protected readonly Auvex_Lights lights;
    protected readonly RenderCamera camera;

    protected LampFixture(bool tailLamp = true)
    {
        var template = new TestCar();
        var manager = template.Part<Auvex_Lights>("Lights");
        foreach (var kind in Enum.GetValues<Kind>())
            if (tailLamp || kind != Kind.Taillight)
                Lamp(manager.Transform, kind);
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        camera = new SceneObject("Camera").AddComponent<RenderCamera>();
        camera.Transform.Position = new Vector3(0, 1, -2);
        car = template.Spawn();
        lights = car.Lights!;
        Step();
    }

    static void Lamp(Transform parent, Kind kind)
    {
        var o = new SceneObject(kind.ToString(), parent);
        o.AddComponent<Light>().Intensity = 0;
        o.AddComponent<LensFlare>();
        var glass = o.AddComponent<MeshRenderer>();
        glass.Material = new Material("Glass", Color.White);
        var lamp = o.AddComponent<Auvex_Light>();
        lamp.lightType = kind;
        lamp.emissiveRenderer = glass;
        lamp.intensity = kind is Kind.Headlight_LowBeam or Kind.Headlight_HighBeam ? 2 : 1;
        // Rear lamps face the camera behind the car.
        if (kind is Kind.Brakelight or Kind.Taillight or Kind.Reverselight)
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }

    protected Auvex_Light LampOf(Kind kind) => lights.lights.Single(l => l.lightType == kind);

    protected float Intensity(Kind kind) => LampOf(kind).LightSource!.Intensity;

    /// <summary>Frames of a sixtieth of a second.</summary>
    protected static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Runtime.Frame(1 / 60f);
    }
}
