using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Platform.UI;

/// <summary>A text in its element's box: one line, or wrapped at word breaks to the box's width.</summary>
public sealed partial class Label : Graphic
{
    public string Text = "";

    /// <summary>Height of a line of type in canvas units.</summary>
    public float FontSize = 36;

    /// <summary>Distance between baselines as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing = 1.1f;

    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>Breaks lines between words to fit the box; a newline always breaks.</summary>
    public bool Wrap;

    /// <summary>Canvas units of outline around each glyph; 0 for none.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    /// <summary>A copy drawn behind, offset by <see cref="ShadowOffset"/>; a clear colour for none.</summary>
    public Color ShadowColor = Color.Clear;

    /// <summary>Canvas units, y up.</summary>
    public Vector2 ShadowOffset = new(3, -3);

    public Label() => PointerTarget = false;

    /// <summary>Each line with its box's bottom-left corner in canvas units, aligned in <see cref="Graphic.Box"/>.</summary>
    public IReadOnlyList<TextRun> Runs => LayOut(Box);
}

/// <summary>One laid-out line of a label.</summary>
/// <param name="Position">Bottom-left of the line's box, canvas units.</param>
public readonly record struct TextRun(string Text, Vector2 Position, Vector2 Size);
