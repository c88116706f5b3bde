using Durnak.Platform.Audio;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>
/// Makes the vehicle's sound sources, each on its own object, all gathered under one "All Audio Sources" child of
/// the object they sound for, so that a car's tree stays tidy however many sounds it has made.
/// </summary>
public static class Auvex_AudioSource
{
    public const string ContainerName = "All Audio Sources";

    /// <summary>Vehicle sounds shift with motion at half the real strength: enough to hear a pass, not to wobble.</summary>
    const float DopplerLevel = 0.5f;

    public static AudioSource? NewAudioSource(
        SceneObject? go,
        string audioName,
        float minDistance,
        float maxDistance,
        float volume,
        AudioClip? audioClip,
        bool loop,
        bool playNow,
        bool destroyAfterFinished
    ) =>
        NewAudioSource(
            null,
            go,
            audioName,
            minDistance,
            maxDistance,
            volume,
            audioClip,
            loop,
            playNow,
            destroyAfterFinished
        );

    public static AudioSource? NewAudioSource(
        AudioMixerGroup? audioMixer,
        SceneObject? go,
        string audioName,
        float minDistance,
        float maxDistance,
        float volume,
        AudioClip? audioClip,
        bool loop,
        bool playNow,
        bool destroyAfterFinished
    )
    {
        if (go.Live() is not { } owner)
            return null;
        var container = Container(owner);
        var o = new SceneObject(audioName, container.Transform);
        o.Transform.SetPositionAndRotation(owner.Transform.Position, owner.Transform.Rotation);
        var source = o.AddComponent<AudioSource>();
        if (audioMixer != null)
            source.OutputGroup = audioMixer;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        source.Volume = volume;
        source.Clip = audioClip;
        source.Loop = loop;
        source.DopplerLevel = DopplerLevel;
        source.IgnoreListenerPause = false;
        source.IgnoreListenerVolume = false;
        source.RollOffMode = RollOff.Logarithmic;
        source.SpatialBlend = minDistance == 0 && maxDistance == 0 ? 0 : 1;
        source.PlayOnCreate = playNow;
        if (playNow)
            source.Play();
        if (destroyAfterFinished)
            SceneObject.Destroy(o, audioClip != null ? audioClip.Length : 0);
        return source;
    }

    /// <summary>Muffles a source above <paramref name="freq"/> Hz.</summary>
    public static void NewLowPassFilter(AudioSource? source, float freq)
    {
        if (source.Live() is not { } s)
            return;
        s.Object.AddComponent<AudioLowPassFilter>().CutoffFrequency = freq;
    }

    /// <summary>Thins a source below <paramref name="freq"/> Hz, with <paramref name="level"/> as the corner's resonance.</summary>
    public static void NewHighPassFilter(AudioSource? source, float freq, int level)
    {
        if (source.Live() is not { } s)
            return;
        var filter = s.Object.AddComponent<AudioHighPassFilter>();
        filter.CutoffFrequency = freq;
        filter.Resonance = level;
    }

    static SceneObject Container(SceneObject owner)
    {
        var t = owner.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Object is { Name: ContainerName } found)
                return found;
        return new SceneObject(ContainerName, t);
    }
}
