using System.Numerics;
using Durnak.Desktop.Rendering;
using Raylib_cs;

namespace Durnak.Desktop.Text;

/// <summary>
/// The distance-field text shader with its outline drawn in the same pass, so that an outlined line costs one
/// draw of its glyphs instead of one a copy round it.
/// </summary>
sealed class FieldShader : IDisposable
{
    /// <summary>Defines the field's shaders need to read the atlas.</summary>
    public static string Defines => $"#define FIELD_SPREAD {TextPainter.FieldSpread}.\n";

    readonly int colourLocation,
        widthLocation;

    public FieldShader()
    {
        Shader = ShaderSource.Load(null, "ui_text_fragment", Defines);
        colourLocation = Raylib.GetShaderLocation(Shader, "outlineColor");
        widthLocation = Raylib.GetShaderLocation(Shader, "outlineTexels");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The outline of what is drawn next, in texels of the field; 0 for none. Call it with nothing batched that
    /// should keep the previous outline.
    /// </summary>
    public void Outline(Platform.Rendering.Color colour, float texels)
    {
        Rlgl.DrawRenderBatchActive();
        var c = new Vector4(colour.R, colour.G, colour.B, colour.A) / 255f;
        Raylib.SetShaderValue(Shader, colourLocation, c, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(
            Shader,
            widthLocation,
            Math.Clamp(texels, 0, TextPainter.FieldSpread - 0.5f),
            ShaderUniformDataType.Float
        );
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
