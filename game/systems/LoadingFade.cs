using System.Collections;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Systems;

/// <summary>The loading panel's way in and out, shared by the loading screens of the menu and of the arenas.</summary>
public static class LoadingFade
{
    /// <summary>Out of sight until a load begins.</summary>
    public static void Hide(CanvasGroup? panel)
    {
        if (panel.Live() is not { } live)
            return;
        live.Alpha = 0;
        live.Object.SetActive(false);
    }

    /// <summary>Fades the panel up over what is showing, then loads the scene behind it.</summary>
    public static IEnumerator FadeInAndLoad(CanvasGroup panel, int sceneIndex, float fadeSeconds)
    {
        panel.Alpha = 0;
        panel.Object.SetActive(true);
        var fadeIn = Tweens.Alpha(panel, 1, fadeSeconds);
        yield return Wait.While(() => fadeIn.IsActive);
        var load = Scenes.LoadAsync(sceneIndex);
        while (!load.IsDone)
            yield return null;
    }
}
