/*
 * Turns the registered sources into a flat frame of voices and groups. Register gives a source its
 * slot and generation, and Unregister takes the slot back, by way of the departing list when the
 * source is still playing. Publish advances each source, drops those with nothing to sound, lets
 * Describe and GroupOf fill the building frame, then swaps that frame in under the exchange lock.
 * Ears measures the listener's movement from one call of Find to the next, so it is asked once per
 * Publish. Reset empties the lists and both frames.
 */
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Audio;

/// <summary>
/// Our sound mixer. Once a frame the main thread works out every source's gains and rate and publishes them;
/// <see cref="Mix"/>, on whatever thread asks, renders from the latest published frame into an interleaved stereo
/// buffer at <see cref="SampleRate"/>. The two sides share nothing but three frames of settings, swapped under a
/// lock, so the audio thread never touches a scene object.
/// </summary>
public static partial class Mixer
{
    public const int SampleRate = 48000;

    static readonly List<AudioSource> sources = [];

    /// <summary>Sources switched off or destroyed while sounding; their voices glide out in the next frame before the slot is reused.</summary>
    static readonly List<(VoiceParams Voice, AudioMixerGroup? Group)> departing = [];
    /// <summary>
    /// Slots given back, taken again before nextSlot grows: with 0, 1 and 2 handed out and 1
    /// returned, the next source gets 1, not 3.
    /// </summary>
    static readonly Stack<int> freeSlots = [];
    /// <summary>
    /// Only nextSlot restarts in Reset. The generation keeps rising, so a reused slot number still
    /// comes with a new generation, and old frame stamps on groups can't match a later frame.
    /// </summary>
    static int nextSlot,
        nextGeneration,
        frameNumber;
    static readonly Lock exchange = new();
    static MixFrame building = new(),
        published = new(),
        playing = new();
    static bool fresh;

    static Mixer() => Runtime.OnReset(Reset);

    internal static void Register(AudioSource source)
    {
        if (source.slot >= 0)
            return;
        source.slot = freeSlots.Count > 0 ? freeSlots.Pop() : nextSlot++;
        source.generation = ++nextGeneration;
        sources.Add(source);
    }

    internal static void Unregister(AudioSource source)
    {
        if (source.slot < 0)
            return;
        sources.Remove(source);
        // A playing source keeps its slot out of freeSlots until Publish has written this last
        // voice, so no newcomer shares the slot in that frame. Sounding and the gains are left
        // unset, while Step repeats the last described rate.
        if (source.IsPlaying && source.Clip is { } clip)
            departing.Add(
                (
                    new VoiceParams
                    {
                        Slot = source.slot,
                        Generation = source.generation,
                        PlayToken = source.PlayToken,
                        Samples = clip.Data,
                        Loop = source.Loop,
                        Step = source.effectiveRate * clip.Frequency / SampleRate,
                    },
                    source.OutputGroup
                )
            );
        else
            freeSlots.Push(source.slot);
        source.slot = -1;
    }

    /// <summary>Takes this frame's settings of every source; the runtime calls it once a frame, before drawing.</summary>
    internal static void Publish()
    {
        var frame = building;
        frame.Clear();
        frameNumber++;
        var ears = Ears.Find();
        bool listenerPaused = AudioListener.Pause || Application.IsPaused;
        frame.Silent = Application.IsPaused;
        float seconds = Time.UnscaledDelta;
        // Makes room for every source up front, so the loop below can index without a check; the
        // departing loop grows the array itself.
        if (frame.Voices.Length < sources.Count)
            Array.Resize(ref frame.Voices, Math.Max(sources.Count, frame.Voices.Length * 2));
        foreach (var source in sources)
        {
            // AudioListener.Pause alone spares a source with IgnoreListenerPause; a paused
            // application holds them all.
            bool held = listenerPaused && (!source.IgnoreListenerPause || Application.IsPaused);
            source.Advance(seconds, held);
            bool releasing = source.releasing;
            source.releasing = false;
            if (!(source.Playing || releasing) || source.Clip is null)
            {
                source.wasAudible = false;
                continue;
            }
            // Silent loops are many (a car's brakes, reverse, skids at rest); once faded out they cost nothing.
            bool audible = source.Volume > 0 && !held && !releasing;
            // A source that falls silent is described once more before it is skipped. With volumes
            // 0.5, 0, 0 over three frames, the second still publishes a voice with zero gain and
            // the third publishes none.
            if (!audible && !source.wasAudible)
            {
                source.hasLastPosition = false;
                continue;
            }
            source.wasAudible = audible;
            ref var voice = ref frame.Voices[frame.VoiceCount++];
            Describe(source, held || releasing, ears, ref voice);
            voice.Group = GroupOf(source.OutputGroup, frame);
        }
        foreach (var (gone, group) in departing)
        {
            if (frame.VoiceCount == frame.Voices.Length)
                Array.Resize(ref frame.Voices, frame.Voices.Length * 2);
            ref var voice = ref frame.Voices[frame.VoiceCount++];
            voice = gone;
            voice.Group = GroupOf(group, frame);
            freeSlots.Push(gone.Slot);
        }
        departing.Clear();
        // The frame published before becomes the next one to fill, whether or not it was read, so
        // the newest settings win. The lock covers just the swap and the flag.
        lock (exchange)
        {
            (building, published) = (published, frame);
            fresh = true;
        }
    }

