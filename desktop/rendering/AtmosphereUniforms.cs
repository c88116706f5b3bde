/*
 * Turns an atmosphere and a sun, either of which may be null, into plain values and writes them to
 * a shader's uniforms. From does the arithmetic, and its result can then be given to several
 * shaders through Apply. Uniforms are found by name, so the strings in Apply must agree with the
 * shader sources.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Raylib_cs;
using Color = Durnak.Platform.Rendering.Color;

namespace Durnak.Desktop.Rendering;

/// <summary>The sky, fog and sun as the shaders read them, in linear colour.</summary>
struct AtmosphereUniforms
{
    public Vector3 Zenith,
        Middle,
        Horizon,
        Below,
        AmbientSky,
        AmbientGround,
        SunDirection,
        SunColor;
    public float FogScale;

    static readonly Atmosphere Defaults = new();

    /// <summary>
    /// FogScale is one over the squared fog distance: 100 gives 0.0001, and a distance of 0 or less
    /// gives 0 rather than a division by zero. With no sun its colour is black and its direction
    /// straight up, which keeps the vector at unit length.
    /// </summary>
    public static AtmosphereUniforms From(Atmosphere? atmosphere, Light? sun)
    {
        var a = atmosphere ?? Defaults;
        return new AtmosphereUniforms
        {
            Zenith = Linear(a.Zenith),
            Middle = Linear(a.Middle),
            Horizon = Linear(a.Horizon),
            Below = Linear(a.Below),
            AmbientSky = Linear(a.AmbientSky),
            AmbientGround = Linear(a.AmbientGround),
            FogScale = a.FogDistance > 0 ? 1 / (a.FogDistance * a.FogDistance) : 0,
            // A light shines along its forward axis, so the sun lies the other way.
            SunDirection = sun == null ? Vector3.UnitY : -Vector3.Normalize(sun.Direction),
            SunColor = sun == null ? Vector3.Zero : Linear(sun.Color) * sun.Intensity,
        };
    }

    /// <summary>Authored colours are as seen; squaring is the shaders' cheap way into linear light.</summary>
    public static Vector3 Linear(Color c)
    {
        // Channels of 0..255 become 0..1 before squaring, so 128 gives about 0.25 while 0 and 255
        // map to exactly 0 and 1; alpha is dropped.
        var v = new Vector3(c.R, c.G, c.B) / 255;
        return v * v;
    }

    public readonly void Apply(Shader shader, ShaderLocations locations)
    {
        Set(shader, locations.Get(shader, "skyZenith"), Zenith);
        Set(shader, locations.Get(shader, "skyMiddle"), Middle);
        Set(shader, locations.Get(shader, "skyHorizon"), Horizon);
        Set(shader, locations.Get(shader, "skyBelow"), Below);
        Set(shader, locations.Get(shader, "ambientSky"), AmbientSky);
        Set(shader, locations.Get(shader, "ambientGround"), AmbientGround);
        Set(shader, locations.Get(shader, "sunDirection"), SunDirection);
        Set(shader, locations.Get(shader, "sunColor"), SunColor);
        Raylib.SetShaderValue(shader, locations.Get(shader, "fogScale"), FogScale, ShaderUniformDataType.Float);
    }

    static void Set(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
}
