/*
 * Checks where UI boxes and text lines end up for given anchors, pivots, sizes and screen shapes.
 * Elements are built under a canvas and their computed boxes are compared with positions worked
 * out by hand, with no frame run in between, so the layout must be current whenever it is read.
 * Canvas units have Y growing upwards and a reference size of 1920 by 1080.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

public sealed class LayoutTests : UITest
{
    /// <summary>
    /// A smaller screen of the reference shape, the reference itself, a wider one and an upright
    /// one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void Anchored_elements_keep_to_their_corners_and_stay_on_screen(int width, int height)
    {
        SetScreen(width, height);
        var canvas = NewCanvas();
        var size = new Vector2(400, 120);
        var margin = new Vector2(40);
        // The offsets point inwards, so their signs flip with the corner: the top right one is
        // moved by (-40, -40).
        var corners = new (Vector2 Anchor, Vector2 Offset)[]
        {
            (new(0, 0), margin),
            (new(1, 0), new(-margin.X, margin.Y)),
            (new(0, 1), new(margin.X, -margin.Y)),
            (new(1, 1), -margin),
            (new(.5f, 1), new(0, -margin.Y)),
        };
        var rects = corners
            .Select(c => Element<UIRect>(canvas, "Corner", c.Anchor, size, c.Offset).GetComponent<UIRect>()!)
            .ToList();
        var bar = new SceneObject("Bar", canvas.Transform).AddComponent<UIRect>();
        // Keeps 20 units from each edge, which makes the bar 40 smaller than the canvas on both
        // axes, as checked below.
        bar.Stretch(20);
        var panel = Element<Image>(canvas, "Panel", new Vector2(.5f), new Vector2(1000, 700));

        var screen = canvas.Box;
        // The smaller ratio wins, so the reference area fits whole. At 1080 by 1920 that is
        // min(0.5625, 1.78) = 0.5625, and the canvas becomes 1920 wide and about 3413 high.
        Assert.Equal(MathF.Min(width / 1920f, height / 1080f), canvas.Scale, 4);
        // The canvas may grow past the reference on one axis but not shrink below it; the small
        // tolerance absorbs float rounding.
        Assert.True(screen.Width >= 1920 - 1e-2f && screen.Height >= 1080 - 1e-2f, $"canvas {screen}");
        foreach (var box in rects.Select(r => r.Box).Append(bar.Box).Append(panel.Box))
            Assert.True(box.Inside(screen), $"{box} leaves {screen}");
        for (int i = 0; i < corners.Length; i++)
        {
            // The element's anchored corner keeps the margin from the canvas's same corner, whatever the shape.
            var corner = screen.PointAt(corners[i].Anchor);
            var own = rects[i].Box.PointAt(corners[i].Anchor);
            Assert.True(Vector2.Distance(corner + corners[i].Offset, own) < 1e-2f, $"{own} at {corner}");
        }
        Assert.True(Vector2.Distance(screen.Center, panel.Box.Center) < 1e-2f);
        Assert.Equal(screen.Size - new Vector2(40), bar.Box.Size);
        // Index 3 is the top right element, whose upper corner has the largest pixel coordinates
        // of the four corner boxes.
        var pixels = canvas.ToPixels(rects[3].Box.Max);
        Assert.True(pixels.X <= width + 1e-2f && pixels.Y <= height + 1e-2f);
    }

    [Fact]
    public void A_child_is_placed_in_its_parents_box_by_pivot_and_anchors()
    {
        var canvas = NewCanvas();
        var panel = Element<UIRect>(canvas, "Panel", new Vector2(.5f), new Vector2(800, 600));
        var title = new SceneObject("Title", panel.Transform).AddComponent<UIRect>();
        (title.AnchorMin, title.AnchorMax, title.Pivot) = (new(0, 1), new(1, 1), new(.5f, 1));
        (title.Size, title.AnchoredPosition) = (new(-40, 100), new(0, -20));

        var p = panel.Box;
        // The anchors span the panel's top edge, so the width is relative: 800 - 40 = 760, or 20
        // in from each side. The pivot is at the top, so the title starts 20 below the edge and
        // ends at 20 + 100 = 120.
        Assert.Equal(new Box(new(p.Min.X + 20, p.Max.Y - 120), new(p.Max.X - 20, p.Max.Y - 20)), title.Box);
        // An object without a UIRect takes the box of its parent, so children under it still have
        // something to be laid out in.
        Assert.Equal(p, UIRect.BoxOf(new SceneObject("Bare", panel.Transform)));
    }

    [Fact]
    public void A_wrapped_label_breaks_between_words_to_fit_its_box()
    {
        var canvas = NewCanvas();
        var label = Element<Label>(canvas, "Text", new Vector2(.5f), new Vector2(300, 400));
        (label.Text, label.FontSize, label.Wrap) = ("one two three four five six seven\nend", 40, true);
        label.Alignment = TextAlignment.TopRight;

        var runs = label.Runs;
        var box = label.Box;
        Assert.True(runs.Count >= 3, string.Join(" | ", runs.Select(r => r.Text)));
        // The explicit line break holds under wrapping: "end" isn't joined to the line before it.
        Assert.Equal("end", runs[^1].Text);
        // Joining the lines with spaces gives back the words, so wrapping neither lost nor split
        // one.
        Assert.Equal("one two three four five six seven end", string.Join(" ", runs.Select(r => r.Text)));
        foreach (var run in runs)
        {
            Assert.True(run.Size.X <= box.Width, $"'{run.Text}' is {run.Size.X} wide");
            // Right alignment applies to each line separately, so lines of different widths share
            // the right edge.
            Assert.Equal(box.Max.X, run.Position.X + run.Size.X, 3);
        }
        // A run's position is its lower edge, so the first line's top is one font size higher and
        // must touch the top of the box.
        Assert.Equal(box.Max.Y, runs[0].Position.Y + label.FontSize, 3);
        Assert.True(runs[1].Position.Y < runs[0].Position.Y);

        // Without wrapping only the line break in the text divides it, even if a line is wider
        // than the box.
        label.Wrap = false;
        Assert.Equal(["one two three four five six seven", "end"], label.Runs.Select(r => r.Text));
    }

    [Fact]
    public void A_centred_label_sits_in_the_middle_of_its_box()
    {
        var canvas = NewCanvas();
        var label = Element<Label>(canvas, "Text", new Vector2(.5f), new Vector2(600, 200));
        label.Text = "You Lost!";
        var run = Assert.Single(label.Runs);
        Assert.Equal(label.Box.Center, run.Position + run.Size / 2);
    }
}
