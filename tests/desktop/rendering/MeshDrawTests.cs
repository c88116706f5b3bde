/*
 * Checks that MeshDraw still shows a mesh whose material has no usable shader, and logs the
 * problem once. Make prepares one kind of broken material, and the test draws a cube with it three
 * times on the window's thread. It then reads the middle pixel and the error count, so both the
 * picture and the report are covered.
 */
using System.Numerics;
using Durnak.Desktop.Rendering;
using Durnak.Platform;
using Raylib_cs;
using Xunit;

namespace Durnak.Tests.Desktop.Rendering;

/// <summary>Materials without a working shader reach raylib as plain ones, never as they are.</summary>
[Collection(WindowCollection.Name)]
public sealed class MeshDrawTests : GameTest
{
    public enum Broken
    {
        MadeBeforeItsShader,
        ShaderZeroed,
        ShaderNotCompiled,
    }

    /// <summary>
    /// Needs the window's thread, since it loads materials and compiles a shader there.
    /// </summary>
    static unsafe Material Make(Broken kind)
    {
        switch (kind)
        {
            case Broken.MadeBeforeItsShader:
                // Everything is zero here, the pointer to the texture maps included; the other two
                // kinds keep the default maps and lack only a shader.
                return default;
            case Broken.ShaderZeroed:
                var zeroed = Raylib.LoadMaterialDefault();
                zeroed.Shader = default;
                return zeroed;
            default:
                // What a shader made where the graphics context is not current comes back as.
                var broken = Raylib.LoadMaterialDefault();
                broken.Shader = Raylib.LoadShaderFromMemory(null, "#version 330\nnot a shader");
                // Were this shader valid, the case would pass without testing anything.
                Assert.False(Raylib.IsShaderValid(broken.Shader));
                return broken;
        }
    }

    [Theory]
    [InlineData(Broken.MadeBeforeItsShader)]
    [InlineData(Broken.ShaderZeroed)]
    [InlineData(Broken.ShaderNotCompiled)]
    public void A_material_without_a_shader_is_drawn_plain_and_reported_once(Broken kind)
    {
        WindowFixture.OnWindow(() =>
        {
            // The cases share one process, so what an earlier one reported is cleared before this
            // one counts.
            MeshDraw.Forget();
            var cube = Raylib.GenMeshCube(2, 2, 2);
            var material = Make(kind);
            var eye = new Camera3D(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY, 45, CameraProjection.Perspective);
            Color centre;
            Raylib.BeginDrawing();
            try
            {
                Raylib.ClearBackground(Color.Black);
                Raylib.BeginMode3D(eye);
                for (int i = 0; i < 3; i++)
                    MeshDraw.Draw(cube, material, Matrix4x4.Identity);
                Raylib.EndMode3D();
                // Pending geometry is flushed and the pixels are read before EndDrawing swaps the
                // buffers.
                Rlgl.DrawRenderBatchActive();
                var shot = Raylib.LoadImageFromScreen();
                centre = Raylib.GetImageColor(shot, shot.Width / 2, shot.Height / 2);
                Raylib.UnloadImage(shot);
            }
            finally
            {
                Raylib.EndDrawing();
                Raylib.UnloadMesh(cube);
            }
            Assert.True(centre.R > 200 && centre.G > 200 && centre.B > 200, $"The plain cube drew {centre}.");
            // Three draws, one error: 0 would mean a silent fallback, 3 a report per draw.
            Assert.Equal(1, Log.Errors);
        });
    }
}
