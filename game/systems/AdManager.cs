using Durnak.Platform;
using Durnak.Platform.Adverts;
using Durnak.Platform.Scene;

namespace Durnak.Systems;

/// <summary>
/// The game's one gateway to adverts: the menu's banner, an interstitial before a restart or a return to the menu,
/// and a rewarded advert that unlocks a map. Created in the main menu, it outlives every later scene. Each show
/// request reports back through its completion exactly once, so no caller ever waits on the provider.
/// </summary>
public sealed partial class AdManager : Component
{
    static AdManager? instance;

    static AdManager() => Runtime.OnReset(static () => instance = null);

    public string bannerAdUnitId = Adverts.BannerUnit;

    public string interstitialAdUnitId = Adverts.InterstitialUnit;

    public string rewardedAdUnitId = Adverts.RewardedUnit;

    public IBannerAdvert? bannerView;

    public IFullScreenAdvert? interstitialAd;

    public IRewardedAdvert? rewardedAd;

    public Action? onInterstitialClosedCallback;

    public Action<bool>? onRewardedCallback;

    /// <summary>The one live service, or null.</summary>
    public static AdManager? Instance => instance.Live();

    static IAdvertProvider Provider => Adverts.Provider;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(ref instance, this))
            return;
        Scenes.DontDestroyOnLoad(Object);
    }

    protected override void OnStart()
    {
        if (Instance != this)
            return;
        Provider.Initialize(() =>
        {
            LoadInterstitialAd();
            LoadRewardedAd();
        });
    }

    /// <summary>A new banner at the top of the screen in place of any old one; each call is a new request.</summary>
    public void ShowBannerAd()
    {
        DestroyBannerAd();
        bannerView = Provider.CreateBanner(bannerAdUnitId);
        bannerView.Load();
    }

    public void HideBannerAd() => bannerView?.Hide();

    public void DestroyBannerAd()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>Shows the interstitial; <paramref name="onClosedCallback"/> runs once, when it closes or can't show.</summary>
    public void ShowInterstitialAd(Action? onClosedCallback)
    {
        onInterstitialClosedCallback = onClosedCallback;
        if (interstitialAd is { CanShow: true } ad)
        {
            ad.Show();
            return;
        }
        Log.Warning("Interstitial ad is not ready yet.");
        // A failed load is not retried on its own; without this the adverts would stay away until a restart.
        if (!interstitialLoading)
            LoadInterstitialAd();
        FinishInterstitial();
    }

    /// <summary>
    /// Shows the rewarded advert; <paramref name="onRewardStatusCallback"/> runs once: true when the reward was
    /// earned before the advert closed, false otherwise.
    /// </summary>
    public void ShowRewardedAd(Action<bool>? onRewardStatusCallback)
    {
        onRewardedCallback = onRewardStatusCallback;
        if (rewardedAd is { CanShow: true } ad)
        {
            ad.Show(() => FinishRewarded(true));
            return;
        }
        Log.Warning("Rewarded ad is not ready yet.");
        if (!rewardedLoading)
            LoadRewardedAd();
        FinishRewarded(false);
    }

    void FinishInterstitial()
    {
        var callback = onInterstitialClosedCallback;
        onInterstitialClosedCallback = null;
        callback?.Invoke();
    }

    void FinishRewarded(bool rewarded)
    {
        var callback = onRewardedCallback;
        onRewardedCallback = null;
        callback?.Invoke(rewarded);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        DestroyBannerAd();
        interstitialAd?.Destroy();
        rewardedAd?.Destroy();
    }
}
