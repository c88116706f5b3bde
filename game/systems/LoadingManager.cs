/*
 * Runs fade-in, scene load and fade-out as one routine on an object kept across scene changes, so
 * the routine survives the load and can uncover the new scene. OnCreate claims the single slot
 * first, and a rejected copy returns before it touches its panel.
 */
using System.Collections;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;

namespace Durnak.Systems;

/// <summary>A loading screen that outlives scene loads: it fades in, the scene loads behind it, and it fades out.</summary>
public sealed class LoadingManager : Component
{
    static LoadingManager? instance;

    static LoadingManager() => Runtime.OnReset(static () => instance = null);

    public CanvasGroup? loadingPanelGroup;

    /// <summary>Seconds of each fade, unscaled.</summary>
    public float fadeDuration = 0.5f;

    public static LoadingManager? Instance => instance.Live();

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(ref instance, this))
            return;
        Scenes.DontDestroyOnLoad(Object);
        LoadingFade.Hide(loadingPanelGroup);
    }

    public void LoadScene(int sceneIndex)
    {
        // Without a live panel there is nothing to fade, so the scene loads directly and no
        // routine starts.
        if (loadingPanelGroup.Live() is not { } panel)
        {
            Log.Warning("LoadingManager: Loading Panel Group is missing. Calling SceneManager.LoadScene directly.");
            Scenes.Load(sceneIndex);
            return;
        }
        StartRoutine(Load(panel, sceneIndex));
    }

    IEnumerator Load(CanvasGroup panel, int sceneIndex)
    {
        // Waits for the nested routine, which ends only when the load is done, so the panel covers
        // the screen until then.
        yield return LoadingFade.FadeInAndLoad(panel, sceneIndex, fadeDuration);
        var fadeOut = Tweens.Alpha(panel, 0, fadeDuration);
        yield return Wait.While(() => fadeOut.IsActive);
        panel.Object.SetActive(false);
    }
}
