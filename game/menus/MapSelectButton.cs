using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Systems;

namespace Durnak.Menus;

/// <summary>
/// An arena's card in the main menu. A locked arena shows its lock and opens for good after a rewarded advert;
/// an open one loads behind the loading panel.
/// </summary>
public sealed class MapSelectButton : Component
{
    /// <summary>The arena's build index; also the suffix of its preference key.</summary>
    public int mapIndex;

    /// <summary>The arena is open without an advert.</summary>
    public bool isUnlockedByDefault;

    /// <summary>Shown while the arena is locked.</summary>
    public SceneObject? lockIcon;

    public bool isUnlocked;

    /// <summary>This card's advert or load is under way; further clicks wait for it.</summary>
    bool busy;

    string Key => "MapUnlocked_" + mapIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        if (GetComponent<Button>() is { } button)
            button.Clicked += OnMapButtonClicked;
        CheckUnlockStatus();
    }

    /// <summary>Only a stored 1 opens the arena; a key never written falls back on the card's default.</summary>
    public void CheckUnlockStatus()
    {
        isUnlocked = Preferences.GetInt(Key, isUnlockedByDefault ? 1 : 0) == 1;
        lockIcon.Live()?.SetActive(!isUnlocked);
    }

    public void OnMapButtonClicked()
    {
        if (busy || MainMenuLoadingUI.Instance is { IsLoading: true })
            return;
        if (isUnlocked)
        {
            LoadMapWithLoadingUI();
            return;
        }
        if (AdManager.Instance is { } ads)
        {
            busy = true;
            ads.ShowRewardedAd(rewarded =>
            {
                busy = false;
                if (!rewarded)
                {
                    Log.Info("Reward was not granted or ad failed to load. Map remains locked.");
                    return;
                }
                UnlockMap();
                LoadMapWithLoadingUI();
            });
            return;
        }
        Log.Warning("AdManager not found. Unlocking map as fallback.");
        UnlockMap();
        LoadMapWithLoadingUI();
    }

    /// <summary>Permanent: the key is saved at once and nothing removes it.</summary>
    public void UnlockMap()
    {
        isUnlocked = true;
        Preferences.SetInt(Key, 1);
        Preferences.Save();
        lockIcon.Live()?.SetActive(false);
    }

    public void LoadMapWithLoadingUI()
    {
        if (MainMenuLoadingUI.Instance is { } loader)
            loader.LoadScene(mapIndex);
        else
            Scenes.Load(mapIndex);
        busy = true;
    }
}
