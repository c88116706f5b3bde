/*
 * Fills the static registries that the rest of the game reads: layer names by index, resources by
 * path and scenes by name. Register does all of it, and must run before anything loads a car or
 * scene by its key. Cars and scenes go in as builder methods or lambdas rather than as finished
 * objects. CarPath and CarCount let other code, such as the arena preview, find the car templates
 * by number.
 */
using Durnak.Content.Arenas;
using Durnak.Content.Cars;
using Durnak.Content.Demos;
using Durnak.Content.Menus;
using Durnak.Content.Scenes;
using Durnak.Content.Settings;
using Durnak.GameModes;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Content;

/// <summary>Registers everything the game is made of: layers, settings, controls, car templates and the scenes in build order.</summary>
public static class GameContent
{
    /// <summary>Layers that the kit's settings name, at fixed indexes.</summary>
    static readonly (int Index, string Name)[] layers =
    [
        (8, "Auvex_Vehicle"),
        (9, "Auvex_WheelCollider"),
        (10, "Auvex_DetachablePart"),
        (11, "Auvex_Prop"),
        (12, "Auvex_Obstacle"),
    ];

    /// <summary>Safe to call again, as tests do after each reset.</summary>
    public static void Register()
    {
        // Writing by index means that a repeated call puts the same names in the same slots.
        foreach (var (index, name) in layers)
            LayerMask.Names[index] = name;
        DefaultSettings.Register();
        Resources.Register(
            Auvex_InputActions.RESOURCE_NAME,
            static () => new Auvex_InputActions { inputActions = Auvex_DefaultInputActions.Build() }
        );
        // Numbers run from 1 to CarCount without a gap, which callers that cycle through the cars
        // rely on.
        for (int i = 0; i < Designs.All.Length; i++)
        {
            // Both locals are declared inside the body so that each lambda keeps its own pair. A
            // lambda that captured i would share one variable with the others and, run after the
            // loop, index past the end of the designs.
            var design = Designs.All[i];
            int number = i + 1;
            Resources.Register(CarPath(number), () => ArenaCar(design, number));
        }
        Resources.Register(nameof(Auvex_DemoVehicles), DemoCar.Catalogue);
        Resources.Register(TrailerTemplate.Path, TrailerTemplate.Build);
        DemoAssets.Register();
        DrivingTips.Install();
        // The longer name is needed because plain Scenes, inside this namespace, means the
        // namespace Durnak.Content.Scenes.
        Platform.Scene.Scenes.Register("MainMenu", MainMenu.Build);
        Platform.Scene.Scenes.Register("Sumo1", Sumo1.Build);
        Platform.Scene.Scenes.Register("ColorPick1", ColorPick1.Build);
        Platform.Scene.Scenes.Register("BombRun1", BombRun1.Build);
        Platform.Scene.Scenes.Register("Face2Face1", Face2Face1.Build);
        Platform.Scene.Scenes.Register("Sumo2", Sumo2.Build);
        Platform.Scene.Scenes.Register("ColorPick2", ColorPick2.Build);
        Platform.Scene.Scenes.Register("BombRun2", BombRun2.Build);
        Platform.Scene.Scenes.Register("Face2Face2", Face2Face2.Build);
        Platform.Scene.Scenes.Register(DemoAssets.Launcher, DemoLauncherScene.Build);
        Platform.Scene.Scenes.Register(DemoAssets.City, City.Build);
        Platform.Scene.Scenes.Register(DemoAssets.CarSelection, CarSelection.Build);
        Platform.Scene.Scenes.Register(DemoAssets.Damage, DamageYard.Build);
        Platform.Scene.Scenes.Register(DemoAssets.Transport, TransportYard.Build);
        Platform.Scene.Scenes.Register(DemoAssets.Blank, Blank.Build);
        Platform.Scene.Scenes.Register(DemoAssets.BlankApi, ProvingGroundDemos.BuildApi);
        Platform.Scene.Scenes.Register(DemoAssets.Customization, Customization.Build);
        Platform.Scene.Scenes.Register(DemoAssets.OverrideInputs, ProvingGroundDemos.BuildOverride);
        Platform.Scene.Scenes.Register(DemoAssets.CityAI, CityAI.Build);
    }

    /// <summary>The resource path of a car template by its number, from 1.</summary>
    public static string CarPath(int number) => SpawnManager.PathOf(number);

    /// <summary>An arena's car template, labelled with the model name it is registered under.</summary>
    static SceneObject ArenaCar(CarDesign design, int number)
    {
        var car = CarTemplate.Build(design);
        // Number 3 gives "Car3", whatever the machine's culture.
        car.AddComponent<CarIdTag>().carId = "Car" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return car;
    }

    /// <summary>
    /// ArenaPreview wraps its spawn index with this: with 8 designs, index 8 gives 8 % 8 + 1 = 1,
    /// the first car again. It must not be zero, or that remainder throws.
    /// </summary>
    public static int CarCount => Designs.All.Length;
}
