using System.Runtime.InteropServices;

namespace Durnak.Desktop.Rendering;

/// <summary>The few OpenGL calls that raylib does not wrap.</summary>
static unsafe class Gl
{
    const uint Renderer = 0x1F01;
    const uint Texture2D = 0x0DE1;
    const uint CompareMode = 0x884C;
    const uint CompareRefToTexture = 0x884E;

    static nint library;

    /// <summary>The driver's own name for the device, such as "llvmpipe (LLVM 15.0.6, 256 bits)".</summary>
    public static string RendererName
    {
        get
        {
            var getString = (delegate* unmanaged<uint, byte*>)Function("glGetString");
            return Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        }
    }

    /// <summary>Software rasterisers draw every pixel on the processor, so they start at the lowest quality.</summary>
    public static bool IsSoftware(string rendererName) =>
        rendererName.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("swiftshader", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("software", StringComparison.OrdinalIgnoreCase)
        || rendererName.Contains("basic render", StringComparison.OrdinalIgnoreCase);

    /// <summary>Makes the bound depth texture answer shadow lookups (a <c>sampler2DShadow</c>).</summary>
    public static void CompareDepth(uint texture)
    {
        var texParameter = (delegate* unmanaged<uint, uint, uint, void>)Function("glTexParameteri");
        Raylib_cs.Rlgl.EnableTexture(texture);
        texParameter(Texture2D, CompareMode, CompareRefToTexture);
        Raylib_cs.Rlgl.DisableTexture();
    }

    static nint Function(string name)
    {
        if (library == 0)
            library = NativeLibrary.Load(
                OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
                : "libGL.so.1"
            );
        return NativeLibrary.GetExport(library, name);
    }
}
