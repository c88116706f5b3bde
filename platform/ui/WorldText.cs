// Placeholder until its owner lands.
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public sealed class WorldText : Component
{
    public string Text = "";

    public float FontSize = 4;

    public Color Color = Color.White;

    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    public int SortOrder;
}
