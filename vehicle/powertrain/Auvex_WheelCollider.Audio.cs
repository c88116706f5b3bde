using Durnak.Platform.Audio;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_WheelCollider
{
    /// <summary>Seconds after start at which the skid sound's source is made, once the car's sound part has its own.</summary>
    const float AudioSourceCreationDelay = 0.02f;

    /// <summary>Rate at which the skid sound follows the slip, 1/s.</summary>
    const float SkidSoundRate = 10;

    /// <summary>Skid volumes below this are silence.</summary>
    const float SkidVolumeThreshold = 0.02f;

    /// <summary>A fading skid stops once this quiet.</summary>
    const float MinAudioVolumeToStop = 0.05f;

    /// <summary>Distances of the skid sound's roll-off, m.</summary>
    const float SkidMinDistance = 3,
        SkidMaxDistance = 50;

    /// <summary>The looping skid sound of this tyre; its clip follows the ground.</summary>
    public AudioSource? skidAudioSource;

    /// <summary>The ground's skid clip and volume while the tyre slides.</summary>
    public AudioClip? skidClip;
    public float skidVolume;

    /// <summary>
    /// The tyre screeches, swishes or hisses by the ground under it, louder and higher the further its slip passes
    /// the ground's skid threshold; the sound fades away when the slide ends.
    /// </summary>
    void Audio()
    {
        if (
            cachedGroundMaterials?.frictions is not { } frictions
            || groundIndex < 0
            || groundIndex >= frictions.Length
            || frictions[groundIndex] is not { } row
        )
            return;
        if (skidAudioSource.Live() is { } source)
            SkidSound(source, row);
    }

    void SkidSound(AudioSource source, Auvex_GroundMaterials.GroundMaterialFrictions row)
    {
        float k = Mathx.Clamp01(SkidSoundRate * Time.Delta);
        // The friction step's own reading: a second read of the filtered slip would advance its filters again.
        float slip = stepTotalSlip;
        if (slip > row.slip)
        {
            skidClip = row.groundSound;
            skidVolume = row.volume;
            if (source.Clip != skidClip)
                source.Clip = skidClip;
            if (!source.IsPlaying)
                source.Play();
            if (CarController?.Rigid is { } body && body.Velocity.Length() > 0.1f)
            {
                float e = Mathx.Clamp01(slip - row.slip);
                source.Volume += (skidVolume * e - source.Volume) * k;
                source.Pitch += (0.7f + 0.3f * e - source.Pitch) * k;
            }
            else
                Fade(source, k);
        }
        else
        {
            Fade(source, k);
            if (source.Volume <= MinAudioVolumeToStop && source.IsPlaying)
                source.Stop();
        }
        if (source.Volume < SkidVolumeThreshold)
            source.Volume = 0;
    }

    static void Fade(AudioSource source, float k)
    {
        source.Volume += (0 - source.Volume) * k;
        source.Pitch += (1 - source.Pitch) * k;
    }

    /// <summary>Makes the skid sound's looping source, filed with the car's other sounds when it has a sound part.</summary>
    public void CreateAudioSource()
    {
        if (skidAudioSource.Live() != null || CarController is not { } car)
            return;
        var sound = car.Audio;
        var mixer = sound?.audioMixer;
        skidAudioSource = Auvex_AudioSource.NewAudioSource(
            mixer,
            car.Object,
            "Skid Sound",
            SkidMinDistance,
            SkidMaxDistance,
            0,
            null,
            true,
            true,
            false
        );
        if (sound == null || skidAudioSource == null)
            return;
        var home = sound.Transform.ChildCount > 0 ? sound.Transform.GetChild(0) : sound.Transform;
        skidAudioSource.Transform.SetParent(home, worldPositionStays: true);
    }
}
