using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// A siren's strobe: red flashes in even seconds of game time and blue in odd ones, each lit for one twentieth of a
/// second in three.
/// </summary>
public sealed class Auvex_PoliceLights : Auvex_Component
{
    public enum SirenMode
    {
        Off = 0,
        On = 1,
    }

    /// <summary>Fade speed of a strobe light, per second.</summary>
    const float FadeRate = 50;

    /// <summary>Strobe steps a second.</summary>
    const int StepsPerSecond = 20;

    public SirenMode sirenMode = SirenMode.Off;
    public Light[] redLights = [];
    public Light[] blueLights = [];

    public void SetSiren(SirenMode mode) => sirenMode = mode;

    protected override void OnFrame()
    {
        if (sirenMode == SirenMode.Off)
        {
            Fade(redLights, 0);
            Fade(blueLights, 0);
            return;
        }
        double now = Time.Now;
        long second = (long)Math.Floor(now);
        long step = (long)Math.Floor(now * StepsPerSecond);
        bool flash = step % 3 == 0;
        if (second % 2 == 0 && flash)
        {
            Fade(redLights, 1);
            return;
        }
        Fade(redLights, 0);
        Fade(blueLights, flash ? 1 : 0);
    }

    static void Fade(Light[] lights, float goal)
    {
        float share = Math.Clamp(Time.Delta * FadeRate, 0, 1);
        foreach (var light in lights)
            if (light.Live() is { } live)
                live.Intensity += (goal - live.Intensity) * share;
    }
}
