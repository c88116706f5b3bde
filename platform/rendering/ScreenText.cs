using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>A line of text queued for this frame.</summary>
/// <param name="Position">Screen pixels, from the bottom-left corner, y up.</param>
/// <param name="Size">Height of a line in pixels.</param>
/// <param name="Pivot">The point of the text's box placed at <paramref name="Position"/>: (0, 0) its bottom-left, (1, 1) its top-right.</param>
public readonly record struct TextLine(string Text, Vector2 Position, float Size, Color Color, Vector2 Pivot);

/// <summary>
/// Immediate text on the screen, for the HUD and debug lines: each frame's lines are drawn once,
/// on top of the world.
/// </summary>
public static class ScreenText
{
    /// <summary>A line's width for each pixel of its height, when no window measures text.</summary>
    const float GuessedWidth = .55f;

    static readonly List<TextLine> lines = [];
    static int frame = -1;

    static ScreenText() => Runtime.OnReset(Reset);

    /// <summary>The window's measure of a text at a size in pixels; null when headless.</summary>
    public static Func<string, float, Vector2>? Measurer { get; set; }

    /// <summary>The lines queued in the current frame.</summary>
    public static IReadOnlyList<TextLine> Lines
    {
        get
        {
            Expire();
            return lines;
        }
    }

    public static void Draw(string text, Vector2 position, float size, Color color, Vector2 pivot = default)
    {
        Expire();
        lines.Add(new TextLine(text, position, size, color, pivot));
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public static Vector2 Measure(string text, float size) =>
        Measurer?.Invoke(text, size) ?? new Vector2(text.Length * size * GuessedWidth, size);

    /// <summary>Lines from an earlier frame are gone, whether or not a window drew them.</summary>
    static void Expire()
    {
        if (frame == Time.FrameCount)
            return;
        frame = Time.FrameCount;
        lines.Clear();
    }

    static void Reset()
    {
        lines.Clear();
        frame = -1;
        Measurer = null;
    }
}
