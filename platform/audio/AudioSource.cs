using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Audio;

/// <summary>
/// Plays a clip from its object's position. The game sets its values on the main thread at any time; the mixer
/// takes a copy of them once a frame and never reads the component itself.
/// </summary>
public sealed partial class AudioSource : Component
{
    public AudioClip? Clip;

    /// <summary>Gain, 0..1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : field;
    } = 1;

    /// <summary>Playback speed and so pitch, 0..3; 1 plays the clip as it was made.</summary>
    public float Pitch
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0, 3) : field;
    } = 1;

    public bool Loop;

    /// <summary>Starts playing when the source is enabled, if it has a clip.</summary>
    public bool PlayOnCreate = true;

    /// <summary>Within this distance the sound is at full level, m.</summary>
    public float MinDistance = 1;

    /// <summary>Beyond this distance the sound fades no further (logarithmic) or is silent (linear), m.</summary>
    public float MaxDistance = 500;

    public RollOff RollOffMode = RollOff.Logarithmic;

    /// <summary>0 plays the sound flat in both ears; 1 places it in the world, with distance, direction and Doppler.</summary>
    public float SpatialBlend;

    /// <summary>Strength of the Doppler shift, 0..5; 1 is as real.</summary>
    public float DopplerLevel = 1;

    /// <summary>Plays on through <see cref="AudioListener.Pause"/> (menu sounds).</summary>
    public bool IgnoreListenerPause;

    /// <summary>Ignores the master volume.</summary>
    public bool IgnoreListenerVolume;

    /// <summary>The bus that the source plays into; none goes straight to the master bus.</summary>
    public AudioMixerGroup? OutputGroup;

    [NotCopied]
    bool playing,
        paused;

    [NotCopied]
    int playToken;

    /// <summary>Stopped while sounding: the mixer glides it out over one more frame rather than cutting it off.</summary>
    [NotCopied]
    internal bool releasing;

    [NotCopied]
    double time;

    [NotCopied]
    internal int slot = -1,
        generation;

    [NotCopied]
    internal Vector3 lastPosition,
        velocity;

    [NotCopied]
    internal bool hasLastPosition,
        wasAudible;

    [NotCopied]
    internal float effectiveRate = 1;

    [NotCopied]
    internal AudioLowPassFilter? lowPass;

    [NotCopied]
    internal AudioHighPassFilter? highPass;

    /// <summary>Playing and not paused; a clip that is not looped stops by itself at its end.</summary>
    public bool IsPlaying => playing && !paused;

    /// <summary>Seconds into the clip, as the game sees it.</summary>
    public float Time => (float)time;

    internal int PlayToken => playToken;

    internal bool Playing => playing;

    internal bool Paused => paused;

    public void Play()
    {
        releasing = false;
        playing = true;
        paused = false;
        time = 0;
        playToken++;
    }

    public void Stop()
    {
        releasing |= playing && !paused;
        playing = paused = false;
        time = 0;
    }

    public void Pause()
    {
        if (playing)
            paused = true;
    }

    protected override void OnEnable()
    {
        lowPass = GetComponent<AudioLowPassFilter>();
        highPass = GetComponent<AudioHighPassFilter>();
        hasLastPosition = false;
        Mixer.Register(this);
        if (PlayOnCreate && Clip != null)
            Play();
    }

    protected override void OnDisable()
    {
        Mixer.Unregister(this);
        Stop();
    }

    /// <summary>Moves the game's idea of the playhead on, so that a clip that is not looped ends when it is heard to.</summary>
    internal void Advance(float seconds, bool held)
    {
        if (!playing || paused || held || Clip is not { } clip)
            return;
        time += seconds * effectiveRate;
        if (time < clip.Length)
            return;
        if (Loop && clip.Length > 0)
            time %= clip.Length;
        else
            Stop();
    }
}
