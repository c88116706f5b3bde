namespace Durnak.Platform.Rendering;

/// <summary>
/// A small picture, rows from the bottom up, that a projected decal lays over a surface. The window uploads it
/// once and again whenever <see cref="MarkChanged"/> was called.
/// </summary>
public sealed class Texture : Scene.ISharedAsset
{
    public string Name = "Texture";
    public readonly int Width;
    public readonly int Height;
    public readonly Color[] Pixels;

    public Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>The colour at (u, v) in 0..1, nearest pixel, clamped at the edges.</summary>
    public Color Sample(float u, float v) =>
        this[Math.Clamp((int)(u * Width), 0, Width - 1), Math.Clamp((int)(v * Height), 0, Height - 1)];

    public void MarkChanged() => Version++;
}
