using Durnak.Desktop.Rendering;
using Durnak.Platform;
using Raylib_cs;

namespace Durnak.Desktop;

/// <summary>The desktop window.</summary>
static class GameWindow
{
    public const int Width = 1280,
        Height = 720;
    public const string Title = "Durnak";

    /// <summary>
    /// The thread that opened the window. Its graphics context is current there alone: elsewhere every call does
    /// nothing, shaders come back empty, and raylib's drawing reads a null table and ends the process.
    /// </summary>
    static int ownerThread = -1;

    /// <summary>
    /// Opens the window. Where the machine has no display or no OpenGL 3.3 the program ends here,
    /// with one clear line (see <see cref="RaylibLog"/>).
    /// </summary>
    /// <returns>The graphics driver's name for its device.</returns>
    public static string Open(bool verbose)
    {
        RaylibLog.Attach(verbose);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady())
            RaylibLog.Fail("the window did not open");
        ownerThread = System.Environment.CurrentManagedThreadId;
        RaylibLog.WindowOpened();
        Raylib.SetWindowMinSize(320, 180);
        // Esc belongs to the game's pause menu.
        Raylib.SetExitKey(KeyboardKey.Null);
        string device = Gl.RendererName;
        Log.Info($"Window open on {device}.");
        return device;
    }

    /// <summary>Refuses graphics work from any thread but the window's, and with no window open.</summary>
    public static void RequireOwnThread()
    {
        if (ownerThread != System.Environment.CurrentManagedThreadId)
            throw new InvalidOperationException(
                ownerThread < 0
                    ? "The window is not open, so nothing can be drawn."
                    : $"The window belongs to thread {ownerThread}; thread {System.Environment.CurrentManagedThreadId} can't draw in it."
            );
    }

    public static void Close()
    {
        RequireOwnThread();
        Raylib.CloseWindow();
        ownerThread = -1;
    }
}
