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
        RaylibLog.WindowOpened();
        Raylib.SetWindowMinSize(320, 180);
        // Esc belongs to the game's pause menu.
        Raylib.SetExitKey(KeyboardKey.Null);
        string device = Gl.RendererName;
        Log.Info($"Window open on {device}.");
        return device;
    }

    public static void Close() => Raylib.CloseWindow();
}
