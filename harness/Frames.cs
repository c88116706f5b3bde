using System.CommandLine;
using System.Diagnostics;
using Durnak.Desktop;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Harness;

/// <summary>
/// Times the real window: a scene at a quality level, uncapped, with the player's car driven and the game's clock
/// fixed at a sixtieth of a second a frame, so that every run draws the same frames however fast the machine is. In an
/// arena the mode's computer driver plays the player's car, so the camera sees what a player's would.
/// </summary>
static class Frames
{
    const float FrameSeconds = 1 / 60f;

    public static Command Verb()
    {
        var scene = new Option<string>("--scene") { DefaultValueFactory = _ => "Blank", HelpName = "NAME" };
        var quality = new Option<string>("--quality") { DefaultValueFactory = _ => "low" };
        quality.AcceptOnlyFromAmong([.. Quality.Names.Select(n => n.ToLowerInvariant())]);
        var seconds = new Option<float>("--seconds")
        {
            DefaultValueFactory = _ => 10,
            Description = "Game time to draw, s (sixty frames a second)",
        };
        var shot = new Option<string?>("--shot") { Description = "Save the last frame here as PNG", HelpName = "FILE" };
        var command = new Command("frames", "Times the real window's frames") { scene, quality, seconds, shot };
        command.SetAction(result =>
            Run(
                result.GetValue(scene)!,
                Array.FindIndex(
                    Quality.Names,
                    n => n.Equals(result.GetValue(quality), StringComparison.OrdinalIgnoreCase)
                ),
                result.GetValue(seconds),
                result.GetValue(shot)
            )
        );
        return command;
    }

    static int Run(string scene, int quality, float seconds, string? shot)
    {
        var report = new Report();
        using var run = new BenchRun();
        if (!Scenes.Names.Contains(scene))
            Log.Error($"Unknown scene \"{scene}\". Scenes: {string.Join(", ", Scenes.Names)}.");
        else if (!HasDisplay())
            Log.Error("frames needs a display to open its window: set DISPLAY, or run it under Xvfb.");
        else
            Measure(report, scene, quality, Math.Max(1, (int)MathF.Round(seconds / FrameSeconds)), shot);
        return report.Print();
    }

    internal static bool HasDisplay() =>
        !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static void Measure(Report report, string scene, int quality, int frames, string? shot)
    {
        GameWindow.Open(verbose: false);
        try
        {
            Quality.Level = quality;
            using var host = new Host { FixedFrameSeconds = FrameSeconds };
            Scenes.LoadNow(scene);
            Auvex_CarController? player = null;
            var timing = new FrameTiming(frames);
            for (int i = 0; i < frames && host.Running; i++)
            {
                // Arenas spawn their cars as they start, in the first frame, and replace the player's on a respawn.
                player = PlayerDriver.GiveModeDriver() ?? player ?? Cruise();
                if (shot != null && i == frames - 1)
                    host.RequestShot(shot);
                // The scene's registry caps the frame rate as it starts; these figures are for the uncapped window.
                Time.TargetFrameRate = -1;
                timing.Frame(host);
            }
            timing.AddTo(report);
            if (player.Live() is { } car)
                report.NonFinitePose = !float.IsFinite(car.Transform.Position.LengthSquared());
        }
        finally
        {
            GameWindow.Close();
        }
    }

    /// <summary>
    /// Outside an arena the player's car, once there is one, takes a gentle curve at up to 60 km/h; a scene without
    /// one is drawn as it is.
    /// </summary>
    static Auvex_CarController? Cruise()
    {
        var player = SceneObject.FindFirst<Auvex_SceneManager>()?.activePlayerVehicle.Live();
        if (player != null)
        {
            var driver = player.Object.AddComponent<BenchDriver>();
            driver.cruiseKmh = 60;
            driver.steer = 0.15f;
        }
        return player;
    }
}
