using Durnak.Platform.Audio;
using Durnak.Platform.Scene;

namespace Durnak.Systems;

/// <summary>Leaving an arena for another scene, from the pause menu or the end-of-match panel.</summary>
public static class ArenaExit
{
    /// <summary>
    /// Time and sound run again before the next scene loads, so that it starts unfrozen; an interstitial comes
    /// first when the ad service runs.
    /// </summary>
    public static void Leave(int buildIndex)
    {
        Time.Scale = 1;
        AudioListener.Pause = false;
        if (AdManager.Instance is { } ads)
            ads.ShowInterstitialAd(() => Scenes.Load(buildIndex));
        else
            Scenes.Load(buildIndex);
    }
}
