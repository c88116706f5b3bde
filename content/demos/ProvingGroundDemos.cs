using Durnak.Content.KitUI;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>The proving ground with the API test panel, and with the input-override panel.</summary>
public static class ProvingGroundDemos
{
    public const string ApiHint = "SPAWN CAR drops a car at the camera; then register it, give it control and start it";
    public const string OverrideHint = "Press OVERRIDE and the sliders drive the car in place of your keys";

    public static void BuildApi(SceneRoot scene)
    {
        // SPAWN CAR drops a car where the camera is, behind the player's car: onto the trailer's bed, had it one,
        // where the new car would rest with its wheels off the ground and only rev.
        Scenes.Blank.World(scene, trailer: false);
        var vehicles = Auvex_DemoVehicles.Instance!.vehicles!;
        ApiPanel.Build(vehicles[(DemoSetup.SelectedIndex() + 1) % vehicles.Length]);
        DemoSetup.Enter(scene, ApiHint);
    }

    public static void BuildOverride(SceneRoot scene)
    {
        Scenes.Blank.World(scene);
        OverridePanel.Build();
        DemoSetup.Enter(scene, OverrideHint);
    }
}
