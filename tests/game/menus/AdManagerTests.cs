/*
 * Checks what callers of the advert service are told when an advert is rewarded, closed early,
 * fails or was never loaded, and when the next load is asked for. The constructor installs a
 * scripted provider before Service loads a scene with an AdManager, because the first loads are
 * made by the end of that scene's first frame. Tests then end the shown advert by hand and read
 * the provider's counters. The provider is global, so Dispose puts the earlier one back.
 */
using Durnak.Platform;
using Durnak.Platform.Adverts;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Xunit;

namespace Durnak.Tests.Game.Menus;

public sealed class AdManagerTests : GameTest, IDisposable
{
    readonly ScriptedAdverts adverts = new();
    readonly List<string> lines = [];
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the provider from before
    /// the swap.
    /// </summary>
    readonly IAdvertProvider before = Adverts.Provider;

    public AdManagerTests()
    {
        Adverts.Provider = adverts;
        Log.Line += (_, text) => lines.Add(text);
    }

    AdManager Service()
    {
        Scenes.LoadNow("Ads", _ => new SceneObject("Adverts").AddComponent<AdManager>());
        Runtime.Frame(1 / 60f);
        return AdManager.Instance!;
    }

    [Fact]
    public void A_rewarded_advert_closed_early_answers_false_once_and_loads_the_next()
    {
        var ads = Service();
        var answers = new List<bool>();
        ads.ShowRewardedAd(answers.Add);
        Assert.Empty(answers);
        adverts.Shown!.Close();
        // A failure reported after the close must neither answer again nor start a third load: one
        // load at start and one after the close make two.
        adverts.Shown.Fail();
        Assert.Equal([false], answers);
        Assert.Equal(2, adverts.RewardedLoads);
    }

    [Fact]
    public void A_reward_earned_before_closing_answers_true_once()
    {
        var ads = Service();
        var answers = new List<bool>();
        ads.ShowRewardedAd(answers.Add);
        adverts.Shown!.Reward();
        adverts.Shown.Close();
        Assert.Equal([true], answers);
    }

    [Fact]
    public void With_no_advert_loaded_a_show_completes_at_once_and_starts_a_new_load()
    {
        adverts.FailLoads = true;
        var ads = Service();
        Assert.Contains("Interstitial ad failed to load an ad with error : no fill", lines);
        Assert.Contains("Rewarded ad failed to load an ad with error : no fill", lines);
        int closed = 0;
        ads.ShowInterstitialAd(() => closed++);
        bool? rewarded = null;
        ads.ShowRewardedAd(r => rewarded = r);
        Assert.Equal(1, closed);
        Assert.False(rewarded);
        Assert.Contains("Interstitial ad is not ready yet.", lines);
        Assert.Contains("Rewarded ad is not ready yet.", lines);
        // For both kinds, one failed load at start and one more from the show that found nothing.
        Assert.Equal((2, 2), (adverts.InterstitialLoads, adverts.RewardedLoads));
        // Once the provider has adverts again, a failed show has already fetched the next one.
        adverts.FailLoads = false;
        // The load started by the last show failed too, so this first call still finds nothing,
        // but its own load succeeds and the second call has an advert to show.
        ads.ShowRewardedAd(r => rewarded = r);
        ads.ShowRewardedAd(r => rewarded = r);
        Assert.NotNull(adverts.Shown);
    }

    [Fact]
    public void A_second_banner_replaces_the_first_and_the_service_outlives_scene_loads()
    {
        var ads = Service();
        ads.ShowBannerAd();
        ads.ShowBannerAd();
        // Two created and one alive means the first was destroyed, not just covered.
        Assert.Equal((2, 1), (adverts.Banners, adverts.LiveBanners));
        Scenes.LoadNow("Next", _ => new SceneObject("Adverts again").AddComponent<AdManager>());
        // Gives the second AdManager a frame to start, after which the first must still be the
        // instance.
        Runtime.Frame(1 / 60f);
        Assert.Same(ads, AdManager.Instance);
    }

    /// <summary>
    /// Naming IDisposable again on the class sends the runner's call here; the plain Dispose()
    /// below is the inherited one and does the common cleanup.
    /// </summary>
    void IDisposable.Dispose()
    {
        Adverts.Provider = before;
        Dispose();
    }
}
