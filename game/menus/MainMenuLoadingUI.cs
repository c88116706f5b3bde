using System.Collections;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;

namespace Durnak.Menus;

/// <summary>
/// The main menu's loading panel: it fades in over the menu, then the chosen arena loads behind it and replaces
/// the menu, panel and all.
/// </summary>
public sealed class MainMenuLoadingUI : Component
{
    static MainMenuLoadingUI? instance;

    static MainMenuLoadingUI() => Runtime.OnReset(static () => instance = null);

    public CanvasGroup? loadingPanelGroup;

    /// <summary>Seconds of the fade, unscaled.</summary>
    public float fadeDuration = 0.5f;

    /// <summary>A load is under way; the menu is leaving, so a second request is dropped.</summary>
    public bool IsLoading { get; private set; }

    public static MainMenuLoadingUI? Instance => instance.Live();

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(ref instance, this))
            return;
        LoadingFade.Hide(loadingPanelGroup);
    }

    public void LoadScene(int sceneIndex)
    {
        if (IsLoading)
            return;
        if (loadingPanelGroup.Live() is not { } panel)
        {
            Log.Warning("MainMenuLoadingUI: Loading Panel Group is missing. Calling SceneManager.LoadScene directly.");
            Scenes.Load(sceneIndex);
            return;
        }
        IsLoading = true;
        StartRoutine(Load(panel, sceneIndex));
    }

    IEnumerator Load(CanvasGroup panel, int sceneIndex)
    {
        AdManager.Instance?.DestroyBannerAd();
        yield return LoadingFade.FadeInAndLoad(panel, sceneIndex, fadeDuration);
    }
}
