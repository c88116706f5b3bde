/*
 * Holds the palette and the builders that the HUD, the dashboard and the options panel are
 * assembled from. Element makes an anchored child object; Panel and Text put an image or a label
 * on one, and Button and Choice add a working control to a panel's own object. Each builder
 * attaches its result to the given parent at once and returns the new object or component, so
 * callers adjust the defaults afterwards. Only the colours are shared, and they are read-only.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Content.KitUI;

/// <summary>The kit canvas's look: chunky rounded panels, large type, bright faces; and the elements built with it.</summary>
static class KitStyle
{
    public static readonly Color Ink = new(24, 22, 40);
    public static readonly Color Paper = new(250, 248, 244, 240);
    /// <summary>
    /// Translucent, alpha 190 of 255, so the scene shows through; text on it is white or bright,
    /// while Ink is for the nearly opaque Paper.
    /// </summary>
    public static readonly Color Glass = new(20, 24, 40, 190);
    public static readonly Color Shadow = new(0, 0, 0, 100);
    public static readonly Color Orange = new(255, 140, 40);
    public static readonly Color Green = new(70, 190, 110);
    public static readonly Color Blue = new(80, 130, 230);
    public static readonly Color Red = new(230, 80, 80);
    public static readonly Color Yellow = new(255, 204, 51);
    public static readonly Color Grey = new(120, 124, 140);

    /// <summary>
    /// The rect is added here, so callers can rely on finding a UIRect on anything built through
    /// this method. The offset is measured from the anchor with y upward: rows hung from a top
    /// anchor use negative y.
    /// </summary>
    public static SceneObject Element(
        SceneObject parent,
        string name,
        Vector2 anchor,
        Vector2 size,
        Vector2 at = default
    )
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIRect>().Anchor(anchor, size, at);
        return o;
    }

    /// <summary>
    /// The rounding and shadow are only defaults; flat pills and lamps overwrite both after the
    /// call.
    /// </summary>
    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 at, Color colour)
    {
        var image = Element(parent, name, anchor, size, at).AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = 28;
        image.ShadowColor = Shadow;
        return image;
    }

    public static Label Text(
        SceneObject parent,
        string name,
        string text,
        float size,
        Color colour,
        Vector2 anchor,
        Vector2 box,
        Vector2 at = default
    )
    {
        var label = Element(parent, name, anchor, box, at).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        return label;
    }

    /// <summary>A caption filling its parent's middle.</summary>
    public static Label Caption(SceneObject parent, string text, float size, Color colour)
    {
        // Stretched to the parent instead of given a size, so one caption fits any panel without
        // its own measurements.
        var o = new SceneObject("Caption", parent.Transform);
        o.AddComponent<UIRect>().Stretch(8);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        return label;
    }

    /// <summary>A chunky rounded button with a caption; <paramref name="navigable"/> off for HUD buttons, which the driving arrows must not reach.</summary>
    public static Button Button(
        SceneObject parent,
        string caption,
        Vector2 anchor,
        Vector2 size,
        Vector2 at,
        Color colour,
        bool navigable = true,
        float fontSize = 40
    )
    {
        var face = Panel(parent, caption, anchor, size, at, colour);
        // Taking the shorter side keeps wide buttons from over-rounding: 360 by 110 gives 33, 208
        // by 80 gives 24.
        face.CornerRadius = MathF.Min(size.X, size.Y) * .3f;
        face.ShadowOffset = new Vector2(0, -6);
        var label = Caption(face.Object, caption, fontSize, Color.White);
        label.OutlineWidth = 2;
        label.OutlineColor = new Color(0, 0, 0, 90);
        var button = face.Object.AddComponent<Button>();
        button.Target = face;
        button.Navigable = navigable;
        return button;
    }

    /// <summary>A caption and a drop-down beside it, on one row of an options panel.</summary>
    public static Dropdown Choice(SceneObject parent, string caption, float y, IEnumerable<string> options)
    {
        // Offsets run from the parent's top middle: the caption spans -390 to -70 and the box -30
        // to 370, leaving a gap of 40. The box is 84 high, so rows need a larger step than that;
        // the options panel uses 110.
        Text(
            parent,
            caption + " caption",
            caption,
            40,
            Ink,
            new Vector2(.5f, 1),
            new Vector2(320, 60),
            new Vector2(-230, y)
        ).Alignment = TextAlignment.Left;
        var face = Panel(parent, caption, new Vector2(.5f, 1), new Vector2(400, 84), new Vector2(170, y), Blue);
        face.CornerRadius = 20;
        face.ShadowOffset = new Vector2(0, -5);
        // Starts empty because the label is handed to the drop-down below as its caption.
        var text = Caption(face.Object, "", 38, Color.White);
        var dropdown = face.Object.AddComponent<Dropdown>();
        dropdown.Target = face;
        dropdown.Caption = text;
        dropdown.AddOptions(options);
        return dropdown;
    }
}
