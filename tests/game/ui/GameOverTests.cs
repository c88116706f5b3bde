/*
 * Checks the game-over panel and the info line inside an arena whose mode component does nothing,
 * so no mode can end the game by itself. The tests call the panel or the info manager directly,
 * then read the texts, the time scale, the log and the active scene. A scene change is looked for
 * only after one more Runtime.Frame.
 */
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Game.UI;

public sealed class GameOverTests : ArenaTest
{
    sealed class NoMode : Component { }

    [Fact]
    public void A_loss_freezes_the_arena_under_the_panel_and_restart_plays_it_again_with_time_running()
    {
        Arena<NoMode>([], []);
        var before = Scenes.Active;
        Panel.ShowGameOver(false, 3);
        Assert.True(PanelShown);
        Assert.Equal(("You Lost!", "3", new Color(255, 0, 0)), (Title.Text, Rank.Text, Title.Color));
        Assert.Equal(0, Time.Scale);
        Assert.True(Logged("[GameOverManager] Game Over Triggered. Won: False, Rank: 3"));

        Panel.RestartGame();
        Assert.Equal(1, Time.Scale);
        Runtime.Frame(Time.FixedDelta);
        // A reload gives a new scene object under the old name, so identity tells a restart from
        // an arena that merely stayed.
        Assert.NotSame(before, Scenes.Active);
        Assert.Equal(ArenaName, Scenes.Active.Name);
        Assert.False(GameOverManager.Instance!.gameOverPanel!.ActiveSelf);
    }

    [Fact]
    public void The_main_menu_button_loads_the_first_scene()
    {
        Arena<NoMode>([], []);
        Panel.ShowGameOver(true, 1);
        Assert.Equal(new Color(0, 255, 0), Title.Color);
        Panel.GoToMainMenu();
        Runtime.Frame(Time.FixedDelta);
        // The name is looked up by index, so the test holds whatever the first scene is called.
        Assert.Equal(Scenes.NameOf(0), Scenes.Active.Name);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Without_a_panel_the_outcome_is_only_a_warning_and_the_game_runs_on()
    {
        Arena<NoMode>([], []);
        Panel.gameOverPanel = null;
        Panel.ShowGameOver(false, 2);
        // Time must not stop here: with no panel there would be no button to start it again.
        Assert.Equal(1, Time.Scale);
        Assert.Contains((LogLevel.Warning, "[GameOverManager] GameOverPanel is not assigned!"), Lines);
    }

    [Fact]
    public void The_info_line_shows_a_coloured_text_and_hides()
    {
        Arena<NoMode>([], []);
        Assert.False(Info.Object.ActiveSelf);
        InfoUIManager.Instance!.ShowInfo("RED", new Color(255, 0, 0));
        Assert.True(Info.Object.ActiveSelf);
        Assert.Equal(("RED", new Color(255, 0, 0)), (Info.Text, Info.Color));
        InfoUIManager.Instance.HideInfo();
        Assert.False(Info.Object.ActiveSelf);
    }
}
