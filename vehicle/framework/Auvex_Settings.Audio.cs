using Durnak.Platform.Audio;

namespace Durnak.Vehicle.Framework;

public sealed partial class Auvex_Settings
{
    /// <summary>Output group of every vehicle sound.</summary>
    public AudioMixerGroup? audioMixer;

    /// <summary>Default sounds that a new vehicle sound part takes.</summary>
    public AudioClip? engineLowClipOn,
        engineLowClipOff,
        engineMedClipOn,
        engineMedClipOff,
        engineHighClipOn,
        engineHighClipOff,
        engineIdleClipOn,
        engineIdleClipOff,
        engineStartClip,
        reversingClip,
        windClip,
        brakeClip,
        wheelDeflateClip,
        wheelInflateClip,
        wheelFlatClip,
        indicatorClip,
        bumpClip,
        NOSClip,
        turboClip;

    /// <summary>Default sound sets; one of each is picked at random.</summary>
    public AudioClip[]? gearClips,
        crashClips,
        blowoutClip,
        exhaustFlameClips;
}
