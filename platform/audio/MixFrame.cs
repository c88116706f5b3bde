namespace Durnak.Platform.Audio;

/// <summary>What one voice should do until the next frame, as the main thread worked it out.</summary>
internal struct VoiceParams
{
    public int Slot,
        Generation,
        PlayToken,
        Group;
    public float[]? Samples;

    /// <summary>Playing, not paused and not held by the listener's pause.</summary>
    public bool Sounding;
    public bool Loop;

    /// <summary>Clip samples a mixed sample: pitch, Doppler and the clip's own rate.</summary>
    public float Step;
    public float GainL,
        GainR;
    public float LowPassHz,
        LowPassQ,
        HighPassHz,
        HighPassQ;
}

internal struct GroupParams
{
    public float Volume,
        LowPassHz,
        HighPassHz;
}

/// <summary>One frame's worth of mixer settings; three of them pass between the game and the audio thread.</summary>
internal sealed class MixFrame
{
    public VoiceParams[] Voices = new VoiceParams[256];
    public int VoiceCount;
    public GroupParams[] Groups = new GroupParams[8];
    public int GroupCount;

    /// <summary>The application is paused: even sources that ignore the listener's pause fall silent.</summary>
    public bool Silent;

    public void Clear()
    {
        Array.Clear(Voices, 0, VoiceCount);
        VoiceCount = GroupCount = 0;
        Silent = false;
    }
}
