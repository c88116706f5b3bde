/*
 * Checks that stored settings reach both the controls and the engine at start, and that a changed
 * control is applied and saved. A test first writes preferences or engine values, then Start
 * builds a scene with a SettingsManager and runs the one frame in which it reads them. Setting a
 * control's Value afterwards acts like the player's change. Preferences, quality, frame rate and
 * volume are global, so whatever a test needs has to be written before Start. The last test loads
 * a real arena, where the vehicle kit asks for a frame rate of its own.
 */
using Durnak.Content;
using Durnak.Menus;
using Durnak.Platform.Audio;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Game.Menus;

public sealed class SettingsManagerTests : GameTest
{
    SettingsManager settings = null!;

    public SettingsManagerTests() => GameContent.Register();

    void Start(bool withControls = true)
    {
        Scenes.LoadNow(
            "Settings",
            _ =>
            {
                var o = new SceneObject("Settings");
                settings = o.AddComponent<SettingsManager>();
                // Leaves all four control fields null, as in a scene with no settings panel.
                if (!withControls)
                    return;
                settings.qualityDropdown = new SceneObject("Quality", o.Transform).AddComponent<Dropdown>();
                settings.controllerDropdown = new SceneObject("Controller", o.Transform).AddComponent<Dropdown>();
                settings.fpsDropdown = new SceneObject("Fps", o.Transform).AddComponent<Dropdown>();
                settings.volumeSlider = new SceneObject("Volume", o.Transform).AddComponent<Slider>();
            }
        );
        Runtime.Frame(1 / 60f);
    }

    [Fact]
    public void A_first_start_shows_the_defaults_and_writes_nothing()
    {
        // Fixed first, so that the expected index 1, Medium, does not depend on the level that
        // happened to be set.
        Quality.Level = 1;
        Start();
        Assert.Equal(["Low", "Medium", "High"], settings.qualityDropdown!.Options);
        Assert.Equal(["TouchScreen", "Gyro", "SteeringWheel", "Joystick"], settings.controllerDropdown!.Options);
        Assert.Equal(["30 FPS", "60 FPS", "120 FPS"], settings.fpsDropdown!.Options);
        // In order: Medium, TouchScreen, 60 FPS and full volume.
        Assert.Equal(
            (1, 0, 1, 1f),
            (
                settings.qualityDropdown.Value,
                settings.controllerDropdown.Value,
                settings.fpsDropdown.Value,
                settings.volumeSlider!.Value
            )
        );
        Assert.Equal((1, 60), (Quality.Level, Time.TargetFrameRate));
        // Filling in the controls at start must not count as a change, or the defaults would be
        // saved as if chosen.
        Assert.False(Preferences.HasKey(SettingsManager.KEY_QUALITY));
        Assert.False(Preferences.HasKey(SettingsManager.KEY_VOLUME));
    }

    [Fact]
    public void Wild_stored_values_are_clamped_and_shown()
    {
        // Values beyond both ends: 7 becomes 2 (120 FPS), 1.5 becomes 1, -4 becomes 0 (Low) and 99
        // becomes 3 (Joystick).
        Preferences.SetInt(SettingsManager.KEY_FPS, 7);
        Preferences.SetFloat(SettingsManager.KEY_VOLUME, 1.5f);
        Preferences.SetInt(SettingsManager.KEY_QUALITY, -4);
        Preferences.SetInt(SettingsManager.KEY_CONTROLLER, 99);
        // Set away from the expected 1, so the check proves that the stored volume was applied and
        // not just left alone.
        AudioListener.Volume = 0.2f;
        Start();
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal((2, 120), (settings.fpsDropdown!.Value, Time.TargetFrameRate));
        Assert.Equal(1f, settings.volumeSlider!.Value);
        Assert.Equal((0, 0), (settings.qualityDropdown!.Value, Quality.Level));
        Assert.Equal(3, settings.controllerDropdown!.Value);
        Assert.Equal(
            Auvex_Settings.MobileController.Joystick,
            Auvex_RuntimeSettings.AuvexSettingsInstance!.mobileController
        );
    }

    [Fact]
    public void One_change_applies_it_and_stores_all_four()
    {
        Start();
        settings.fpsDropdown!.Value = 0;
        Assert.Equal(30, Time.TargetFrameRate);
        // The fallback of -1 tells a stored 0 from a missing key; the other three reads rely on it
        // too.
        Assert.Equal(0, Preferences.GetInt(SettingsManager.KEY_FPS, -1));
        Assert.Equal(1f, Preferences.GetFloat(SettingsManager.KEY_VOLUME, -1));
        Assert.Equal(Quality.Level, Preferences.GetInt(SettingsManager.KEY_QUALITY, -1));
        Assert.Equal(0, Preferences.GetInt(SettingsManager.KEY_CONTROLLER, -1));
        // The index picks the controller in the order of the options, where 2 is SteeringWheel.
        settings.controllerDropdown!.Value = 2;
        Assert.Equal(
            Auvex_Settings.MobileController.SteeringWheel,
            Auvex_RuntimeSettings.AuvexSettingsInstance!.mobileController
        );
        settings.volumeSlider!.Value = 0.25f;
        Assert.Equal(0.25f, Preferences.GetFloat(SettingsManager.KEY_VOLUME));
        Assert.Equal(0.25f, AudioListener.Volume);
    }

    [Fact]
    public void Without_controls_the_stored_values_still_apply()
    {
        Preferences.SetInt(SettingsManager.KEY_FPS, 0);
        Preferences.SetInt(SettingsManager.KEY_QUALITY, 0);
        // The values have to reach the engine without passing through a control's change event.
        Start(withControls: false);
        Assert.Equal((0, 30), (Quality.Level, Time.TargetFrameRate));
    }

    [Fact]
    public void In_an_arena_the_players_cap_wins_over_the_kits()
    {
        // The kit's own settings ask for 120 as the registry is created.
        Preferences.SetInt(SettingsManager.KEY_FPS, 0);
        Scenes.LoadNow("Sumo1");
        // The kit's 120 and the stored 30 compete during loading and this first frame; the
        // player's choice must be what remains.
        Runtime.Frame(1 / 60f);
        Assert.Equal(30, Time.TargetFrameRate);
    }
}
