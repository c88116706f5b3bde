using System.Diagnostics;
using System.Runtime.InteropServices;
using Durnak.Desktop.Devices;
using Durnak.Desktop.Rendering;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Raylib_cs;

namespace Durnak.Desktop;

/// <summary>
/// The window's loop: each frame reads the devices, runs the game's frame (which draws through
/// <see cref="Runtime.Draw"/>), then shows it. SIGTERM, SIGINT and closing the window end it
/// cleanly.
/// </summary>
sealed class Host : IDisposable
{
    readonly IDeviceSource devices;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly PosixSignalRegistration[] signals;
    volatile bool stopRequested;
    string? shotPath;
    int appliedFrameRate = int.MinValue;
    double lastFrame;

    /// <param name="touch">The mouse and the arrows stand in for fingers and tilt, as --touch asks.</param>
    public Host(bool touch = false)
    {
        GameWindow.RequireOwnThread();
        // First, so that a signal while the renderer builds its fonts and shaders still ends the program cleanly.
        signals =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop),
        ];
        devices = touch ? new MouseTouch(new RaylibDevices()) : new RaylibDevices();
        Renderer = new Renderer();
        InputSystem.Devices = devices;
        // The window takes worker results whenever they come back rather than waiting for them.
        MainThread.WaitForWorkers = false;
        Runtime.Draw += Renderer.Draw;
    }

    public Renderer Renderer { get; }

    /// <summary>When set, every frame advances the game by this many seconds, whatever the wall clock says.</summary>
    public float? FixedFrameSeconds { get; set; }

    public int Frames { get; private set; }

    public bool Running => !stopRequested && !Application.QuitRequested && !Raylib.WindowShouldClose();

    /// <summary>Saves the next finished frame to <paramref name="path"/> as PNG.</summary>
    public void RequestShot(string path) => shotPath = path;

    /// <summary>Runs frames until the window closes or a signal asks the program to end.</summary>
    public void Run()
    {
        while (Running)
            RunFrame();
    }

    public void RunFrame()
    {
        GameWindow.RequireOwnThread();
        ApplyFrameRate();
        double now = clock.Elapsed.TotalSeconds;
        float seconds = FixedFrameSeconds ?? (float)(now - lastFrame);
        lastFrame = now;
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Runtime.Frame(Frames == 0 && FixedFrameSeconds == null ? 0 : seconds);
        if (shotPath != null)
        {
            Screenshot.Save(shotPath);
            shotPath = null;
        }
        Raylib.EndDrawing();
        Frames++;
    }

    public void Stop() => stopRequested = true;

    void Stop(PosixSignalContext context)
    {
        // The loop ends at the end of its frame, and the program saves and closes as usual.
        context.Cancel = true;
        stopRequested = true;
    }

    void ApplyFrameRate()
    {
        int wanted = Time.TargetFrameRate;
        if (wanted == appliedFrameRate)
            return;
        appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted > 0 ? wanted : 0);
    }

    public void Dispose()
    {
        foreach (var signal in signals)
            signal.Dispose();
        Runtime.Draw -= Renderer.Draw;
        if (ReferenceEquals(InputSystem.Devices, devices))
            InputSystem.Devices = NoDevices.Instance;
        Renderer.Dispose();
    }
}
