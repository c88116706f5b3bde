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

    /// <summary>Pixels of the em at which the distance field is stored; a texel of the field is one of them.</summary>
    public const int FieldBaseSize = 64;

    /// <summary>Texels the field reaches beyond each glyph's outline, and so the widest outline it can draw.</summary>
    public const int FieldSpread = 6;
    const int MaxExactSizes = 8;

    readonly byte[] ttf = FontFile.Read(FontFile.InterBold);
    readonly int[] codepoints = [.. Enumerable.Range(32, 95), .. "çÇğĞıİöÖşŞüÜâîûéèêàáäßñ°×·…–—€".Select(c => (int)c)];
    readonly Font field;
    readonly Shader fieldShader = ShaderSource.Load(null, "text_fragment", FieldShader.Defines);
    readonly Dictionary<int, Font> exact = [];

    public TextPainter()
    {
        field = LoadField();
    }

    /// <summary>
    /// The distance-field face: glyphs drawn <see cref="DistanceField.Supersample"/> times the field's size and
    /// measured down, with room round each for an outline of <see cref="FieldSpread"/> texels.
    /// </summary>
    Font LoadField()
    {
        const int Scale = DistanceField.Supersample;
        var font = new Font { BaseSize = FieldBaseSize, GlyphCount = codepoints.Length };
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            font.Glyphs = Raylib.LoadFontData(
                data,
                ttf.Length,
                FieldBaseSize * Scale,
                points,
                codepoints.Length,
                FontType.Default
            );
        // The fields are measured side by side; each glyph's own data is swapped in afterwards, on this thread.
        var glyphs = font.Glyphs;
        var fields = new (byte[] Values, int Width, int Height, int ShiftX, int ShiftY)[codepoints.Length];
        Parallel.For(
            0,
            codepoints.Length,
            i =>
            {
                var glyph = glyphs[i];
                var image = glyph.Image;
                // The coverage is shifted within its padding so that the field's texels fall on whole base pixels.
                int shiftX = Mod(glyph.OffsetX, Scale),
                    shiftY = Mod(glyph.OffsetY, Scale);
                var values = DistanceField.FromCoverage(
                    new ReadOnlySpan<byte>(image.Data, image.Width * image.Height),
                    image.Width,
                    image.Height,
                    FieldSpread,
                    shiftX,
                    shiftY,
                    out int width,
                    out int height
                );
                fields[i] = (values, width, height, shiftX, shiftY);
            }
        );
        for (int i = 0; i < codepoints.Length; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            ref var image = ref glyph.Image;
            var (values, width, height, shiftX, shiftY) = fields[i];
            var copy = (byte*)Raylib.MemAlloc((uint)values.Length);
            values.CopyTo(new Span<byte>(copy, values.Length));
            Raylib.MemFree(image.Data);
            image.Data = copy;
            (image.Width, image.Height) = (width, height);
            glyph.OffsetX = (glyph.OffsetX - shiftX) / Scale - FieldSpread;
            glyph.OffsetY = (glyph.OffsetY - shiftY) / Scale - FieldSpread;
            glyph.AdvanceX /= Scale;
        }
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &font.Recs, codepoints.Length, FieldBaseSize, 2, 1);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;

        static int Mod(int a, int m) => ((a % m) + m) % m;
    }

    /// <summary>Font atlases on the graphics card: the distance field and the exact sizes made so far.</summary>
    public int Textures => 1 + exact.Count;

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
