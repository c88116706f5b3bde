using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;
using DemoScene = Durnak.Vehicle.UiGarage.Auvex_UI_SceneSelector.DemoScene;

namespace Durnak.Content.Demos;

/// <summary>
/// The launcher's canvas, which outlives the scenes: the list of demo scenes with a line on each, the greyed
/// add-on groups, the credits, the loading cover, and in every other scene a BACK button (also Backspace, or Select
/// with the pad's east button).
/// </summary>
public static class DemoLauncher
{
    /// <summary>Over every scene's own canvases.</summary>
    const int SortOrder = 40;

    static readonly (DemoScene Scene, string Title, string Line, Color Colour)[] entries =
    [
        (DemoScene.City, "CITY", "Streets, pumps, a slow zone, spikes", Blue),
        (DemoScene.CityAI, "CITY TRAFFIC", "Four kinds of computer driver", Blue),
        (DemoScene.CitySelectVehicle, "CAR SELECTION", "Turntable of the five cars", Orange),
        (DemoScene.Damage, "DAMAGE", "Hammer, press, shredder, repair", Red),
        (DemoScene.Transport, "TRANSPORT", "Teleporter and transport gate", Orange),
        (DemoScene.Blank, "PROVING GROUND", "Telemetry and a driver at work", Green),
        (DemoScene.BlankAPI, "API TEST", "Spawn, register, start by code", Green),
        (DemoScene.BlankCustomization, "CUSTOMIZATION", "The garage", Orange),
        (DemoScene.BlankOverrideInputs, "OVERRIDE INPUTS", "Drive the car with sliders", Green),
    ];

    /// <summary>The launcher for a scene: the one that lives on, else a new one, showing what suits <paramref name="scene"/>.</summary>
    public static Auvex_DemoAIO Ensure(string scene)
    {
        var launcher = Auvex_DemoAIO.Instance ?? Build();
        launcher.ShowFor(scene);
        // The launcher outlives the scenes, and the on-screen controls can be switched on between them.
        if (launcher.back.Live()?.GetComponent<UIRect>() is { } back)
            TouchLayouts.PlaceButton(back, 0);
        return launcher;
    }

    /// <summary>The launcher's first scene button, which takes the focus on the launcher's scene.</summary>
    public static Selectable? FirstButton(Auvex_DemoAIO launcher) =>
        launcher
            .content.Live()
            ?.GetComponentInChildren<Auvex_UI_SceneSelector>(includeInactive: true)
            ?.GetComponent<Button>();

    static Auvex_DemoAIO Build()
    {
        var canvas = new SceneObject("Demo launcher");
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var launcher = canvas.AddComponent<Auvex_DemoAIO>();
        launcher.content = Content(canvas, launcher);
        launcher.credits = Credits(canvas);
        launcher.back = Back(canvas);
        launcher.loading = Loading(canvas);
        canvas.AddComponent<DemoBackKey>();
        return launcher;
    }

    static SceneObject Content(SceneObject canvas, Auvex_DemoAIO launcher)
    {
        // Lighter than the kit's other panels, so that the plaza and its cars show through around the buttons.
        var card = Panel(
            canvas,
            "Content",
            new Vector2(.5f),
            new Vector2(1640, 900),
            new Vector2(0, 10),
            Paper.WithAlpha(176)
        );
        var o = card.Object;
        Text(
            o,
            "Title",
            "VEHICLE KIT DEMOS",
            80,
            Ink,
            new Vector2(.5f, 1),
            new Vector2(1400, 100),
            new Vector2(0, -24)
        );
        for (int k = 0; k < entries.Length; k++)
        {
            var (scene, title, line, colour) = entries[k];
            var at = new Vector2(-520 + (k % 3) * 520, -170 - (k / 3) * 170);
            var button = Button(o, title, new Vector2(.5f, 1), new Vector2(490, 146), at, colour, fontSize: 44);
            // The title takes the upper part of the face and the line the lower.
            button.GetComponentInChildren<Label>(includeInactive: true)!.GetComponent<UIRect>()!.AnchorMin =
                new Vector2(0, .32f);
            var note = Text(
                button.Object,
                "Line",
                line,
                28,
                new Color(255, 255, 255, 220),
                new Vector2(.5f, 0),
                new Vector2(470, 40),
                new Vector2(0, 26)
            );
            note.PointerTarget = false;
            button.Object.AddComponent<Auvex_UI_SceneSelector>().demoScene = scene;
            // The title darkens under the pointer, so the card about to open stands out from its neighbours.
            button.Object.AddComponent<Auvex_UI_ButtonTextHighlighter>();
            // A scene that is not in this build stays greyed instead of failing when chosen.
            if (Platform.Scene.Scenes.IndexOf(Auvex_UI_SceneSelector.PathOf(scene)) < 0)
                button.Interactable = false;
        }
        AddOns(o, launcher);
        return o;
    }

    /// <summary>The three add-on groups: products of their own, so their buttons are greyed and a note says why.</summary>
    static void AddOns(SceneObject card, Auvex_DemoAIO launcher)
    {
        string[] groups = ["NETWORK", "SHARED ASSETS", "TRAFFIC"];
        var buttons = new SceneObject[groups.Length][];
        var infos = new SceneObject[groups.Length];
        for (int g = 0; g < groups.Length; g++)
        {
            var at = new Vector2(-520 + g * 520, 120);
            var button = Button(card, groups[g], new Vector2(.5f, 0), new Vector2(490, 80), at, Grey, fontSize: 34);
            buttons[g] = [button.Object];
            var info = Text(
                card,
                groups[g] + " info",
                "Add-on, not part of this kit",
                28,
                Ink,
                new Vector2(.5f, 0),
                new Vector2(490, 40),
                at + new Vector2(0, -50)
            );
            info.Object.SetActive(false);
            infos[g] = info.Object;
        }
        (launcher.networkDemoButtons, launcher.sharedAssetsButtons, launcher.trafficDemoButtons) = (
            buttons[0],
            buttons[1],
            buttons[2]
        );
        (launcher.networkDemoInfo, launcher.sharedAssetsInfo, launcher.trafficDemoInfo) = (
            infos[0],
            infos[1],
            infos[2]
        );
    }

    static SceneObject Credits(SceneObject canvas)
    {
        var label = Text(
            canvas,
            "Credits",
            "",
            26,
            Color.White,
            new Vector2(1, 0),
            new Vector2(520, 110),
            new Vector2(-30, 30)
        );
        label.Alignment = TextAlignment.Right;
        label.OutlineWidth = 2;
        label.OutlineColor = new Color(0, 0, 0, 120);
        label.Object.AddComponent<Auvex_UI_CreditsText>().text = label;
        return label.Object;
    }

    static SceneObject Back(SceneObject canvas)
    {
        var button = Button(
            canvas,
            "< DEMOS",
            new Vector2(0, 0),
            new Vector2(250, 90),
            new Vector2(30, 30),
            Ink,
            navigable: false,
            fontSize: 38
        );
        button.Clicked += DemoBackKey.GoBack;
        return button.Object;
    }

    static SceneObject Loading(SceneObject canvas)
    {
        var cover = Element(canvas, "Loading", new Vector2(.5f), new Vector2(1920, 1080));
        cover.GetComponent<UIRect>()!.Stretch();
        var image = cover.AddComponent<Image>();
        image.Color = new Color(16, 18, 30, 230);
        Caption(cover, "LOADING...", 72, Color.White);
        cover.SetActive(false);
        return cover;
    }
}
