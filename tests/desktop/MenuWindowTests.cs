using System.Diagnostics;
using System.Text.Json.Nodes;
using Xunit;
using static Durnak.Tests.Desktop.WindowPlay;

namespace Durnak.Tests.Desktop;

/// <summary>
/// The whole way through the real program at 1280×720, by mouse and keys on the display: menu, arena, pause,
/// a setting, back to the menu past an interstitial, a locked arena that a skipped advert leaves locked and a watched
/// one opens, and both the setting and the unlock still there after a restart.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuWindowTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("durnak-menu-window-").FullName;
    Process? game;

    // Window pixels, y down, of the menu's and the pause menu's controls at 1280×720 (two thirds of the layout).
    static readonly (int X, int Y) FirstCard = (204, 271),
        FifthCard = (204, 529),
        PauseSettings = (1100, 400),
        FrameRate = (360, 415),
        PauseMainMenu = (1100, 555);

    string Log => Path.Combine(dataFolder, "durnak.log");

    [Fact]
    public void Menu_to_arena_and_back_keeps_a_setting_and_an_unlock_across_a_restart()
    {
        game = Programs.Start(Programs.Game, "--quality", "low", "--data-dir", dataFolder);
        string window = WaitFor(game, Log, "Scene MainMenu loaded.", 1);
        Thread.Sleep(1000);

        Click(window, FirstCard);
        WaitFor(game, Log, "Scene Sumo1 loaded.", 1);
        Thread.Sleep(1500);
        Xdo("keydown", "Up");
        Thread.Sleep(1000);
        Xdo("keyup", "Up");
        Key(window, "Escape");
        Thread.Sleep(600);
        Click(window, PauseSettings);
        Thread.Sleep(600);
        Click(window, FrameRate);
        Thread.Sleep(300);
        Key(window, "Down");
        Key(window, "Return");
        Thread.Sleep(300);
        Assert.Equal(2, StoredInt("settings_fps_limit"));
        // Escape resumes, closing the settings too; the second pauses again for the way out.
        Key(window, "Escape");
        Thread.Sleep(800);
        Key(window, "Escape");
        Thread.Sleep(600);
        Click(window, PauseMainMenu);
        // The interstitial takes the focus; its close button works after a moment.
        Thread.Sleep(2500);
        Key(window, "Return");
        WaitFor(game, Log, "Scene MainMenu loaded.", 2);
        Thread.Sleep(1500);

        // Skipping the rewarded advert leaves the arena locked; watching it to the end opens it.
        Click(window, FifthCard);
        Thread.Sleep(1500);
        Key(window, "Return");
        Thread.Sleep(1500);
        Assert.Equal(-1, StoredInt("MapUnlocked_5"));
        Assert.Equal(0, Count(ReadShared(Log), "Scene Sumo2 loaded."));
        Click(window, FifthCard);
        Thread.Sleep(6500);
        Key(window, "Return");
        WaitFor(game, Log, "Scene Sumo2 loaded.", 1);
        Assert.Equal(1, StoredInt("MapUnlocked_5"));
        Stop(game);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("ERR", game.StandardError.ReadToEnd());

        game = Programs.Start(Programs.Game, "--quality", "low", "--data-dir", dataFolder);
        window = WaitFor(game, Log, "Scene MainMenu loaded.", 3);
        Thread.Sleep(1000);
        Click(window, FifthCard);
        WaitFor(game, Log, "Scene Sumo2 loaded.", 2);
        Assert.Equal(2, StoredInt("settings_fps_limit"));
        Stop(game);
        Assert.Equal(0, game.ExitCode);
    }

    int StoredInt(string key)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(dataFolder, "preferences.json")))!;
        return root["ints"]?[key]?.GetValue<int>() ?? -1;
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
