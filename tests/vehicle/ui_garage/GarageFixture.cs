using System.Numerics;
using Durnak.Content;
using Durnak.Content.Settings;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using Microsoft.Extensions.Logging;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>A long flat asphalt floor, the game's content, and the kit's demo cars with their garages.</summary>
public abstract class GarageFixture : GameTest, IDisposable
{
    protected readonly ScriptedDevices devices = new();

    /// <summary>Straight runs start here, facing +z, with some 20 km of asphalt ahead.</summary>
    protected static readonly Vector3 Start = new(0, 0.1f, -10000);

    protected readonly List<(LogLevel Level, string Text)> Lines = [];

    protected GarageFixture() => Open();

    /// <summary>Sets up the world; called again after a reset, as a new run of the game would.</summary>
    protected void Open()
    {
        InputSystem.Devices = devices;
        Resources.Register(
            Auvex_InputActions.RESOURCE_NAME,
            () => new Auvex_InputActions { inputActions = Auvex_DefaultInputActions.Build() }
        );
        Scenes.LoadNow("Garage", _ => { });
        GameContent.Register();
        _ = Auvex_Singleton<Auvex_SceneManager>.Instance;
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(24000, 1, 24000);
        box.Material = DefaultSettings.Asphalt;
        Log.Line += (level, text) => Lines.Add((level, text));
    }

    public new void Dispose()
    {
        DefaultSettings.Unregister();
        base.Dispose();
    }

    protected static SceneObject DemoTemplate(int number) => Auvex_DemoVehicles.Instance!.vehicles![number - 1].Object;

    /// <summary>A demo car made at <paramref name="at"/>, facing +z, after its garage has applied the loadout.</summary>
    protected static Auvex_CarController SpawnDemo(int number, Vector3 at)
    {
        var car = SceneObject.Instantiate(DemoTemplate(number), at, Quaternion.Identity);
        Run(0.1f);
        return car.GetComponent<Auvex_CarController>()!;
    }

    protected static string KeyOf(int number) =>
        DemoTemplate(number).GetComponentInChildren<Auvex_Customizer>(includeInactive: true)!.saveFileName;
}
