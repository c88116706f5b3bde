using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Systems;

namespace Durnak.Menus;

/// <summary>Slides the main menu's settings panel in from the side and out again; the banner stays away meanwhile.</summary>
public sealed class MainMenuSettingsUI : Component
{
    public UIRect? settingsPanel;

    /// <summary>Seconds of a slide, unscaled.</summary>
    public float animationDuration = 0.3f;

    /// <summary>Anchored x of the hidden panel, off screen; UI units.</summary>
    public float hiddenPositionX = 1200;

    /// <summary>Anchored x of the shown panel; UI units.</summary>
    public float settingsVisiblePositionX;

    /// <summary>The panel is open or opening.</summary>
    public bool isSettingsOpen;

    protected override void OnStart()
    {
        if (settingsPanel.Live() is { } panel)
            Slide.Park(panel, hiddenPositionX);
        AdManager.Instance?.ShowBannerAd();
    }

    public void OpenSettings()
    {
        if (settingsPanel.Live() is not { } panel)
            return;
        AdManager.Instance?.HideBannerAd();
        isSettingsOpen = true;
        Slide.In(panel, hiddenPositionX, settingsVisiblePositionX, animationDuration);
    }

    public void CloseSettings()
    {
        if (settingsPanel.Live() is not { } panel)
            return;
        isSettingsOpen = false;
        Slide
            .To(panel, hiddenPositionX, animationDuration)
            .OnComplete(() =>
            {
                if (isSettingsOpen)
                    return;
                panel.Object.SetActive(false);
                AdManager.Instance?.ShowBannerAd();
            });
    }
}
