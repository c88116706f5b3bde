using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Durnak.Platform;
using Durnak.Platform.Audio;
using Raylib_cs;

namespace Durnak.Desktop;

/// <summary>
/// Plays the mixer through the sound card: a stream that raylib's audio thread fills by calling back into the
/// mixer. Without a sound card the game runs silently and says so once, in the detailed log.
/// </summary>
static unsafe class AudioOutput
{
    /// <summary>Frames a callback asks for at most; about 21 ms, short enough that a crash is heard with its sight.</summary>
    const int BufferFrames = 1024;

    static AudioStream stream;
    static bool open;

    public static void Open()
    {
        RaylibLog.QuietAudio = true;
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Info("No sound device was found; the game runs silently.");
                return;
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Log.Info("The sound device refused the game's stream; the game runs silently.");
                Raylib.CloseAudioDevice();
                return;
            }
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            open = true;
        }
        finally
        {
            RaylibLog.QuietAudio = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            Mixer.Mix(output);
        }
        catch (Exception)
        {
            // An exception must not cross into native code; a gap in the sound is the lesser harm.
            output.Clear();
        }
    }

    public static void Close()
    {
        if (!open)
        {
            if (Raylib.IsAudioDeviceReady())
                Raylib.CloseAudioDevice();
            return;
        }
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
