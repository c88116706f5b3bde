/*
 * Plays a random shift clip when the gear differs from the last frame's, and steers the reverse
 * whine from the car's speed; without a gearbox neither is updated.
 */
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Audio
{
    /// <summary>Backward speed of full reverse whine, km/h.</summary>
    const float FullReverseSpeed = 40;

    void Gearbox()
    {
        if (CarController is not { } car || cachedGearbox.Live() == null)
            return;
        if (gearboxSound.HasClips && car.currentGear != lastGear)
            OneShot(gearboxSound, gearboxSound.RandomClip(), gearboxSound.maxVolume);
        lastGear = car.currentGear;
        Reverse(car.speed);
    }

    /// <summary>Whines whenever the car rolls backwards, whatever the gear.</summary>
    void Reverse(float speed)
    {
        if (reverseSound.audioClips is not { } clip)
            return;
        if (reverseSound.audioSource.Live() is not { } source)
        {
            reverseSound.audioSource = Looping(reverseSound, clip);
            return;
        }
        // Forward speed counts as 0. At -20 km/h k is 0.5, which with the slot's default volume of
        // 0.8 and pitch of 0.8 to 1 gives 0.4 and 0.9.
        float k = MathF.Min(MathF.Abs(MathF.Min(speed, 0)) / FullReverseSpeed, 1);
        source.Volume = Dead(k * reverseSound.maxVolume);
        float pitch = reverseSound.minPitch + (reverseSound.maxPitch - reverseSound.minPitch) * k;
        source.Pitch = pitch < PITCH_DEADZONE ? 0 : pitch;
    }
}
