using System.Numerics;
using Durnak.Desktop.Rendering;
using Durnak.Desktop.Text;
using Durnak.Platform.UI;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Durnak.Desktop.UI;

/// <summary>
/// Draws the world texts inside the world's pass, in each text's own x–y plane: farthest first within a sort order,
/// blended, and writing no depth so that a text's outline copies never fight over it.
/// </summary>
sealed class WorldTextPainter(TextPainter text) : IDisposable
{
    /// <summary>Pixels of the distance field a line is laid out at before it is scaled into metres.</summary>
    const float LayoutPixels = 64;

    /// <summary>Outline copies' offset in layout pixels for each unit of outline width.</summary>
    const float OutlinePixels = .15f * LayoutPixels;

    static Vector3 sortEye;
    static readonly Comparison<WorldText> BackToFront = (a, b) =>
    {
        int byOrder = a.SortOrder.CompareTo(b.SortOrder);
        return byOrder != 0
            ? byOrder
            : Vector3
                .DistanceSquared(b.Transform.Position, sortEye)
                .CompareTo(Vector3.DistanceSquared(a.Transform.Position, sortEye));
    };

    /// <summary>A line drawn shorter than this on the screen, px, can't be read and is skipped.</summary>
    const float ReadablePixels = 3;

    readonly Shader field = ShaderSource.Load(null, "ui_text_fragment");
    readonly List<WorldText> sorted = [];

    /// <param name="focal">Screen pixels that one metre spans at one metre from the eye.</param>
    public void Draw(Vector3 eye, in Frustum frustum, float focal)
    {
        sorted.Clear();
        var all = WorldText.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { Text.Length: > 0, FontSize: > 0, Color.A: > 0 } t && Seen(t, eye, frustum, focal))
                sorted.Add(t);
        if (sorted.Count == 0)
            return;
        sortEye = eye;
        sorted.Sort(BackToFront);
        var font = text.FontFor(LayoutPixels);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(field);
        float screen = Raylib.GetScreenHeight();
        for (int i = 0; i < sorted.Count; i++)
            DrawOne(sorted[i], font, Shrink(sorted[i], eye, focal, screen));
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>In view and large enough to read: texts out of sight or a few pixels high cost a draw each for nothing.</summary>
    static bool Seen(WorldText t, Vector3 eye, in Frustum frustum, float focal)
    {
        var at = t.Transform.Position;
        float reach = t.LineHeight * (t.Text.Length + 1);
        if (!frustum.Sees(new Platform.Maths.Bounds(at, new Vector3(2 * reach))))
            return false;
        float distance = Vector3.Distance(at, eye);
        return distance <= reach || t.LineHeight * focal / distance >= ReadablePixels;
    }

    /// <summary>How much a text is drawn smaller than its size so that it keeps to its share of the screen.</summary>
    static float Shrink(WorldText t, Vector3 eye, float focal, float screen)
    {
        if (t.MaxScreenShare <= 0)
            return 1;
        float pixels = t.LineHeight * focal / MathF.Max(Vector3.Distance(t.Transform.Position, eye), 1e-3f);
        return MathF.Min(1, t.MaxScreenShare * screen / pixels);
    }

    static void DrawOne(WorldText t, Font font, float shrink)
    {
        var box = Raylib.MeasureTextEx(font, t.Text, LayoutPixels, 0);
        float metres = t.LineHeight * shrink / LayoutPixels;
        // Layout pixels run right and down from the box's top-left; the text's plane runs right and up from its pivot.
        var model =
            Matrix4x4.CreateTranslation(-box.X * t.Pivot.X, -box.Y * (1 - t.Pivot.Y), 0)
            * Matrix4x4.CreateScale(metres, -metres, metres)
            * t.Transform.LocalToWorld;
        Rlgl.DrawRenderBatchActive();
        if (t.DepthTest)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(LeftHanded.ToGl(model));
        if (t.OutlineWidth > 0 && t.OutlineColor.A > 0)
        {
            var outline = new RayColor(t.OutlineColor.R, t.OutlineColor.G, t.OutlineColor.B, t.OutlineColor.A);
            foreach (var d in OutlineCopies.Directions)
                Raylib.DrawTextEx(font, t.Text, d * t.OutlineWidth * OutlinePixels, LayoutPixels, 0, outline);
        }
        var c = t.Color;
        Raylib.DrawTextEx(font, t.Text, Vector2.Zero, LayoutPixels, 0, new RayColor(c.R, c.G, c.B, c.A));
        Rlgl.PopMatrix();
    }

    public void Dispose() => Raylib.UnloadShader(field);
}
