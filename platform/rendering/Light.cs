using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

public enum LightType
{
    Directional,
    Point,
    Spot,
}

/// <summary>
/// Whether a light competes for the few lights that shade each pixel. Forced-vertex lights only take the slots
/// that the others leave, so small lamps never push a headlight out.
/// </summary>
public enum LightRenderMode
{
    Auto,
    ForcePixel,
    ForceVertex,
}

/// <summary>A light shining along its object's forward axis (directional and spot) or all around (point).</summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Point;
    public Color Color = Color.White;

    /// <summary>Brightness multiplier; 0 turns the light off without disabling it.</summary>
    public float Intensity = 1;

    /// <summary>Reach in metres of point and spot lights.</summary>
    public float Range = 10;

    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float SpotAngle = 30;

    public bool Shadows;

    public LightRenderMode RenderMode = LightRenderMode.Auto;

    public Vector3 Direction => Transform.Forward;
}
