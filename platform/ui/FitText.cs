using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// Shrinks its label's type until every line fits the label's box, and grows it back up to
/// <see cref="MaxFontSize"/> when there is room again: for texts that change or windows that narrow. A label that
/// wraps is left alone.
/// </summary>
public sealed class FitText : Component
{
    /// <summary>Canvas units; the label's own size when it is first seen, if left at 0.</summary>
    public float MaxFontSize;

    /// <summary>Canvas units; below this the text may overflow rather than become unreadable.</summary>
    public float MinFontSize = 18;

    (string Text, float Width, float Height) fittedFor;

    protected override void OnAfterFrame()
    {
        if (GetComponent<Label>() is not { Wrap: false } label)
            return;
        if (MaxFontSize <= 0)
            MaxFontSize = label.FontSize;
        var box = label.Box;
        var key = (label.Text ?? "", box.Width, box.Height);
        if (key == fittedFor)
            return;
        fittedFor = key;
        label.FontSize = Fit(label, box);
    }

    float Fit(Label label, Box box)
    {
        float widest = 0;
        int lines = 0;
        foreach (var line in (label.Text ?? "").Split('\n'))
        {
            widest = MathF.Max(widest, ScreenText.Measure(line, MaxFontSize).X);
            lines++;
        }
        float byWidth = widest > 0 ? MaxFontSize * box.Width / widest : MaxFontSize;
        float byHeight = box.Height / (1 + label.LineSpacing * (lines - 1));
        return Math.Clamp(MathF.Min(byWidth, byHeight), MathF.Min(MinFontSize, MaxFontSize), MaxFontSize);
    }
}
