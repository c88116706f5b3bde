using System.Numerics;
using Durnak.Content.Meshes;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>The launcher's own scene: a car turning slowly on a lit podium behind the list of demos.</summary>
public static class DemoLauncherScene
{
    public static void Build(SceneRoot scene)
    {
        DemoSetup.Registry();
        var yard = DemoYard.Build("Podium yard", new Vector2(40, 40), new Color(60, 64, 84), new Color(90, 130, 230));
        var podium = new MeshBuilder()
            .Cylinder(Vector3.Zero, new Vector3(0, 0.3f, 0), 5, 24, Surface.Paint(new Color(240, 240, 248)))
            .Cylinder(Vector3.Zero, new Vector3(0, 0.25f, 0), 5.3f, 24, Surface.Lamp(new Color(255, 150, 60)));
        Arenas.ArenaKit.Block(
            "Podium",
            new Vector3(0, 0.15f, 0),
            Quaternion.Identity,
            new Vector3(3.5f, 0.15f, 3.5f),
            Settings.DefaultSettings.Asphalt,
            new MeshBuilder().Add(podium, Matrix4x4.CreateTranslation(0, -0.15f, 0)),
            yard.Transform
        );
        var template = Auvex_DemoVehicles.Instance!.vehicles![DemoSetup.SelectedIndex()];
        var car = SceneObject
            .Instantiate(template.Object, new Vector3(0, 0.45f, 0), Rotations.Euler(0, 30, 0))
            .GetComponent<Auvex_CarController>()!;
        car.canControl = false;
        var eye = new SceneObject("Camera");
        eye.Transform.SetPositionAndRotation(new Vector3(0, 2.6f, -9), Rotations.Euler(10, 0, 0));
        eye.AddComponent<Camera>().Far = 1500;
        var launcher = DemoLauncher.Ensure(scene.Name);
        new SceneObject("Focus").AddComponent<FocusOnStart>().first = DemoLauncher.FirstButton(launcher);
    }
}
