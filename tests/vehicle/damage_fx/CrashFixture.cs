using System.Numerics;
using Durnak.Content;
using Durnak.Content.Cars;
using Durnak.Content.Settings;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>
/// A real arena car on flat asphalt, facing a concrete wall 12 m ahead along +z. Worker tasks are available or
/// not as the test asks, so both forms of the damage copy can be seen.
/// </summary>
public abstract class CrashFixture : GameTest
{
    protected const float WallZ = 12;

    protected CrashFixture() => Start();

    protected static void Start()
    {
        GameContent.Register();
        Scenes.LoadNow("Crash", _ => { });
    }

    protected static Auvex_CarController Car(CarDesign? design = null, Vector3? at = null)
    {
        Floor();
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        var car = SceneObject
            .Instantiate(CarTemplate.Build(design ?? Designs.Hatchback), at ?? Vector3.Zero, Quaternion.Identity)
            .GetComponent<Auvex_CarController>()!;
        Run(0.5f);
        return car;
    }

    static void Floor()
    {
        if (SceneObject.Find("Floor") != null)
            return;
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        floor.Center = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(400, 1, 400);
        floor.Material = DefaultSettings.Asphalt;
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Transform.Position = new Vector3(0, 1, WallZ + 0.5f);
        wall.Size = new Vector3(30, 2, 1);
    }

    /// <summary>Sends the car at the wall at a speed, rolling, and lets it hit and settle.</summary>
    protected static void DriveIntoWall(Auvex_CarController car, float kmh = 60, float seconds = 1.5f)
    {
        var body = car.Rigid!;
        body.Velocity = car.Transform.Forward * (kmh / 3.6f);
        Run(seconds);
    }

    protected static Auvex_Damage Damage(Auvex_CarController car) => car.Damage!;

    protected static Mesh BodyMesh(Auvex_CarController car) =>
        Damage(car).meshFilters.First(m => m.Name == "Body").Mesh!;

    protected static Vector3[] Copy(Mesh mesh) => [.. mesh.Vertices];

    protected static void UseWorkers(bool on) => Auvex_SceneManager.multithreadingSupported = on;
}
