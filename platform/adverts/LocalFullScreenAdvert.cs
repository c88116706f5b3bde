/*
 * Puts one card on screen through an AdvertView and keeps the application paused while it is up.
 * Show opens the view once and gives it two callbacks: Rewarded pays out, and Close ends the
 * showing and raises Closed. Close and Destroy both go through TakeDown, where a null view means
 * there is nothing to undo.
 */
using Durnak.Platform.Scene;

namespace Durnak.Platform.Adverts;

/// <summary>One card over the whole screen, shown once; a rewarded one grants its reward after a watched time.</summary>
sealed class LocalFullScreenAdvert(LocalAdverts provider, AdvertCard card, bool rewarded) : IRewardedAdvert
{
    AdvertView? view;
    Action? rewardEarned;
    bool shown,
        destroyed;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public bool CanShow => !shown && !destroyed;

    public void Show() => Show(() => { });

    public void Show(Action rewardEarned)
    {
        if (!CanShow)
        {
            string why = destroyed ? "The advert was destroyed." : "The advert was shown already.";
            LocalAdverts.Later(0, () => FailedToShow?.Invoke(why));
            return;
        }
        shown = true;
        this.rewardEarned = rewardEarned;
        view = AdvertView.Open(
            card,
            rewarded ? provider.RewardSeconds : 0,
            rewarded ? 0 : provider.InterstitialCloseSeconds,
            Rewarded,
            Close
        );
        Application.SetPaused(true);
    }

    void Rewarded()
    {
        // The field is emptied before the call, so a second callback, even one from inside the
        // reward itself, pays nothing.
        var earned = rewardEarned;
        rewardEarned = null;
        earned?.Invoke();
    }

    void Close()
    {
        if (!TakeDown())
            return;
        Closed?.Invoke();
    }

    /// <summary>Removes the card and lets the application run again; false when nothing was showing.</summary>
    bool TakeDown()
    {
        if (view == null)
            return false;
        view.Live()?.TakeDown();
        view = null;
        rewardEarned = null;
        Application.SetPaused(false);
        return true;
    }

    public void Destroy()
    {
        // Destroying a showing advert lifts the pause too, but raises no Closed.
        destroyed = true;
        TakeDown();
    }
}
