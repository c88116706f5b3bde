/*
 * Supplies the building blocks from which the menus are put together in code. Element makes a
 * positioned child object, Panel adds a background image to an object that already exists, and
 * Text makes a child with a label; Button, Dropdown and Slider combine these and wire the parts to
 * an interactive component. Each method returns what it made so that the caller can restyle it or
 * attach handlers. Nothing is stored between calls; the shared colours are the only fields.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Content.Menus;

/// <summary>The menus' look: rounded cards with soft shadows, chunky buttons and large type.</summary>
public static class MenuWidgets
{
    public static readonly Color Ink = new(24, 22, 40);
    /// <summary>
    /// Slightly see-through, with an alpha of 240; a panel that must hide what is behind it
    /// overrides A, as SettingsPanel does.
    /// </summary>
    public static readonly Color Card = new(250, 248, 244, 240);
    public static readonly Color Muted = new(96, 92, 120);
    public static readonly Color Go = new(70, 190, 110);
    public static readonly Color Blue = new(80, 130, 230);
    public static readonly Color Warm = new(240, 150, 50);
    public static readonly Color Field = new(58, 70, 98);

    /// <summary>An element anchored at a point of its parent, its pivot at the same point.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 at)
    {
        var o = new SceneObject(name, parent.Transform);
        // The offset is measured from the anchor with y pointing up, so something hung from a top
        // edge needs a negative y. With anchor (1, 1) and offset (-30, -30) the element's
        // top-right corner sits 30 in from both edges of its parent.
        o.AddComponent<UIRect>().Anchor(anchor, size, at);
        return o;
    }

    /// <summary>
    /// Adds to the given object instead of making a child, so the image takes that object's
    /// rectangle. It comes with a soft shadow; flat pieces must clear ShadowColor afterwards.
    /// </summary>
    public static Image Panel(SceneObject o, Color colour, float radius = 36)
    {
        var face = o.AddComponent<Image>();
        face.Color = colour;
        face.CornerRadius = radius;
        face.ShadowColor = new Color(0, 0, 0, 100);
        return face;
    }

    /// <summary>
    /// Makes a new child of the parent for the label, so one card can hold several texts, each with
    /// its own rectangle.
    /// </summary>
    public static Label Text(
        SceneObject parent,
        string name,
        string text,
        Vector2 anchor,
        Vector2 size,
        Vector2 at,
        float fontSize,
        Color colour
    )
    {
        var label = Element(parent, name, anchor, size, at).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = colour;
        return label;
    }

    /// <summary>A card's heading: bold dark type along its top edge.</summary>
    public static Label CardTitle(SceneObject card, string text, Vector2 size, float fontSize)
    {
        var title = Text(card, "Title", text, new Vector2(0.5f, 1), size, new Vector2(0, -30), fontSize, Ink);
        title.OutlineWidth = 3;
        title.OutlineColor = Ink;
        return title;
    }

    /// <summary>
    /// The method shares its name with the component type: a call such as Button(...) means this
    /// method, while AddComponent&lt;Button&gt; means the type. The caption also names the object.
    /// </summary>
    public static Button Button(
        SceneObject parent,
        string caption,
        Vector2 anchor,
        Vector2 size,
        Vector2 at,
        Color colour,
        float fontSize = 48
    )
    {
        var o = Element(parent, caption, anchor, size, at);
        var face = Panel(o, colour, 26);
        face.ShadowColor = new Color(0, 0, 0, 80);
        face.ShadowOffset = new Vector2(0, -6);
        var label = Text(
            o,
            "Caption",
            caption,
            new Vector2(0.5f),
            size - new Vector2(20, 10),
            Vector2.Zero,
            fontSize,
            Color.White
        );
        label.OutlineWidth = 2;
        label.OutlineColor = new Color(0, 0, 0, 90);
        var button = o.AddComponent<Button>();
        button.Target = face;
        return button;
    }

    /// <summary>The muted, left-aligned caption that stands over a field's top edge.</summary>
    static void FieldCaption(SceneObject parent, string caption, Vector2 at, float width) =>
        Text(
            parent,
            caption + " caption",
            caption,
            new Vector2(0.5f, 1),
            new Vector2(width, 50),
            at,
            40,
            Muted
        ).Alignment = TextAlignment.Left;

    /// <summary>A caption over a drop-down whose list opens over everything else.</summary>
    public static Dropdown Dropdown(SceneObject parent, string caption, Vector2 at, float width)
    {
        FieldCaption(parent, caption, at, width);
        // The caption is 50 tall, so dropping the box by 58 leaves a gap of 8. The whole field
        // reaches 146 below its offset, which just fits rows set 150 apart.
        var o = Element(parent, caption, new Vector2(0.5f, 1), new Vector2(width, 88), at - new Vector2(0, 58));
        var face = Panel(o, Field, 20);
        face.ShadowColor = Color.Clear;
        var label = Text(o, "Value", "", new Vector2(0.5f), new Vector2(width - 40, 60), Vector2.Zero, 42, Color.White);
        // The component gets its face and value label here but no options; whoever holds the
        // returned drop-down supplies them.
        var dropdown = o.AddComponent<Dropdown>();
        dropdown.Target = face;
        dropdown.Caption = label;
        return dropdown;
    }

    /// <summary>A caption over a bar that fills to the value, with a round handle at it.</summary>
    public static Slider Slider(SceneObject parent, string caption, Vector2 at, float width)
    {
        FieldCaption(parent, caption, at, width);
        // Drops further than a drop-down's box does, because the 76-high handle is taller than the
        // 60-high bar and needs room under the caption.
        var o = Element(parent, caption, new Vector2(0.5f, 1), new Vector2(width, 60), at - new Vector2(0, 70));
        var track = Panel(o, new Color(200, 198, 214), 16);
        track.ShadowColor = Color.Clear;
        // Fill and handle are objects of their own because each needs a rectangle that can change
        // apart from the track's.
        var fillObject = new SceneObject("Fill", o.Transform);
        fillObject.AddComponent<UIRect>().Stretch();
        var fill = Panel(fillObject, Warm, 16);
        fill.ShadowColor = Color.Clear;
        fill.PointerTarget = false;
        var handleObject = new SceneObject("Handle", o.Transform);
        var handle = handleObject.AddComponent<UIRect>();
        // Both anchors are the same point, the middle of the bar's left end, so Size is the
        // handle's real size and does not stretch with the bar.
        handle.AnchorMin = new Vector2(0, 0.5f);
        handle.AnchorMax = new Vector2(0, 0.5f);
        handle.Size = new Vector2(76);
        // A radius of 38 is half of 76, which makes the square a circle.
        var knob = Panel(handleObject, Color.White, 38);
        knob.BorderWidth = 6;
        knob.BorderColor = Warm;
        // The knob takes the pointer for its slider: at either end of the range half of it lies beyond the bar.
        var slider = o.AddComponent<Slider>();
        slider.Target = knob;
        slider.Fill = fill;
        slider.Handle = handle;
        return slider;
    }
}
