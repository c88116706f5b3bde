using System.Collections;
using Durnak.Platform.Audio;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;
using Source = Durnak.Platform.Audio.AudioSource;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// The sound of one vehicle: engine layers, start, gears, crashes, reverse whine, wind, brakes, NOS, turbo,
/// exhaust pops, blow-off and the tyres' deflate, inflate and flat thump. Each slot makes its source the first
/// time it has something to play and then steers that source's volume and pitch from the car every frame.
/// </summary>
public sealed partial class Auvex_Audio : Auvex_Component
{
    /// <summary>Volume and pitch targets below these are silence and stillness.</summary>
    public const float AUDIO_DEADZONE = 0.04f,
        PITCH_DEADZONE = 0.04f;

    /// <summary>Rates of the frame smoothing of volume and pitch, 1/s.</summary>
    const float VolumeRate = 80,
        PitchRate = 60;

    /// <summary>Crash sounds that may ring at once; a newer one cuts off the oldest.</summary>
    const int MaxCrashSources = 5;

    /// <summary>Impulse of a crash at full volume, N·s.</summary>
    const float FullCrashImpulse = 20000;

    /// <summary>The group that every source made here plays into.</summary>
    public AudioMixerGroup? audioMixer;

    public EngineSound[]? engineSounds = [new(), new(), new(), new()];
    public EngineStart engineStart = new();
    public GearboxSound gearboxSound = new();
    public CrashSound crashSound = new();
    public ReverseSound reverseSound = new();
    public WindSound windSound = new();
    public BrakeSound brakeSound = new();
    public NosSound nosSound = new();
    public TurboSound turboSound = new();
    public ExhaustFlameSound exhaustFlameSound = new();
    public BlowSound blowSound = new();
    public DeflateSound wheelDeflateSound = new();
    public InflateSound wheelInflateSound = new();

    /// <summary>Set by the vehicle's asset; a car without it makes no flat-tyre sound.</summary>
    public FlatSound? wheelFlatSound;

    /// <summary>Gear at the last frame.</summary>
    public int lastGear;

    /// <summary>Crash sounds still ringing, oldest first.</summary>
    public Queue<Source> crashAudioSources = new();

    /// <summary>Every source under the car, collected one step after start.</summary>
    public Source[]? allAudioSources;

    /// <summary>Which source objects were active when the part was disabled.</summary>
    public bool[]? audioStatesBeforeDisabling;

    public Auvex_Axle? cachedFrontAxle;
    public Auvex_Engine? cachedEngine;
    public Auvex_Gearbox? cachedGearbox;
    public Auvex_OtherAddons? cachedOtherAddons;

    protected override void OnStart()
    {
        base.OnStart();
        if (CarController is { } car)
        {
            cachedEngine = car.Engine;
            cachedGearbox = car.Gearbox;
            cachedOtherAddons = car.OtherAddonsManager;
            cachedFrontAxle = car.FrontAxle;
        }
        StartRoutine(CollectSources());
    }

    IEnumerator CollectSources()
    {
        yield return Wait.PhysicsStep;
        allAudioSources = GetComponentsInChildren<Source>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        Engine();
        Gearbox();
        Wheels();
        Exhaust();
        Wind();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (allAudioSources is not { } sources || audioStatesBeforeDisabling is not { } states)
            return;
        if (states.Length != sources.Length)
            return;
        for (int i = 0; i < sources.Length; i++)
            sources[i].Live()?.Object.SetActive(states[i]);
    }

    /// <summary>A switched-off sound part silences its sources and remembers which were on.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (allAudioSources is not { } sources)
            return;
        audioStatesBeforeDisabling = new bool[sources.Length];
        for (int i = 0; i < sources.Length; i++)
        {
            if (sources[i].Live() is not { } source)
                continue;
            audioStatesBeforeDisabling[i] = source.Object.ActiveSelf;
            source.Object.SetActive(false);
        }
    }

    /// <summary>Nothing of the sound part needs clearing when it is switched.</summary>
    public void Reload() { }

    /// <summary>Eases a source towards a volume and a pitch; dead-zone values count as 0.</summary>
    public void LerpSource(Source? source, float volume, float pitch)
    {
        if (source.Live() is not { Clip: not null } s)
            return;
        if (volume < AUDIO_DEADZONE)
            volume = 0;
        if (pitch < PITCH_DEADZONE)
            pitch = 0;
        float dt = Time.Delta;
        float v = s.Volume + (volume - s.Volume) * Mathx.Clamp01(dt * VolumeRate);
        float p = s.Pitch + (pitch - s.Pitch) * Mathx.Clamp01(dt * PitchRate);
        s.Volume = v < AUDIO_DEADZONE ? 0 : v;
        s.Pitch = p < PITCH_DEADZONE ? 0 : p;
    }

    /// <summary>Drops the engine's layers and their sources.</summary>
    public void DisableEngineSounds()
    {
        if (engineSounds is { } layers)
            foreach (var layer in layers)
            {
                if (layer.audioSourceOn.Live() is { } on)
                    SceneObject.Destroy(on.Object);
                if (layer.audioSourceOff.Live() is { } off)
                    SceneObject.Destroy(off.Object);
            }
        engineSounds = null;
    }

    /// <summary>A source for a slot, named after its clip and placed where the slot sits.</summary>
    Source? Create(SoundSlot slot, AudioClip? clip, float volume, bool loop, bool playNow, bool oneShot)
    {
        var source = Auvex_AudioSource.NewAudioSource(
            audioMixer,
            Object,
            clip?.Name ?? "Sound",
            slot.minDistance,
            slot.maxDistance,
            volume,
            clip,
            loop,
            playNow,
            oneShot
        );
        if (source != null)
            source.Transform.LocalPosition = slot.localPosition;
        return source;
    }

    /// <summary>Looping and playing at once, silent until its slot raises it.</summary>
    Source? Looping(SoundSlot slot, AudioClip? clip) =>
        Create(slot, clip, 0, loop: true, playNow: true, oneShot: false);

    /// <summary>Ready at full volume, but not playing.</summary>
    Source? Idle(SoundSlot slot, AudioClip? clip) =>
        Create(slot, clip, slot.maxVolume, loop: false, playNow: false, oneShot: false);

    /// <summary>Plays once and goes.</summary>
    Source? OneShot(SoundSlot slot, AudioClip? clip, float volume) =>
        Create(slot, clip, volume, loop: false, playNow: true, oneShot: true);

    static float Dead(float value) => value < AUDIO_DEADZONE ? 0 : value;
}
