using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.KitUI;

/// <summary>
/// The on-screen driving controls, all four layouts in one panel: pedals, handbrake and NOS at the bottom right;
/// at the bottom left the arrows (touch screen), the wheel or the stick, whichever the chosen layout shows (tilt
/// needs none); and a drag area over the middle that orbits the camera.
/// </summary>
public static class TouchLayouts
{
    /// <summary>Set at launch by --touch: the on-screen controls drive instead of the keys and the pad.</summary>
    public static bool Enabled { get; set; }

    static TouchLayouts() => Runtime.OnReset(static () => Enabled = false);

    /// <summary>The on-screen controls drive this run: asked for at launch, or switched on in the kit's settings.</summary>
    public static bool InUse =>
        Enabled || Auvex_RuntimeSettings.AuvexSettingsInstance is { mobileControllerEnabled: true };

    static readonly Color Pad = new(255, 255, 255, 150);

    /// <summary>Canvas units from the bottom of the screen to the top of the HUD's row: its cluster, and the lamps and keys beside it (KitHud).</summary>
    const float HudRowTop = 24 + 210;

    /// <summary>Canvas units from the bottom of the screen to the row above the handbrake (its top, and a gap) and NOS.</summary>
    const float AbovePedals = HudRowTop + 244 + 110 + 22;

    /// <summary>Width of a scene's button in the row above the pedals: two side by side span the pedals' columns.</summary>
    public const float SlotWidth = 220;

    /// <summary>
    /// Places a scene's own button, such as the way back to the demos (slot 0) or the one beside it (slot 1): at the
    /// bottom left, unless the on-screen controls are on, whose steering fills that corner; then in the row above the
    /// handbrake and NOS, clear of every layout's controls and of the HUD.
    /// </summary>
    public static void PlaceButton(UIRect rect, int slot)
    {
        if (InUse)
            rect.Anchor(
                new Vector2(1, 0),
                new Vector2(SlotWidth, rect.Size.Y),
                new Vector2(-30 - slot * (SlotWidth + 20), AbovePedals)
            );
        else
            rect.Anchor(Vector2.Zero, rect.Size, new Vector2(30, 30 + slot * 100));
    }

    /// <summary>
    /// Places a scene's own panel of figures or buttons: where the scene puts it, unless the on-screen controls are
    /// on, whose pedals fill the right side; then at the top middle, between the HUD's two columns of buttons.
    /// </summary>
    public static void PlacePanel(UIRect rect)
    {
        if (InUse)
            rect.Anchor(new Vector2(.5f, 1), rect.Size, new Vector2(-20, -30));
    }

    /// <summary>
    /// Places a scene's hint line: where the scene hangs it, unless the on-screen controls are on, whose panels take
    /// the top middle; then narrower, above the HUD's cluster between the steering and the pedals.
    /// </summary>
    public static void PlaceHint(UIRect rect)
    {
        if (InUse)
            rect.Anchor(new Vector2(.5f, 0), new Vector2(900, rect.Size.Y), new Vector2(0, HudRowTop + 16));
    }

