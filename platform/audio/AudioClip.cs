using Durnak.Platform.Scene;

namespace Durnak.Platform.Audio;

/// <summary>
/// A sound as mono samples in −1..1. The samples are never changed after creation, so that the mixer can read
/// them on its own thread while the game hands the clip around.
/// </summary>
public sealed class AudioClip : ISharedAsset
{
    readonly float[] samples;

    AudioClip(string name, float[] samples, int frequency)
    {
        Name = name;
        this.samples = samples;
        Frequency = frequency;
    }

    public string Name { get; }

    /// <summary>Samples a second.</summary>
    public int Frequency { get; }

    /// <summary>Seconds at a pitch of 1.</summary>
    public float Length => samples.Length / (float)Frequency;

    internal ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    /// <summary>A clip of a copy of <paramref name="data"/>; values that are not finite become silence.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> data, int frequency = Mixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1000);
        var copy = data.ToArray();
        for (int i = 0; i < copy.Length; i++)
            if (!float.IsFinite(copy[i]))
                copy[i] = 0;
        return new AudioClip(name, copy, frequency);
    }

    public override string ToString() => Name;
}
