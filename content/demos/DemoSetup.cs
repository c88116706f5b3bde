using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Menus;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.Demos;

/// <summary>What every demo scene has: the registry, the input manager, the launcher with its way back, and one line saying what to try.</summary>
public static class DemoSetup
{
    public const string BlankHint =
        "Proving ground: F1 or TELEMETRY shows the car's figures; watch the driver turn the wheel";

    /// <summary>The registry with the player's car set by hand, and the input manager that outlives scene loads.</summary>
    public static Auvex_SceneManager Registry()
    {
        var registry = new SceneObject(nameof(Auvex_SceneManager)).AddComponent<Auvex_SceneManager>();
        registry.registerLastVehicleAsPlayer = false;
        _ = Auvex_Singleton<Auvex_InputManager>.Instance;
        return registry;
    }

    /// <summary>The launcher, the player's stored settings, and the hint line.</summary>
    public static void Enter(SceneRoot scene, string hint)
    {
        DemoLauncher.Ensure(scene.Name);
        StoredSettings();
        Hint(hint);
    }

    /// <summary>
    /// The settings that the player keeps in the game's own settings screen (quality, on-screen layout, frame-rate
    /// cap, volume) hold in the demos too, so that the kit's options panel shows what is in force: the screen's
    /// manager with no controls applies them as the scene starts.
    /// </summary>
    public static void StoredSettings() => new SceneObject("Stored settings").AddComponent<SettingsManager>();

    /// <summary>The stored demo car, or the first when the stored index is outside the list.</summary>
    public static int SelectedIndex()
    {
        int count = Auvex_DemoVehicles.Instance?.vehicles?.Length ?? 0;
        int stored = Preferences.GetInt(Auvex_CarSelectionExample.PreferenceKey, 0);
        return stored >= 0 && stored < count ? stored : 0;
    }

    /// <summary>The chosen demo car at <paramref name="at"/>, the player's, with the camera rig behind it.</summary>
    public static Auvex_CarController Player(Auvex_SceneManager registry, Vector3 at, float yaw)
    {
        var template = Auvex_DemoVehicles.Instance!.vehicles![SelectedIndex()];
        var car = SceneObject
            .Instantiate(template.Object, at, Rotations.Euler(0, yaw, 0))
            .GetComponent<Auvex_CarController>()!;
        registry.RegisterPlayer(car);
        var rig = Auvex_Camera.Build();
        rig.Transform.Position = at + Rotations.Euler(0, yaw, 0).Rotate(new Vector3(0, 3, -8));
        rig.TPSDistance = 7.5f;
        rig.TPSHeight = 2;
        rig.TPSPitch = 9;
        return car;
    }

    /// <summary>A spawner that swaps the player's car for the next demo car, on a button beside the way back.</summary>
    public static Auvex_Demo Spawner()
    {
        var spawner = new SceneObject("Demo spawner").AddComponent<Auvex_Demo>();
        spawner.selectedVehicleIndex = SelectedIndex();
        var canvas = Canvas("Spawner");
        var button = Button(
            canvas,
            "NEXT CAR",
            new Vector2(0, 0),
            new Vector2(250, 90),
            new Vector2(30, 130),
            Orange,
            navigable: false,
            fontSize: 38
        );
        TouchLayouts.PlaceButton(button.GetComponent<UIRect>()!, 1);
        button.Clicked += () =>
        {
            int count = Auvex_DemoVehicles.Instance?.vehicles?.Length ?? 1;
            spawner.SelectVehicle((spawner.selectedVehicleIndex + 1) % Math.Max(1, count));
            spawner.Spawn();
        };
        return spawner;
    }

    /// <summary>One line over the view, under the informer's place, saying what to try; it fades once read.</summary>
    public static Label Hint(string text)
    {
        var label = FadingHint.Pill(Canvas("Hint"), "Hint", new Vector2(1240, 64), new Vector2(0, -170), 34, 26, 12);
        label.Text = text;
        TouchLayouts.PlaceHint(label.Transform.Parent!.Object.GetComponent<UIRect>()!);
        return label;
    }

    static SceneObject Canvas(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<Canvas>().SortOrder = KitHud.SortOrder + 1;
        return o;
    }
}
