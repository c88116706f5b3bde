using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// The demo launcher: one instance that outlives scene loads and carries the launcher's panels, so that it can open
/// any demo scene and bring the player back. The add-on demo groups belong to products outside this kit; their
/// buttons stay greyed and their notes shown.
/// </summary>
public sealed class Auvex_DemoAIO : Auvex_GenericComponent
{
    static Auvex_DemoAIO? instance;

    static Auvex_DemoAIO() => Runtime.OnReset(static () => instance = null);

    /// <summary>The scene list, shown on the launcher's own scene.</summary>
    public SceneObject? content;

    /// <summary>Shown while a scene loads.</summary>
    public SceneObject? loading;

    public SceneObject? credits;

    /// <summary>The way back, shown in every other scene.</summary>
    public SceneObject? back;

    public SceneObject[] networkDemoButtons = [],
        sharedAssetsButtons = [],
        trafficDemoButtons = [];

    public SceneObject? networkDemoInfo,
        sharedAssetsInfo,
        trafficDemoInfo;

    public static Auvex_DemoAIO? Instance => instance.Live();

    protected override void OnCreate()
    {
        if (Instance is { } first && first != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        Scenes.DontDestroyOnLoad(Object);
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;
        Scenes.Loaded += OnActiveSceneChanged;
        foreach (var group in (SceneObject[][])[networkDemoButtons, sharedAssetsButtons, trafficDemoButtons])
        foreach (var button in group)
            if (button.Live()?.GetComponent<Selectable>() is { } selectable)
                selectable.Interactable = false;
        foreach (var info in (SceneObject?[])[networkDemoInfo, sharedAssetsInfo, trafficDemoInfo])
            info.Live()?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        Scenes.Loaded -= OnActiveSceneChanged;
        instance = null;
    }

    /// <summary>Loads a scene of the build list by name; a name outside the list is logged and loads nothing.</summary>
    public void LoadScene(string path)
    {
        if (Scenes.IndexOf(path) < 0)
        {
            Log.Error("Demo scene '" + path + "' is not in the build list.");
            return;
        }
        loading.Live()?.SetActive(true);
        Scenes.LoadAsync(Scenes.IndexOf(path));
        ShowFor(path);
    }

    /// <summary>The launcher's own scene shows the list; every other scene shows the way back.</summary>
    public void ShowFor(string path)
    {
        bool launcher = path == Auvex_DemoScenes.Instance?.path_city_AIO;
        content.Live()?.SetActive(launcher);
        credits.Live()?.SetActive(launcher);
        back.Live()?.SetActive(!launcher);
    }

    void OnActiveSceneChanged(SceneRoot scene) => loading.Live()?.SetActive(false);
}
