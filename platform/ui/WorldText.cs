// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public sealed class WorldText : Component
{
    public string Text = "";

    public float FontSize = 1;

    public Color Color = Color.White;

    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    public int SortingOrder;

    public Vector2 Size = new(10, 2);
}
