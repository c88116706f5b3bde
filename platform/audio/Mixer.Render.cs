/*
 * Renders the mix on the audio thread. Mix picks up the newest published frame, has Prepare grow
 * the tables to fit it, then works in blocks: RenderBlock fills master, which is copied out and
 * limited. Within a block each voice is resampled, filtered and added to its group's buffer or
 * straight to master; then MixGroup filters and scales each group into master. Playheads, gains
 * and filter histories stay in static tables between calls, so sound runs on across blocks, and
 * the mixing lock guards them.
 */
namespace Durnak.Platform.Audio;

public static partial class Mixer
{
    /// <summary>Frames rendered at a time; gains glide from one frame's value to the next over a block.</summary>
    const int Block = 256;

    static readonly Lock mixing = new();
    static Voice[] voices = new Voice[256];
    static float[][] groupBuffers = [new float[Block * 2]];
    /// <summary>
    /// Four filters a group, from index * 4: low-pass left and right, then high-pass left and
    /// right. Group 2 has entries 8 to 11.
    /// </summary>
    static Biquad[] groupFilters = new Biquad[4 * 8];
    static readonly float[] master = new float[Block * 2];
    static SoftLimiter limiter;

    /// <summary>The audio thread's own state of one source's playback.</summary>
    struct Voice
    {
        public int Generation,
            PlayToken;
        public double Position;
        public bool Ended;
        public float GainL,
            GainR;
        public Biquad Low,
            High;
    }

    /// <summary>
    /// Fills <paramref name="interleaved"/> (left, right, left, …) with the next stretch of the mix, from the
    /// latest published frame. Safe to call from any one thread at a time besides the main thread.
    /// </summary>
    public static void Mix(Span<float> interleaved)
    {
        lock (mixing)
        {
            // The exchange lock is held for the swap alone, not for the rendering. With nothing
            // fresh, the previous frame's settings carry on.
            lock (exchange)
                if (fresh)
                {
                    (playing, published) = (published, playing);
                    fresh = false;
                }
            var frame = playing;
            Prepare(frame);
            while (interleaved.Length >= 2)
            {
                int frames = Math.Min(Block, interleaved.Length / 2);
                var output = interleaved[..(frames * 2)];
                RenderBlock(frame, frames);
                master.AsSpan(0, frames * 2).CopyTo(output);
                limiter.Process(output, SampleRate);
                interleaved = interleaved[(frames * 2)..];
            }
            // An odd length leaves one sample over, which is silenced.
            interleaved.Clear();
        }
    }

    /// <summary>Grows the audio thread's tables when the game has more sources or groups than before; rare.</summary>
    static void Prepare(MixFrame frame)
    {
        int highest = -1;
        for (int i = 0; i < frame.VoiceCount; i++)
            highest = Math.Max(highest, frame.Voices[i].Slot);
        // Slots index the table directly, so it must reach past the highest one. Slot 300 against
        // 256 entries grows it to 512.
        if (highest >= voices.Length)
            Array.Resize(ref voices, Math.Max(highest + 1, voices.Length * 2));
        if (frame.GroupCount > groupBuffers.Length)
        {
            int old = groupBuffers.Length;
            Array.Resize(ref groupBuffers, frame.GroupCount);
            for (int g = old; g < groupBuffers.Length; g++)
                groupBuffers[g] = new float[Block * 2];
        }
        if (frame.GroupCount * 4 > groupFilters.Length)
            Array.Resize(ref groupFilters, frame.GroupCount * 4);
    }

    static void RenderBlock(MixFrame frame, int frames)
    {
        var sum = master.AsSpan(0, frames * 2);
        sum.Clear();
        for (int g = 0; g < frame.GroupCount; g++)
            groupBuffers[g].AsSpan(0, frames * 2).Clear();
        // A silent frame leaves voices untouched, so playheads and gains wait where they are. The
        // groups below still run, on zeros, which lets their filters ring out.
        if (!frame.Silent)
            for (int i = 0; i < frame.VoiceCount; i++)
            {
                ref var p = ref frame.Voices[i];
                var target = p.Group >= 0 && p.Group < frame.GroupCount ? groupBuffers[p.Group] : master;
                RenderVoice(ref p, ref voices[p.Slot], target.AsSpan(0, frames * 2));
            }
        for (int g = 0; g < frame.GroupCount; g++)
            MixGroup(frame.Groups[g], g, groupBuffers[g].AsSpan(0, frames * 2), sum);
    }

