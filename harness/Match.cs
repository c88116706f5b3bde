using System.CommandLine;
using System.Diagnostics;
using Durnak.Content;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Durnak.Harness;

/// <summary>
/// A whole match of one arena, headless, with the mode's computer driver in the player's car too. It goes on past
/// the player's end, until the match is decided or 600 s of game time have passed, and only watches.
/// </summary>
static class Match
{
    /// <summary>Game seconds after which a match counts as unfinished.</summary>
    const float Limit = 600;

    public static Command Verb()
    {
        var scene = new Option<string>("--scene") { Required = true, Description = "The arena to play" };
        var seed = new Option<int>("--seed")
        {
            DefaultValueFactory = _ => 1,
            Description = "Seed of the play random source",
        };
        var fps = new Option<float>("--fps") { DefaultValueFactory = _ => 60, Description = "Frames a second" };
        var command = new Command("match", "A whole match of an arena, headless") { scene, seed, fps };
        command.SetAction(result => Run(result.GetValue(scene)!, result.GetValue(seed), result.GetValue(fps)));
        return command;
    }

    static int Run(string scene, int seed, float fps) =>
        Headless.Run(
            "match",
            report =>
            {
                if (Scenes.IndexOf(scene) < 0 || !(fps > 0))
                {
                    Log.Error($"Expected --fps above 0 and --scene among {string.Join(", ", Scenes.Names)}.");
                    return report.Print();
                }
                Rng.SeedAll(seed);
                var wall = Stopwatch.StartNew();
                Scenes.LoadNow(scene);
                double loadSeconds = wall.Elapsed.TotalSeconds;
                var watch = new MatchWatch();
                float frame = 1 / fps;
                while (Time.Now < Limit && !watch.Decided)
                {
                    Runtime.Frame(frame);
                    watch.AfterFrame(frame);
                }
                double wallSeconds = wall.Elapsed.TotalSeconds;
                watch.Report(report, wallSeconds);
                // The speed of play alone: game seconds over the wall seconds of the frames, the load left out.
                report
                    .Add("loadSeconds", loadSeconds)
                    .Add("timesRealTime", Time.Now / Math.Max(wallSeconds - loadSeconds, 1e-9));
                return report.Print();
            }
        );
}
