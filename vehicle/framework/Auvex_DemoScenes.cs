using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>Where the demo launcher and the scene selector find the kit's demo scenes: a scene name each, "" for none.</summary>
public sealed class Auvex_DemoScenes
{
    static Auvex_DemoScenes? instance;

    static Auvex_DemoScenes() => Runtime.OnReset(static () => instance = null);

    public static Auvex_DemoScenes? Instance => instance ??= Resources.Load<Auvex_DemoScenes>(nameof(Auvex_DemoScenes));

    public int instanceId;

    /// <summary>The launcher's own scene.</summary>
    public string path_city_AIO = "";

    public string path_demo_City = "",
        path_demo_CarSelection = "",
        path_demo_Damage = "",
        path_demo_Transport = "",
        path_demo_BlankMobile = "",
        path_demo_APIBlank = "",
        path_demo_Customization = "",
        path_demo_OverrideInputs = "",
        path_demo_CityWithAI = "";
}
