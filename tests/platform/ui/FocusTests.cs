/*
 * Checks how focus moves between two stacked buttons and when the focused one may be clicked from
 * the keyboard or gamepad. Input is queued on the scripted devices and takes effect in the next
 * Frame, and clicks are recorded by name in the heard list.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

public sealed class FocusTests : UITest
{
    readonly Canvas canvas;
    readonly Button restart,
        menu;
    readonly List<string> heard = [];

    public FocusTests()
    {
        canvas = NewCanvas();
        // Y grows upwards, so Restart is the upper button and Menu the lower.
        restart = NewButton(canvas, "Restart", new Vector2(0, 80));
        menu = NewButton(canvas, "Menu", new Vector2(0, -80));
        restart.Clicked += () => heard.Add("restart");
        menu.Clicked += () => heard.Add("menu");
    }

    [Fact]
    public void Enter_on_the_focused_button_clicks_it()
    {
        UISystem.Focus(menu);
        Devices.Tap(Key.Enter);
        Frame();
        Frame();
        Assert.Equal(["menu"], heard);
    }

    [Fact]
    public void Arrows_move_the_focus_from_the_top_and_the_pad_clicks_it()
    {
        // Nothing has the focus yet, so the first arrow selects the top button instead of stepping
        // past it.
        Devices.Tap(Key.DownArrow);
        Frame();
        Assert.Same(restart, UISystem.Focused);
        Assert.True(UISystem.FocusVisible);
        Devices.Tap(Key.DownArrow);
        Frame();
        Frame();
        Assert.Same(menu, UISystem.Focused);
        Assert.Equal(SelectionState.Focused, menu.State);
        // The gamepad acts on the focus that the keyboard moved; both share it.
        Devices.Tap(GamepadButton.ButtonSouth);
        Frame();
        Assert.Equal(["menu"], heard);
        Devices.Tap(Key.UpArrow);
        Frame();
        Assert.Same(restart, UISystem.Focused);
    }

    [Fact]
    public void Enter_does_nothing_without_focus_or_on_a_disabled_button()
    {
        Devices.Tap(Key.Enter);
        Frame();
        // The focus is given while the button still works, so the Enter below tests the disabled
        // state and not a refused focus.
        UISystem.Focus(restart);
        restart.Interactable = false;
        Devices.Tap(Key.Enter);
        Frame();
        Assert.Empty(heard);
    }

    [Fact]
    public void A_hidden_button_loses_the_focus()
    {
        UISystem.Focus(restart);
        restart.Object.SetActive(false);
        // Checked before a frame runs: the focus must not point at a hidden button even for the
        // rest of the current frame.
        Assert.Null(UISystem.Focused);
        Devices.Tap(Key.Enter);
        Frame();
        Assert.Empty(heard);
    }
}
