using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>
/// A soft glow drawn over the scene at its object's position, facing the camera and added to what lies behind.
/// Its owner sets the brightness each frame (by the viewing angle, say); things in front of it hide it.
/// </summary>
public sealed class LensFlare : Component
{
    public Color Color = Color.White;

    /// <summary>0 not drawn; 1 full colour; above 1 the glow grows rather than brightens.</summary>
    public float Brightness;

    /// <summary>Radius of the glow at a brightness of 1, m.</summary>
    public float Scale = 0.35f;
}
