/*
 * Wraps a frame's drawing between Begin and End. Begin redirects drawing into the scene texture,
 * and End leaves it, then puts the result on the screen. With bloom on, End first takes a glow
 * picture from the scene with the bright shader, blurs it back and forth between two small
 * targets, and adds it over the resolved scene last. The targets are kept between frames and
 * belong to this object, as do the shaders, so Dispose must run while the window's graphics
 * context still exists.
 */
using Raylib_cs;

namespace Durnak.Desktop.Rendering;

/// <summary>Draws the world into a texture, then onto the screen through edge smoothing and bloom.</summary>
sealed class PostChain : IDisposable
{
    /// <summary>The glow is blurred at a quarter of the screen's size, where blurring is cheap and wide.</summary>
    const float GlowScale = .25f;

    readonly QualityProfile profile;
    readonly Shader resolve,
        bright,
        blur;
    readonly int strideLocation;
    RenderTexture2D scene,
        glowA,
        glowB;

    public PostChain(QualityProfile profile)
    {
        this.profile = profile;
        // Both choices fill the same slot, so End takes one path whether or not edges are
        // smoothed.
        resolve = ShaderSource.Load(null, profile.Fxaa ? "fxaa_fragment" : "copy_fragment");
        bright = ShaderSource.Load(null, "bright_fragment");
        blur = ShaderSource.Load(null, "blur_fragment");
        strideLocation = Raylib.GetShaderLocation(blur, "stride");
    }

    /// <summary>Starts drawing into the off-screen texture, remade whenever the window's size changes.</summary>
    public void Begin(int width, int height)
    {
        // Targets not yet made report size 0 by 0, so the first Begin with a real size creates
        // them too.
        if (scene.Texture.Width != width || scene.Texture.Height != height)
        {
            ReleaseTargets();
            scene = Target(width, height);
            if (profile.Bloom)
                (glowA, glowB) = (
                    Target((int)(width * GlowScale), (int)(height * GlowScale)),
                    Target((int)(width * GlowScale), (int)(height * GlowScale))
                );
        }
        Raylib.BeginTextureMode(scene);
    }

    public void End(int width, int height)
    {
        Raylib.EndTextureMode();
        // Each pass must overwrite its target; with blending on, the glow targets, which are not
        // cleared here, would mix in the last frame.
        Rlgl.DisableColorBlend();
        if (profile.Bloom)
        {
            Pass(scene, glowA, bright);
            // The stride is one texel along X, so a glow target 320 wide gets 1/320; the second
            // pass steps along Y instead.
            Raylib.SetShaderValue(
                blur,
                strideLocation,
                new System.Numerics.Vector2(1f / glowA.Texture.Width, 0),
                ShaderUniformDataType.Vec2
            );
            Pass(glowA, glowB, blur);
            Raylib.SetShaderValue(
                blur,
                strideLocation,
                new System.Numerics.Vector2(0, 1f / glowA.Texture.Height),
                ShaderUniformDataType.Vec2
            );
            // The second blur ends in glowA, the target that the additive draw below reads.
            Pass(glowB, glowA, blur);
        }
        Raylib.BeginShaderMode(resolve);
        Stretch(scene, width, height, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        if (!profile.Bloom)
            return;
        Raylib.BeginBlendMode(BlendMode.Additive);
        // Alpha 130 weighs the added glow by about .51 (130/255).
        Stretch(glowA, width, height, new Color(255, 255, 255, 130));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        ReleaseTargets();
        Raylib.UnloadShader(resolve);
        Raylib.UnloadShader(bright);
        Raylib.UnloadShader(blur);
    }

    static void Pass(RenderTexture2D from, RenderTexture2D to, Shader shader)
    {
        Raylib.BeginTextureMode(to);
        Raylib.BeginShaderMode(shader);
        Stretch(from, to.Texture.Width, to.Texture.Height, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Render textures lie upside down, so the source rectangle has a negative height.</summary>
    static void Stretch(RenderTexture2D from, int width, int height, Color tint) =>
        Raylib.DrawTexturePro(
            from.Texture,
            new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height),
            new Rectangle(0, 0, width, height),
            default,
            0,
            tint
        );

    static RenderTexture2D Target(int width, int height)
    {
        // A window 3 pixels wide gives a glow width of (int).75 = 0, raised here to 1.
        var target = Raylib.LoadRenderTexture(Math.Max(width, 1), Math.Max(height, 1));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // Without clamping, blur samples past one edge would bring in colour from the opposite
        // one.
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    /// <summary>
    /// Clearing the fields keeps a second call from unloading the same targets again.
    /// </summary>
    void ReleaseTargets()
    {
        foreach (var target in (RenderTexture2D[])[scene, glowA, glowB])
            if (target.Id != 0)
                Raylib.UnloadRenderTexture(target);
        (scene, glowA, glowB) = (default, default, default);
    }
}
