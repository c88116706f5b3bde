using System.Text;
using Durnak.Platform;
using Raylib_cs;

namespace Durnak.Desktop.Rendering;

/// <summary>GLSL files embedded in the program, joined by "#include name" lines.</summary>
static class ShaderSource
{
    const string Version = "#version 330\n";

    public static string Read(string name)
    {
        using var stream =
            typeof(ShaderSource).Assembly.GetManifestResourceStream($"shaders.{name}.glsl")
            ?? throw new FileNotFoundException($"The shader {name} is missing from the program.");
        using var reader = new StreamReader(stream);
        var text = new StringBuilder();
        for (string? line; (line = reader.ReadLine()) != null; )
            text.Append(line.StartsWith("#include ", StringComparison.Ordinal) ? Read(line[9..].Trim()) : line)
                .Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Compiles a program; a null vertex stage takes raylib's own. A broken program only warns
    /// inside raylib and comes back without its location table, which raylib's drawing reads
    /// unchecked; so it is reported here as an error and raylib's default program stands in.
    /// Unloading that one does nothing, so callers release whatever they got.
    /// </summary>
    public static Shader Load(string? vertex, string fragment, string defines = "")
    {
        var shader = Raylib.LoadShaderFromMemory(
            vertex == null ? null : Version + defines + Read(vertex),
            Version + defines + Read(fragment)
        );
        if (Raylib.IsShaderValid(shader))
            return shader;
        Log.Error($"The shader {vertex ?? "default"} + {fragment} did not compile; see the lines above.");
        return Default;
    }

    public static unsafe Shader Default => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
}
