using Durnak.Platform.Scene;

namespace Durnak.Platform.Adverts;

/// <summary>The provider in use; the local one unless a host installs another.</summary>
public static class Adverts
{
    static IAdvertProvider? provider;

    static Adverts() => Runtime.OnReset(() => provider = null);

    /// <summary>Placeholder unit identifiers: the local provider serves any identifier alike.</summary>
    public const string BannerUnit = "local-banner-0000",
        InterstitialUnit = "local-interstitial-0000",
        RewardedUnit = "local-rewarded-0000";

    public static IAdvertProvider Provider
    {
        get => provider ??= new LocalAdverts();
        set => provider = value;
    }
}
