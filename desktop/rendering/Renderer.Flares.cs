using System.Numerics;
using Durnak.Platform.Rendering;
using Raylib_cs;
using Camera = Durnak.Platform.Rendering.Camera;
using RayColor = Raylib_cs.Color;

namespace Durnak.Desktop.Rendering;

sealed partial class Renderer
{
    /// <summary>How far a flare is drawn out of its lamp towards the eye, m, so the lamp's own glass never hides it.</summary>
    const float FlareLift = 0.25f;

    const int FlareTextureSize = 64;

    Texture2D flareTexture;

    /// <summary>A white disc whose alpha falls off from a hot core to nothing at the rim.</summary>
    static Texture2D MakeFlareTexture()
    {
        var image = Raylib.GenImageColor(FlareTextureSize, FlareTextureSize, new RayColor(255, 255, 255, 0));
        float half = FlareTextureSize / 2f;
        for (int y = 0; y < FlareTextureSize; y++)
        for (int x = 0; x < FlareTextureSize; x++)
        {
            float r = MathF.Min(1, Vector2.Distance(new Vector2(x + .5f, y + .5f), new Vector2(half)) / half);
            float fall = (1 - r) * (1 - r);
            float a = MathF.Min(1, fall * .7f + MathF.Pow(1 - r, 8) * .8f);
            Raylib.ImageDrawPixel(ref image, x, y, new RayColor(255, 255, 255, (int)(a * 255)));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// Camera-facing sprites added to the picture. The depth test lets walls and cars in front hide them at no
    /// cost; they write no depth, so they never hide each other.
    /// </summary>
    void DrawFlares(Camera camera)
    {
        if (list.Flares.Count == 0)
            return;
        var eye = camera.Transform.Position;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(flareTexture.Id);
        foreach (var flare in list.Flares)
        {
            var at = flare.Transform.Position;
            var toEye = eye - at;
            float distance = toEye.Length();
            if (distance < 1e-3f)
                continue;
            at += toEye * (MathF.Min(FlareLift, distance * .5f) / distance);
            float b = flare.Brightness;
            float radius = flare.Scale * MathF.Sqrt(MathF.Max(b, 1));
            var c = flare.Color;
            Quad(at, right * radius, up * radius, new RayColor(c.R, c.G, c.B, (int)(MathF.Min(b, 1) * c.A)));
        }
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode(); // draws the batch while depth writes are still off
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
