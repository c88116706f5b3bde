using Durnak.Platform.Maths;

namespace Durnak.Platform.Effects;

/// <summary>A value picked uniformly between two ends each time a particle is born.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Pick(Rng rng) => Min == Max ? Min : rng.Range(Min, Max);

    public static implicit operator FloatRange(float value) => Constant(value);
}
