using System.Numerics;
using Durnak.Platform.Effects;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;

namespace Durnak.Content.Settings;

/// <summary>
/// What each ground shows under a sliding tyre: its marks (dark rubber on asphalt, torn turf on grass, furrows in
/// sand) and what the tyre throws up (white smoke, grass bits, a spray of sand).
/// </summary>
public static class GroundEffects
{
    public static Auvex_Skidmarks AsphaltMarks() => Marks("Rubber", new Color(16, 16, 18, 215));

    public static Auvex_Skidmarks GrassMarks() => Marks("Turf", new Color(58, 42, 22, 225));

    public static Auvex_Skidmarks SandMarks() => Marks("Furrows", new Color(120, 86, 48, 190));

    static Auvex_Skidmarks Marks(string name, Color color)
    {
        var template = SceneObject.Template("Skidmarks" + name);
        template.AddComponent<MeshRenderer>().Material = new Material("Skidmarks " + name, color)
        {
            Transparent = true,
        };
        return template.AddComponent<Auvex_Skidmarks>();
    }

    /// <summary>Tyre smoke: big soft white puffs that swell and drift up, thicker the hotter the tyre.</summary>
    public static SceneObject TyreSmoke() =>
        Ground(
            "TyreSmoke",
            6,
            20,
            p =>
            {
                // Few, dense puffs: a software-drawn frame pays for every pixel of every overlapping one.
                p.MaxParticles = 14;
                p.StartColorMin = new Color(228, 228, 232, 140);
                p.StartColorMax = new Color(250, 250, 252, 190);
                p.StartSize = new FloatRange(0.7f, 1.1f);
                p.StartSpeed = new FloatRange(0.3f, 1.2f);
                p.StartLifetime = new FloatRange(1.0f, 1.7f);
                p.Direction = new Vector3(0, 0.5f, -1);
                p.Spread = 1;
                p.ShapeRadius = 0.15f;
                p.Gravity = new Vector3(0, 0.45f, 0);
                p.Drag = 0.9f;
                p.FadeIn = 0.12f;
                p.SizeOverLifeEnd = 2;
            }
        );

    /// <summary>Torn grass and earth kicked back, falling fast.</summary>
    public static SceneObject GrassBits() =>
        Ground(
            "GrassBits",
            24,
            55,
            p =>
            {
                p.MaxParticles = 36;
                p.StartColorMin = new Color(70, 130, 44);
                p.StartColorMax = new Color(110, 84, 46);
                p.StartSize = new FloatRange(0.1f, 0.22f);
                p.StartSpeed = new FloatRange(2, 4.5f);
                p.StartLifetime = new FloatRange(0.5f, 0.9f);
                p.Direction = new Vector3(0, 0.9f, -1);
                p.Spread = 0.7f;
                p.ShapeRadius = 0.1f;
                p.Gravity = new Vector3(0, -9.81f, 0);
                p.Drag = 0.4f;
                p.ColorOverLifeEnd = new Color(255, 255, 255, 120);
            }
        );

    /// <summary>A sandy spray that hangs as dust.</summary>
    public static SceneObject SandSpray() =>
        Ground(
            "SandSpray",
            20,
            45,
            p =>
            {
                p.MaxParticles = 36;
                p.StartColorMin = new Color(206, 172, 112, 225);
                p.StartColorMax = new Color(180, 140, 88, 190);
                p.StartSize = new FloatRange(0.3f, 0.65f);
                p.StartSpeed = new FloatRange(1.5f, 3.5f);
                p.StartLifetime = new FloatRange(0.8f, 1.4f);
                p.Direction = new Vector3(0, 0.8f, -1);
                p.Spread = 0.6f;
                p.ShapeRadius = 0.12f;
                p.Gravity = new Vector3(0, -4, 0);
                p.Drag = 1.4f;
                p.SizeOverLifeEnd = 2.5f;
            }
        );

    static SceneObject Ground(string name, float least, float most, Action<ParticleSystem> tune)
    {
        var template = SceneObject.Template(name);
        var system = template.AddComponent<ParticleSystem>();
        system.EmissionEnabled = false;
        tune(system);
        var slip = template.AddComponent<Auvex_WheelSlipParticles>();
        slip.minEmissionRate = least;
        slip.maxEmissionRate = most;
        return template;
    }
}
