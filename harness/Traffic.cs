using System.CommandLine;
using System.Diagnostics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Extras;
using Microsoft.Extensions.Logging;

namespace Durnak.Harness;

/// <summary>
/// The town's traffic left to itself, headless: how well each of its four computer drivers keeps to the ring road,
/// how close the chaser stays to the racer and the tail to its leader, and how often each touches the town.
/// </summary>
static class Traffic
{
    public static Command Verb()
    {
        var seconds = new Option<float>("--seconds")
        {
            DefaultValueFactory = _ => 600,
            Description = "Game seconds to watch",
        };
        var seed = new Option<int>("--seed")
        {
            DefaultValueFactory = _ => 1,
            Description = "Seed of the play random source",
        };
        var command = new Command("traffic", "The town's traffic on its ring road, headless") { seconds, seed };
        command.SetAction(result => Run(result.GetValue(seconds), result.GetValue(seed)));
        return command;
    }

    static int Run(float seconds, int seed) =>
        Headless.Run(
            "traffic",
            report =>
            {
                if (!(seconds > 0))
                {
                    Log.Error("Expected --seconds above 0.");
                    return report.Print();
                }
                Rng.SeedAll(seed);
                var wall = Stopwatch.StartNew();
                Scenes.LoadNow(DemoAssets.CityAI);
                var watch = new TrafficWatch(SceneObject.FindAll<Auvex_AI>());
                while (Time.Now < seconds)
                {
                    Runtime.Frame(1 / 60f);
                    watch.AfterFrame();
                }
                watch.Report(report);
                report.Add("gameSeconds", Time.Now).Add("wallSeconds", wall.Elapsed.TotalSeconds);
                return report.Print();
            }
        );
}
