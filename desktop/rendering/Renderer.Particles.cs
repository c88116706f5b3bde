using System.Numerics;
using Durnak.Platform.Effects;
using Raylib_cs;

namespace Durnak.Desktop.Rendering;

sealed partial class Renderer
{
    static Vector3 sortEye;
    static readonly Comparison<ParticleSystem> FarthestSystemFirst = (a, b) =>
        Vector3
            .DistanceSquared(b.Transform.Position, sortEye)
            .CompareTo(Vector3.DistanceSquared(a.Transform.Position, sortEye));

    /// <summary>
    /// Metres over which a particle fades out as the eye comes within its size of it: a puff in front of the lens would
    /// cover the screen, hide the car and cost more to fill than the rest of the frame.
    /// </summary>
    const float NearFade = 2;

    /// <summary>
    /// How far past the profile's <see cref="QualityProfile.ParticleCover"/> a particle fades out, as a share of it: a
    /// puff that fills much of the view costs its whole area in blending and hides the cars behind a veil.
    /// </summary>
    const float CoverFade = .5f;

    Shader particleShader;

    /// <summary>
    /// Every system as one batch of camera-facing quads: blended ones far to near, then the glowing ones, which
    /// add light in any order. Depth is tested but not written, so particles never hide each other.
    /// </summary>
    void DrawParticles(Platform.Rendering.Camera camera)
    {
        var systems = list.Particles;
        if (systems.Count == 0)
            return;
        var eye = camera.Transform.Position;
        sortEye = eye;
        systems.Sort(FarthestSystemFirst);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(particleShader);
        foreach (var system in systems)
            if (system.Blend == ParticleBlend.Alpha)
                DrawSystem(system, camera, eye, profile.ParticleCover);
        Raylib.BeginBlendMode(BlendMode.Additive);
        foreach (var system in systems)
            if (system.Blend == ParticleBlend.Additive)
                DrawSystem(system, camera, eye, profile.ParticleCover);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    static void DrawSystem(ParticleSystem system, Platform.Rendering.Camera camera, Vector3 eye, float cover)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // A particle of half size h at distance d spans h / (d tan(fov / 2)) of the view's height.
        float largest = cover * MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            float half = system.SizeOf(p) * .5f;
            var position = system.WorldPositionOf(p);
            float distance = Vector3.Distance(position, eye);
            float near = Math.Clamp((distance - half) / NearFade, 0, 1);
            near *= Math.Clamp((1 + CoverFade - half / (distance * largest)) / CoverFade, 0, 1);
            if (near <= 0.02f)
                continue;
            var centre = TowardEye(position, eye, half);
            var across = right * half;
            var along = up * half;
            if (system.Stretch > 0)
                Streak(system.WorldVelocityOf(p) * system.Stretch, centre - eye, half, ref across, ref along);
            var c = system.ColorOf(p);
            Rlgl.Color4ub(Byte(c.X), Byte(c.Y), Byte(c.Z), Byte(c.W * near));
            Corner(centre - across - along, 0, 0);
            Corner(centre - across + along, 0, 1);
            Corner(centre + across + along, 1, 1);
            Corner(centre + across - along, 1, 0);
        }
        Rlgl.End();
        // One draw a system: the batch goes out before the next system's state.
        Rlgl.DrawRenderBatchActive();

        static void Corner(Vector3 p, float u, float v)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }

        static byte Byte(float f) => (byte)Math.Clamp(f * 255 + .5f, 0, 255);
    }

    /// <summary>
    /// A flat quad that crosses the ground or a wall shows a hard edge where it goes in; drawn a radius nearer
    /// the eye, a puff clears the surface that it sits on.
    /// </summary>
    static Vector3 TowardEye(Vector3 centre, Vector3 eye, float half)
    {
        var toEye = eye - centre;
        float distance = toEye.Length();
        return distance > 1e-3f ? centre + toEye * (MathF.Min(half, distance * .5f) / distance) : centre;
    }

    /// <summary>Lays the quad's long side along the motion as the camera sees it, so that a spark reads as a streak.</summary>
    static void Streak(Vector3 travel, Vector3 fromEye, float half, ref Vector3 across, ref Vector3 along)
    {
        var view = Vector3.Normalize(fromEye);
        var onScreen = travel - view * Vector3.Dot(travel, view);
        float length = onScreen.Length();
        if (length < 1e-4f)
            return;
        var direction = onScreen / length;
        along = direction * (half + length * .5f);
        across = Vector3.Normalize(Vector3.Cross(view, direction)) * half;
    }
}
