// Placeholder until its owner lands.
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

public sealed class Label : Component
{
    public string Text = "";

    public Color Color = Color.White;
}
