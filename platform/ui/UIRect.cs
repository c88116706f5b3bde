using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// Where a UI element sits inside its parent's box. The anchors pick a part of the parent (both at one point for a
/// fixed-size element, apart to stretch with it); <see cref="Size"/> is added to the anchors' span, and the
/// <see cref="Pivot"/> of the element is placed <see cref="AnchoredPosition"/> away from the anchors' point at the
/// same fraction. Canvas units throughout, y up.
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>Fractions of the parent's box, (0, 0) its bottom-left.</summary>
    public Vector2 AnchorMin = new(.5f),
        AnchorMax = new(.5f);

    /// <summary>Fraction of this element's own box that <see cref="AnchoredPosition"/> places.</summary>
    public Vector2 Pivot = new(.5f);

    /// <summary>Canvas units added to the span between the anchors; the whole size when they meet.</summary>
    public Vector2 Size = new(100);

    /// <summary>Canvas units from the anchors' point to the pivot.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>The element's box in its canvas, worked out afresh from its parents on every read.</summary>
    public Box Box => Place(ParentBox());

    /// <summary>This element's box inside <paramref name="parent"/>.</summary>
    public Box Place(Box parent)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        var size = anchorHigh - anchorLow + Size;
        var pivotAt = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        var min = pivotAt - size * Pivot;
        return new Box(min, min + size);
    }

    Box ParentBox() => GetComponent<Canvas>() is { } own ? own.Box : BoxAbove(Transform);

    /// <summary>The box of an object: its own rect's, or else the nearest parent's (so a bare element fills it).</summary>
    public static Box BoxOf(SceneObject o)
    {
        if (o.GetComponent<UIRect>() is { } rect)
            return rect.Box;
        return o.GetComponent<Canvas>() is { } canvas ? canvas.Box : BoxAbove(o.Transform);
    }

    static Box BoxAbove(Transform start)
    {
        for (var t = start.Parent; t != null; t = t.Parent)
        {
            if (t.Object.GetComponent<UIRect>() is { } rect)
                return rect.Box;
            if (t.Object.GetComponent<Canvas>() is { } canvas)
                return canvas.Box;
        }
        return new Box(Vector2.Zero, new Vector2(1920, 1080));
    }

    /// <summary>Fills the parent, inset by <paramref name="margin"/> canvas units on every side.</summary>
    public UIRect Stretch(float margin = 0)
    {
        (AnchorMin, AnchorMax, Pivot) = (Vector2.Zero, Vector2.One, new Vector2(.5f));
        (Size, AnchoredPosition) = (new Vector2(-2 * margin), Vector2.Zero);
        return this;
    }

    /// <summary>A fixed-size element whose pivot and anchors both sit at <paramref name="anchor"/> of the parent.</summary>
    public UIRect Anchor(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        (AnchorMin, AnchorMax, Pivot) = (anchor, anchor, anchor);
        (Size, AnchoredPosition) = (size, position);
        return this;
    }
}
