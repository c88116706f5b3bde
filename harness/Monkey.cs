using System.CommandLine;
using System.Numerics;
using Durnak.Content;
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;

namespace Durnak.Harness;

/// <summary>
/// Plays a scene headless with random keys, pad buttons and sticks, clicks, drags, window resizes and long frames,
/// wherever they lead: through menus, into arenas and out again. Any error is a finding.
/// </summary>
static class Monkey
{
    public static Command Verb()
    {
        var scene = new Option<string>("--scene")
        {
            DefaultValueFactory = _ => "MainMenu",
            Description = "The first scene",
        };
        var seed = new Option<int>("--seed")
        {
            DefaultValueFactory = _ => 1,
            Description = "Seed of the monkey and of play",
        };
        var seconds = new Option<float>("--seconds")
        {
            DefaultValueFactory = _ => 60,
            Description = "Seconds of unscaled time to play",
        };
        var command = new Command("monkey", "Random input through the real scenes, headless") { scene, seed, seconds };
        command.SetAction(result => Run(result.GetValue(scene)!, result.GetValue(seed), result.GetValue(seconds)));
        return command;
    }

    static int Run(string scene, int seed, float seconds) =>
        Headless.Run("monkey", report => Play(report, scene, seed, seconds), Echo);

    static int Play(Report report, string scene, int seed, float seconds)
    {
        if (Scenes.IndexOf(scene) < 0 || !(seconds > 0))
        {
            Log.Error($"Expected --seconds above 0 and --scene among {string.Join(", ", Scenes.Names)}.");
            return report.Print();
        }
        var devices = new ScriptedDevices();
        int frames = 0,
            loads = 0;
        try
        {
            Rng.SeedAll(seed);
            InputSystem.Devices = devices;
            Scenes.Loaded += _ => loads++;
            Scenes.LoadNow(scene);
            var hands = new MonkeyHands(devices, new Rng(seed * 7919 + 13));
            while (Time.UnscaledNow < seconds)
            {
                float frame = hands.Act();
                Runtime.Frame(frame);
                frames++;
            }
            report.Add("frames", frames).Add("sceneLoads", loads).Add("scene", Scenes.Active.Name);
            return report.Print();
        }
        finally
        {
            // The monkey resizes the window; the next verb in this process starts at the usual size.
            Screen.Width = 1280;
            Screen.Height = 720;
        }
    }

    /// <summary>Each line says where and when the monkey was, so that a finding can be found again.</summary>
    static void Echo(Microsoft.Extensions.Logging.LogLevel level, string line) =>
        Console.Error.WriteLine(
            string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{level} in {Scenes.ActiveOrNull?.Name} at {Time.UnscaledNow:0.00} s: {line}"
            )
        );
}
