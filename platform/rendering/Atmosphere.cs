using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>
/// A scene's sky and air: the gradient behind everything, the light that fills shadows, and the
/// fog that fades distant things into the sky. The first one in the scene counts; without one the
/// window uses these defaults, a warm evening.
/// </summary>
public sealed class Atmosphere : Component
{
    /// <summary>Straight up.</summary>
    public Color Zenith = new(36, 57, 130);

    /// <summary>Half way up.</summary>
    public Color Middle = new(95, 105, 180);

    /// <summary>The band along the horizon.</summary>
    public Color Horizon = new(228, 153, 120);

    /// <summary>Below the horizon, where there is no floor.</summary>
    public Color Below = new(51, 44, 102);

    /// <summary>Light reaching faces that look up, in shadow.</summary>
    public Color AmbientSky = new(85, 92, 125);

    /// <summary>Light reaching faces that look down.</summary>
    public Color AmbientGround = new(81, 62, 72);

    /// <summary>Distance at which fog hides half of a surface, in metres.</summary>
    public float FogDistance = 160;
}
