using System.Numerics;
using Durnak.Platform.Rendering;

namespace Durnak.Desktop.UI;

/// <summary>
/// Where the copies of a glyph go that draw its outline: eight round it, or at Low only the four along the axes,
/// since without a graphics card every copy of a large line costs as much as the line itself.
/// </summary>
static class OutlineCopies
{
    static readonly Vector2[] Around =
    [
        new(1, 0),
        new(-1, 0),
        new(0, 1),
        new(0, -1),
        new(.707f, .707f),
        new(-.707f, .707f),
        new(.707f, -.707f),
        new(-.707f, -.707f),
    ];

    public static ReadOnlySpan<Vector2> Directions => Around.AsSpan(0, Quality.Level == 0 ? 4 : Around.Length);
}
