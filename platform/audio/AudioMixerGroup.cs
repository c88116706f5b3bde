namespace Durnak.Platform.Audio;

/// <summary>
/// A bus that sources play into: its sum is filtered, scaled and added to the master bus. Settings may change at
/// any time on the main thread; the mixer takes them once a frame.
/// </summary>
public sealed class AudioMixerGroup(string name)
{
    public string Name { get; } = name;

    /// <summary>Gain of the bus, 0..1.</summary>
    public float Volume
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : field;
    } = 1;

    /// <summary>Cut-off of the bus's low-pass filter, Hz; 0 leaves it open.</summary>
    public float LowPassHz { get; set; }

    /// <summary>Cut-off of the bus's high-pass filter, Hz; 0 leaves it open.</summary>
    public float HighPassHz { get; set; }

    /// <summary>Index of this group in the frame being published; -1 until a source uses it.</summary>
    internal int publishedIndex = -1;
    internal int publishedFrame = -1;

    public override string ToString() => Name;
}
