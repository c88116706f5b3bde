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

    /// <summary>When set, the named number (0..1) scales the colour's alpha: a script fades the material by it.</summary>
    public string? OpacityProperty;

    /// <summary>How strongly the opacity property shows: alpha follows it times this, up to full.</summary>
    public float OpacityGain = 1;

    Dictionary<string, float>? floats;

    public Material() { }

    public Material(string name, Color color, float gloss = 0)
    {
        Name = name;
        Color = color;
        Gloss = gloss;
    }

    /// <summary>A copy for one renderer, so a change of its colour or numbers touches nothing else.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = floats == null ? null : new Dictionary<string, float>(floats);
        return copy;
    }

    /// <summary>Sets a named number that scripts and the renderer share.</summary>
    public void SetFloat(string name, float value) => (floats ??= [])[name] = value;

    public float GetFloat(string name, float fallback = 0) =>
        floats != null && floats.TryGetValue(name, out float value) ? value : fallback;

    /// <summary>The alpha that the material draws with, after its opacity property.</summary>
    public float Opacity =>
        Color.A / 255f * (OpacityProperty == null ? 1 : Math.Clamp(GetFloat(OpacityProperty, 1) * OpacityGain, 0, 1));
}
