/*
 * Clicks map cards in a menu scene and checks which unlock, what gets stored and when their arena
 * loads. The constructor registers the menu and two arenas whose builders just count; StartMenu
 * sets the flags the menu's builder reads, loads it and runs a frame. A card carries its arena's
 * index in the scene registry, and the stored key is formed from the same index, so the arenas
 * must be registered before cards are built. The registrations and the advert provider are global,
 * and Dispose undoes them.
 */
using Durnak.Menus;
using Durnak.Platform;
using Durnak.Platform.Adverts;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Systems;
using Xunit;

namespace Durnak.Tests.Game.Menus;

/// <summary>A menu of two cards over two tiny arenas, with or without the advert service and the loading panel.</summary>
public sealed class MapSelectButtonTests : GameTest, IDisposable
{
    readonly ScriptedAdverts adverts = new();
    readonly IAdvertProvider before = Adverts.Provider;
    readonly List<string> lines = [];
    MapSelectButton open = null!,
        locked = null!;
    /// <summary>
    /// Shared by both arenas, so a total of 1 also rules out a load of the other one.
    /// </summary>
    int builds;

    public MapSelectButtonTests()
    {
        Adverts.Provider = adverts;
        Log.ListenLevel = Microsoft.Extensions.Logging.LogLevel.Information;
        Log.Line += (_, text) => lines.Add(text);
        // The builder reads the two flags when the scene is loaded, not here, which lets StartMenu
        // change them first.
        Scenes.Register("Menu", _ => Menu(withAds, withLoader));
        Scenes.Register("Open", _ => builds++);
        Scenes.Register("Locked", _ => builds++);
    }

    bool withAds = true,
        withLoader = true;

    void Menu(bool ads, bool loader)
    {
        if (ads)
            new SceneObject("Adverts").AddComponent<AdManager>();
        if (loader)
        {
            var panel = new SceneObject("Loading panel");
            var group = panel.AddComponent<CanvasGroup>();
            new SceneObject("Loading").AddComponent<MainMenuLoadingUI>().loadingPanelGroup = group;
        }
        open = Card(Scenes.IndexOf("Open"), true);
        locked = Card(Scenes.IndexOf("Locked"), false);
    }

    static MapSelectButton Card(int index, bool unlocked)
    {
        var card = new SceneObject("Card " + index);
        card.AddComponent<Button>();
        var map = card.AddComponent<MapSelectButton>();
        // Set while the scene is being built, before the frame in which StartMenu lets the card
        // start.
        map.mapIndex = index;
        map.isUnlockedByDefault = unlocked;
        map.lockIcon = new SceneObject("Lock " + index, card.Transform);
        return map;
    }

    void StartMenu(bool ads = true, bool loader = true)
    {
        (withAds, withLoader) = (ads, loader);
        Scenes.LoadNow("Menu");
        Runtime.Frame(1 / 60f);
    }

    /// <summary>
    /// Built from the index, not the name: a scene at index 1 has the key MapUnlocked_1.
    /// </summary>
    static string Key(string scene) => "MapUnlocked_" + Scenes.IndexOf(scene);

    static void Click(MapSelectButton map) => map.GetComponent<Button>()!.Click();

    [Fact]
    public void Cards_without_a_stored_key_follow_their_default_and_only_a_stored_1_opens()
    {
        // This card is open by default, yet a stored 7 locks it: a stored value overrides the
        // default, and anything but 1 means locked.
        Preferences.SetInt(Key("Open"), 7);
        StartMenu();
        Assert.False(open.isUnlocked);
        Assert.True(open.lockIcon!.ActiveSelf);
        Assert.False(locked.isUnlocked);
        Preferences.DeleteKey(Key("Open"));
        // Reads the key again; with it gone the default decides, and the lock icon follows.
        open.CheckUnlockStatus();
        Assert.True(open.isUnlocked);
        Assert.False(open.lockIcon.ActiveSelf);
    }

    [Fact]
    public void An_open_card_fades_the_panel_in_and_loads_once_however_often_it_is_clicked()
    {
        StartMenu();
        Click(open);
        Click(open);
        // Once a load is under way, clicks on other cards are ignored too: no advert is shown for
        // this locked one.
        Click(locked);
        Run(0.2f);
        // At 0.2 s the panel is still fading in and the menu stays; by 0.8 s the arena has
        // replaced it.
        Assert.Equal("Menu", Scenes.Active.Name);
        Run(0.6f);
        Assert.Equal("Open", Scenes.Active.Name);
        Assert.Equal(1, builds);
        Assert.Null(adverts.Shown);
    }

    [Fact]
    public void A_locked_card_opens_for_good_after_the_reward_and_stays_locked_without_it()
    {
        StartMenu();
        Click(locked);
        adverts.Shown!.Close();
        Assert.Contains("Reward was not granted or ad failed to load. Map remains locked.", lines);
        Assert.False(locked.isUnlocked);
        Assert.False(Preferences.HasKey(Key("Locked")));
        // Longer than the 0.8 s in which an open card loads, so a load wrongly queued by the
        // refusal would have happened by now.
        Run(1);
        Assert.Equal("Menu", Scenes.Active.Name);

        // The refusal leaves the card clickable, and closing the first advert has already fetched
        // another to show.
        Click(locked);
        adverts.Shown!.Reward();
        adverts.Shown.Close();
        Assert.True(locked.isUnlocked);
        Assert.Equal(1, Preferences.GetInt(Key("Locked")));
        Run(1);
        Assert.Equal("Locked", Scenes.Active.Name);
    }

    [Fact]
    public void Without_the_advert_service_or_the_panel_a_locked_card_unlocks_and_loads_at_once()
    {
        StartMenu(ads: false, loader: false);
        Click(locked);
        Assert.Contains("AdManager not found. Unlocking map as fallback.", lines);
        Assert.Equal(1, Preferences.GetInt(Key("Locked")));
        // With no panel to fade, a single frame completes the load.
        Runtime.Frame(1 / 60f);
        Assert.Equal("Locked", Scenes.Active.Name);
    }

    void IDisposable.Dispose()
    {
        Adverts.Provider = before;
        Scenes.Unregister("Menu");
        Scenes.Unregister("Open");
        Scenes.Unregister("Locked");
        Dispose();
    }
}
