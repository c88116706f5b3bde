/*
 * Drives a three-option dropdown with the mouse, keyboard and gamepad, and checks when its list
 * opens, where it lies and what closes it. The constructor places the control above an ordinary
 * button, so a click or a focus move that leaks out of the list would show up there. Choices made
 * by the player arrive in the heard list through ValueChanged, which lets a test prove that
 * closing or setting the value from code raised nothing.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

public sealed class DropdownTests : UITest
{
    readonly Canvas canvas;
    readonly Dropdown fps;
    readonly Button below;
    /// <summary>
    /// Holds the chosen indices in order, so a repeated or unwanted event shows up as an extra
    /// entry.
    /// </summary>
    readonly List<int> heard = [];

    public DropdownTests()
    {
        canvas = NewCanvas();
        var box = Element<Image>(canvas, "Fps", new Vector2(.5f), new Vector2(400, 80), new Vector2(0, 200));
        fps = box.Object.AddComponent<Dropdown>();
        fps.Caption = Element<Label>(fps, "Caption", new Vector2(.5f), new Vector2(380, 70));
        fps.AddOptions(["30 FPS", "60 FPS", "120 FPS"]);
        fps.ValueChanged += heard.Add;
        below = NewButton(canvas, "Below", new Vector2(0, 60));
        Frame();
    }

    /// <summary>The centre of an option's row in the open list, in canvas units.</summary>
    Vector2 Row(int index) => UIRect.BoxOf(fps.Items[index].Object).Center;

    [Fact]
    public void A_click_opens_the_list_under_the_control_and_a_click_on_an_option_chooses_it()
    {
        Assert.Equal("30 FPS", fps.Caption!.Text);
        // The control's centre: the canvas centre (960, 540) plus its offset of (0, 200).
        Click(canvas, new Vector2(960, 740));
        Assert.True(fps.IsExpanded);
        var control = UIRect.BoxOf(fps.Object);
        // Y grows upwards, so a smaller Y is lower on the screen.
        Assert.True(Row(0).Y < control.Min.Y);
        Assert.True(Row(2).Y < Row(1).Y);

        // The third option lies over the button below; the list takes the click.
        int belowClicks = 0;
        below.Clicked += () => belowClicks++;
        Click(canvas, Row(2));
        Assert.False(fps.IsExpanded);
        Assert.Equal([2], heard);
        Assert.Equal("120 FPS", fps.Caption.Text);
        Assert.Equal(0, belowClicks);
    }

    [Fact]
    public void A_click_beside_the_list_closes_it_unchanged()
    {
        Click(canvas, new Vector2(960, 740));
        // Far from both the control and its list, so the click can only dismiss.
        Click(canvas, new Vector2(100, 100));
        Assert.False(fps.IsExpanded);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_keys_open_move_inside_and_choose_and_Escape_closes()
    {
        UISystem.Focus(fps);
        Devices.Tap(Key.Enter);
        Frame();
        Assert.True(fps.IsExpanded);
        // The focus enters the list at the current value, which is still option 0.
        Assert.Same(fps.Items[0], UISystem.Focused);
        // Down past the last option stays in the list rather than reaching the button below it.
        for (int i = 0; i < 4; i++)
        {
            Devices.Tap(Key.DownArrow);
            Frame();
            Frame();
        }
        Assert.Same(fps.Items[2], UISystem.Focused);
        Devices.Tap(Key.Escape);
        Frame();
        Assert.False(fps.IsExpanded);
        // Closing hands the focus back to the control, so the gamepad press below can open it
        // again without a new Focus call.
        Assert.Same(fps, UISystem.Focused);
        Assert.Empty(heard);

        // South opens the list at option 0, one step down reaches option 1, and South again
        // chooses it.
        Devices.Tap(GamepadButton.ButtonSouth);
        Frame();
        Devices.Tap(GamepadButton.DpadDown);
        Frame();
        Devices.Tap(GamepadButton.ButtonSouth);
        Frame();
        Assert.Equal([1], heard);
        Assert.Same(fps, UISystem.Focused);
    }

    [Fact]
    public void A_list_that_does_not_fit_below_opens_above_and_stays_on_the_canvas()
    {
        // Puts the control's centre at y = 540 - 480 = 60. With a height of 80 its lower edge is
        // at 20, which leaves too little room below for three rows.
        fps.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, -480);
        fps.Show();
        Frame();
        var control = UIRect.BoxOf(fps.Object);
        Assert.True(Row(2).Y > control.Max.Y);
        foreach (var item in fps.Items)
            Assert.True(UIRect.BoxOf(item.Object).Inside(canvas.Box));
    }

    [Fact]
    public void The_value_stays_among_the_options_and_code_that_sets_it_closes_the_list()
    {
        fps.Show();
        // 7 is past the last index and is clamped to 2. The open list closes in the same call,
        // with no frame in between.
        fps.SetValueWithoutNotify(7);
        Assert.Equal(2, fps.Value);
        Assert.False(fps.IsExpanded);
        fps.ClearOptions();
        Assert.Equal((0, ""), (fps.Value, fps.Caption!.Text));
        // With no options there is nothing to show, so the list stays closed.
        fps.Show();
        Assert.False(fps.IsExpanded);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_resized_window_closes_the_list()
    {
        fps.Show();
        Frame();
        // The list was placed for the old canvas shape, so a change of size must close it.
        SetScreen(800, 600);
        Frame();
        Assert.False(fps.IsExpanded);
    }

    [Fact]
    public void Disabling_the_control_takes_its_list_away()
    {
        fps.Show();
        Frame();
        fps.Object.SetActive(false);
        Frame();
        Assert.False(fps.IsExpanded);
        // A modal root left behind would go on holding input for a list that is gone, and a second
        // canvas would mean the list's own objects were still there.
        Assert.Null(UISystem.ModalRoot);
        Assert.Single(UISystem.Canvases);
    }
}
