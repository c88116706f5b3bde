using Durnak.Platform.Rendering;

namespace Durnak.Content.Meshes;

/// <summary>How a face looks: its colour, how much it glows by itself, how glossy it is.</summary>
/// <param name="Glow">0 lit only by the world .. 1 a lamp that shines in its own colour.</param>
/// <param name="Gloss">0 matte .. 1 car paint; above 1 for glass and chrome.</param>
public readonly record struct Surface(Color Color, float Glow = 0, float Gloss = 0)
{
    public static Surface Matte(Color color) => new(color);

    public static Surface Paint(Color color) => new(color, 0, 1);

    public static Surface Lamp(Color color) => new(color, 1, .3f);

    public static readonly Surface Glass = new(new Color(22, 34, 56), 0, 1.6f);
    public static readonly Surface Rubber = new(new Color(36, 36, 42), 0, .15f);
    public static readonly Surface Chrome = new(new Color(200, 204, 212), 0, 1.4f);
    public static readonly Surface Trim = new(new Color(38, 38, 46), 0, .5f);
    public static readonly Surface Headlamp = Lamp(new Color(255, 245, 210));
    public static readonly Surface Taillamp = Lamp(new Color(255, 60, 40));
}
