// Placeholder until its owner lands.
namespace Durnak.Platform.Adverts;

/// <summary>The advert provider in use.</summary>
public static class Adverts
{
    public static IAdvertProvider Provider { get; set; } = new InstantAdverts();
}

public interface IAdvertProvider
{
    void Initialize(Action onInitialized);

    IBannerAdvert CreateBanner(string unitId);

    void LoadInterstitial(string unitId, Action<IFullScreenAdvert?, string?> onLoaded);

    void LoadRewarded(string unitId, Action<IRewardedAdvert?, string?> onLoaded);
}

public interface IBannerAdvert
{
    void Load();

    void Hide();

    void Destroy();
}

public interface IFullScreenAdvert
{
    event Action? Closed;

    event Action<string>? FailedToShow;

    bool CanShow { get; }

    void Show();

    void Destroy();
}

public interface IRewardedAdvert
{
    event Action? Closed;

    event Action<string>? FailedToShow;

    bool CanShow { get; }

    void Show(Action onRewardEarned);

    void Destroy();
}

/// <summary>Adverts that load at once and close at once, the rewarded one with its reward.</summary>
public sealed class InstantAdverts : IAdvertProvider
{
    public void Initialize(Action onInitialized) => onInitialized();

    public IBannerAdvert CreateBanner(string unitId) => new Banner();

    public void LoadInterstitial(string unitId, Action<IFullScreenAdvert?, string?> onLoaded) =>
        onLoaded(new FullScreen(), null);

    public void LoadRewarded(string unitId, Action<IRewardedAdvert?, string?> onLoaded) =>
        onLoaded(new Rewarded(), null);

    sealed class Banner : IBannerAdvert
    {
        public void Load() { }

        public void Hide() { }

        public void Destroy() { }
    }

    sealed class FullScreen : IFullScreenAdvert
    {
        public event Action? Closed;
        public event Action<string>? FailedToShow
        {
            add { }
            remove { }
        }
        public bool CanShow => true;

        public void Show() => Closed?.Invoke();

        public void Destroy() => Closed = null;
    }

    sealed class Rewarded : IRewardedAdvert
    {
        public event Action? Closed;
        public event Action<string>? FailedToShow
        {
            add { }
            remove { }
        }
        public bool CanShow => true;

        public void Show(Action onRewardEarned)
        {
            onRewardEarned();
            Closed?.Invoke();
        }

        public void Destroy() => Closed = null;
    }
}
