// Placeholder until its owner lands.
namespace Durnak.Platform.Adverts;

/// <summary>The advert provider in use.</summary>
public static class Adverts
{
    public static IAdvertProvider Provider { get; set; } = null!;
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
