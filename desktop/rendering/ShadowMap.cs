using System.Numerics;
using Raylib_cs;

namespace Durnak.Desktop.Rendering;

/// <summary>The sun's depth map over a square of the world ahead of the camera.</summary>
sealed class ShadowMap : IDisposable
{
    /// <summary>A texture slot that raylib's own drawing never binds.</summary>
    public const int Slot = 14;

    /// <summary>Side of the square the map covers, in metres.</summary>
    const float Reach = 64;

    /// <summary>How far the sun's camera stands back from the square's centre, in metres.</summary>
    const float SunDistance = 120;

    RenderTexture2D target;

    public ShadowMap(int size)
    {
        Size = size;
        target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        // BeginTextureMode takes its viewport from the colour slot, which this target lacks.
        target.Texture.Width = target.Texture.Height = size;
        target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth.Width = target.Depth.Height = size;
        Rlgl.FramebufferAttach(
            target.Id,
            target.Depth.Id,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        if (!Rlgl.FramebufferComplete(target.Id))
            throw new InvalidOperationException("The graphics driver refused a depth-only framebuffer.");
        Raylib.SetTextureFilter(target.Depth, TextureFilter.Bilinear);
        Gl.CompareDepth(target.Depth.Id);
    }

    public int Size { get; }

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    /// <summary>From world space to the map's clip space, depth −1..1.</summary>
    public Matrix4x4 WorldToMap => View * LeftHanded.GlDepth(Projection);

    /// <summary>
    /// Centres the square a little ahead of the camera. The centre moves in whole texels of the
    /// sun's view, so that shadow edges stay still while the camera moves.
    /// </summary>
    public void Fit(Vector3 eye, Vector3 forward, Vector3 towardsSun)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        var centre = eye + (flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero) * Reach * .3f;
        var up = MathF.Abs(towardsSun.Y) > .99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, -towardsSun, up);
        Matrix4x4.Invert(turn, out var back);
        float texel = Reach / Size;
        var inSun = Vector3.Transform(centre, turn);
        inSun.X = MathF.Round(inSun.X / texel) * texel;
        inSun.Y = MathF.Round(inSun.Y / texel) * texel;
        centre = Vector3.Transform(inSun, back);
        View = Matrix4x4.CreateLookAtLeftHanded(centre + towardsSun * SunDistance, centre, up);
        Projection = Matrix4x4.CreateOrthographicLeftHanded(Reach, Reach, 1, SunDistance * 2);
    }

    public void Begin()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.White);
        LeftHanded.BeginWorld(View, Projection);
    }

    public void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    /// <summary>Binds the map where the lit shader's sampler looks.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(Slot);
        Rlgl.EnableTexture(target.Depth.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(target.Depth.Id);
        Rlgl.UnloadFramebuffer(target.Id);
    }
}
