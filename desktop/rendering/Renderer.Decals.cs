using System.Numerics;
using Durnak.Platform.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;
using SceneTexture = Durnak.Platform.Rendering.Texture;

namespace Durnak.Desktop.Rendering;

sealed partial class Renderer
{
    /// <summary>Light a decal keeps in shade, and what the sun adds on faces turned to it.</summary>
    const float DecalAmbient = .58f,
        DecalSun = .42f;

    readonly Dictionary<SceneTexture, (Texture2D Texture, int Version)> decalTextures = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>
    /// Pictures laid over the surfaces they were cut from, after the opaque meshes so that the depth test hides them
    /// behind nearer things. Glowing ones add light, the others cover the paint by their picture's alpha.
    /// </summary>
    void DrawDecals(Vector3 eye, Vector3 towardsSun)
    {
        if (list.Decals.Count == 0)
            return;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var decal in list.Decals)
        {
            var material = decal.Material!;
            var pose = decal.DecalToWorld;
            if (Vector3.DistanceSquared(pose.Translation, eye) > decal.DrawDistance * decal.DrawDistance)
                continue;
            var surface = decal.Surface;
            if (surface.Length == 0)
                continue;
            bool glows = material.Emission.LengthSquared() > 1e-6f;
            Raylib.BeginBlendMode(glows ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(material.Texture == null ? Rlgl.GetTextureIdDefault() : TextureFor(material.Texture).Id);
            var tint = material.Color.ToVector();
            var glow = material.Emission;
            // Quads keep the texture: starting another kind of primitive would fall back to the blank one, so
            // each triangle goes down as a quad whose last corner repeats.
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i + 2 < surface.Length; i += 3)
            {
                Corner(surface[i], pose, tint, glow, glows, towardsSun);
                Corner(surface[i + 1], pose, tint, glow, glows, towardsSun);
                Corner(surface[i + 2], pose, tint, glow, glows, towardsSun);
                Corner(surface[i + 2], pose, tint, glow, glows, towardsSun);
            }
            Rlgl.End();
            // Drawn now: leaving the alpha blending it is already in would not flush the batch, and the meshes
            // drawn next would move the matrices under it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>One corner of a decal, lit by the sun unless the decal glows by itself.</summary>
    static void Corner(in DecalVertex v, in Matrix4x4 pose, Vector4 tint, Vector3 glow, bool glows, Vector3 towardsSun)
    {
        var p = Vector3.Transform(v.Position, pose);
        var n = Vector3.Normalize(Vector3.TransformNormal(v.Normal, pose));
        float light = glows ? 1 : DecalAmbient + DecalSun * MathF.Max(0, Vector3.Dot(n, towardsSun));
        var c = new Vector3(tint.X, tint.Y, tint.Z) * light + glow;
        Rlgl.Color4ub(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(tint.W));
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);

        static byte Byte(float f) => (byte)Math.Clamp(f * 255, 0, 255);
    }

    Texture2D TextureFor(SceneTexture source)
    {
        if (decalTextures.TryGetValue(source, out var held) && held.Version == source.Version)
            return held.Texture;
        if (held.Texture.Id != 0)
            Raylib.UnloadTexture(held.Texture);
        var image = Raylib.GenImageColor(source.Width, source.Height, new RayColor(0, 0, 0, 0));
        for (int y = 0; y < source.Height; y++)
        for (int x = 0; x < source.Width; x++)
        {
            var c = source[x, y];
            Raylib.ImageDrawPixel(ref image, x, y, new RayColor(c.R, c.G, c.B, c.A));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        decalTextures[source] = (texture, source.Version);
        return texture;
    }

    void ReleaseDecalTextures()
    {
        foreach (var (texture, _) in decalTextures.Values)
            Raylib.UnloadTexture(texture);
        decalTextures.Clear();
    }
}
