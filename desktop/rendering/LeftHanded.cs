using System.Numerics;
using Raylib_cs;

namespace Durnak.Desktop.Rendering;

/// <summary>
/// The scene's space is left-handed, with System.Numerics' row vectors and depth 0..1; OpenGL wants
/// column vectors and depth −1..1. Every matrix handed to raylib goes through here.
/// </summary>
static class LeftHanded
{
    static readonly Matrix4x4 DepthToGl = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    public static Matrix4x4 ToGl(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Matrix4x4 GlDepth(Matrix4x4 projection) => projection * DepthToGl;

    /// <summary>Like BeginMode3D, with our own matrices; EndMode3D ends it.</summary>
    public static void BeginWorld(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix(); // EndMode3D pops it
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixProjection(ToGl(GlDepth(projection)));
        Rlgl.SetMatrixModelView(ToGl(view));
        Rlgl.EnableDepthTest();
    }
}
