using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;

namespace Durnak.Content.Garage;

/// <summary>
/// The garage's pictures, drawn from shapes with soft edges: flames, twin racing stripes, a number roundel, a star,
/// and the glow band of a neon. Picture y runs towards the top of the picture (the car's nose on the bonnet).
/// </summary>
static class DecalPictures
{
    const int Size = 96;

    /// <summary>Edge softness in picture units: about one and a half pixels.</summary>
    const float Soft = 1.5f / Size;

    public static Texture Flames() =>
        Paint(
            "Flames",
            (u, v) =>
            {
                // Tongues of three lengths licking upwards from the bottom edge.
                float reach = 0.38f + 0.42f * MathF.Pow(MathF.Abs(MathF.Sin(u * MathF.PI * 3.5f + 0.4f)), 1.6f);
                reach *= 0.85f + 0.15f * MathF.Sin(u * 23);
                float inside = Edge(reach - v);
                var hot = Vector3.Lerp(new(1, 0.95f, 0.35f), new(1, 0.45f, 0.05f), Mathx.Clamp01(v / reach * 1.2f));
                var colour = Vector3.Lerp(hot, new(0.85f, 0.08f, 0.05f), Mathx.Clamp01((v / reach - 0.75f) * 4));
                return new Vector4(colour, inside);
            }
        );

    public static Texture Stripes() =>
        Paint(
            "Stripes",
            (u, v) =>
            {
                float d = MathF.Abs(u - 0.5f);
                float stripes = Edge(0.09f - MathF.Abs(d - 0.16f));
                float pin = Edge(0.012f - MathF.Abs(d - 0.29f));
                return stripes > 0.001f
                    ? new Vector4(0.97f, 0.97f, 0.95f, stripes)
                    : new Vector4(0.1f, 0.1f, 0.14f, pin);
            }
        );

    public static Texture Roundel() =>
        Paint(
            "Roundel",
            (u, v) =>
            {
                var p = new Vector2(u - 0.5f, v - 0.5f);
                float r = p.Length();
                float disc = Edge(0.47f - r);
                float ring = Edge(0.05f - MathF.Abs(r - 0.41f));
                float seven = MathF.Max(
                    Segment(p, new(-0.17f, 0.22f), new(0.17f, 0.22f), 0.055f),
                    Segment(p, new(0.17f, 0.22f), new(-0.04f, -0.25f), 0.055f)
                );
                float ink = MathF.Max(ring, seven);
                var colour = Vector3.Lerp(new(0.98f, 0.98f, 0.96f), new(0.08f, 0.08f, 0.12f), ink);
                return new Vector4(colour, disc);
            }
        );

    public static Texture Star() =>
        Paint(
            "Star",
            (u, v) =>
            {
                var p = new Vector2(u - 0.5f, v - 0.5f);
                float angle = MathF.Atan2(p.X, p.Y);
                // A five-pointed outline: the radius swings between the points and the notches.
                float t = MathF.Abs((angle / MathF.Tau * 5 % 1 + 1) % 1 - 0.5f) * 2;
                float radius = float.Lerp(0.46f, 0.19f, t);
                float inside = Edge(radius - p.Length());
                float core = Edge(radius - 0.05f - p.Length());
                var colour = Vector3.Lerp(new(0.98f, 0.98f, 0.96f), new(0.9f, 0.12f, 0.16f), core);
                return new Vector4(colour, inside);
            }
        );

    /// <summary>A band of light round the picture's edge that fades inwards and out: the glow under a car.</summary>
    public static Texture Glow() =>
        Paint(
            "Neon glow",
            (u, v) =>
            {
                var p = new Vector2(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f));
                // Distance to a rounded rectangle just inside the edge.
                var q = p - new Vector2(0.34f, 0.38f);
                float outside =
                    new Vector2(MathF.Max(q.X, 0), MathF.Max(q.Y, 0)).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
                float band = MathF.Exp(-MathF.Abs(outside + 0.03f) * 28);
                float fill = Mathx.Clamp01(-outside * 2) * 0.25f;
                return new Vector4(
                    1,
                    1,
                    1,
                    Mathx.Clamp01(band + fill) * Mathx.Clamp01((0.5f - MathF.Max(p.X, p.Y)) * 30)
                );
            }
        );

    static float Edge(float inside) => Mathx.Clamp01(inside / Soft * 0.5f + 0.5f);

    static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Mathx.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Edge(halfWidth - Vector2.Distance(p, a + ab * t));
    }

    static Texture Paint(string name, Func<float, float, Vector4> shade)
    {
        var texture = new Texture(name, Size, Size);
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
            texture[x, y] = Color.FromVector(shade((x + 0.5f) / Size, (y + 0.5f) / Size));
        return texture;
    }
}
