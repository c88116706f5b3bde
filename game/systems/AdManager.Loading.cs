using Durnak.Platform;
using Durnak.Platform.Adverts;

namespace Durnak.Systems;

public sealed partial class AdManager
{
    bool interstitialLoading,
        rewardedLoading;

    /// <summary>Replaces the held interstitial by a fresh one; a failed load leaves none until the next show.</summary>
    void LoadInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
        interstitialLoading = true;
        Provider.LoadInterstitial(
            interstitialAdUnitId,
            (ad, error) =>
            {
                interstitialLoading = false;
                if (error != null || ad == null)
                {
                    Log.Error("Interstitial ad failed to load an ad with error : " + (error ?? "no advert"));
                    return;
                }
                interstitialAd = ad;
                ad.Closed += () => OnInterstitialOver(ad);
                ad.FailedToShow += _ => OnInterstitialOver(ad);
            }
        );
    }

    /// <summary>Only the held advert's events count; a replaced one may still report.</summary>
    void OnInterstitialOver(IFullScreenAdvert ad)
    {
        if (ad != interstitialAd)
            return;
        FinishInterstitial();
        LoadInterstitialAd();
    }

    void LoadRewardedAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        rewardedLoading = true;
        Provider.LoadRewarded(
            rewardedAdUnitId,
            (ad, error) =>
            {
                rewardedLoading = false;
                if (error != null || ad == null)
                {
                    Log.Error("Rewarded ad failed to load an ad with error : " + (error ?? "no advert"));
                    return;
                }
                rewardedAd = ad;
                ad.Closed += () => OnRewardedOver(ad);
                ad.FailedToShow += _ => OnRewardedOver(ad);
            }
        );
    }

    /// <summary>Closing without the reward, or failing to show, answers false if nothing answered yet.</summary>
    void OnRewardedOver(IRewardedAdvert ad)
    {
        if (ad != rewardedAd)
            return;
        FinishRewarded(false);
        LoadRewardedAd();
    }
}
