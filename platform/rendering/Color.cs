/*
 * Converts colours between 8-bit channels and 0..1 float vectors, so that blending runs in floats
 * and rounds back to bytes only at the end.
 */
using System.Numerics;
using Durnak.Platform.Maths;

namespace Durnak.Platform.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Vector4 ToVector() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static Color FromVector(Vector4 v) => new(ToByte(v.X), ToByte(v.Y), ToByte(v.Z), ToByte(v.W));

    /// <summary>
    /// Out-of-range input saturates instead of wrapping: 1.2 becomes 306 and is held at 255, while
    /// 0.5 becomes 128.
    /// </summary>
    static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255), 0, 255);

    public static Color Lerp(Color a, Color b, float t) =>
        FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), Mathx.Clamp01(t)));

    public Color WithAlpha(byte alpha) => this with { A = alpha };
}
