/*
 * Plays an advert network for the menu tests: loads answer within the same call, and a full-screen
 * advert stays up until the test ends it. A load is counted whether it succeeds or not, and yields
 * a Showing or the error "no fill". Showing it records it in Shown, through which the test raises
 * the reward, the close or the failure.
 */
using Durnak.Platform.Adverts;

namespace Durnak.Tests.Game.Menus;

/// <summary>Adverts whose loads succeed or fail as told and whose full-screen shows wait for the test to close them.</summary>
sealed class ScriptedAdverts : IAdvertProvider
{
    public bool FailLoads;
    public int InterstitialLoads,
        RewardedLoads,
        Banners,
        LiveBanners;
    /// <summary>
    /// The latest advert shown. It is not cleared on close, so null means that none has been shown
    /// at all.
    /// </summary>
    public Showing? Shown;

    public void Initialize(Action onInitialized) => onInitialized();

    public IBannerAdvert CreateBanner(string unitId)
    {
        Banners++;
        // Falls again on Destroy while Banners only grows, so the pair tells a replaced banner
        // from one left behind.
        LiveBanners++;
        return new Banner(this);
    }

    public void LoadInterstitial(string unitId, Action<IFullScreenAdvert?, string?> onLoaded)
    {
        InterstitialLoads++;
        if (FailLoads)
            onLoaded(null, "no fill");
        else
            onLoaded(new Showing(this), null);
    }

    public void LoadRewarded(string unitId, Action<IRewardedAdvert?, string?> onLoaded)
    {
        RewardedLoads++;
        if (FailLoads)
            onLoaded(null, "no fill");
        else
            onLoaded(new Showing(this), null);
    }

    sealed class Banner(ScriptedAdverts owner) : IBannerAdvert
    {
        public void Load() { }

        public void Hide() { }

        public void Destroy() => owner.LiveBanners--;
    }

    public sealed class Showing(ScriptedAdverts owner) : IFullScreenAdvert, IRewardedAdvert
    {
        Action? reward;

        public event Action? Closed;
        public event Action<string>? FailedToShow;

        public bool CanShow => true;

        public void Show() => owner.Shown = this;

        public void Show(Action onRewardEarned)
        {
            // Kept, not called, so a test can close the advert without a reward. After the plain
            // Show it is null and Reward does nothing.
            reward = onRewardEarned;
            owner.Shown = this;
        }

        public void Reward() => reward?.Invoke();

        public void Close() => Closed?.Invoke();

        public void Fail() => FailedToShow?.Invoke("gone");

        public void Destroy() { }
    }
}
