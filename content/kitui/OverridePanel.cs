/*
 * Builds a panel whose sliders and buttons work an Auvex_UI_OverrideVehicleExample component.
 * Build makes the canvas and the card, puts the component on the card, fills its slider and status
 * fields, and connects the two buttons to its EnableOverride and DisableOverride. Each slider
 * comes from the local Row, which sets the range and start value, over Compact, which assembles
 * the caption, track, fill and handle. The class keeps no state of its own: the caller gets the
 * component back, with everything wired.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.UiGarage;
using static Durnak.Content.KitUI.KitStyle;

namespace Durnak.Content.KitUI;

/// <summary>The input-override panel at the right: five sliders, the two switches and the status line.</summary>
public static class OverridePanel
{
    public static Auvex_UI_OverrideVehicleExample Build()
    {
        var canvas = new SceneObject("Override inputs");
        canvas.AddComponent<Canvas>().SortOrder = KitHud.SortOrder + 1;
        var card = Panel(canvas, "Override", new Vector2(1, .5f), new Vector2(520, 560), new Vector2(-30, -20), Paper);
        card.CornerRadius = 24;
        // Has to come after Panel, because with the on-screen controls in use it replaces the
        // anchor and offset given there.
        TouchLayouts.PlacePanel(card.GetComponent<UIRect>()!);
        var o = card.Object;
        var panel = o.AddComponent<Auvex_UI_OverrideVehicleExample>();
        panel.statusText = Text(
            o,
            "Status",
            "",
            34,
            Ink,
            new Vector2(.5f, 1),
            new Vector2(480, 44),
            new Vector2(0, -30)
        );
        // Rows hang from the card's top edge, 72 units apart: row 0 at -84, row 4 at -372.
        Slider Row(string caption, int row, float min)
        {
            var slider = Compact(o, caption, new Vector2(0, -84 - row * 72));
            slider.MinValue = min;
            // Sets zero without raising the slider's change event. For steering, whose minimum is
            // -1, zero lies above the lower end; for the others it is the lower end.
            slider.SetValueWithoutNotify(0);
            return slider;
        }
        panel.throttle = Row("Throttle", 0, 0);
        panel.brake = Row("Brake", 1, 0);
        panel.steering = Row("Steering", 2, -1);
        panel.handbrake = Row("Handbrake", 3, 0);
        panel.nos = Row("NOS", 4, 0);
        // The two buttons' offsets, -122 and 122, are 244 apart; at 230 wide each, that leaves a
        // gap of 14.
        var on = Button(
            o,
            "OVERRIDE",
            new Vector2(.5f, 0),
            new Vector2(230, 84),
            new Vector2(-122, 56),
            Green,
            navigable: false,
            fontSize: 32
        );
        var off = Button(
            o,
            "RELEASE",
            new Vector2(.5f, 0),
            new Vector2(230, 84),
            new Vector2(122, 56),
            Red,
            navigable: false,
            fontSize: 32
        );
        on.Clicked += panel.EnableOverride;
        off.Clicked += panel.DisableOverride;
        return panel;
    }

    /// <summary>A caption at the left and a bar with a handle at the right, on one row.</summary>
    static Slider Compact(SceneObject parent, string caption, Vector2 at)
    {
        Text(
            parent,
            caption + " caption",
            caption,
            30,
            Ink,
            new Vector2(.5f, 1),
            new Vector2(170, 50),
            at + new Vector2(-150, 0)
        ).Alignment = TextAlignment.Left;
        var track = Panel(
            parent,
            caption,
            new Vector2(.5f, 1),
            new Vector2(290, 40),
            at + new Vector2(95, 0),
            new Color(200, 198, 214)
        );
        track.CornerRadius = 20;
        track.ShadowColor = Color.Clear;
        var fillObject = new SceneObject("Fill", track.Transform);
        fillObject.AddComponent<UIRect>().Stretch();
        var fill = fillObject.AddComponent<Image>();
        fill.Color = Orange;
        fill.CornerRadius = 20;
        // Lets a press on the filled part through to the track, which is the slider's target.
        fill.PointerTarget = false;
        var handle = Element(track.Object, "Handle", new Vector2(0, .5f), new Vector2(52, 52));
        // Puts the handle's middle, not its left edge, on the anchor point, so that it marks the
        // value exactly.
        handle.GetComponent<UIRect>()!.Pivot = new Vector2(.5f);
        var knob = handle.AddComponent<Image>();
        knob.Color = Color.White;
        // Half the handle's 52 units, which makes it a circle; the track's 20 is likewise half its
        // height.
        knob.CornerRadius = 26;
        knob.BorderWidth = 5;
        knob.BorderColor = Orange;
        // The knob takes the pointer for its slider: at either end of the range half of it lies beyond the bar.
        var slider = track.Object.AddComponent<Slider>();
        slider.Target = track;
        slider.Fill = fill;
        slider.Handle = handle.GetComponent<UIRect>();
        slider.Navigable = false;
        return slider;
    }
}
