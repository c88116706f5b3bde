/*
 * Turns a car's collisions and the deflating or inflating of tyres into one-shot sounds; crashes
 * also pass through a queue, oldest first, that caps how many ring together.
 */
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Audio
{
    /// <summary>A blow rings out where it landed, as loud as its impulse; only five ring at once.</summary>
    public void OnCollision(Contact collision)
    {
        // Only the front is pruned, up to the first live source, so a finished one behind it still
        // counts toward the limit.
        while (crashAudioSources.Count > 0 && crashAudioSources.Peek().Live() == null)
            crashAudioSources.Dequeue();
        if (!crashSound.HasClips)
            return;
        // With maxVolume 1, an impulse of 10000 gives 0.5; 500 gives 0.025 and is dropped before
        // it can cut off a ringing sound.
        float volume = MathF.Min(collision.Impulse.Length() / FullCrashImpulse, 1) * crashSound.maxVolume;
        if (volume <= AUDIO_DEADZONE)
            return;
        if (crashAudioSources.Count >= MaxCrashSources && crashAudioSources.Dequeue().Live() is { } oldest)
            SceneObject.Destroy(oldest.Object);
        var source = OneShot(crashSound, crashSound.RandomClip(), volume);
        if (source == null)
            return;
        // Create has put the source at the slot's position; a blow without contacts stays there.
        if (collision.ContactCount > 0)
            source.Transform.Position = collision.GetContact(0).Point;
        crashAudioSources.Enqueue(source);
        crashSound.audioSource = source;
    }

    /// <summary>A tyre going flat.</summary>
    public void DeflateWheel()
    {
        if (wheelDeflateSound.audioClips is { } clip)
            OneShot(wheelDeflateSound, clip, wheelDeflateSound.maxVolume);
    }

    /// <summary>A tyre pumped up again.</summary>
    public void InflateWheel()
    {
        if (wheelInflateSound.audioClips is { } clip)
            OneShot(wheelInflateSound, clip, wheelInflateSound.maxVolume);
    }
}
