using System.Numerics;

namespace Durnak.Platform.UI;

/// <summary>An axis-aligned rectangle in canvas units, y up: <see cref="Min"/> is its bottom-left corner.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    /// <summary>The point at a fraction of the box: (0, 0) its bottom-left, (1, 1) its top-right.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    /// <summary>Edges count as inside, so that neighbouring boxes leave no gap between them.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Inside(Box outer) =>
        Min.X >= outer.Min.X - 1e-3f
        && Min.Y >= outer.Min.Y - 1e-3f
        && Max.X <= outer.Max.X + 1e-3f
        && Max.Y <= outer.Max.Y + 1e-3f;

    public Box Scaled(float factor) => new(Min * factor, Max * factor);

    public override string ToString() => $"({Min.X:0.#}, {Min.Y:0.#})–({Max.X:0.#}, {Max.Y:0.#})";
}