    static void RenderVoice(ref VoiceParams p, ref Voice v, Span<float> target)
    {
        // A new generation resets the whole voice, so its gains rise from zero. A new play token
        // alone rewinds the playhead and clears the filters but keeps the gains, so the restart
        // glides on from the current level.
        if (v.Generation != p.Generation)
            v = new Voice { Generation = p.Generation, PlayToken = p.PlayToken };
        else if (v.PlayToken != p.PlayToken)
        {
            v.PlayToken = p.PlayToken;
            v.Position = 0;
            v.Ended = false;
            v.Low.Clear();
            v.High.Clear();
        }
        var samples = p.Samples;
        if (samples == null || samples.Length == 0 || v.Ended)
            return;
        // The clip may have been swapped for a shorter one while playing.
        if (v.Position >= samples.Length)
            v.Position %= samples.Length;
        bool sounding = p.Sounding;
        float toL = sounding ? p.GainL : 0,
            toR = sounding ? p.GainR : 0;
        int frames = target.Length / 2;
        if (toL == 0 && toR == 0 && v.GainL == 0 && v.GainR == 0)
        {
            // Silent but running: keep the playhead where it would be, so that a loop that fades up is in step.
            if (sounding)
                Skip(ref v, p, frames, samples.Length);
            return;
        }
        v.Low.Set(false, p.LowPassHz, p.LowPassQ, SampleRate);
        v.High.Set(true, p.HighPassHz, p.HighPassQ, SampleRate);
        // Gains move by an equal step each frame: from 0 to 0.5 over 256 frames adds about 0.002 a
        // frame.
        float gl = v.GainL,
            gr = v.GainR,
            dl = (toL - gl) / frames,
            dr = (toR - gr) / frames;
        double position = v.Position,
            step = p.Step;
        int length = samples.Length;
        for (int i = 0; i < frames; i++)
        {
            int at = (int)position;
            float frac = (float)(position - at);
            // Blends the two samples around the playhead: position 10.25 takes three quarters of
            // sample 10 and one quarter of sample 11. Past the last sample a loop blends toward
            // its first, and other clips toward silence.
            float a = samples[at],
                b = at + 1 < length ? samples[at + 1]
                : p.Loop ? samples[0]
                : 0;
            float s = a + (b - a) * frac;
            if (v.Low.Active)
                s = v.Low.Process(s);
            if (v.High.Active)
                s = v.High.Process(s);
            gl += dl;
            gr += dr;
            target[2 * i] += s * gl;
            target[2 * i + 1] += s * gr;
            position += step;
            if (position >= length)
            {
                if (!p.Loop)
                {
                    // An ended voice stays silent until a new play token or generation arrives.
                    v.Ended = true;
                    break;
                }
                // The remainder keeps the overshoot, so loops stay in time: with 100 samples,
                // position 100.5 becomes 0.5.
                position %= length;
            }
        }
        v.Position = position;
        // Stores the exact targets, not the summed gl and gr, so that rounding cannot build up and
        // a faded voice reaches the true zero that the silence test needs.
        v.GainL = toL;
        v.GainR = toR;
    }

    static void Skip(ref Voice v, in VoiceParams p, int frames, int length)
    {
        // Covers a whole block in one move, with the same wrap or end as the sample loop.
        v.Position += p.Step * frames;
        if (v.Position < length)
            return;
        if (p.Loop)
            v.Position %= length;
        else
            v.Ended = true;
    }

    static void MixGroup(in GroupParams g, int index, Span<float> bus, Span<float> sum)
    {
        ref var lowL = ref groupFilters[index * 4];
        ref var lowR = ref groupFilters[index * 4 + 1];
        ref var highL = ref groupFilters[index * 4 + 2];
        ref var highR = ref groupFilters[index * 4 + 3];
        // Left and right need a filter each because a filter carries the history of its own
        // signal. Calling Set every block is cheap, as unchanged settings return early.
        lowL.Set(false, g.LowPassHz, 0.707f, SampleRate);
        lowR.Set(false, g.LowPassHz, 0.707f, SampleRate);
        highL.Set(true, g.HighPassHz, 0.707f, SampleRate);
        highR.Set(true, g.HighPassHz, 0.707f, SampleRate);
        float volume = g.Volume;
        for (int i = 0; i + 1 < bus.Length; i += 2)
        {
            float l = bus[i],
                r = bus[i + 1];
            if (lowL.Active)
            {
                l = lowL.Process(l);
                r = lowR.Process(r);
            }
            if (highL.Active)
            {
                l = highL.Process(l);
                r = highR.Process(r);
            }
            sum[i] += l * volume;
            sum[i + 1] += r * volume;
        }
    }
}
