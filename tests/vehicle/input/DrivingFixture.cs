using System.Numerics;
using Durnak.Content.Cars;
using Durnak.Content.Settings;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;

namespace Durnak.Tests.Vehicle.Input;

/// <summary>A real hatchback on flat asphalt, driven from the scripted keyboard, with the camera rig behind it.</summary>
public abstract class DrivingFixture : InputFixture, IDisposable
{
    protected readonly Auvex_CarController car;
    protected readonly Auvex_Camera rig;

    /// <param name="settleSeconds">Time the car is given to drop onto its wheels before a test drives it.</param>
    protected DrivingFixture(float settleSeconds)
    {
        DefaultSettings.Register();
        var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
        floor.Center = new Vector3(0, -0.5f, 0);
        floor.Size = new Vector3(400, 1, 400);
        floor.Material = DefaultSettings.Asphalt;
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        car = SceneObject
            .Instantiate(CarTemplate.Build(Designs.Hatchback), Vector3.Zero, Quaternion.Identity)
            .GetComponent<Auvex_CarController>()!;
        rig = Auvex_Camera.Build();
        Run(settleSeconds);
    }

    public new void Dispose()
    {
        DefaultSettings.Unregister();
        base.Dispose();
    }
}
