/*
 * Rebuilds the sound slots from a settings object, or without one leaves them with no clips, which
 * the playing methods treat as nothing to play. Each slot is a new object, so its volume,
 * distances and pitches return to its class's defaults and its source reference starts empty.
 * Engine layers go through Layer, which gives each its own band, pitch and volume.
 */
using Durnak.Platform.Audio;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Audio
{
    /// <summary>Fresh slots with the settings' clips and mixer group, and the four standard engine layers.</summary>
    public void Reset() => Reset(AuvexSettings);

    public void Reset(Auvex_Settings? settings)
    {
        audioMixer = settings?.audioMixer;
        // The bands overlap so that SoundLayer can cross-fade: at 3000 rpm the first layer plays
        // at 0.75 of its 0.6 and the second at 0.64 of its 0.65. The third reaches highest, to
        // 8000, so TopLayer picks it although it is not the last.
        engineSounds =
        [
            Layer(settings?.engineLowClipOn, settings?.engineLowClipOff, 0.85f, 1.45f, 0, 4000, 0.6f),
            Layer(settings?.engineMedClipOn, settings?.engineMedClipOff, 0.85f, 1.75f, 2000, 7000, 0.65f),
            Layer(settings?.engineHighClipOn, settings?.engineHighClipOff, 0.9f, 1.3f, 5000, 8000, 0.7f),
            Layer(settings?.engineIdleClipOn, settings?.engineIdleClipOff, 0.55f, 1.55f, 0, 1200, 0.6f),
        ];
        engineStart = new() { audioClips = settings?.engineStartClip };
        gearboxSound = new() { audioClips = settings?.gearClips };
        crashSound = new() { audioClips = settings?.crashClips };
        reverseSound = new() { audioClips = settings?.reversingClip };
        windSound = new() { audioClips = settings?.windClip };
        brakeSound = new() { audioClips = settings?.brakeClip };
        nosSound = new() { audioClips = settings?.NOSClip };
        turboSound = new() { audioClips = settings?.turboClip };
        exhaustFlameSound = new() { audioClips = settings?.exhaustFlameClips };
        blowSound = new() { audioClips = settings?.blowoutClip };
        wheelDeflateSound = new() { audioClips = settings?.wheelDeflateClip };
        wheelInflateSound = new() { audioClips = settings?.wheelInflateClip };
        wheelFlatSound = new() { audioClips = settings?.wheelFlatClip };
    }

    /// <summary>
    /// The distances set here replace the 10 and 200 that an EngineSound starts with.
    /// </summary>
    static EngineSound Layer(
        AudioClip? on,
        AudioClip? off,
        float minPitch,
        float maxPitch,
        float minRpm,
        float maxRpm,
        float volume
    ) =>
        new()
        {
            audioClipOn = on,
            audioClipOff = off,
            minPitch = minPitch,
            maxPitch = maxPitch,
            minRPM = minRpm,
            maxRPM = maxRpm,
            maxVolume = volume,
            minDistance = 10,
            maxDistance = 120,
        };
}
