using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>A launcher button: a click has the demo launcher open its demo scene.</summary>
public sealed class Auvex_UI_SceneSelector : Auvex_UIComponent
{
    /// <summary>9 to 16 are scenes of add-ons outside the kit and open nothing.</summary>
    public enum DemoScene
    {
        AIO = 0,
        City = 1,
        CitySelectVehicle = 2,
        Damage = 3,
        Transport = 4,
        Blank = 5,
        BlankAPI = 6,
        BlankCustomization = 7,
        BlankOverrideInputs = 8,
        CityAI = 17,
    }

    public DemoScene demoScene;

    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += OnClick;
    }

    /// <summary>The scene name of the demo-scenes asset for <paramref name="scene"/>; "" for none.</summary>
    public static string PathOf(DemoScene scene)
    {
        if (Auvex_DemoScenes.Instance is not { } scenes)
            return "";
        return scene switch
        {
            DemoScene.AIO => scenes.path_city_AIO,
            DemoScene.City => scenes.path_demo_City,
            DemoScene.CitySelectVehicle => scenes.path_demo_CarSelection,
            DemoScene.Damage => scenes.path_demo_Damage,
            DemoScene.Transport => scenes.path_demo_Transport,
            DemoScene.Blank => scenes.path_demo_BlankMobile,
            DemoScene.BlankAPI => scenes.path_demo_APIBlank,
            DemoScene.BlankCustomization => scenes.path_demo_Customization,
            DemoScene.BlankOverrideInputs => scenes.path_demo_OverrideInputs,
            DemoScene.CityAI => scenes.path_demo_CityWithAI,
            _ => "",
        };
    }

    public void OnClick()
    {
        string path = PathOf(demoScene);
        if (path != "")
            Auvex_DemoAIO.Instance?.LoadScene(path);
    }
}
