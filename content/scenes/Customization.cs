using System.Numerics;
using Durnak.Content.Garage;
using Durnak.Content.Meshes;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using SceneCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Content.Scenes;

/// <summary>
/// The garage: the chosen demo car on a lit turntable in a dark studio, the showroom camera circling it, and the
/// garage screen over it. The car stands still; everything it shows is chosen on the screen.
/// </summary>
public static class Customization
{
    /// <summary>Radius of the turntable, m.</summary>
    const float Table = 5;

    public static void Build(SceneRoot scene)
    {
        var registry = new SceneObject(nameof(Auvex_SceneManager)).AddComponent<Auvex_SceneManager>();
        registry.registerLastVehicleAsPlayer = false;
        _ = Auvex_Singleton<Auvex_InputManager>.Instance;
        Demos.DemoSetup.StoredSettings();
        Studio();
        var car = Car();
        registry.RegisterPlayer(car, isControllable: false);
        var views = Showroom(car);
        var canvas = new SceneObject("Garage canvas");
        canvas.AddComponent<Canvas>().SortOrder = 5;
        Turning(canvas);
        GarageScreen.Build(canvas, Leave, views);
    }

    /// <summary>Back to the kit's demo launcher, or to the game's menu where there is none.</summary>
    static void Leave() =>
        Platform.Scene.Scenes.Load(Platform.Scene.Scenes.IndexOf("Demos") >= 0 ? "Demos" : "MainMenu");

    static Auvex_CarController Car()
    {
        var vehicles = Auvex_DemoVehicles.Instance?.vehicles ?? [];
        int chosen = Math.Clamp(Preferences.GetInt("SelectedAuvexVehicle", 0), 0, Math.Max(vehicles.Length - 1, 0));
        var template =
            vehicles.Length > 0 ? vehicles[chosen].Object : Resources.Load<SceneObject>(GameContent.CarPath(1))!;
        var car = SceneObject.Instantiate(template, new Vector3(0, 0.25f, 0), Rotations.Euler(0, 35, 0));
        var hub = car.GetComponent<Auvex_CarController>()!;
        // Lit, so that the headlight colour shows on the floor.
        if (hub.Lights is { } lights)
            lights.lowBeamHeadlights = true;
        return hub;
    }

    static ShowroomViews Showroom(Auvex_CarController car)
    {
        var focus = new SceneObject("Focus", car.Transform);
        // The screen's panels take the sides, so the car sits a little left of the middle, at its waist.
        focus.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        var orbit = Orbit(focus.Transform, 8.6f, -35);
        var views = orbit.Object.AddComponent<ShowroomViews>();
        (views.orbit, views.car) = (orbit, car.Transform);
        return views;
    }

    /// <summary>The showroom camera circling <paramref name="target"/> slowly, from <paramref name="yaw"/> degrees and a little above.</summary>
    public static Auvex_ShowroomCamera Orbit(Transform target, float distance, float yaw)
    {
        var eye = new SceneObject("Showroom camera");
        eye.AddComponent<SceneCamera>().FieldOfView = 50;
        var orbit = eye.AddComponent<Auvex_ShowroomCamera>();
        orbit.target = target;
        orbit.distance = distance;
        orbit.orbitX = yaw;
        orbit.orbitY = 14;
        orbit.minY = 4;
        orbit.maxY = 40;
        orbit.orbitingNow = true;
        orbit.orbitSpeed = 6;
        orbit.smooth = true;
        return orbit;
    }

    /// <summary>The whole screen behind the panels turns the camera when dragged.</summary>
    public static void Turning(SceneObject canvas)
    {
        var area = new SceneObject("Turn area", canvas.Transform);
        area.AddComponent<UIRect>().Stretch();
        area.AddComponent<Image>().Color = Color.Clear;
        area.AddComponent<Auvex_UI_MobileDrag>();
    }

    static void Studio()
    {
        var air = new SceneObject("Atmosphere").AddComponent<Atmosphere>();
        air.Zenith = new Color(14, 16, 34);
        air.Middle = new Color(34, 30, 70);
        air.Horizon = new Color(70, 54, 110);
        air.Below = new Color(20, 20, 30);
        air.AmbientSky = new Color(120, 120, 160);
        air.AmbientGround = new Color(70, 64, 84);
        air.FogDistance = 120;

        var sun = new SceneObject("Key light");
        sun.Transform.Rotation = Rotations.Euler(55, -30, 0);
        var key = sun.AddComponent<Light>();
        key.Type = LightType.Directional;
        key.Color = new Color(255, 244, 232);
        key.Intensity = 1.05f;
        key.Shadows = true;

        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(200, 1, 200);
        box.Material = DefaultSettings.Asphalt;
        var b = new MeshBuilder(8);
        b.QuadFacing(
            new(-60, 0.5f, -60),
            new(60, 0.5f, -60),
            new(60, 0.5f, 60),
            new(-60, 0.5f, 60),
            Vector3.UnitY,
            Surface.Matte(new Color(40, 40, 54))
        );
        // The turntable: a low disc with a glowing rim, and floor lamps around it.
        var centre = new Vector3(0, 0.5f, 0);
        // Thin, so that the neon under the car still lies on top of it.
        b.Cylinder(
            centre,
            centre + new Vector3(0, 0.004f, 0),
            Table + 0.15f,
            40,
            Surface.Lamp(new Color(120, 180, 255))
        );
        // Fine faces, so that the headlights' pool of light shows on the table where light is worked out per vertex.
        var table = new MeshBuilder(0.6f).Cylinder(
            centre,
            centre + new Vector3(0, 0.008f, 0),
            Table,
            40,
            new Surface(new Color(96, 98, 116), 0, 0.8f)
        );
        new SceneObject("Turntable", floor.Transform).AddComponent<MeshRenderer>().Mesh = table.ToMesh("Turntable");
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            var at = new Vector3(MathF.Cos(a) * 11, 0.5f, MathF.Sin(a) * 11);
            b.Box(at + new Vector3(0, 1.6f, 0), new Vector3(0.12f, 1.6f, 0.12f), Surface.Matte(new Color(60, 60, 76)));
            b.Lamp(
                at + new Vector3(0, 3.25f, 0),
                new Vector3(0.3f, 0.08f, 0.3f),
                Surface.Lamp(new Color(255, 236, 200))
            );
        }
        floor.AddComponent<MeshRenderer>().Mesh = b.ToMesh("Studio floor");
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3 + 0.5f;
            var lamp = new SceneObject("Studio lamp " + (i + 1)).AddComponent<Light>();
            lamp.Transform.Position = new Vector3(MathF.Cos(a) * 6, 4.5f, MathF.Sin(a) * 6);
            lamp.Color = new Color(200, 214, 255);
            lamp.Intensity = 1.4f;
            lamp.Range = 14;
        }
    }
}
