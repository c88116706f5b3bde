/*
 * Stores 0 as the frame rate setting before the arena loads, then expects a target of 30 after a
 * second, once the scene's own components have run.
 */
using Durnak.Content;
using Durnak.Menus;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Xunit;

namespace Durnak.Tests.Content.Arenas;

public sealed class FrameRateCapTests : GameTest
{
    [Theory]
    [InlineData("Sumo1")]
    [InlineData("Face2Face2")]
    public void The_players_frame_rate_cap_wins_over_the_kits_in_an_arena(string arena)
    {
        GameContent.Register();
        Preferences.SetInt(SettingsManager.KEY_FPS, 0);
        Scenes.LoadNow(arena);
        Run(1);
        Assert.Equal(30, Time.TargetFrameRate);
    }
}
