using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;
using ButtonType = Durnak.Vehicle.UiGarage.Auvex_UI_DashboardButton.ButtonType;

namespace Durnak.Content.KitUI;

/// <summary>
/// The kit's whole canvas for the proving ground: the driving HUD, a column of dashboard buttons at the top left,
/// the gear controls that suit the car's gearbox, the informer popup at the top, and the options panel (Esc, the
/// pad's Start, or the OPTIONS button) with its drop-downs and the controls screen.
/// </summary>
public static class KitCanvas
{
    /// <summary>Canvas order of the options panel: over everything a scene puts above the HUD.</summary>
    const int OptionsSortOrder = KitHud.SortOrder + 10;

    public static Auvex_UIManager Build()
    {
        var hud = KitHud.Build();
        var canvas = hud.Object;
        Dashboard(canvas, hud);
        Informer(canvas);
        Garage(canvas, hud);
        // Its own canvas, over the demo scenes' hints and overlays, which sit just above the HUD.
        var front = new SceneObject("Kit options");
        front.AddComponent<Canvas>().SortOrder = OptionsSortOrder;
        var options = OptionsPanel.Build(front, hud);
        canvas.AddComponent<Auvex_UI_OptionsKey>().firstControl = options;
        return hud;
    }

    /// <summary>The garage screen as the HUD's customisation panel, hidden until a customisation station opens it.</summary>
    static void Garage(SceneObject canvas, Auvex_UIManager hud)
    {
        SceneObject? panel = null;
        var tabs = Durnak.Content.Garage.GarageScreen.Build(canvas, () => panel?.SetActive(false));
        panel = tabs.Object;
        panel.SetActive(false);
        panel.AddComponent<SoleScreen>().first = tabs.paintsButton;
        hud.customization = panel;
    }

    /// <summary>Canvas units from one button of the column to the next; seven rows stay clear of the corner's buttons.</summary>
    const float RowPitch = 112;

    static void Dashboard(SceneObject canvas, Auvex_UIManager hud)
    {
        var column = Element(
            canvas,
            "Dashboard buttons",
            new Vector2(0, 1),
            new Vector2(250, 6 * RowPitch + 100),
            new Vector2(30, -30)
        );
        DashboardButton(column, "CAMERA", ButtonType.ChangeCamera, 0, Blue, withLamp: false);
        DashboardButton(column, "ABS", ButtonType.ABS, 1, Grey, withLamp: true);
        DashboardButton(column, "ESP", ButtonType.ESP, 2, Grey, withLamp: true);
        DashboardButton(column, "TCS", ButtonType.TCS, 3, Grey, withLamp: true);
        DashboardButton(column, "LIGHTS", ButtonType.Headlights, 4, Grey, withLamp: true);
        DashboardButton(column, "OPTIONS", ButtonType.Options, 5, Orange, withLamp: false);
        var unhitch = DashboardButton(column, "UNHITCH", ButtonType.TrailAttachDetach, 6, Orange, withLamp: false);
        unhitch.Object.AddComponent<TowingOnly>();
        // The on-screen wheel and stick reach up to the column's last row: there it stands beside OPTIONS instead.
        if (TouchLayouts.InUse)
            unhitch.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(250 + 30, -5 * RowPitch);
        var gears = Element(canvas, "Gear controls", new Vector2(1, 1), new Vector2(250, 300), new Vector2(-30, -30));
        hud.gearUp = DashboardButton(gears, "GEAR +", ButtonType.GearUp, 0, Green, withLamp: false).Object;
        hud.gearDown = DashboardButton(gears, "GEAR -", ButtonType.GearDown, 1, Green, withLamp: false).Object;
        hud.dnrp = Selector(gears);
    }

    static Auvex_UI_DashboardButton DashboardButton(
        SceneObject column,
        string caption,
        ButtonType type,
        int row,
        Color colour,
        bool withLamp
    )
    {
        var button = Button(
            column,
            caption,
            new Vector2(0, 1),
            new Vector2(250, 100),
            new Vector2(0, -row * RowPitch),
            colour,
            navigable: false
        );
        var dashboard = button.Object.AddComponent<Auvex_UI_DashboardButton>();
        dashboard.buttonType = type;
        if (withLamp)
        {
            var lamp = Panel(
                button.Object,
                "On",
                new Vector2(1, .5f),
                new Vector2(30, 30),
                new Vector2(-18, 0),
                new Color(120, 255, 120)
            );
            lamp.CornerRadius = 15;
            lamp.ShadowColor = Color.Clear;
            lamp.PointerTarget = false;
            dashboard.imageOn = lamp.Object;
        }
        return dashboard;
    }

    /// <summary>A four-stop slider under the shift buttons' place: D at the left, then N, R and P.</summary>
    static SceneObject Selector(SceneObject gears)
    {
        var track = Panel(gears, "DNRP", new Vector2(0, 1), new Vector2(250, 90), new Vector2(0, -30), Glass);
        var o = track.Object;
        // The handle's centre travels between the first and the last stop's centres.
        const float Inset = 32;
        float pitch = (250 - 2 * Inset) / 3;
        string[] stops = ["D", "N", "R", "P"];
        for (int i = 0; i < stops.Length; i++)
            Text(
                o,
                stops[i],
                stops[i],
                36,
                Color.White,
                new Vector2(0, .5f),
                new Vector2(50, 50),
                new Vector2(Inset + i * pitch - 25, 0)
            );
        var travel = Element(o, "Travel", new Vector2(.5f), new Vector2(250 - 2 * Inset, 90));
        var handle = Panel(
            travel,
            "Handle",
            new Vector2(0, .5f),
            new Vector2(56, 72),
            Vector2.Zero,
            new Color(255, 255, 255, 110)
        );
        handle.GetComponent<UIRect>()!.Pivot = new Vector2(.5f);
        handle.CornerRadius = 18;
        handle.PointerTarget = false;
        var slider = o.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 3;
        slider.WholeNumbers = true;
        slider.Navigable = false;
        slider.Target = track;
        slider.Handle = handle.GetComponent<UIRect>();
        o.AddComponent<Auvex_UI_DashboardSlider>().slider = slider;
        // It shares the shift buttons' place: hidden until the player's car has the gearbox that it works.
        o.SetActive(false);
        return o;
    }

    /// <summary>The informer stays active so that it counts down; only the popup under it shows and hides.</summary>
    static void Informer(SceneObject canvas)
    {
        var holder = Element(canvas, "Informer", new Vector2(.5f, 1), new Vector2(900, 110), new Vector2(0, -36));
        var popup = Panel(holder, "Popup", new Vector2(.5f), new Vector2(900, 110), Vector2.Zero, Paper);
        popup.PointerTarget = false;
        var group = popup.Object.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        var text = Caption(popup.Object, "", 52, Ink);
        var informer = holder.AddComponent<Auvex_UI_Informer>();
        informer.informerText = text;
        informer.cGroup = group;
        popup.Object.SetActive(false);
    }
}
