using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Adverts;

/// <summary>
/// Serves the game's own cards, with no network: any unit identifier fills after a short wait, unless
/// <see cref="Fills"/> is off. Its waits run in real time, so a paused game still gets its adverts.
/// </summary>
public sealed class LocalAdverts : IAdvertProvider
{
    static readonly List<(float At, Action Run)> due = [];
    static readonly List<Action> ready = [];
    static bool installed;

    static LocalAdverts() => Runtime.OnReset(Reset);

    /// <summary>Real seconds that initialising and each load take.</summary>
    public float LoadSeconds = .3f;

    /// <summary>Off, every load fails as if no advert were available; for trying the callers' fallbacks.</summary>
    public bool Fills = true;

    /// <summary>Real seconds that a rewarded advert must be watched before it grants its reward.</summary>
    public float RewardSeconds = 5;

    /// <summary>Real seconds before an interstitial offers its close button.</summary>
    public float InterstitialCloseSeconds = 1.5f;

    /// <summary>The cards shown in turn; a plain card stands in while there are none.</summary>
    public readonly List<AdvertCard> Cards = [];

    int nextCard;

    static readonly AdvertCard Plain = new("Advert", "Your advert could be here.", new Color(70, 140, 255));

    public void Initialize(Action completed) => Later(LoadSeconds, completed);

    public IBannerAdvert CreateBanner(string unitId) => new LocalBanner(this);

    public void LoadInterstitial(string unitId, Action<IFullScreenAdvert?, string?> completed) =>
        Later(
            LoadSeconds,
            () =>
            {
                if (Fills)
                    completed(new LocalFullScreenAdvert(this, NextCard(), rewarded: false), null);
                else
                    completed(null, NoFill);
            }
        );

    public void LoadRewarded(string unitId, Action<IRewardedAdvert?, string?> completed) =>
        Later(
            LoadSeconds,
            () =>
            {
                if (Fills)
                    completed(new LocalFullScreenAdvert(this, NextCard(), rewarded: true), null);
                else
                    completed(null, NoFill);
            }
        );

    internal const string NoFill = "No fill: no advert is available.";

    internal AdvertCard NextCard()
    {
        if (Cards.Count == 0)
            return Plain;
        var card = Cards[nextCard % Cards.Count];
        nextCard++;
        return card;
    }

    /// <summary>Runs <paramref name="action"/> in a frame at least <paramref name="seconds"/> of real time away.</summary>
    internal static void Later(float seconds, Action action)
    {
        if (!installed)
        {
            installed = true;
            Runtime.FrameUpdate += RunDue;
        }
        due.Add((Time.UnscaledNow + MathF.Max(0, seconds), action));
    }

    static void RunDue()
    {
        for (int i = 0; i < due.Count; i++)
            if (Time.UnscaledNow >= due[i].At)
            {
                ready.Add(due[i].Run);
                due.RemoveAt(i--);
            }
        foreach (var action in ready)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} in an advert's completion: {e.Message}\n{e.StackTrace}");
            }
        }
        ready.Clear();
    }

    static void Reset()
    {
        installed = false;
        due.Clear();
        ready.Clear();
    }
}
