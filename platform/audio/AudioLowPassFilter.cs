using Durnak.Platform.Scene;

namespace Durnak.Platform.Audio;

/// <summary>Muffles the audio source on the same object above its cut-off.</summary>
public sealed class AudioLowPassFilter : Component
{
    /// <summary>Hz.</summary>
    public float CutoffFrequency = 5000;

    /// <summary>Quality factor of the corner, 0.5..10; 0.707 is flat.</summary>
    public float Resonance = 0.707f;

    protected override void OnEnable()
    {
        if (GetComponent<AudioSource>() is { } source)
            source.lowPass = this;
    }

    protected override void OnDisable()
    {
        if (GetComponent<AudioSource>() is { } source && source.lowPass == this)
            source.lowPass = null;
    }
}
