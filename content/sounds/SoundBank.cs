using Durnak.Platform.Audio;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Sounds;

/// <summary>
/// Every sound of the game, made once on first use and shared: clips never change, so all cars, scenes and tests
/// can play the same ones.
/// </summary>
public static class SoundBank
{
    /// <summary>The bus of every car sound, with room left above eight engines for their crashes.</summary>
    public static readonly AudioMixerGroup Vehicles = new("Vehicles") { Volume = 0.7f };

    /// <summary>A light four: the everyday hatchback and the van.</summary>
    internal static readonly EngineVoice Four = new()
    {
        Name = "Four",
        Cylinders = 4,
        Brightness = 1700,
        Grit = 1.6f,
        Resonance = 2.4f,
        Seed = 100,
    };

    /// <summary>A peaky, rasping four for the sports car.</summary>
    internal static readonly EngineVoice Sport = new()
    {
        Name = "Sport",
        Cylinders = 4,
        Brightness = 2600,
        Grit = 2.4f,
        Resonance = 3.1f,
        Seed = 200,
    };

    /// <summary>A smooth, throaty six for the pickup.</summary>
    internal static readonly EngineVoice Six = new()
    {
        Name = "Six",
        Cylinders = 6,
        Brightness = 1400,
        Grit = 1.8f,
        Resonance = 1.8f,
        Seed = 300,
    };

    /// <summary>A lumpy V8 for the muscle car.</summary>
    internal static readonly EngineVoice Eight = new()
    {
        Name = "Eight",
        Cylinders = 8,
        Uneven = 0.35f,
        Brightness = 1200,
        Grit = 2.2f,
        Resonance = 1.5f,
        Seed = 400,
    };

    static readonly Lazy<Shared> shared = new(static () => new Shared());

    static Shared Sounds => shared.Value;

    public static AudioClip AsphaltSkid => Sounds.Asphalt;
    public static AudioClip GrassSkid => Sounds.Grass;
    public static AudioClip SandSkid => Sounds.Sand;

    /// <summary>Writes the default clips and the vehicles' bus into a settings asset.</summary>
    public static void Apply(Auvex_Settings settings) => Apply(settings, Four);

    internal static void Apply(Auvex_Settings settings, EngineVoice voice)
    {
        var s = Sounds;
        settings.audioMixer = Vehicles;
        settings.engineIdleClipOn = voice.IdleOn;
        settings.engineIdleClipOff = voice.IdleOff;
        settings.engineLowClipOn = voice.LowOn;
        settings.engineLowClipOff = voice.LowOff;
        settings.engineMedClipOn = voice.MidOn;
        settings.engineMedClipOff = voice.MidOff;
        settings.engineHighClipOn = voice.HighOn;
        settings.engineHighClipOff = voice.HighOff;
        settings.engineStartClip = Starts.Get(voice);
        settings.reversingClip = s.Reverse;
        settings.windClip = s.Wind;
        settings.brakeClip = s.Brake;
        settings.wheelDeflateClip = s.Deflate;
        settings.wheelInflateClip = s.Inflate;
        settings.wheelFlatClip = s.Flat;
        settings.NOSClip = s.Nos;
        settings.turboClip = s.Turbo;
        settings.gearClips = s.Gears;
        settings.crashClips = s.Crashes;
        settings.blowoutClip = s.BlowOffs;
        settings.exhaustFlameClips = s.Pops;
    }

    /// <summary>The start clip of each voice, made when a car with that voice is first built.</summary>
    static class Starts
    {
        static readonly Dictionary<EngineVoice, AudioClip> made = [];

        public static AudioClip Get(EngineVoice voice)
        {
            lock (made)
            {
                if (!made.TryGetValue(voice, out var clip))
                    made[voice] = clip = Impacts.EngineStart(voice.Name + " Start", voice);
                return clip;
            }
        }
    }

    sealed class Shared
    {
        public readonly AudioClip Reverse = Loops.Reverse(),
            Wind = Loops.Wind(),
            Brake = Loops.BrakeSqueal(),
            Nos = Loops.Nos(),
            Turbo = Loops.Turbo(),
            Flat = Loops.FlatTyre(),
            Asphalt = Loops.AsphaltScreech(),
            Grass = Loops.GrassSwish(),
            Sand = Loops.SandHiss(),
            Deflate = Impacts.Deflate(),
            Inflate = Impacts.Inflate();

        public readonly AudioClip[] Gears =
        [
            Impacts.GearClick("Gear 1", 701, 1),
            Impacts.GearClick("Gear 2", 702, 1.15f),
        ];

        /// <summary>Light to heavy; a blow's impulse sets the level, and any of them may answer it.</summary>
        public readonly AudioClip[] Crashes =
        [
            Impacts.Crash("Crash Light", 0.15f, 801),
            Impacts.Crash("Crash Medium", 0.45f, 802),
            Impacts.Crash("Crash Heavy", 0.75f, 803),
            Impacts.Crash("Crash Wreck", 1, 804),
        ];

        public readonly AudioClip[] BlowOffs =
        [
            Impacts.BlowOff("Blow-off 1", 0.55f, 901),
            Impacts.BlowOff("Blow-off 2", 0.7f, 902),
        ];

        public readonly AudioClip[] Pops =
        [
            Impacts.Pops("Pops 1", 2, 911),
            Impacts.Pops("Pops 2", 3, 912),
            Impacts.Pops("Pops 3", 4, 913),
        ];
    }
}
