using System.Numerics;

namespace Durnak.Platform.Effects;

/// <summary>One live particle. Its position is in world space, or in its system's space when the system isn't world-space.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>m/s.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since birth, and the seconds that it lives.</summary>
    public float Age,
        Lifetime;

    /// <summary>Diameter at birth, m.</summary>
    public float StartSize;

    /// <summary>Linear RGBA at birth, before the colour over life.</summary>
    public Vector4 StartColor;

    public readonly float Life => Lifetime > 0 ? Age / Lifetime : 1;
}

/// <summary>How a system's particles mix with what lies behind them.</summary>
public enum ParticleBlend
{
    /// <summary>Smoke, dust and bits: covers by the alpha.</summary>
    Alpha,

    /// <summary>Sparks and flames: adds light, so they glow and never darken.</summary>
    Additive,
}

/// <summary>A number of particles born at once, this many seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
