namespace Durnak.Platform.Adverts;

/// <summary>
/// The seam to whatever serves adverts. Every answer comes back through a completion or an event on the main
/// thread, in a later frame, so that a caller never waits on the provider.
/// </summary>
public interface IAdvertProvider
{
    /// <summary>Gets ready; <paramref name="completed"/> runs once when the provider can load adverts.</summary>
    void Initialize(Action completed);

    /// <summary>A banner across the whole width of the screen at its top; it shows once <see cref="IBannerAdvert.Load"/> fills it.</summary>
    IBannerAdvert CreateBanner(string unitId);

    /// <summary>Loads a full-screen advert; the completion gets it, or null with the error's text.</summary>
    void LoadInterstitial(string unitId, Action<IFullScreenAdvert?, string?> completed);

    /// <summary>Loads a full-screen advert that grants a reward once watched; as <see cref="LoadInterstitial"/>.</summary>
    void LoadRewarded(string unitId, Action<IRewardedAdvert?, string?> completed);
}

public interface IBannerAdvert
{
    /// <summary>Asks for content; each call is a new request.</summary>
    void Load();

    void Hide();

    /// <summary>Takes the banner away for good.</summary>
    void Destroy();
}

/// <summary>
/// An advert over the whole screen. It shows at most once; while it shows, the application is paused, as on a
/// phone. Exactly one of <see cref="Closed"/> and <see cref="FailedToShow"/> follows a call to <see cref="Show"/>.
/// </summary>
public interface IFullScreenAdvert
{
    /// <summary>Loaded, not shown yet and not destroyed.</summary>
    bool CanShow { get; }

    void Show();

    void Destroy();

    event Action? Closed;

    event Action<string>? FailedToShow;
}

public interface IRewardedAdvert : IFullScreenAdvert
{
    /// <summary>Shows the advert; <paramref name="rewardEarned"/> runs once the player has watched enough, before
    /// <see cref="IFullScreenAdvert.Closed"/>, and never when the advert is closed early.</summary>
    void Show(Action rewardEarned);
}