    static int GroupOf(AudioMixerGroup? group, MixFrame frame)
    {
        if (group == null)
            return -1;
        // The first source of a group in a frame adds the entry and stamps the group; later ones
        // reuse the index, so three sources on one group make one entry.
        if (group.publishedFrame != frameNumber)
        {
            if (frame.GroupCount == frame.Groups.Length)
                Array.Resize(ref frame.Groups, frame.Groups.Length * 2);
            group.publishedFrame = frameNumber;
            group.publishedIndex = frame.GroupCount;
            frame.Groups[frame.GroupCount++] = new GroupParams
            {
                Volume = group.Volume,
                LowPassHz = group.LowPassHz,
                HighPassHz = group.HighPassHz,
            };
        }
        return group.publishedIndex;
    }

    /// <summary>
    /// Needs a source with a clip, which Publish checks first. It passes held for a releasing
    /// source too, so that voice goes out with Sounding off.
    /// </summary>
    static void Describe(AudioSource source, bool held, in Ears ears, ref VoiceParams voice)
    {
        var clip = source.Clip!;
        float gain = source.Volume * (source.IgnoreListenerVolume ? 1 : AudioListener.Volume);
        Spatialise(source, ears, out float left, out float right, out float doppler, out float airHz);
        source.effectiveRate = source.Pitch * doppler;
        voice.Slot = source.slot;
        voice.Generation = source.generation;
        voice.PlayToken = source.PlayToken;
        voice.Samples = clip.Data;
        voice.Sounding = !source.Paused && !held;
        voice.Loop = source.Loop;
        // Clip samples to move per output sample: a 44100 Hz clip at rate 1 steps 44100 / 48000 =
        // 0.91875.
        voice.Step = source.effectiveRate * clip.Frequency / SampleRate;
        voice.GainL = gain * left;
        voice.GainR = gain * right;
        voice.LowPassHz = airHz;
        voice.LowPassQ = 0.707f;
        // The lower cutoff wins, and an airHz of 0 means no limit from the air. With airHz at
        // 5000, a filter at 8000 is ignored and one at 2000 replaces both cutoff and resonance.
        if (source.lowPass.Live() is { IsActiveAndEnabled: true } low && (airHz == 0 || low.CutoffFrequency < airHz))
        {
            voice.LowPassHz = low.CutoffFrequency;
            voice.LowPassQ = low.Resonance;
        }
        if (source.highPass.Live() is { IsActiveAndEnabled: true } high)
        {
            voice.HighPassHz = high.CutoffFrequency;
            voice.HighPassQ = high.Resonance;
        }
    }

    static void Reset()
    {
        // Without a slot of -1 a surviving source would be turned away by Register and stay
        // unheard.
        foreach (var source in sources)
            source.slot = -1;
        sources.Clear();
        departing.Clear();
        freeSlots.Clear();
        nextSlot = 0;
        Ears.Forget();
        lock (exchange)
        {
            building.Clear();
            published.Clear();
            fresh = true;
        }
        // Taken after exchange is released, so the two locks are never nested here.
        lock (mixing)
            limiter.Clear();
    }

    /// <summary>Where the listener is and how it moves, for one frame.</summary>
    internal readonly record struct Ears(Vector3 Position, Vector3 Right, Vector3 Velocity)
    {
        static Transform? cached;
        static Vector3 lastPosition,
            velocity;

        public static Ears Find()
        {
            var at = Listener();
            // With neither listener nor camera, the ears rest at the origin with +X to their
            // right.
            if (at == null)
                return new Ears(Vector3.Zero, Vector3.UnitX, Vector3.Zero);
            var position = at.Position;
            velocity = Smoothed(velocity, lastPosition, position);
            lastPosition = position;
            return new Ears(position, at.Right, velocity);
        }

        /// <summary>The enabled listener, else the main camera, kept until it goes so that no frame searches the scene.</summary>
        static Transform? Listener()
        {
            if (AudioListener.Active is { } listener)
                return listener.Transform;
            if (cached.Live() is { } kept && kept.Object.ActiveInHierarchy)
                return kept;
            cached = Rendering.Camera.Main?.Transform;
            // Starts a newly picked camera from its own position, so the jump from the previous
            // one isn't read as speed: 100 m within a 60th of a second would be 6000 m/s.
            if (cached != null)
                lastPosition = cached.Position;
            return cached;
        }

        public static void Forget()
        {
            cached = null;
            lastPosition = velocity = Vector3.Zero;
        }
    }
}
