using System.Numerics;

namespace Durnak.Platform.Maths;

/// <summary>
/// A seeded random source (xorshift with a splitmix seed). Play and looks draw from separate sources, so that a
/// spark or a sound never changes the course of a match.
/// </summary>
public sealed class Rng
{
    ulong state;

    public Rng(int seed) => Seed(seed);

    /// <summary>Everything that changes the game's course.</summary>
    public static Rng Play { get; private set; } = new(1);

    /// <summary>Particles, sound variation and other looks.</summary>
    public static Rng Looks { get; private set; } = new(2);

    public static void SeedAll(int seed)
    {
        Play = new Rng(seed);
        Looks = new Rng(seed ^ 0x5bd1e995);
    }

    public void Seed(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        state = (z ^ (z >> 31)) | 1;
    }

    ulong Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }

    /// <summary>Uniform in 0..1, both ends included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>Uniform in min..max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in min..max−1; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(Next() % (ulong)(maxExclusive - min));

    public Vector2 InsideUnitCircle
    {
        get
        {
            float angle = Value * MathF.Tau,
                radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f),
                angle = Value * MathF.Tau,
                r = MathF.Sqrt(1 - z * z);
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    internal static void Reset() => SeedAll(1);
}
