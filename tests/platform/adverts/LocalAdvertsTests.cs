/*
 * Takes the local advert provider through interstitial, rewarded and banner adverts. The
 * constructor gives it one card and installs it as the advert service's provider. Loaded asks for
 * a full-screen advert and runs past the loading time; the test then shows it, steps frames and
 * closes it by mouse, key or pad. Callbacks add to the shared list heard, so one comparison checks
 * both which events came and their order.
 */
using System.Numerics;
using Durnak.Platform.Adverts;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Tests.Platform.UI;
using Xunit;
using AdvertService = Durnak.Platform.Adverts.Adverts;

namespace Durnak.Tests.Platform.Adverts;

public sealed class LocalAdvertsTests : UITest
{
    /// <summary>
    /// The rewarded tests time themselves against these 2 s: closing after 1 s is early, and
    /// RewardSeconds + 0.1 is past the end.
    /// </summary>
    readonly LocalAdverts provider = new() { RewardSeconds = 2 };
    readonly List<string> heard = [];

    public LocalAdvertsTests()
    {
        provider.Cards.Add(new AdvertCard("Driving tip", "Brake before the corner.", new Color(255, 120, 40)));
        AdvertService.Provider = provider;
    }

    /// <summary>
    /// Returns the advert once its callback has come, which must not be within the first frame. A
    /// failed load leaves advert null and fails the last assertion. The callback also adds "loaded"
    /// or the error, which is why the expected lists begin with "loaded".
    /// </summary>
    T Loaded<T>(Action<Action<T?, string?>> load)
        where T : class
    {
        T? advert = null;
        load(
            (a, error) =>
            {
                advert = a;
                heard.Add(error ?? "loaded");
            }
        );
        Frame();
        Assert.Null(advert);
        Run(provider.LoadSeconds + .05f);
        return Assert.IsAssignableFrom<T>(advert);
    }

    /// <summary>
    /// Finds the first button in the scene, so it means the advert's only where the test has made
    /// no other.
    /// </summary>
    static Button CloseButton => SceneObject.FindFirst<Button>()!;

    [Fact]
    public void An_interstitial_pauses_the_application_until_its_close_button_is_used()
    {
        var advert = Loaded<IFullScreenAdvert>(a => provider.LoadInterstitial(AdvertService.InterstitialUnit, a));
        advert.Closed += () => heard.Add("closed");
        advert.Show();
        Frame();
        Assert.True(Application.IsPaused);
        Assert.False(advert.CanShow);
        Assert.False(CloseButton.IsInteractable);
        // Game time must stand still while the advert counts down to its close button, so that
        // countdown cannot run on game time.
        float gameTime = Time.Now;
        Run(provider.InterstitialCloseSeconds + .1f);
        Assert.Equal(gameTime, Time.Now);

        // The point is (960, 305), given in the coordinates of the last canvas in the list.
        Click(UISystem.Canvases[^1], new Vector2(960, 540 - 330 + 95));
        Assert.Equal(["loaded", "closed"], heard);
        Assert.False(Application.IsPaused);
        Assert.Null(SceneObject.FindFirst<Button>());

        // A second Show must report its reason through this event and open nothing.
        advert.FailedToShow += heard.Add;
        advert.Show();
        Frame();
        Assert.Equal("The advert was shown already.", heard[^1]);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_grants_nothing()
    {
        var advert = Loaded<IRewardedAdvert>(a => provider.LoadRewarded(AdvertService.RewardedUnit, a));
        advert.Closed += () => heard.Add("closed");
        advert.Show(() => heard.Add("reward"));
        Run(1);
        Devices.Tap(Key.Escape);
        Frame();
        // Runs well past the 2 s mark, so a reward countdown that outlived the closed advert would
        // show up in heard.
        Run(3);
        Assert.Equal(["loaded", "closed"], heard);
        Assert.False(Application.IsPaused);
    }

    [Fact]
    public void A_rewarded_advert_watched_to_the_end_grants_before_it_closes_by_the_pad()
    {
        var button = NewButton(NewCanvas(), "Map", Vector2.Zero);
        UISystem.Focus(button);
        var advert = Loaded<IRewardedAdvert>(a => provider.LoadRewarded(AdvertService.RewardedUnit, a));
        advert.Closed += () => heard.Add("closed");
        advert.Show(() => heard.Add("reward"));
        Run(provider.RewardSeconds + .1f);
        Assert.Equal(["loaded", "reward"], heard);
        // The focus sits on the card's button, not on the menu behind it.
        Devices.Tap(GamepadButton.DpadDown);
        Frame();
        Devices.Tap(GamepadButton.ButtonSouth);
        Frame();
        Assert.Equal(["loaded", "reward", "closed"], heard);
        // Closing hands the focus back to the button that held it before the advert.
        Assert.Same(button, UISystem.Focused);
    }

    [Fact]
    public void Without_fill_loads_fail_with_a_reason()
    {
        provider.Fills = false;
        string? error = null;
        // A filled advert would set "filled", which fails the prefix check as surely as no
        // callback at all.
        provider.LoadRewarded(AdvertService.RewardedUnit, (a, e) => error = a == null ? e : "filled");
        Run(1);
        Assert.StartsWith("No fill", error);
    }

    [Fact]
    public void A_banner_shows_once_filled_survives_a_scene_load_and_a_newer_request_replaces_it()
    {
        var banner = (LocalBanner)provider.CreateBanner(AdvertService.BannerUnit);
        banner.Load();
        // The second request comes while the first is still loading; a single canvas afterwards
        // shows that only one banner was built.
        banner.Load();
        Assert.False(banner.IsVisible);
        Run(1);
        Assert.True(banner.IsVisible);
        Assert.Single(SceneObject.FindAll<Canvas>());
        var strip = UIRect.BoxOf(SceneObject.Find("Strip")!);
        Assert.Equal(1080, strip.Max.Y);
        Assert.Equal(1920, strip.Width);

        // Hide and Show after the scene load prove that the banner still has a canvas to switch.
        Scenes.LoadNow("Arena", _ => { });
        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);
        banner.Destroy();
        // A destroyed banner must stay gone even when asked to load again.
        banner.Load();
        Run(1);
        Assert.False(banner.IsVisible);
        Assert.Empty(SceneObject.FindAll<Canvas>());
    }
}
