using System.Numerics;
using System.Runtime.InteropServices;
using Durnak.Platform;
using Raylib_cs;

namespace Durnak.Desktop.Rendering;

/// <summary>
/// The one door through which materials reach raylib's mesh drawing. raylib reads a material's location table and
/// maps without looking: a material made before its shader (a default one), or kept after the shader was unloaded,
/// would end the program there. Such a material is drawn with the default program and plain maps instead, and
/// the first of them in a window session is logged as an error.
/// </summary>
static unsafe class MeshDraw
{
    /// <summary>raylib's count of maps a material carries.</summary>
    const int MaterialMaps = 12;

    static bool reported;
    static MaterialMap* plainMaps;

    public static void Draw(Raylib_cs.Mesh mesh, Material material, Matrix4x4 model)
    {
        if (material.Shader.Locs == null || material.Maps == null)
            material = Plain(material);
        Raylib.DrawMesh(mesh, material, model);
    }

    /// <summary>Called as a renderer starts, so that each window session reports its first bad material.</summary>
    public static void Forget() => reported = false;

    static Material Plain(Material material)
    {
        if (!reported)
        {
            reported = true;
            Log.Error("A mesh came to be drawn with a material that has no shader; it is drawn plain instead.");
        }
        material.Shader = ShaderSource.Default;
        if (material.Maps == null)
        {
            // Made once for the process and never freed: the program's few bytes, kept so that no frame allocates.
            if (plainMaps == null)
                plainMaps = (MaterialMap*)NativeMemory.AllocZeroed((nuint)(MaterialMaps * sizeof(MaterialMap)));
            plainMaps[(int)MaterialMapIndex.Albedo].Texture.Id = Rlgl.GetTextureIdDefault();
            plainMaps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            material.Maps = plainMaps;
        }
        return material;
    }
}
