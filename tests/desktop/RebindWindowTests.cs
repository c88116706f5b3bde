using System.Diagnostics;
using System.Text.Json.Nodes;
using Xunit;
using static Durnak.Tests.Desktop.WindowPlay;

namespace Durnak.Tests.Desktop;

/// <summary>A control rebound in the real program's options, kept through a SIGTERM and a restart.</summary>
[Collection(WindowCollection.Name)]
public sealed class RebindWindowTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("durnak-rebind-window-").FullName;
    Process? game;

    // Window pixels, y down, at 1280×720: the options' CONTROLS button and the throttle's key on the controls screen.
    static readonly (int X, int Y) Controls = (507, 597),
        ThrottleKey = (666, 213);

    string Log => Path.Combine(dataFolder, "durnak.log");

    string StoredRebinds()
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(dataFolder, "preferences.json")))!;
        return root["strings"]?["rebinds"]?.GetValue<string>() ?? "";
    }

    Process Start() => Programs.Start(Programs.Game, "--scene", "Blank", "--quality", "low", "--data-dir", dataFolder);

    [Fact]
    public void A_key_rebound_in_the_options_is_in_the_file_after_a_SIGTERM_and_holds_after_a_restart()
    {
        game = Start();
        string window = WaitFor(game, Log, "Scene Blank loaded.", 1);
        Thread.Sleep(1000);
        Key(window, "Escape");
        Thread.Sleep(600);
        Click(window, Controls);
        Thread.Sleep(600);
        Click(window, ThrottleKey);
        Thread.Sleep(400);
        Key(window, "t");
        Thread.Sleep(400);
        Stop(game);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("ERR", game.StandardError.ReadToEnd());
        Assert.Contains("\"action\":\"Vehicle/Throttle\"", StoredRebinds());
        Assert.Contains("\"path\":\"Keyboard/t\"", StoredRebinds());

        // The next run loads the binding and, ending the same way, stores it again rather than an empty set.
        game.Dispose();
        game = Start();
        WaitFor(game, Log, "Scene Blank loaded.", 2);
        Thread.Sleep(1000);
        Stop(game);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("\"path\":\"Keyboard/t\"", StoredRebinds());
    }

    public void Dispose()
    {
        if (game is { HasExited: false })
        {
            game.Kill();
            game.WaitForExit();
        }
        game?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }
}
