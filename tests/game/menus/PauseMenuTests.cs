/*
 * Exercises the pause menu inside a full arena: pausing by key, settings, resuming, respawning,
 * leaving, and the silence of the mix. The constructor registers the content, installs scripted
 * devices, loads the arena and lets it run for half a second before looking up the menu. A tapped
 * key takes effect in the frames run after it. Time.Scale is the main thing watched: 0 while
 * paused, and 1 again only after the panels have slid out. Those slides go on while the scale is
 * 0, so Run moves them even in a paused game.
 */
using Durnak.Content;
using Durnak.Menus;
using Durnak.Platform.Audio;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Game.Menus;

/// <summary>The pause menu as every arena places it, in the first Sumo arena.</summary>
public sealed class PauseMenuTests : GameTest
{
    readonly ScriptedDevices devices = new();
    PauseMenuManager menu = null!;

    public PauseMenuTests()
    {
        GameContent.Register();
        InputSystem.Devices = devices;
        Scenes.LoadNow("Sumo1");
        Run(0.5f);
        menu = SceneObject.FindFirst<PauseMenuManager>()!;
    }

    [Fact]
    public void Esc_pauses_at_once_and_resuming_with_settings_open_runs_time_only_after_the_slide()
    {
        devices.Tap(Key.Escape);
        Runtime.Frame(1 / 60f);
        Assert.True(menu.isPaused);
        Assert.Equal(0, Time.Scale);
        Assert.True(menu.pausePanel!.Object.ActiveSelf);
        menu.OpenSettings();
        Run(0.4f);
        Assert.Equal(menu.settingsVisiblePositionX, menu.settingsPanel!.AnchoredPosition.X, 0.01f);

        menu.ResumeGame();
        Assert.False(menu.isSettingsOpen);
        // 0.15 s falls within the slide and 0.4 s after its end, so time has to start between the
        // two checks.
        Run(0.15f);
        Assert.Equal(0, Time.Scale);
        Run(0.25f);
        Assert.Equal(1, Time.Scale);
        Assert.False(menu.pausePanel.Object.ActiveSelf);
        Assert.False(menu.settingsPanel.Object.ActiveSelf);
    }

    /// <summary>The loudest sample of a tenth of a second of the mix, after a frame.</summary>
    static float Loudness()
    {
        Runtime.Frame(1 / 60f);
        // A tenth of a second with two channels: at a rate of 48000 that would be 9600 samples.
        var buffer = new float[Mixer.SampleRate / 10 * 2];
        Mixer.Mix(buffer);
        return buffer.Max(MathF.Abs);
    }

    [Fact]
    public void The_paused_arena_is_silent_and_its_sound_comes_back_as_the_panel_leaves()
    {
        Assert.True(Loudness() > 0.01f);
        devices.Tap(Key.Escape);
        // This first mix after the key is thrown away; silence is demanded, exactly, of the next
        // one.
        Loudness();
        Assert.Equal(0, Loudness());
        menu.ResumeGame();
        // One frame after resuming, sound is already back, although time waits for the slide to
        // end.
        Assert.True(Loudness() > 0.01f);
    }

    [Fact]
    public void Esc_that_closes_an_open_list_leaves_the_game_paused()
    {
        menu.PauseGame();
        menu.OpenSettings();
        Run(0.4f);
        var list = SceneObject.FindFirst<SettingsManager>()!.fpsDropdown!;
        list.Show();
        Runtime.Frame(1 / 60f);
        devices.Tap(Key.Escape);
        // The key must be used up by the list. Half a second would be enough for an unwanted
        // resume to finish its slide and set the scale to 1.
        Run(0.5f);
        Assert.False(list.IsExpanded);
        Assert.True(menu.isPaused);
        Assert.Equal(0, Time.Scale);
    }

    [Fact]
    public void Behind_the_game_over_panel_neither_the_key_nor_the_button_pauses()
    {
        var toggle = SceneObject.FindFirst<PauseToggle>()!;
        Assert.True(toggle.pauseButton!.ActiveSelf);
        GameOverManager.Instance!.ShowGameOver(false, 2);
        devices.Tap(Key.Escape);
        Run(0.5f);
        // The button's handler is called directly, so the refusal is tested for both ways of
        // pausing.
        toggle.Toggle();
        Assert.False(menu.isPaused);
        Assert.False(toggle.pauseButton.ActiveSelf);
        // The stopped time comes from the game over, not from a pause, as isPaused is false.
        Assert.Equal(0, Time.Scale);
    }

    [Theory]
    [InlineData("Sumo1", false)]
    [InlineData("ColorPick2", false)]
    [InlineData("BombRun1", false)]
    [InlineData("Face2Face1", true)]
    [InlineData(null, true)]
    public void Respawn_puts_the_car_above_its_safe_point_only_where_the_mode_allows_it(string? arena, bool allowed)
    {
        if (arena != null)
        {
            Scenes.LoadNow(arena);
            Run(0.5f);
            // Loading another arena builds a new menu, so the one found by the constructor no
            // longer serves.
            menu = SceneObject.FindFirst<PauseMenuManager>()!;
        }
        else
            // Sumo1 with its mode gone: nothing rules respawning out.
            GameModes.GameModeBase.Instance!.Object.DestroyNow();
        var car = Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle!;
        var respawner = car.GetComponent<VehicleRespawner>()!;
        devices.Press(Key.UpArrow);
        // BombRun's rule starts with its match, a second in.
        Run(2);
        devices.Release(Key.UpArrow);
        devices.Tap(Key.Escape);
        Run(0.4f);
        var button = (Durnak.Platform.UI.Button)menu.respawnButton!;
        Assert.Equal(allowed, button.IsInteractable);
        var before = car.Transform.Position;
        button.Click();
        // Where respawning is ruled out, the disabled button swallows the click, and this direct
        // call checks that the method refuses by itself. Where it is allowed, the second call must
        // leave the car one DropHeight above the safe point, not two.
        menu.RespawnVehicleUI();
        var expected = respawner.lastSafePosition + new System.Numerics.Vector3(0, VehicleRespawner.DropHeight, 0);
        if (allowed)
        {
            Assert.True(respawner.isGhosted);
            Assert.True(System.Numerics.Vector3.Distance(expected, car.Transform.Position) < 0.01f);
            // Respawning also resumes, and time again waits for the panel to slide away.
            Assert.Equal(0, Time.Scale);
            Run(0.4f);
            Assert.Equal(1, Time.Scale);
        }
        else
        {
            Assert.False(respawner.isGhosted);
            // Exact equality is fair here because the game is still paused and nothing moves the
            // car.
            Assert.Equal(before, car.Transform.Position);
            Assert.True(menu.isPaused);
        }
        Run(1.5f);
        Assert.Equal(0, Durnak.Platform.Log.Errors);
    }

    [Fact]
    public void The_main_menu_button_leaves_with_time_running()
    {
        menu.PauseGame();
        menu.GoToMainMenu();
        // The scene change takes effect in the next frame.
        Runtime.Frame(1 / 60f);
        Assert.Equal("MainMenu", Scenes.Active.Name);
        // The scale is global and would outlast the arena, leaving the main menu frozen if it
        // stayed at 0.
        Assert.Equal(1, Time.Scale);
    }
}
