using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>
/// A text drawn in the world, in its object's x–y plane and read from the side its forward axis points away from.
/// With <see cref="Billboard"/> it turns after every frame so that its forward axis runs from the camera to the
/// text, upright.
/// </summary>
public sealed class WorldText : Component
{
    /// <summary>Metres of line height for each unit of <see cref="FontSize"/>.</summary>
    public const float MetresPerSize = .1f;

    static readonly List<WorldText> all = [];

    public string Text = "";

    /// <summary>Line height in tenths of a metre: a size of 10 stands a metre tall.</summary>
    public float FontSize = 4;

    public Color Color = Color.White;

    /// <summary>0..1 of a glyph's stroke around each glyph; 0 for none.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    /// <summary>The fraction of the text's box that sits on the object's origin: (0.5, 0.5) centres it.</summary>
    public Vector2 Pivot = new(.5f);

    public bool Billboard;

    /// <summary>The camera a billboard faces; the main camera is taken when this one is gone.</summary>
    public Camera? Camera;

    /// <summary>Drawn behind whatever stands in front of it; off, it shows through the scene.</summary>
    public bool DepthTest = true;

    /// <summary>
    /// The most of the screen's height a line may take, 0..1; nearer the eye it is drawn smaller, so that a label
    /// that floats over something never swamps the view. 0 lets it grow like the rest of the world.
    /// </summary>
    public float MaxScreenShare;

    /// <summary>Texts draw in ascending order.</summary>
    public int SortOrder;

    /// <summary>The enabled world texts, in the order they were enabled.</summary>
    public static IReadOnlyList<WorldText> All => all;

    public float LineHeight => FontSize * MetresPerSize;

    /// <summary>The rotation that turns the text's forward axis from <paramref name="eye"/> to the text, upright.</summary>
    public Quaternion FacingFrom(Vector3 eye)
    {
        var away = Transform.Position - eye;
        return away.LengthSquared() < 1e-8f ? Transform.Rotation : Rotations.LookRotation(away, Vector3.UnitY);
    }

    protected override void OnEnable()
    {
        UISystem.Install();
        if (!all.Contains(this))
            all.Add(this);
    }

    protected override void OnDisable() => all.Remove(this);

    /// <summary>Turns the billboards once every pose of the frame is final.</summary>
    internal static void FaceCameras()
    {
        for (int i = 0; i < all.Count; i++)
        {
            var text = all[i];
            if (!text.Billboard)
                continue;
            if (text.Camera.Live() is not { IsActiveAndEnabled: true })
                text.Camera = Camera.Main;
            if (text.Camera is { } camera)
                text.Transform.Rotation = text.FacingFrom(camera.Transform.Position);
        }
    }

    internal static void Forget() => all.Clear();
}
