using System.Numerics;

namespace Durnak.Platform.Effects;

public sealed partial class ParticleSystem
{
    /// <summary>Linear RGBA of a particle now: its start colour times the colour over life, faded in at birth.</summary>
    public Vector4 ColorOf(in Particle p)
    {
        float life = p.Life;
        var tint = Vector4.Lerp(ColorOverLifeStart.ToVector(), ColorOverLifeEnd.ToVector(), life);
        var c = p.StartColor * tint;
        if (FadeIn > 0 && life < FadeIn)
            c.W *= life / FadeIn;
        return c;
    }

    /// <summary>Diameter of a particle now, m.</summary>
    public float SizeOf(in Particle p) => p.StartSize * float.Lerp(SizeOverLifeStart, SizeOverLifeEnd, p.Life);

    /// <summary>Where a particle is in the world.</summary>
    public Vector3 WorldPositionOf(in Particle p) =>
        WorldSpace ? p.Position : Vector3.Transform(p.Position, Transform.LocalToWorld);

    /// <summary>A particle's velocity in the world, m/s.</summary>
    public Vector3 WorldVelocityOf(in Particle p) =>
        WorldSpace ? p.Velocity : Vector3.TransformNormal(p.Velocity, Transform.LocalToWorld);
}
