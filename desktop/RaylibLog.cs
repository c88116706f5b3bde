using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Durnak.Platform;
using Raylib_cs;

namespace Durnak.Desktop;

/// <summary>
/// Carries raylib's messages into the log. Before the window is open it also watches for the
/// failures after which raylib would crash (no display, no OpenGL 3.3) and ends the program with
/// one clear line instead.
/// </summary>
static unsafe class RaylibLog
{
    /// <summary>The exit code when the machine cannot show the window.</summary>
    public const int NoDisplayExitCode = 3;

    // GLFW_API_UNAVAILABLE, GLFW_VERSION_UNAVAILABLE, GLFW_FORMAT_UNAVAILABLE.
    static readonly string[] FatalErrors = ["65542", "65543", "65545"];
    const string GlfwError = "GLFW: Error: ";
    const int MessageBytes = 1024;

    static bool windowOpen;
    static bool verbose;
    static string? lastGlfwProblem;
    static delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int> format;

    /// <summary>Must come before the window opens, which is where the fatal failures happen.</summary>
    public static void Attach(bool showInfo)
    {
        verbose = showInfo;
        windowOpen = false;
        format = FindFormatter();
        Raylib.SetTraceLogCallback(&Receive);
    }

    public static void WindowOpened() => windowOpen = true;

    /// <summary>While the sound device opens, its complaints are details: no sound card is no fault of the game.</summary>
    public static bool QuietAudio { get; set; }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Receive(int level, sbyte* text, sbyte* args)
    {
        var severity = (TraceLogLevel)level;
        bool important = severity >= TraceLogLevel.Warning;
        if (!important && !verbose)
            return;
        string message = Format(text, args);
        if (!windowOpen && CheckFatal(message))
            return;
        if (QuietAudio)
            Log.Info("raylib: " + message);
        else if (severity >= TraceLogLevel.Error)
            Log.Error("raylib: " + message);
        else if (important && !IsHarmless(message))
            Log.Warning("raylib: " + message);
        else
            Log.Info("raylib: " + message);
    }

    /// <summary>
    /// The atlas builder warns of glyphs taller than the nominal size (the bar, brackets); they are
    /// drawn whole all the same.
    /// </summary>
    static bool IsHarmless(string message) =>
        message.StartsWith("FONT: Character", StringComparison.Ordinal)
        && message.EndsWith("size is bigger than expected font size", StringComparison.Ordinal);

    /// <summary>True when the message was a start-up problem, which it keeps or acts on rather than logs.</summary>
    static bool CheckFatal(string message)
    {
        if (message.StartsWith(GlfwError, StringComparison.Ordinal))
        {
            lastGlfwProblem = Describe(message);
            foreach (var code in FatalErrors)
                if (message.AsSpan(GlfwError.Length).StartsWith(code, StringComparison.Ordinal))
                    Fail(lastGlfwProblem);
            return true;
        }
        if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            Fail(lastGlfwProblem ?? message);
        return false;
    }

    /// <summary>"GLFW: Error: 65550 Description: X11: ..." reads best as its description alone.</summary>
    static string Describe(string message)
    {
        const string Marker = "Description: ";
        int at = message.IndexOf(Marker, StringComparison.Ordinal);
        return at < 0 ? message : message[(at + Marker.Length)..];
    }

    /// <summary>Ends the program with one line that says why the window could not open.</summary>
    public static void Fail(string reason)
    {
        Console.Error.WriteLine(
            $"Durnak cannot open its window: it needs a display with OpenGL 3.3 or newer ({reason.TrimEnd('.')})."
        );
        Console.Error.Flush();
        Logging.Stop();
        System.Environment.Exit(NoDisplayExitCode);
    }

    static string Format(sbyte* text, sbyte* args)
    {
        if (format == null)
            return new string(text);
        byte* buffer = stackalloc byte[MessageBytes];
        int length = format(buffer, MessageBytes, text, args);
        return length < 0 ? new string(text) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    /// <summary>raylib passes printf-style arguments as a va_list, which only the C library can read.</summary>
    static delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        string[] libraries =
            OperatingSystem.IsWindows() ? ["ucrtbase.dll", "msvcrt.dll"]
            : OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.dylib"]
            : ["libc.so.6"];
        foreach (var name in libraries)
            if (NativeLibrary.TryLoad(name, out var library))
                foreach (var symbol in (string[])["vsnprintf", "_vsnprintf"])
                    if (NativeLibrary.TryGetExport(library, symbol, out var function))
                        return (delegate* unmanaged<byte*, nuint, sbyte*, sbyte*, int>)function;
        return null;
    }
}
