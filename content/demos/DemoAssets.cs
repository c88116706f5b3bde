/*
 * Keeps the demo scene names in one place and registers the asset that carries them as paths.
 * DemoLauncher looks those paths up among the built scenes to decide which buttons work, and
 * DemoBackKey compares the active scene's name with Launcher.
 */
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>The demo scenes' names in build order, and the asset that lists them; the demo cars are registered with the cars.</summary>
public static class DemoAssets
{
    public const string Launcher = "Demos",
        City = "City",
        CarSelection = "CarSelection",
        Damage = "Damage",
        Transport = "Transport",
        Blank = "Blank",
        BlankApi = "BlankApi",
        Customization = "Customization",
        OverrideInputs = "OverrideInputs",
        CityAI = "CityAI";

    public static void Register()
    {
        // Stored under the asset type's own name, with a factory instead of a finished object; a
        // new scene needs both its constant and a path here.
        Resources.Register(
            nameof(Auvex_DemoScenes),
            static () =>
                new Auvex_DemoScenes
                {
                    path_city_AIO = Launcher,
                    path_demo_City = City,
                    path_demo_CarSelection = CarSelection,
                    path_demo_Damage = Damage,
                    path_demo_Transport = Transport,
                    path_demo_BlankMobile = Blank,
                    path_demo_APIBlank = BlankApi,
                    path_demo_Customization = Customization,
                    path_demo_OverrideInputs = OverrideInputs,
                    path_demo_CityWithAI = CityAI,
                }
        );
    }
}
