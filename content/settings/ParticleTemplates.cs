using System.Numerics;
using Durnak.Platform.Effects;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Content.Settings;

/// <summary>
/// The kit's particle templates: bright additive sparks for hits, scrapes and bare rims, and the exhaust's
/// smoke and flame. Counts stay small and quads small, so that a screen full of them is cheap without a
/// graphics card.
/// </summary>
public static class ParticleTemplates
{
    static readonly Vector3 Gravity = new(0, -9.81f, 0);
    static readonly Color SparkWhite = new(255, 236, 170),
        SparkOrange = new(255, 150, 40),
        SparkEmber = new(255, 90, 20, 0);

    /// <summary>A shower at the point of a hard hit; the hit's impulse scales its burst.</summary>
    public static SceneObject ContactSparks() =>
        Template(
            "ContactSparks",
            p =>
            {
                Sparks(p, 80);
                p.Looping = false;
                p.Duration = 0.5f;
                p.RateOverTime = 0;
                p.Bursts = [new ParticleBurst(0, 5)];
                p.StartSpeed = new FloatRange(4, 10);
                p.StartLifetime = new FloatRange(0.25f, 0.7f);
            }
        );

    /// <summary>A stream along a scrape; its rate follows the sliding speed.</summary>
    public static SceneObject ScratchSparks() =>
        Template(
            "ScratchSparks",
            p =>
            {
                Sparks(p, 60);
                p.RateOverTime = 5;
                p.StartSpeed = new FloatRange(2, 6);
                p.StartLifetime = new FloatRange(0.15f, 0.45f);
            }
        );

    /// <summary>Sparks thrown from a bare rim on the road.</summary>
    public static SceneObject RimSparks() =>
        Template(
            "RimSparks",
            p =>
            {
                Sparks(p, 40);
                p.RateOverTime = 70;
                p.PlayOnStart = true;
                p.Direction = new Vector3(0, 0.4f, -1);
                p.StartSpeed = new FloatRange(3, 7);
                p.StartLifetime = new FloatRange(0.15f, 0.4f);
                p.ShapeRadius = 0.1f;
            }
        );

    static void Sparks(ParticleSystem p, int most)
    {
        p.MaxParticles = most;
        p.PlayOnStart = false;
        p.EmissionEnabled = false;
        p.Blend = ParticleBlend.Additive;
        p.StartColorMin = SparkWhite;
        p.StartColorMax = SparkOrange;
        p.StartSize = new FloatRange(0.04f, 0.08f);
        p.Spread = 1.1f;
        p.Gravity = Gravity;
        p.Drag = 0.6f;
        p.ColorOverLifeStart = Color.White;
        p.ColorOverLifeEnd = SparkEmber;
        p.Stretch = 0.035f;
    }

    /// <summary>Smoke of an idling pipe: grey puffs that swell, rise a little and fade. The exhaust sets rate, size and speed.</summary>
    public static void ExhaustSmoke(ParticleSystem p)
    {
        p.MaxParticles = 24;
        p.RateOverTime = 5;
        p.EmissionEnabled = false;
        p.StartColorMin = new Color(170, 170, 176, 70);
        p.StartColorMax = new Color(205, 205, 210, 100);
        p.StartLifetime = new FloatRange(1, 1.6f);
        p.Spread = 0.25f;
        p.Gravity = new Vector3(0, 0.35f, 0);
        p.Drag = 1.2f;
        p.FadeIn = 0.15f;
        p.SizeOverLifeEnd = 3.5f;
        p.ColorOverLifeEnd = new Color(255, 255, 255, 0);
    }

    /// <summary>The pop: a short tongue of glowing puffs riding on the pipe. The exhaust sets its colour.</summary>
    public static void ExhaustFlame(ParticleSystem p)
    {
        p.MaxParticles = 24;
        p.RateOverTime = 110;
        p.EmissionEnabled = false;
        p.WorldSpace = false;
        p.Blend = ParticleBlend.Additive;
        p.StartSize = new FloatRange(0.16f, 0.3f);
        p.StartSpeed = new FloatRange(2.5f, 4.5f);
        p.StartLifetime = new FloatRange(0.05f, 0.12f);
        p.Spread = 0.12f;
        p.SizeOverLifeEnd = 0.35f;
        p.ColorOverLifeStart = Color.White;
        p.ColorOverLifeEnd = new Color(255, 220, 160, 0);
    }

    static SceneObject Template(string name, Action<ParticleSystem> tune)
    {
        var template = SceneObject.Template(name);
        tune(template.AddComponent<ParticleSystem>());
        return template;
    }
}
