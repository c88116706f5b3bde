using System.Numerics;

namespace Durnak.Content.Meshes;

/// <summary>
/// One cross-section of a lofted body, across x at a distance <see cref="Z"/> along it, from
/// <see cref="Low"/> to <see cref="High"/>. All lengths in metres.
/// </summary>
/// <param name="Roundness">0 a box with sharp corners, 1 an ellipse; car bodies sit near 0.4.</param>
/// <param name="Taper">How much narrower the top is than the bottom, 0..1; a cabin has about 0.2.</param>
public readonly record struct Section(
    float Z,
    float HalfWidth,
    float Low,
    float High,
    float Roundness = .4f,
    float Taper = 0
)
{
    /// <summary>
    /// Points around the section, turning from +x towards +y, so that skinning them in order of
    /// rising z faces outwards. Each point sits at the middle of its side's arc, which keeps a
    /// four-sided section square to the axes.
    /// </summary>
    public Vector3[] Ring(int sides)
    {
        var points = new Vector3[sides];
        for (int k = 0; k < sides; k++)
        {
            var (sin, cos) = MathF.SinCos((k + .5f) * MathF.Tau / sides);
            float height = Shape(sin) * .5f + .5f;
            points[k] = new Vector3(Shape(cos) * HalfWidth * (1 - Taper * height), float.Lerp(Low, High, height), Z);
        }
        return points;
    }

    /// <summary>A circle of <paramref name="radius"/> around the z axis.</summary>
    public static Section Circle(float z, float radius) => new(z, radius, -radius, radius, 1);

    float Shape(float v) => MathF.CopySign(MathF.Pow(MathF.Abs(v), Roundness), v);
}
