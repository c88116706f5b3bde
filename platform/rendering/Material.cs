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

    /// <summary>Shader switches set by name; the lit shader always adds <see cref="Emission"/>, so they are only read back.</summary>
    HashSet<string>? keywords;

    /// <summary>The colour property that <see cref="SetColor"/> maps onto <see cref="Emission"/>.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>The colour property that <see cref="SetColor"/> maps onto <see cref="Color"/>.</summary>
    public const string ColorProperty = "_Color";

    public void EnableKeyword(string keyword)
    {
        keywords ??= [];
        keywords.Add(keyword);
    }

    public bool IsKeywordEnabled(string keyword) => keywords?.Contains(keyword) == true;

    /// <summary>
    /// Writes a colour property by name (red, green, blue, alpha; emission in linear units, the tint in 0..1); unknown names are ignored, as
    /// a shader without that property would. Emission keeps the colour times its alpha.
    /// </summary>
    public void SetColor(string property, Vector4 linear)
    {
        if (property == EmissionColorProperty)
            Emission = new Vector3(linear.X, linear.Y, linear.Z) * Math.Clamp(linear.W, 0, 1);
        else if (property == ColorProperty)
            Color = Color.FromVector(linear);
    }

    /// <summary>A copy for one renderer, so a change of its colour or numbers touches nothing else.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.keywords = keywords == null ? null : [.. keywords];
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
