/*
 * Slides the main menu's settings panel open and shut and checks its resting places and the banner
 * adverts around it. The constructor installs scripted adverts, builds a scene with the advert
 * service, the menu and its panel, and runs one frame so that they start. Tests then alternate
 * calls with simulated time, and Dispose restores the global provider.
 */
using Durnak.Menus;
using Durnak.Platform.Adverts;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;
using Xunit;

namespace Durnak.Tests.Game.Menus;

public sealed class MainMenuSettingsUITests : GameTest, IDisposable
{
    readonly ScriptedAdverts adverts = new();
    readonly IAdvertProvider before = Adverts.Provider;
    MainMenuSettingsUI menu = null!;

    public MainMenuSettingsUITests()
    {
        Adverts.Provider = adverts;
        Scenes.LoadNow(
            "Menu",
            _ =>
            {
                new SceneObject("Adverts").AddComponent<AdManager>();
                var root = new SceneObject("Menu");
                root.AddComponent<Canvas>();
                menu = root.AddComponent<MainMenuSettingsUI>();
                menu.settingsPanel = new SceneObject("Panel", root.Transform).AddComponent<UIRect>();
            }
        );
        Runtime.Frame(1 / 60f);
    }

    UIRect Panel => menu.settingsPanel!;

    [Fact]
    public void The_panel_slides_in_without_the_banner_and_out_with_a_new_one()
    {
        Assert.False(Panel.Object.ActiveSelf);
        // Starting the menu already shows one banner.
        Assert.Equal((1, 1), (adverts.Banners, adverts.LiveBanners));
        menu.OpenSettings();
        Run(0.35f);
        Assert.Equal(0, Panel.AnchoredPosition.X, 0.01f);
        menu.CloseSettings();
        Run(0.35f);
        // Closed, the panel rests 1200 to the side and is switched off; open, it rests at 0.
        Assert.Equal(1200, Panel.AnchoredPosition.X, 0.01f);
        Assert.False(Panel.Object.ActiveSelf);
        Assert.Equal((2, 1), (adverts.Banners, adverts.LiveBanners));
    }

    [Fact]
    public void A_close_that_is_overtaken_by_a_reopen_leaves_the_panel_open()
    {
        menu.OpenSettings();
        Run(0.1f);
        menu.CloseSettings();
        Run(0.1f);
        menu.OpenSettings();
        // Long enough for the overtaken close to have ended as well, so a leftover step that hides
        // the panel would show up here.
        Run(0.5f);
        Assert.True(Panel.Object.ActiveSelf);
        Assert.Equal(0, Panel.AnchoredPosition.X, 0.01f);
        // Still the banner from the start: opening makes none, and a close makes its new one only
        // if it gets to finish.
        Assert.Equal(1, adverts.Banners);
    }

    void IDisposable.Dispose()
    {
        Adverts.Provider = before;
        Dispose();
    }
}
