using System.Numerics;
using Raylib_cs;

namespace Durnak.Desktop.Rendering;

sealed partial class Renderer
{
    /// <summary>
    /// Rings and slices of the sky's dome: fine enough that a gradient blended between its corners, as Low draws it,
    /// bends no more than a pixel's shade off the one worked out at every pixel.
    /// </summary>
    const int SkyRings = 32,
        SkySlices = 48;

    /// <summary>Half the width of the sun's quad as an angle's tangent: a little past the disc's rim (2.8°).</summary>
    static readonly float SunQuadHalf = MathF.Tan(3.2f * MathF.PI / 180);

    static string SkyDefines(bool perVertex, bool disc) =>
        $"#define SKY_PER_VERTEX {(perVertex ? 1 : 0)}\n#define SUN_DISC {(disc ? 1 : 0)}\n";

    void DrawSky(Vector3 eye, float far, AtmosphereUniforms air)
    {
        // The dome's size only has to stay inside the far plane; its shader pins it there.
        float radius = far * .5f;
        var pose = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawSkyPart(skyDome, sky, eye, air, pose);
        if (sunDisc is { } disc && air.SunColor != Vector3.Zero)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            DrawSkyPart(sunQuad, disc, eye, air, SunQuadPose(eye, air.SunDirection, radius * .9f));
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawSkyPart(Raylib_cs.Mesh mesh, Material material, Vector3 eye, AtmosphereUniforms air, Matrix4x4 pose)
    {
        var shader = material.Shader;
        air.Apply(shader, locations);
        Raylib.SetShaderValue(shader, locations.Get(shader, "eye"), eye, ShaderUniformDataType.Vec3);
        MeshDraw.Draw(mesh, material, LeftHanded.ToGl(pose));
    }

    /// <summary>The unit quad in the xz plane, turned to face the eye from <paramref name="distance"/> towards the sun.</summary>
    static Matrix4x4 SunQuadPose(Vector3 eye, Vector3 towardsSun, float distance)
    {
        var up = towardsSun;
        var side = Vector3.Cross(up, MathF.Abs(up.Y) < .9f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        var across = Vector3.Cross(side, up);
        float size = 2 * distance * SunQuadHalf;
        var centre = eye + towardsSun * distance;
        return new Matrix4x4(
            side.X * size,
            side.Y * size,
            side.Z * size,
            0,
            up.X,
            up.Y,
            up.Z,
            0,
            across.X * size,
            across.Y * size,
            across.Z * size,
            0,
            centre.X,
            centre.Y,
            centre.Z,
            1
        );
    }
}
