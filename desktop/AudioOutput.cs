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
        QuietAlsa();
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

    /// <summary>
    /// On Linux the sound library prints its complaints straight to the console while the device is sought; with no
    /// sound card that is a screenful. Its error handler is pointed at one that says nothing.
    /// </summary>
    static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreAlsa
            );
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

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
