using System.Diagnostics;
using System.Runtime.InteropServices;
using Durnak.Desktop;
using Raylib_cs;
using Xunit;

namespace Durnak.Tests.Desktop;

/// <summary>
/// One real window for every window test; a virtual display is started when there is none. The window lives on a
/// thread of its own, and tests draw in it through <see cref="OnWindow"/>.
/// </summary>
public sealed partial class WindowFixture : IDisposable
{
    static WindowThread? window;
    Process? display;

    public WindowFixture()
    {
        if (string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")))
            StartDisplay();
        window = new WindowThread();
        window.Run(static () => GameWindow.Open(verbose: false));
    }

    /// <summary>Runs a test's drawing on the window's thread, the one thread where its graphics calls take effect.</summary>
    public static void OnWindow(Action test) =>
        (window ?? throw new InvalidOperationException("The window fixture has not opened the window.")).Run(test);

    /// <summary>Where a window test leaves a screenshot, to be looked at when the test fails.</summary>
    public static string ShotPath(string name) => Path.Combine(Path.GetTempPath(), "durnak-shots", name + ".png");

    /// <summary>Draws one frame and reads the pixel at the middle of its screenshot.</summary>
    internal static Raylib_cs.Color CentreAfterFrame(Host host, string shotName)
    {
        host.RequestShot(ShotPath(shotName));
        host.RunFrame();
        var image = Raylib.LoadImage(ShotPath(shotName));
        try
        {
            return Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Sets the window's size and waits until its framebuffer has it too. The screen size changes at the call, but
    /// the framebuffer only when the window server answers; until then raylib's viewport keeps the old size.
    /// </summary>
    public static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        var waited = Stopwatch.StartNew();
        while ((Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) != (width, height))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(3))
                throw new TimeoutException(
                    $"The window's framebuffer stayed at {Raylib.GetRenderWidth()}×{Raylib.GetRenderHeight()}, not {width}×{height}."
                );
            Raylib.PollInputEvents();
            Thread.Sleep(10);
        }
    }

    public void Dispose()
    {
        window!.Run(GameWindow.Close);
        window.Dispose();
        window = null;
        // A terminated server removes its lock and socket; a killed one leaves them behind.
        if (display is { HasExited: false })
        {
            _ = Signal(display.Id, Terminate);
            display.WaitForExit(5000);
        }
        display?.Dispose();
    }

    void StartDisplay()
    {
        for (int n = 140; n < 170; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock"))
                continue;
            display = Process.Start(
                new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                }
            );
            for (int wait = 0; wait < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); wait++)
                Thread.Sleep(100);
            // The window library reads the process's own environment, which .NET does not write through.
            SetEnvironment("DISPLAY", $":{n}", 1);
            System.Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
            return;
        }
    }

    const int Terminate = 15;

    [LibraryImport("libc.so.6", EntryPoint = "kill")]
    private static partial int Signal(int pid, int signal);

    [LibraryImport("libc.so.6", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
