using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.Garage;

/// <summary>
/// The garage: a column of tabs at the left, the open tab's panel at the right, and the car turning between them.
/// Every control acts on the player's car the moment it is used; RESET forgets the car's loadout, BACK leaves.
/// </summary>
public static partial class GarageScreen
{
    const float TabWidth = 300,
        TabHeight = 74,
        PanelWidth = 560;

    static readonly string[] Tabs = ["PAINT", "WHEELS", "TUNING", "UPGRADES", "SPOILERS", "SIRENS", "DECALS", "NEON"];

    // Before the table below, which copies one of them as the fields are set in order.
    static readonly ShowroomViews.View Headlamps = new(160, 10, 8.6f),
        RearWheels = new(-35, 8, 7.4f);

    /// <summary>Where each tab's change shows; the upgrades show only in the driving, so their tab keeps the view.</summary>
    static readonly ShowroomViews.View?[] TabViews =
    [
        Headlamps,
        new(-70, 6, 7.2f),
        // Nearly head on and low: the wheels' lean and the gap over them both show.
        new(168, 3, 7),
        null,
        new(30, 18, 8),
        new(130, 28, 8.6f),
        new(180, 14, 8),
        new(60, 30, 9),
    ];

    /// <summary>
    /// Builds the screen on <paramref name="canvas"/>; <paramref name="leave"/> runs when BACK is pressed, and the
    /// camera swings to each page's view through <paramref name="views"/> when there is one.
    /// </summary>
    public static Auvex_UI_Customizer Build(SceneObject canvas, Action leave, ShowroomViews? views = null)
    {
        void Look(ShowroomViews.View? view)
        {
            if (view is { } v)
                views.Live()?.Show(v);
        }
        var root = Element(canvas, "Garage", new Vector2(.5f), new Vector2(1920, 1080));
        root.GetComponent<UIRect>()!.Stretch();
        var tabs = root.AddComponent<Auvex_UI_Customizer>();
        Title(root);
        var column = Panel(
            root,
            "Tabs",
            new Vector2(0, 1),
            new Vector2(TabWidth + 40, 1000),
            new Vector2(24, -40),
            Glass
        );
        var panels = new SceneObject[Tabs.Length];
        var buttons = new Button[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            panels[i] = Page(root, Tabs[i]);
            buttons[i] = Button(
                column.Object,
                Tabs[i],
                new Vector2(.5f, 1),
                new Vector2(TabWidth, TabHeight - 10),
                new Vector2(0, -24 - i * TabHeight),
                i % 2 == 0 ? Blue : new Color(96, 112, 220),
                fontSize: 34
            );
            var page = panels[i];
            var view = TabViews[i];
            buttons[i].Clicked += () => tabs.OpenCustomizationPanel(page);
            buttons[i].Clicked += () => Look(view);
        }
        tabs.SetTabs(panels, buttons);
        Paints(panels[0], Look);
        Wheels(panels[1]);
        Tuning(panels[2]);
        Upgrades(panels[3]);
        Spoilers(panels[4]);
        Sirens(panels[5]);
        Decals(panels[6], Look);
        Neons(panels[7]);
        Footer(column.Object, tabs, panels, leave);
        tabs.CloseCustomizationPanels();
        var opener = root.AddComponent<GarageFirstPage>();
        (opener.tabs, opener.pages) = (tabs, panels);
        return tabs;
    }

    static void Title(SceneObject root)
    {
        var plate = Panel(root, "Title", new Vector2(.5f, 1), new Vector2(560, 110), new Vector2(-80, -30), Paper);
        Caption(plate.Object, "GARAGE", 64, Ink);
        // On a dark plate: below the car lies the turntable's bright rim.
        var hint = Panel(root, "Hint", new Vector2(.5f, 0), new Vector2(420, 56), new Vector2(-80, 30), Glass);
        Caption(hint.Object, "Drag to turn the car", 30, Color.White);
    }

    /// <summary>A tab's page: a tall panel at the right with the tab's name on top, hidden until opened.</summary>
    static SceneObject Page(SceneObject root, string name)
    {
        var page = Panel(
            root,
            name + " panel",
            new Vector2(1, 1),
            new Vector2(PanelWidth, 1000),
            new Vector2(-24, -40),
            Paper
        );
        Text(
            page.Object,
            "Heading",
            name,
            52,
            Ink,
            new Vector2(.5f, 1),
            new Vector2(PanelWidth - 60, 80),
            new Vector2(0, -20)
        );
        return page.Object;
    }

    static void Footer(SceneObject column, Auvex_UI_Customizer tabs, SceneObject[] panels, Action leave)
    {
        float y = -24 - Tabs.Length * TabHeight - 30;
        var repair = Button(
            column,
            "REPAIR",
            new Vector2(.5f, 1),
            new Vector2(TabWidth, 64),
            new Vector2(0, y),
            Green,
            fontSize: 32
        );
        repair.Object.AddComponent<Auvex_UI_Repair>();
        repair.Clicked += repair.Object.GetComponent<Auvex_UI_Repair>()!.OnClick;
        var reset = Button(
            column,
            "RESET CAR",
            new Vector2(.5f, 1),
            new Vector2(TabWidth, 64),
            new Vector2(0, y - 74),
            Red,
            fontSize: 32
        );
        var delete = reset.Object.AddComponent<Auvex_UI_DeleteCustomization>();
        reset.Clicked += delete.OnClick;
        // The open page shows the car's values again: its widgets read them when they are switched on.
        reset.Clicked += () =>
        {
            if (panels.FirstOrDefault(p => p.ActiveSelf) is { } open)
                tabs.OpenCustomizationPanel(open);
        };
        var back = Button(
            column,
            "BACK",
            new Vector2(.5f, 1),
            new Vector2(TabWidth, 64),
            new Vector2(0, y - 148),
            Orange,
            fontSize: 32
        );
        back.Clicked += leave;
    }
}
