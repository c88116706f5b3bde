using Raylib_cs;

namespace Durnak.Desktop.Rendering;

/// <summary>Uniform locations looked up once a program, since a lookup by name costs a string each frame.</summary>
sealed class ShaderLocations
{
    readonly Dictionary<(uint Program, string Name), int> known = [];

    public int Get(Shader shader, string name)
    {
        if (!known.TryGetValue((shader.Id, name), out int location))
            known[(shader.Id, name)] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }

    public void Forget() => known.Clear();
}
