/*
 * Breaks a label's text into lines and places them in a box as text runs. LayOut drives two cached
 * stages: Break fills the parallel lists of lines and widths, then Align turns them into runs.
 * Each stage remembers the inputs it last used, so an unchanged label costs only comparisons.
 */
using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Platform.UI;

public sealed partial class Label
{
    readonly List<string> lines = [];
    readonly List<float> widths = [];
    readonly List<TextRun> runs = [];
    (string Text, float Size, float Width, bool Wrap, bool Measured) brokenFor;
    Box laidFor;
    TextAlignment alignedFor;
    float spacedFor;

    IReadOnlyList<TextRun> LayOut(Box box)
    {
        bool measured = ScreenText.Measurer != null;
        // Width counts only when wrapping, so resizing an unwrapped label's box realigns it
        // without breaking again. The measurer's presence is included so that widths are measured
        // anew once one appears.
        var key = (Text ?? "", FontSize, Wrap ? box.Width : 0, Wrap, measured);
        bool broken = key != brokenFor;
        if (broken)
        {
            brokenFor = key;
            Break(key.Item1, key.Item3);
        }
        if (broken || box != laidFor || Alignment != alignedFor || LineSpacing != spacedFor)
            Align(box);
        // Later calls refill this same list, so a caller must copy it to keep a result.
        return runs;
    }

    /// <summary>Greedy breaking at spaces; a word wider than the box keeps a line of its own.</summary>
    void Break(string text, float width)
    {
        lines.Clear();
        widths.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!Wrap || width <= 0)
            {
                Add(paragraph);
                continue;
            }
            var words = paragraph.Split(' ');
            string line = words[0];
            for (int i = 1; i < words.Length; i++)
            {
                string longer = line + " " + words[i];
                if (Width(longer) <= width)
                    line = longer;
                else
                {
                    Add(line);
                    line = words[i];
                }
            }
            Add(line);
        }
    }

    void Add(string line)
    {
        lines.Add(line);
        widths.Add(Width(line));
    }

    float Width(string text) => text.Length == 0 ? 0 : ScreenText.Measure(text, FontSize).X;

    void Align(Box box)
    {
        (laidFor, alignedFor, spacedFor) = (box, Alignment, LineSpacing);
        runs.Clear();
        var at = Alignment.Fraction();
        float advance = FontSize * LineSpacing;
        // No spacing follows the last line: size 40, spacing 1.25 and three lines give 40 + 50 * 2
        // = 140.
        float blockHeight = FontSize + advance * (lines.Count - 1);
        // The block of lines is aligned in the box as a whole, then each line across it.
        float top = box.Min.Y + at.Y * (box.Height - blockHeight) + blockHeight;
        for (int i = 0; i < lines.Count; i++)
        {
            var size = new Vector2(widths[i], FontSize);
            float x = box.Min.X + at.X * (box.Width - size.X);
            // With y up, the position is the line's bottom-left corner, and later lines step down.
            runs.Add(new TextRun(lines[i], new Vector2(x, top - FontSize - i * advance), size));
        }
    }
}
