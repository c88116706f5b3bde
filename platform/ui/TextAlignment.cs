using System.Numerics;

namespace Durnak.Platform.UI;

/// <summary>Where a text sits in its box.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class TextAlignments
{
    /// <summary>The fraction of the box the text's own box is aligned to: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public static Vector2 Fraction(this TextAlignment alignment)
    {
        int i = (int)alignment;
        return new Vector2(i % 3 / 2f, 1 - i / 3 / 2f);
    }
}
