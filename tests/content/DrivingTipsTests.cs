/*
 * Loads the main menu, checks its banner against the list of driving tips, then opens an
 * interstitial over it and looks for a tip there too. Both checks read the text of the labels
 * found in the scene.
 */
using Durnak.Content;
using Durnak.Content.Menus;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;
using Xunit;

namespace Durnak.Tests.Content;

/// <summary>The game's own adverts, as the main menu's banner and the arenas' interstitials show them.</summary>
public sealed class DrivingTipsTests : GameTest
{
    public DrivingTipsTests() => GameContent.Register();

    static List<string> Texts() => [.. SceneObject.FindAll<Label>().Select(label => label.Text)];

    [Fact]
    public void The_menu_banner_and_an_interstitial_show_driving_tips_in_turn()
    {
        Scenes.LoadNow("MainMenu");
        Run(1);
        // The banner is recognised only by its colon and space, so a second label containing that
        // pair would fail the test.
        var banner = Assert.Single(Texts(), text => text.Contains(": ", StringComparison.Ordinal));
        Assert.Contains(DrivingTips.All, card => banner == card.Title + ": " + card.Text);
        Assert.DoesNotContain(Texts(), text => text.Contains("Your advert could be here", StringComparison.Ordinal));

        AdManager.Instance!.ShowInterstitialAd(() => { });
        Run(0.2f);
        var shown = Texts();
        var tip = Assert.Single(DrivingTips.All, card => shown.Contains(card.Text));
        Assert.Contains(tip.Title, shown);
    }
}
