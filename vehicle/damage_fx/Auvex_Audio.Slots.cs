using System.Numerics;
using Durnak.Platform.Audio;
using Durnak.Platform.Maths;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Audio
{
    /// <summary>Where a sound sits on the car and how far it carries.</summary>
    public abstract class SoundSlot
    {
        /// <summary>Position relative to the sound part, m.</summary>
        public Vector3 localPosition;

        /// <summary>Full level within this distance, m.</summary>
        public float minDistance;

        /// <summary>No further fading beyond this distance, m.</summary>
        public float maxDistance;

        /// <summary>Loudest level the slot plays at, 0..1.</summary>
        public float maxVolume = 1;

        protected SoundSlot(Vector3 at, float min, float max, float volume)
        {
            localPosition = at;
            minDistance = min;
            maxDistance = max;
            maxVolume = volume;
        }
    }

    /// <summary>A slot with one clip and, once it has played, its source.</summary>
    public abstract class ClipSlot(Vector3 at, float min, float max, float volume) : SoundSlot(at, min, max, volume)
    {
        public AudioSource? audioSource;
        public AudioClip? audioClips;
    }

    /// <summary>A slot that picks one of several clips each time it sounds.</summary>
    public abstract class ClipSetSlot(Vector3 at, float min, float max, float volume) : SoundSlot(at, min, max, volume)
    {
        public AudioSource? audioSource;
        public AudioClip[]? audioClips;

        public bool HasClips => audioClips is { Length: > 0 };

        public AudioClip? RandomClip() =>
            audioClips is { Length: > 0 } clips ? clips[Rng.Looks.Range(0, clips.Length)] : null;
    }

    /// <summary>One layer of the engine, heard within its RPM band, with one clip under load and one off it.</summary>
    public sealed class EngineSound() : SoundSlot(new Vector3(0, 0, 1.5f), 10, 200, 1)
    {
        public AudioSource? audioSourceOn,
            audioSourceOff;
        public AudioClip? audioClipOn,
            audioClipOff;

        /// <summary>Playback pitch at the bottom and the top of the band.</summary>
        public float minPitch = 0.1f,
            maxPitch = 1;

        /// <summary>The band, RPM.</summary>
        public float minRPM = 600,
            maxRPM = 8000;
    }

    public sealed class EngineStart() : ClipSlot(new Vector3(0, 0, 1.5f), 5, 65, 1);

    public sealed class GearboxSound() : ClipSetSlot(new Vector3(0, -0.25f, 0.5f), 3, 15, 1);

    public sealed class CrashSound() : ClipSetSlot(Vector3.Zero, 10, 100, 1);

    public sealed class ReverseSound() : ClipSlot(Vector3.Zero, 5, 60, 0.8f)
    {
        public float minPitch = 0.8f,
            maxPitch = 1;
    }

    public sealed class WindSound() : ClipSlot(Vector3.Zero, 5, 50, 0.1f);

    public sealed class BrakeSound() : ClipSlot(Vector3.Zero, 10, 100, 0.25f);

    public sealed class NosSound() : ClipSlot(new Vector3(0, 0, -1.5f), 5, 70, 1);

    public sealed class TurboSound() : ClipSlot(new Vector3(0, 0, 1.5f), 5, 50, 0.2f);

    public sealed class ExhaustFlameSound() : ClipSetSlot(new Vector3(0, -0.35f, -1.75f), 5, 80, 1);

    public sealed class BlowSound() : ClipSetSlot(new Vector3(0, -0.2f, -1.5f), 3, 20, 0.2f);

    public sealed class DeflateSound() : ClipSlot(Vector3.Zero, 5, 25, 1);

    public sealed class InflateSound() : ClipSlot(Vector3.Zero, 5, 25, 1)
    {
        public bool lastInflate = true;
    }

    public sealed class FlatSound() : ClipSlot(Vector3.Zero, 5, 50, 1);
}