    /// <summary>The panel under <paramref name="canvas"/>, shown only while the on-screen controls are on.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var panel = Element(canvas, "Mobile controllers", new Vector2(.5f), Vector2.Zero);
        panel.GetComponent<UIRect>()!.Stretch();
        var mobile = panel.AddComponent<Auvex_MobileInputs>();
        mobile.mobileCanvas = canvas;
        DragArea(panel);
        mobile.throttle = Pedal(panel, "GAS", new Vector2(-40, 40), new Vector2(210, 280), Green);
        // Beside the gas, the HUD's lamps and keys fill the bottom row: the brake and the handbrake stand above them.
        mobile.brake = Pedal(panel, "BRAKE", new Vector2(-280, HudRowTop + 24), new Vector2(210, 200), Red);
        mobile.ebrake = Pedal(panel, "HAND", new Vector2(-280, HudRowTop + 244), new Vector2(210, 110), Orange);
        mobile.nos = Pedal(panel, "NOS", new Vector2(-40, 350), new Vector2(210, 150), Blue);
        mobile.left = Arrow(panel, "<", new Vector2(30, 40));
        mobile.right = Arrow(panel, ">", new Vector2(250, 40));
        mobile.steeringWheel = Wheel(panel);
        mobile.joystick = Stick(panel);
        panel.SetActive(ControlsOn());
        return panel;
    }

    /// <summary>Switches the kit's on-screen control on for this run when the launch asked for it.</summary>
    static bool ControlsOn()
    {
        if (Auvex_RuntimeSettings.AuvexSettingsInstance is not { } settings)
            return false;
        if (Enabled)
            settings.mobileControllerEnabled = true;
        return settings.mobileControllerEnabled;
    }

    static Auvex_UIController Pedal(SceneObject panel, string caption, Vector2 at, Vector2 size, Color colour)
    {
        var face = Panel(panel, caption, new Vector2(1, 0), size, at, colour with { A = 200 });
        face.CornerRadius = 36;
        var label = Caption(face.Object, caption, 44, Color.White);
        label.OutlineWidth = 3;
        label.OutlineColor = Ink;
        return face.Object.AddComponent<Auvex_UIController>();
    }

    static Auvex_UIController Arrow(SceneObject panel, string caption, Vector2 at)
    {
        var face = Panel(panel, caption == "<" ? "Left" : "Right", Vector2.Zero, new Vector2(200, 200), at, Pad);
        face.CornerRadius = 100;
        Caption(face.Object, caption, 110, Ink);
        return face.Object.AddComponent<Auvex_UIController>();
    }

    static Auvex_UI_SteeringWheelController Wheel(SceneObject panel)
    {
        // Small enough to stay under the HUD's column of buttons at the left.
        var rim = Panel(panel, "Steering wheel", Vector2.Zero, new Vector2(340, 340), new Vector2(40, 40), Color.Clear);
        rim.CornerRadius = 170;
        rim.BorderWidth = 46;
        rim.BorderColor = new Color(40, 44, 60, 210);
        rim.Object.AddComponent<CanvasGroup>();
        var hub = Panel(rim.Object, "Hub", new Vector2(.5f), new Vector2(120, 120), Vector2.Zero, Pad);
        hub.CornerRadius = 60;
        hub.PointerTarget = false;
        var top = Panel(rim.Object, "Top mark", new Vector2(.5f, 1), new Vector2(40, 46), Vector2.Zero, Yellow);
        top.PointerTarget = false;
        return rim.Object.AddComponent<Auvex_UI_SteeringWheelController>();
    }

    static Auvex_UI_Joystick Stick(SceneObject panel)
    {
        var stickBase = Panel(
            panel,
            "Joystick",
            Vector2.Zero,
            new Vector2(320, 320),
            new Vector2(60, 60),
            Pad with
            {
                A = 90,
            }
        );
        stickBase.CornerRadius = 160;
        var knob = Panel(stickBase.Object, "Knob", new Vector2(.5f), new Vector2(140, 140), Vector2.Zero, Pad);
        knob.CornerRadius = 70;
        knob.PointerTarget = false;
        var stick = stickBase.Object.AddComponent<Auvex_UI_Joystick>();
        stick.backgroundSprite = stickBase.GetComponent<UIRect>();
        stick.handleSprite = knob.GetComponent<UIRect>();
        return stick;
    }

    /// <summary>An invisible area over the middle of the screen that a finger drags to look around.</summary>
    static void DragArea(SceneObject panel)
    {
        var area = Element(panel, "Camera drag", new Vector2(.5f), Vector2.Zero);
        var rect = area.GetComponent<UIRect>()!;
        rect.AnchorMin = new Vector2(.25f, .3f);
        rect.AnchorMax = new Vector2(.75f, .85f);
        rect.Size = Vector2.Zero;
        area.AddComponent<Image>().Color = Color.Clear;
        area.AddComponent<Auvex_UI_Drag>();
    }
}
