using Durnak.Content.Sounds;
using Durnak.Platform.Scene;
using Durnak.Vehicle.DamageFx;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Cars;

/// <summary>
/// The car's sound part, with the engine voice that suits the design. The engine layers' RPM bands are drawn for an
/// 8000 RPM red line; they stretch to the design's own so that each car sweeps its whole range.
/// </summary>
static class CarSound
{
    /// <summary>Red line that the standard layer bands are drawn for, RPM.</summary>
    const float BandRedline = 8000;

    /// <summary>The engine's share of the standard layer volumes: it is always on, so it sits under the blows and skids.</summary>
    const float EngineLevel = 0.55f;

    public static Auvex_Audio Attach(SceneObject root, CarDesign d)
    {
        var audio = new SceneObject("Audio", root.Transform).AddComponent<Auvex_Audio>();
        var clips = new Auvex_Settings();
        SoundBank.Apply(clips, VoiceOf(d));
        audio.Reset(clips);
        float stretch = d.RedlineRpm / BandRedline;
        var layers = audio.engineSounds!;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            layer.minRPM *= stretch;
            layer.maxRPM *= stretch;
            layer.maxVolume *= EngineLevel;
            // Every layer tracks the engine's firing rate, so that two layers sounding together agree on the note.
            layer.minPitch = layer.minRPM / EngineVoice.RecordedRpm(i);
            layer.maxPitch = layer.maxRPM / EngineVoice.RecordedRpm(i);
        }
        // Front-engined: the engine's sounds sit over the front axle, the exhaust's at the tail.
        foreach (var layer in layers)
            layer.localPosition = layer.localPosition with { Z = d.FrontAxleZ };
        audio.exhaustFlameSound.localPosition = audio.exhaustFlameSound.localPosition with { Z = -d.HalfLength };
        audio.windSound.maxVolume = 1;
        return audio;
    }

    static EngineVoice VoiceOf(CarDesign d) =>
        d.Name switch
        {
            "Bruiser" => SoundBank.Eight,
            "Mule" => SoundBank.Six,
            "Dart" => SoundBank.Sport,
            _ => SoundBank.Four,
        };
}
