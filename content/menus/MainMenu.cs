using System.Numerics;
using Durnak.Content.Arenas;
using Durnak.Content.Meshes;
using Durnak.Menus;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;
using static Durnak.Content.Menus.MenuWidgets;

namespace Durnak.Content.Menus;

/// <summary>
/// The first scene: the title over a slowly circling view of a ring at sundown, a card for each arena, the
/// settings panel that slides in from the right, how to drive along the bottom, and the banner on top.
/// </summary>
public static class MainMenu
{
    public static void Build(SceneRoot scene)
    {
        Backdrop();
        new SceneObject("Adverts").AddComponent<AdManager>();
        var root = new SceneObject("Menu");
        root.AddComponent<Canvas>();
        var title = Text(
            root,
            "Title",
            "DURNAK",
            new Vector2(0.5f, 1),
            new Vector2(1000, 150),
            new Vector2(0, -100),
            130,
            Color.White
        );
        title.OutlineWidth = 9;
        title.OutlineColor = Ink;
        title.ShadowColor = new Color(0, 0, 0, 110);
        title.ShadowOffset = new Vector2(6, -8);
        var firstMap = MapCards.Build(root, new Vector2(0, -90));
        Keys(root);

        var settings = root.AddComponent<MainMenuSettingsUI>();
        settings.settingsVisiblePositionX = -40;
        var open = Button(root, "Settings", Vector2.One, new Vector2(300, 110), new Vector2(-40, -130), Blue);
        open.Clicked += settings.OpenSettings;
        var (panel, close) = SettingsPanel.Build(root, root, new Vector2(1, 0.5f));
        close.Clicked += settings.CloseSettings;
        close.Clicked += () => UISystem.Focus(open);
        open.Clicked += () => UISystem.Focus(settings.settingsPanel?.GetComponentInChildren<Selectable>());
        settings.settingsPanel = panel;

        Loading();
        // The first screen a player meets shows where the arrows and Enter start.
        UISystem.Focus(firstMap, shown: true);
    }

    public const string KeysLine =
            "Arrows or WASD drive   ·   Space handbrake   ·   Shift NOS   ·   C camera   ·   Esc pause",
        TouchLine =
            "GAS and BRAKE at the right   ·   steer at the left, or tilt   ·   HAND handbrake   ·   NOS boost   ·   II pause";

    /// <summary>How to drive, along the bottom: the keys, or with the on-screen controls what the fingers do.</summary>
    static void Keys(SceneObject root)
    {
        var strip = Element(root, "Keys", new Vector2(0.5f, 0), new Vector2(1500, 70), new Vector2(0, 30));
        Panel(strip, new Color(20, 18, 36, 170), 35).ShadowColor = Color.Clear;
        Text(
            strip,
            "Line",
            KitUI.TouchLayouts.InUse ? TouchLine : KeysLine,
            new Vector2(0.5f),
            new Vector2(1460, 56),
            Vector2.Zero,
            34,
            Color.White
        );
    }

    /// <summary>Covers everything while an arena loads.</summary>
    static void Loading()
    {
        var root = new SceneObject("Loading");
        root.AddComponent<Canvas>().SortOrder = 100;
        var panel = new SceneObject("Loading panel", root.Transform);
        panel.AddComponent<UIRect>().Stretch();
        var veil = panel.AddComponent<Image>();
        veil.Color = new Color(24, 22, 40);
        var group = panel.AddComponent<CanvasGroup>();
        var label = Text(
            panel,
            "Text",
            "LOADING…",
            new Vector2(0.5f),
            new Vector2(900, 140),
            Vector2.Zero,
            110,
            Color.White
        );
        label.OutlineWidth = 4;
        label.OutlineColor = new Color(255, 196, 40);
        root.AddComponent<MainMenuLoadingUI>().loadingPanelGroup = group;
    }

    /// <summary>The ring at sundown from the first arena, with its three colours parked on it.</summary>
    static void Backdrop()
    {
        var palette = Sumo1.Palette;
        ArenaKit.Begin(palette);
        var deck = ArenaShapes.Frustum(
            new MeshBuilder(),
            Vector3.Zero,
            22,
            20,
            1.5f,
            40,
            Surface.Matte(palette.Floor),
            Surface.Matte(palette.Trim)
        );
        for (int i = 0; i < 3; i++)
            ArenaShapes.Ball(
                deck,
                Rotations.Euler(0, 120 * i, 0).Rotate(new Vector3(0, 1.6f, 9)),
                1.6f,
                8,
                12,
                Surface.Paint(palette.Props[i + 1])
            );
        new SceneObject("Deck").AddComponent<MeshRenderer>().Mesh = deck.ToMesh("Deck");
        new Arenas.Backdrop(palette, 101)
            .Water(new Vector3(0, -24, 0), 900, new Color(150, 110, 150))
            .Hills(Vector3.Zero, 300, 480, 30, 45)
            .Clouds(Vector3.Zero, 260, 480, 14, 90, new Color(255, 206, 180))
            .Finish();
        var eye = new SceneObject("Camera");
        eye.AddComponent<Camera>().Far = 1500;
        eye.AddComponent<MenuCamera>();
    }
}
