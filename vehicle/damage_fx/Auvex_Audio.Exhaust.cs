using Durnak.Platform.Maths;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Audio
{
    /// <summary>Speed of the loudest wind, km/h.</summary>
    const float FullWindSpeed = 200;

    /// <summary>The wind's share of its slot's volume at full speed.</summary>
    const float WindShare = 0.2f;

    void Exhaust()
    {
        if (cachedOtherAddons.Live() is not { } addons)
            return;
        if (addons.Nos is { } nos && nosSound.audioClips is { } clip)
        {
            if (nosSound.audioSource.Live() is not { } source)
                nosSound.audioSource = Looping(nosSound, clip);
            else
                source.Volume = nos.nosInUse ? nosSound.maxVolume : 0;
        }
        if (addons.Exhausts?.Exhaust is [{ } first, ..])
            ExhaustPops(first.popping);
    }

    /// <summary>
    /// Exhaust pops follow the first exhaust's popping: a random bang starts as it pops and stops as it ends.
    /// Called each frame with that exhaust's state while the car has exhausts.
    /// </summary>
    public void ExhaustPops(bool popping)
    {
        if (!exhaustFlameSound.HasClips)
            return;
        if (exhaustFlameSound.audioSource.Live() is not { } source)
        {
            exhaustFlameSound.audioSource = Looping(exhaustFlameSound, exhaustFlameSound.RandomClip());
            return;
        }
        if (popping && !source.IsPlaying)
        {
            source.Clip = exhaustFlameSound.RandomClip();
            source.Volume = exhaustFlameSound.maxVolume;
            source.Play();
        }
        else if (!popping && source.IsPlaying)
            source.Stop();
    }

    void Wind()
    {
        if (windSound.audioClips is not { } clip || CarController is not { } car)
            return;
        if (windSound.audioSource.Live() is not { } source)
        {
            windSound.audioSource = Looping(windSound, clip);
            return;
        }
        source.Volume = Dead(Mathx.Clamp01(car.absoluteSpeed / FullWindSpeed) * windSound.maxVolume * WindShare);
    }
}
