using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.Settings;
using Durnak.Platform.Maths;
using Durnak.Platform.Navigation;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.Input;
using Durnak.Vehicle.Framework;

namespace Durnak.Tests.Game.AI;

/// <summary>A flat asphalt arena with a real car and, when baked, a navigation mesh over its static colliders.</summary>
public abstract class DriverFixture : InputFixture, IDisposable
{
    protected DriverFixture()
    {
        DefaultSettings.Register();
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
    }

    public new void Dispose()
    {
        DefaultSettings.Unregister();
        base.Dispose();
    }

    protected static BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var box = new SceneObject(name).AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.Material = DefaultSettings.Asphalt;
        return box;
    }

    /// <summary>Bakes the mesh over the arena's static colliders, before any car stands on it.</summary>
    protected static void Bake() => Navigation.Rebake();

    protected static SceneObject SpawnCar(Vector3 at, float yaw = 0) =>
        SceneObject.Instantiate(CarTemplate.Build(Designs.Hatchback), at, Rotations.Euler(0, yaw, 0));

    /// <summary>A car driven by <typeparamref name="T"/>.</summary>
    protected static T Spawn<T>(Vector3 at, float yaw = 0)
        where T : Component, new() => SpawnCar(at, yaw).AddComponent<T>();
}
