using System.Numerics;
using Durnak.Desktop.Rendering;
using Durnak.Platform.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Durnak.Desktop.Text;

/// <summary>
/// Draws the frame's text lines in Inter Bold. From <see cref="FieldFromPixels"/> up a distance
/// field keeps the outline crisp at any size; smaller text is rasterised at its exact size.
/// </summary>
sealed unsafe class TextPainter : IDisposable
{
    public const int FieldFromPixels = 24;
    const int FieldBaseSize = 64;
    const int MaxExactSizes = 8;

    readonly byte[] ttf = FontFile.Read(FontFile.InterBold);
    readonly int[] codepoints = [.. Enumerable.Range(32, 95), .. "çÇğĞıİöÖşŞüÜâîûéèêàáäßñ°×·…–—€".Select(c => (int)c)];
    readonly Font field;
    readonly Shader fieldShader = ShaderSource.Load(null, "text_fragment");
    readonly Dictionary<int, Font> exact = [];

    public TextPainter()
    {
        var font = new Font { BaseSize = FieldBaseSize, GlyphCount = codepoints.Length };
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, ttf.Length, FieldBaseSize, points, codepoints.Length, FontType.Sdf);
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &font.Recs, codepoints.Length, FieldBaseSize, 2, 1);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        field = font;
    }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(FontFor(size), text, size, 0);

    /// <param name="height">The screen's height, since lines are placed with y up.</param>
    public void Draw(IReadOnlyList<TextLine> lines, int height)
    {
        bool inField = false;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Size <= 0 || string.IsNullOrEmpty(line.Text))
                continue;
            bool wantsField = line.Size >= FieldFromPixels;
            if (wantsField != inField)
            {
                if (wantsField)
                    Raylib.BeginShaderMode(fieldShader);
                else
                    Raylib.EndShaderMode();
                inField = wantsField;
            }
            var font = FontFor(line.Size);
            var box = Raylib.MeasureTextEx(font, line.Text, line.Size, 0);
            var topLeft = new Vector2(
                line.Position.X - line.Pivot.X * box.X,
                height - line.Position.Y - (1 - line.Pivot.Y) * box.Y
            );
            var c = line.Color;
            Raylib.DrawTextEx(font, line.Text, topLeft, line.Size, 0, new RayColor(c.R, c.G, c.B, c.A));
        }
        if (inField)
            Raylib.EndShaderMode();
    }

    /// <summary>The distance field from <see cref="FieldFromPixels"/> up, below it a bitmap of the exact size.</summary>
    internal Font FontFor(float size)
    {
        if (size >= FieldFromPixels)
            return field;
        int pixels = Math.Max((int)MathF.Round(size), 6);
        if (exact.TryGetValue(pixels, out var font))
            return font;
        if (exact.Count >= MaxExactSizes)
            return field;
        font = Raylib.LoadFontFromMemory(".ttf", ttf, pixels, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
        exact[pixels] = font;
        return font;
    }

    public void Dispose()
    {
        Raylib.UnloadFont(field);
        foreach (var font in exact.Values)
            Raylib.UnloadFont(font);
        exact.Clear();
        Raylib.UnloadShader(fieldShader);
    }
}
