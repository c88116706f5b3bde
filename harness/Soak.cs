using System.CommandLine;
using Durnak.Desktop;
using Durnak.Platform;
using Durnak.Platform.Scene;

namespace Durnak.Harness;

/// <summary>
/// Loads every scene of the build list in turn, many times over in one process, and reports what grew between the
/// end of the first round, which warms up caches, pools and shared assets, and the end of the last: managed memory
/// after a full collection, the working set, the static events' subscribers, kept-alive objects, and in the window
/// the meshes and textures on the graphics card.
/// </summary>
static class Soak
{
    const float FrameSeconds = 1 / 60f;

    public static Command Verb()
    {
        var loads = new Option<int>("--loads") { DefaultValueFactory = _ => 200, Description = "Scene loads in all" };
        var frames = new Option<int>("--frames")
        {
            DefaultValueFactory = _ => 30,
            Description = "Frames each scene runs before the next one loads",
        };
        var headless = new Option<bool>("--headless") { Description = "No window: the graphics figures are left out" };
        var command = new Command(
            "soak",
            "Loads every scene in turn in one process, in the window or headless, and reports what grew after the "
                + "first round: managed memory, working set, static event subscribers, kept objects, meshes, textures"
        )
        {
            loads,
            frames,
            headless,
        };
        command.SetAction(result => Run(result.GetValue(loads), result.GetValue(frames), result.GetValue(headless)));
        return command;
    }

    static int Run(int loads, int frames, bool headless)
    {
        var report = new Report();
        using var run = new BenchRun();
        int round = Scenes.Count;
        if (round == 0 || loads < 2 * round || frames < 1)
            Log.Error($"Expected --frames above 0 and --loads of at least two rounds of the {round} scenes.");
        else if (!headless && !Frames.HasDisplay())
            Log.Error("soak needs a display for its window: set DISPLAY, run it under Xvfb, or pass --headless.");
        else if (headless)
            Cycle(report, loads, frames, host: null);
        else
        {
            GameWindow.Open(verbose: false);
            try
            {
                using var host = new Host { FixedFrameSeconds = FrameSeconds };
                Cycle(report, loads, frames, host);
            }
            finally
            {
                GameWindow.Close();
            }
        }
        return report.Print();
    }

    /// <summary>
    /// Figures are taken at the end of each whole round, at the same place in the build list, so that the last
    /// round compares like with like against the first.
    /// </summary>
    static void Cycle(Report report, int loads, int frames, Host? host)
    {
        int round = Scenes.Count;
        SoakFigures? warm = null,
            last = null;
        int done = 0;
        for (; done < loads; done++)
        {
            Scenes.LoadNow(Scenes.NameOf(done % round));
            for (int i = 0; i < frames; i++)
            {
                if (host != null)
                {
                    Time.TargetFrameRate = -1;
                    host.RunFrame();
                }
                else
                    Runtime.Frame(FrameSeconds);
            }
            if ((done + 1) % round != 0)
                continue;
            last = SoakFigures.Take(host?.Renderer);
            last.Trace((done + 1) / round);
            warm ??= last;
        }
        report.Add("loads", done).Add("rounds", done / round).Add("scenes", round);
        last!.AddGrowth(report, warm!);
    }
}
