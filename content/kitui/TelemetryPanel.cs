/*
 * Builds an overlay of text labels for an Auvex_Telemetry component, together with the means to
 * hide it. Build creates one label per figure through Figure, first the car's column and then a
 * block per wheel, and stores each in the component's fields. The card with the figures can be
 * switched off, while the button and the TelemetryToggle sit on the canvas above it and so stay
 * active. F1 and the button both end in Toggle, which flips the card's active flag; no other
 * record of the state is kept.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Extras;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.KitUI;

/// <summary>
/// The telemetry overlay at the right of the view (at the top with the on-screen controls on): the car's figures in
/// one column and a block for each wheel, shown and hidden by F1 or the TELEMETRY button beside the way back.
/// </summary>
public static class TelemetryPanel
{
    const float Line = 25,
        FontSize = 21;

    public static Auvex_Telemetry Build()
    {
        var canvas = new SceneObject("Telemetry");
        canvas.AddComponent<Canvas>().SortOrder = KitHud.SortOrder + 1;
        var card = Panel(canvas, "Figures", new Vector2(1, .5f), new Vector2(940, 500), new Vector2(-30, -45), Glass);
        card.CornerRadius = 20;
        // Lets the pointer through the card's background to whatever lies behind.
        card.PointerTarget = false;
        TouchLayouts.PlacePanel(card.GetComponent<UIRect>()!);
        var o = card.Object;
        var telemetry = o.AddComponent<Auvex_Telemetry>();
        int row = 0;
        // Each call takes the next line down, so the order of the assignments below is the order
        // on screen. The nineteenth figure starts at -468 and ends at -493, just inside the card's
        // height of 500; another would run over the edge.
        Label Car() => Figure(o, new Vector2(24, -18 - Line * row++), 380);
        telemetry.wheelSpeed = Car();
        telemetry.physicalSpeed = Car();
        telemetry.engineRPM = Car();
        telemetry.gear = Car();
        telemetry.finalTorque = Car();
        telemetry.ABS = Car();
        telemetry.ESP = Car();
        telemetry.TCS = Car();
        telemetry.controllable = Car();
        telemetry.throttle_P = Car();
        telemetry.steer_P = Car();
        telemetry.brake_P = Car();
        telemetry.handbrake_P = Car();
        telemetry.clutch_P = Car();
        telemetry.throttle_V = Car();
        telemetry.steer_V = Car();
        telemetry.brake_V = Car();
        telemetry.handbrake_V = Car();
        telemetry.clutch_V = Car();
        for (int w = 0; w < telemetry.wheelInfos.Length; w++)
        {
            // Two blocks to a row: wheels 0 and 1 at x 420 and 680, wheels 2 and 3 under them, 240
            // lower. The nine lines of a block take 225, which leaves 15 between blocks.
            var corner = new Vector2(420 + (w % 2) * 260, -18 - (w / 2) * 240);
            int line = 0;
            // The counter belongs to this pass of the loop, so each wheel starts again at its
            // block's top. Initializers run in written order, which sets the order of the lines.
            Label Wheel() => Figure(o, corner + new Vector2(0, -Line * line++), 250);
            telemetry.wheelInfos[w] = new Auvex_Telemetry.WheelInfo
            {
                wheelName = Wheel(),
                RPM_Wheel = Wheel(),
                Torque_Wheel = Wheel(),
                Brake_Wheel = Wheel(),
                Force_Wheel = Wheel(),
                Angle_Wheel = Wheel(),
                Sideways_Wheel = Wheel(),
                Forward_Wheel = Wheel(),
                GroundHit_Wheel = Wheel(),
            };
        }
        // A child of the canvas, not of the card: inside the card it would vanish with the figures
        // and could not bring them back.
        var button = Button(
            canvas,
            "TELEMETRY",
            new Vector2(0, 0),
            new Vector2(250, 80),
            new Vector2(30, 130),
            Blue,
            navigable: false,
            fontSize: 32
        );
        TouchLayouts.PlaceButton(button.GetComponent<UIRect>()!, 1);
        var toggle = canvas.AddComponent<TelemetryToggle>();
        toggle.panel = o;
        button.Clicked += toggle.Toggle;
        return telemetry;
    }

    static Label Figure(SceneObject parent, Vector2 topLeft, float width)
    {
        var label = Text(
            parent,
            "Figure",
            "",
            FontSize,
            Color.White,
            new Vector2(0, 1),
            new Vector2(width, Line),
            topLeft
        );
        var rect = label.GetComponent<UIRect>()!;
        // Makes the position given by the caller the label's top left corner, which the column and
        // block sums rely on.
        rect.Pivot = new Vector2(0, 1);
        label.Alignment = TextAlignment.Left;
        return label;
    }
}

/// <summary>Shows and hides the telemetry overlay from F1 and its button.</summary>
public sealed class TelemetryToggle : Component
{
    /// <summary>
    /// Set by Build after the component is added, and read afresh at each toggle.
    /// </summary>
    public SceneObject? panel;

    readonly InputActionAsset keys = new("Telemetry keys");
    InputAction? key;

    /// <summary>
    /// Creates the action without enabling it; listening starts in OnEnable.
    /// </summary>
    protected override void OnCreate() =>
        key = keys.AddMap("Telemetry").AddAction("Toggle", ActionType.Button).Bind("Keyboard/f1");

    protected override void OnEnable()
    {
        if (key is null)
            return;
        key.Enable();
        key.Performed += OnKey;
    }

    protected override void OnDisable()
    {
        if (key is null)
            return;
        // Undoes OnEnable step by step. Without the removal, enabling again would subscribe twice,
        // and one press would flip the panel twice and seem to do nothing.
        key.Performed -= OnKey;
        key.Disable();
    }

    void OnKey(InputAction.CallbackContext context) => Toggle();

    public void Toggle()
    {
        // Does nothing if the panel was never set or is no longer live.
        if (panel.Live() is { } shown)
            shown.SetActive(!shown.ActiveSelf);
    }
}
