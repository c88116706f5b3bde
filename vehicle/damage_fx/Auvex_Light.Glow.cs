using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Light
{
    /// <summary>A glowing material of a lamp beyond its main glass.</summary>
    public sealed class Auvex_EmissiveRenderer
    {
        public MeshRenderer? emissiveRenderer;
        public int emissiveMaterialIndex;

        /// <summary>Taken from the renderer's own copy on first use, so the glow never leaks to other renderers.</summary>
        [NotCopied]
        public Material? emissiveMaterial;

        /// <summary>Glow colour at intensity 1, linear red, green, blue and alpha.</summary>
        public Vector4 emissiveColor = Vector4.One;
        public string shaderKeywordEmissionEnable = DefaultKeyword;
        public string shaderKeywordEmissionColor = DefaultColorProperty;
    }

    const string DefaultKeyword = "_EMISSION";
    const string DefaultColorProperty = Material.EmissionColorProperty;

    /// <summary>The lamp glass; its material glows with the light.</summary>
    public MeshRenderer? emissiveRenderer;
    public int emissiveMaterialIndex;

    [NotCopied]
    public Material? emissiveMaterial;

    /// <summary>Glow colour at intensity 1, linear red, green, blue and alpha.</summary>
    public Vector4 emissiveColor = Vector4.One;
    public string shaderKeywordEmissionEnable = DefaultKeyword;
    public string shaderKeywordEmissionColor = DefaultColorProperty;
    public Auvex_EmissiveRenderer[] additionalEmissiveRenderers = [];

    /// <summary>
    /// Lights the glass in proportion to the light, so a fading lamp's glass fades with it. Our materials have no
    /// exposure weight to set: emission is added after the light, at the strength given.
    /// </summary>
    void Glow()
    {
        float level = LightSource?.Intensity ?? 0;
        if (emissiveRenderer.Live() is { } renderer)
        {
            emissiveMaterial ??= MaterialAt(renderer, emissiveMaterialIndex);
            Emit(emissiveMaterial, emissiveColor * level, shaderKeywordEmissionEnable, shaderKeywordEmissionColor);
        }
        foreach (var extra in additionalEmissiveRenderers)
        {
            if (extra.emissiveRenderer.Live() is not { } more)
                continue;
            if (extra.emissiveMaterialIndex < 0 || extra.emissiveMaterialIndex >= MaterialCount(more))
                continue;
            extra.emissiveMaterial ??= MaterialAt(more, extra.emissiveMaterialIndex);
            Emit(
                extra.emissiveMaterial,
                extra.emissiveColor * level,
                extra.shaderKeywordEmissionEnable,
                extra.shaderKeywordEmissionColor
            );
        }
    }

    /// <summary>A renderer draws one material, so only index 0 names one.</summary>
    static int MaterialCount(MeshRenderer renderer) => renderer.Material == null ? 0 : 1;

    static Material? MaterialAt(MeshRenderer renderer, int index) =>
        index == 0 && renderer.Material != null ? renderer.OwnMaterial : null;

    static void Emit(Material? material, Vector4 color, string keyword, string colorProperty)
    {
        if (material == null)
            return;
        if (!string.IsNullOrEmpty(keyword))
            material.EnableKeyword(keyword);
        if (!string.IsNullOrEmpty(colorProperty))
            material.SetColor(colorProperty, color);
    }

    /// <summary>
    /// An authoring step: fills empty names with the defaults and gives extra renderers with no colour white and the
    /// lamp's names where theirs are empty.
    /// </summary>
    public void Validate()
    {
        if (string.IsNullOrEmpty(shaderKeywordEmissionEnable))
            shaderKeywordEmissionEnable = DefaultKeyword;
        if (string.IsNullOrEmpty(shaderKeywordEmissionColor))
            shaderKeywordEmissionColor = DefaultColorProperty;
        foreach (var extra in additionalEmissiveRenderers)
        {
            if (extra.emissiveColor == Vector4.Zero)
                extra.emissiveColor = Vector4.One;
            if (string.IsNullOrEmpty(extra.shaderKeywordEmissionEnable))
                extra.shaderKeywordEmissionEnable = shaderKeywordEmissionEnable;
            if (string.IsNullOrEmpty(extra.shaderKeywordEmissionColor))
                extra.shaderKeywordEmissionColor = shaderKeywordEmissionColor;
        }
    }
}
