/*
 * Loads the main menu with touch controls off and on, and checks that its hint line names the keys
 * in the first case and none of them in the second.
 */
using Durnak.Content;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Content;

/// <summary>The menu's line on how to drive, with and without the on-screen controls.</summary>
public sealed class MenuHintLineTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_line_names_the_keys_or_with_touch_controls_what_the_fingers_do(bool touch)
    {
        GameContent.Register();
        Preferences.Open(null);
        // Set before the scene loads, so that the menu starts with the chosen controls.
        Durnak.Content.KitUI.TouchLayouts.Enabled = touch;
        Scenes.LoadNow("MainMenu");
        Run(0.1f);
        // Found by its own name and its parent's; Single fails if there is no such label or more
        // than one.
        var line = SceneObject
            .FindAll<Label>()
            .Single(l => l.Object.Name == "Line" && l.Transform.Parent?.Object.Name == "Keys");
        string[] keys = ["WASD", "Space", "Shift", "Esc", "Arrows"];
        if (touch)
        {
            Assert.DoesNotContain(keys, k => line.Text.Contains(k, StringComparison.Ordinal));
            Assert.Contains("GAS", line.Text, StringComparison.Ordinal);
        }
        else
            Assert.All(keys, k => Assert.Contains(k, line.Text, StringComparison.Ordinal));
    }
}
