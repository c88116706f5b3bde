using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.UI;

/// <summary>Something a canvas draws in its element's box, and which the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>The pointer stops here; an invisible graphic that is a target still catches it.</summary>
    public bool PointerTarget = true;

    /// <summary>Multiplies <see cref="Color"/>; a button writes its look here.</summary>
    public Color Tint = Color.White;

    public Box Box => UIRect.BoxOf(Object);

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour as drawn: tinted, and faded by the canvas groups above.</summary>
    public Color DrawnColor
    {
        get
        {
            var c = Color.ToVector() * Tint.ToVector();
            c.W *= Groups.Of(Object).Alpha;
            return Color.FromVector(c);
        }
    }
}
