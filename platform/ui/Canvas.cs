using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// The root of a screen-space UI. Its children are laid out on a reference screen of
/// <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> units, scaled so that the whole reference area
/// fits the window; on a wider or taller window the canvas grows in that direction, and anchored elements follow
/// its edges.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases draw in ascending order, and the pointer tries the highest first.</summary>
    public int SortOrder;

    /// <summary>Size of the reference screen in canvas units.</summary>
    public float ReferenceWidth = 1920,
        ReferenceHeight = 1080;

    readonly List<Graphic> graphics = [];

    /// <summary>Window pixels for each canvas unit.</summary>
    public float Scale => MathF.Max(MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight), 1e-4f);

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => new Vector2(Screen.Width, Screen.Height) / Scale;

    /// <summary>The whole canvas, from (0, 0) at the bottom-left.</summary>
    public Box Box => new(Vector2.Zero, Size);

    /// <summary>Window pixels (y up) to canvas units.</summary>
    public Vector2 FromPixels(Vector2 pixels) => pixels / Scale;

    public Vector2 ToPixels(Vector2 units) => units * Scale;

    /// <summary>The visible graphics in drawing order (parents before children, siblings in order); rebuilt on each call.</summary>
    public IReadOnlyList<Graphic> Graphics
    {
        get
        {
            graphics.Clear();
            Collect(Object);
            return graphics;
        }
    }

    void Collect(SceneObject o)
    {
        if (!o.ActiveInHierarchy)
            return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g)
                graphics.Add(g);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i).Object);
    }

    protected override void OnEnable() => UISystem.Add(this);

    protected override void OnDisable() => UISystem.Remove(this);
}
