using System.Numerics;
using Durnak.Desktop.Rendering;
using Durnak.Desktop.Text;
using Durnak.Platform.UI;
using Raylib_cs;
using Color = Durnak.Platform.Rendering.Color;
using Image = Durnak.Platform.UI.Image;
using RayColor = Raylib_cs.Color;

namespace Durnak.Desktop.UI;

/// <summary>
/// Draws the screen canvases over the finished world, lowest sort order first: images as rounded rectangles with
/// their shadows and borders, labels in the game's bold face with their shadows and outlines, and a ring around the
/// control that has the keyboard's focus.
/// </summary>
sealed class UIPainter(TextPainter text) : IDisposable
{
    const int CornerSegments = 10;

    readonly FieldShader field = new();
    int height;
    float scale;

    public void Draw(int screenHeight)
    {
        height = screenHeight;
        var canvases = UISystem.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            scale = canvas.Scale;
            var graphics = canvas.Graphics;
            for (int i = 0; i < graphics.Count; i++)
                switch (graphics[i])
                {
                    case Image image:
                        DrawImage(image);
                        break;
                    case Label label:
                        DrawLabel(label);
                        break;
                }
            if (
                UISystem.FocusVisible
                && UISystem.Focused is { } focused
                && focused.GetComponentInParent<Canvas>() == canvas
            )
                DrawFocus(focused);
        }
    }

    Rectangle ToScreen(Box box) =>
        new(box.Min.X * scale, height - box.Max.Y * scale, box.Width * scale, box.Height * scale);

    static RayColor Ray(Color c) => new(c.R, c.G, c.B, c.A);

    static Color Faded(Color c, float alpha) => c with { A = (byte)MathF.Round(c.A * alpha) };

    void DrawImage(Image image)
    {
        var colour = image.DrawnColor;
        float alpha = Groups.Of(image.Object).Alpha;
        if (alpha <= 0)
            return;
        float roll = image.Roll;
        if (roll != 0)
            BeginTurn(image.TurningPoint, roll);
        var box = image.Box;
        float radius = image.RadiusFor(box);
        if (image.ShadowColor.A > 0)
        {
            var offset = image.ShadowOffset;
            Rounded(new Box(box.Min + offset, box.Max + offset), radius, Faded(image.ShadowColor, alpha));
        }
        var filled = image.FilledBox;
        if (colour.A > 0 && filled.Width > 0)
            Rounded(filled, image.RadiusFor(filled) < radius ? image.RadiusFor(filled) : radius, colour);
        if (image.BorderWidth > 0 && image.BorderColor.A > 0)
            Border(box, radius, image.BorderWidth, Faded(image.BorderColor, alpha));
        if (roll != 0)
            EndTurn();
    }

    /// <summary>Turns what is drawn next about a canvas point; the screen's y runs down, so the turn is mirrored.</summary>
    void BeginTurn(Vector2 about, float degrees)
    {
        var at = new Vector2(about.X * scale, height - about.Y * scale);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(at.X, at.Y, 0);
        Rlgl.Rotatef(-degrees, 0, 0, 1);
        Rlgl.Translatef(-at.X, -at.Y, 0);
    }

    static void EndTurn()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    void Rounded(Box box, float radius, Color colour)
    {
        var rect = ToScreen(box);
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0 || shorter <= 0)
            Raylib.DrawRectangleRec(rect, Ray(colour));
        else
            Raylib.DrawRectangleRounded(rect, radius * scale * 2 / shorter, CornerSegments, Ray(colour));
    }

    /// <summary>A border inside the box, so that it never grows past the element.</summary>
    void Border(Box box, float radius, float width, Color colour)
    {
        var inset = new Vector2(width / 2);
        var rect = ToScreen(new Box(box.Min + inset, box.Max - inset));
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0)
            return;
        float roundness = Math.Clamp(MathF.Max(radius - width / 2, 0) * scale * 2 / shorter, 0, 1);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, width * scale, Ray(colour));
    }

    void DrawFocus(Selectable focused)
    {
        if (focused.FocusRingWidth <= 0)
            return;
        var box = UIRect.BoxOf(focused.Object);
        float ring = focused.FocusRingWidth;
        var grown = new Box(box.Min - new Vector2(ring * 1.5f), box.Max + new Vector2(ring * 1.5f));
        float radius = (focused.Graphic as Image)?.RadiusFor(box) ?? 0;
        Border(grown, radius + ring * 1.5f, ring, Faded(focused.FocusRingColor, Groups.Of(focused.Object).Alpha));
    }

    void DrawLabel(Label label)
    {
        var colour = label.DrawnColor;
        if (colour.A == 0)
            return;
        float alpha = colour.A / 255f;
        float pixels = label.FontSize * scale;
        if (pixels < 1)
            return;
        var font = text.FontFor(pixels);
        // Past its few exact sizes the painter hands out the distance field, which needs its shader at any size and
        // draws the outline in the same pass; the small exact sizes take copies of the line round it instead.
        bool inField = font.Texture.Id == text.FontFor(TextPainter.FieldFromPixels).Texture.Id;
        bool outlined = label.OutlineWidth > 0 && label.OutlineColor.A > 0;
        var outline = Faded(label.OutlineColor, alpha);
        float outlineTexels = label.OutlineWidth * scale * TextPainter.FieldBaseSize / pixels;
        if (inField)
            Raylib.BeginShaderMode(field.Shader);
        var runs = label.Runs;
        var box = label.Box;
        float across = label.Alignment.Fraction().X;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Text.Length == 0)
                continue;
            // Laid out by a measure at the design size; the face drawn at this window's size may run a little
            // wider or narrower, so each line is aligned again by its drawn width.
            float drawn = Raylib.MeasureTextEx(font, run.Text, pixels, 0).X;
            float left = (box.Min.X + across * box.Width) * scale - across * drawn;
            var topLeft = new Vector2(left, height - (run.Position.Y + label.FontSize) * scale);
            if (label.ShadowColor.A > 0)
            {
                if (inField)
                    field.Outline(outline, 0);
                var shadow = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * scale;
                Glyphs(font, run.Text, topLeft + shadow, pixels, Faded(label.ShadowColor, alpha));
            }
            if (inField)
                field.Outline(outline, outlined ? outlineTexels : 0);
            else if (outlined)
                foreach (var d in OutlineCopies.Directions)
                    Glyphs(font, run.Text, topLeft + d * label.OutlineWidth * scale, pixels, outline);
            Glyphs(font, run.Text, topLeft, pixels, colour);
        }
        if (inField)
            Raylib.EndShaderMode();
    }

    static void Glyphs(Font font, string line, Vector2 topLeft, float pixels, Color colour) =>
        Raylib.DrawTextEx(font, line, topLeft, pixels, 0, Ray(colour));

    public void Dispose() => field.Dispose();
}
