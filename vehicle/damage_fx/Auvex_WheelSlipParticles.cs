using Durnak.Platform;
using Durnak.Platform.Effects;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// Sits on a ground's particle template and switches its system for the wheel that it was copied onto, at a rate
/// that grows with how hard the tyre slides.
/// </summary>
public sealed class Auvex_WheelSlipParticles : Auvex_Component
{
    /// <summary>Particles a second at volume 0 and at volume 1.</summary>
    public float minEmissionRate = 2.5f,
        maxEmissionRate = 25;

    public ParticleSystem? wheelParticles;

    bool reportedMissing;

    /// <summary>The template's system, looked up on the same object on first use; null without one.</summary>
    public ParticleSystem? WheelParticles
    {
        get
        {
            if (wheelParticles.Live() is { } live)
                return live;
            if (IsDestroyed || Object.IsDestroyed)
                return null;
            wheelParticles = GetComponent<ParticleSystem>();
            // Said once: the effects ask every frame.
            if (wheelParticles == null && !reportedMissing)
            {
                reportedMissing = true;
                Log.Error(
                    "Particles couldn't be found on this "
                        + Object.Name
                        + ". Please add a particle system to the wheel's template if you want wheel slip effects.",
                    this
                );
            }
            return wheelParticles;
        }
    }

    public void Emit(bool state) => Emit(state, 0.5f);

    public void Emit(bool state, float volume)
    {
        if (WheelParticles is not { } particles)
            return;
        particles.EmissionEnabled = state;
        SetEmissionRate(volume);
    }

    public void SetEmissionRate(float volume)
    {
        if (WheelParticles is { } particles)
            particles.RateOverTime = minEmissionRate + Mathx.Clamp01(volume) * (maxEmissionRate - minEmissionRate);
    }
}
