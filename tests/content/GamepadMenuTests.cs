/*
 * Drives the registered menus through scripted pad taps and simulated frames, checking the active
 * scene, the time scale and the focus.
 */
using Durnak.Content;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Content;

/// <summary>The real menus with nothing but a gamepad, fed through the device source.</summary>
public sealed class GamepadMenuTests : GameTest
{
    readonly ScriptedDevices pad = new();

    /// <summary>
    /// The frames after the tap let the menu handle it before the next one arrives.
    /// </summary>
    void Tap(GamepadButton button)
    {
        pad.Tap(button);
        Run(0.3f);
    }

    [Fact]
    public void A_pad_alone_opens_an_arena_pauses_it_and_resumes()
    {
        GameContent.Register();
        Preferences.Open(null);
        InputSystem.Devices = pad;
        Scenes.LoadNow("MainMenu");
        Run(1);

        // Down and up cancel out, so the south button opens the card that had the focus at first.
        Tap(GamepadButton.DpadDown);
        Tap(GamepadButton.DpadUp);
        Tap(GamepadButton.ButtonSouth);
        // Waits at most 30 simulated seconds, and stops as soon as the menu is no longer active.
        for (int i = 0; i < 300 && Scenes.Active.Name == "MainMenu"; i++)
            Run(0.1f);
        Assert.Equal("Sumo1", Scenes.Active.Name);
        Run(2);

        Tap(GamepadButton.Start);
        Assert.Equal(0, Time.Scale);
        // The button still works at a time scale of 0 because the UI runs in unscaled time.
        Tap(GamepadButton.ButtonSouth);
        Run(1);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_first_menu_shows_its_focus_on_the_first_card_before_any_key()
    {
        GameContent.Register();
        Preferences.Open(null);
        InputSystem.Devices = pad;
        Scenes.LoadNow("MainMenu");
        Run(1);
        var focused = UISystem.Focused;
        Assert.NotNull(focused);
        Assert.Equal(SelectionState.Focused, focused.State);
        Assert.Contains("Sunset Ring", focused.Object.GetComponentsInChildren<Label>().Select(label => label.Text));
    }
}
