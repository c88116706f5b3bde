using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Rendering;

/// <summary>How a renderer's mesh is shaded: a tint over the vertex colours, emission and gloss.</summary>
public sealed class Material : ISharedAsset
{
    public string Name = "Material";

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Color = Color.White;

    /// <summary>Light given off, in linear colour; added on top of the lit colour.</summary>
    public Vector3 Emission;

    /// <summary>0 matte .. 1 mirror-like.</summary>
    public float Gloss;

    /// <summary>Drawn after opaque things, blended by the colour's alpha.</summary>
    public bool Transparent;

    public Material() { }

    public Material(string name, Color color, float gloss = 0)
    {
        Name = name;
        Color = color;
        Gloss = gloss;
    }

    /// <summary>A copy for one renderer, so a change of its colour touches nothing else.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
