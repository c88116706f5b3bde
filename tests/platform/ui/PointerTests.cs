/*
 * Checks which element receives a mouse click or a finger drag, and that one press gives at most
 * one click. Tests place buttons around the canvas centre, then Click or PointAt moves the
 * scripted mouse and frames carry the press and release through the UI. Counters and name lists
 * filled by Clicked handlers show who heard it. Overlap, canvas order, group settings, paused time
 * and the game's own input actions are varied around that same path.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

public sealed class PointerTests : UITest
{
    static Vector2 Centre => new(960, 540);

    [Fact]
    public void A_click_raises_the_buttons_event_once_however_long_it_is_held()
    {
        var canvas = NewCanvas();
        var button = NewButton(canvas, "Restart", Vector2.Zero);
        int clicks = 0;
        button.Clicked += () => clicks++;
        Frame();

        // Held for 20 frames, so an event raised per frame instead of per press would be counted
        // many times.
        Click(canvas, Centre, heldFrames: 20);
        Assert.Equal(1, clicks);
        Frame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_that_leaves_the_button_before_release_is_no_click()
    {
        var canvas = NewCanvas();
        var button = NewButton(canvas, "Restart", Vector2.Zero);
        int clicks = 0;
        button.Clicked += () => clicks++;
        PointAt(canvas, Centre);
        Devices.Press(MouseButton.Left);
        Frame();
        // The button reaches 150 units from its centre, so 600 to the right is well outside it
        // when the mouse is let go.
        PointAt(canvas, Centre + new Vector2(600, 0));
        Frame();
        Devices.Release(MouseButton.Left);
        Frame();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// With false both buttons share a canvas and the later sibling is on top; with true the canvas
    /// with the higher sort order decides.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Of_two_overlapping_buttons_only_the_top_one_hears_the_click(bool onTopCanvas)
    {
        var lowCanvas = NewCanvas(0);
        var below = NewButton(lowCanvas, "Below", Vector2.Zero);
        // The top button comes first in the scene when it wins by canvas order, so creation order can't decide.
        var topCanvas = onTopCanvas ? NewCanvas(10) : lowCanvas;
        // Below covers x from 810 to 1110 and this one from 860 to 1160, so the centre at 960 lies
        // in both.
        var above = NewButton(topCanvas, "Above", new Vector2(50, 0));
        if (onTopCanvas)
            above.Object.Transform.SetParent(topCanvas.Transform, false);
        var heard = new List<string>();
        below.Clicked += () => heard.Add("below");
        above.Clicked += () => heard.Add("above");

        Click(lowCanvas, Centre);
        Assert.Equal(["above"], heard);
        // x = 820 is inside the lower button only, which shows that it does work where it isn't
        // covered.
        Click(lowCanvas, Centre - new Vector2(140, 0));
        Assert.Equal(["above", "below"], heard);
    }

    [Fact]
    public void A_higher_canvas_made_first_still_wins()
    {
        // The lower canvas is made later, so if creation order decided, the wrong button would
        // hear the click.
        var topCanvas = NewCanvas(5);
        var above = NewButton(topCanvas, "Above", Vector2.Zero);
        var below = NewButton(NewCanvas(0), "Below", Vector2.Zero);
        var heard = new List<string>();
        below.Clicked += () => heard.Add("below");
        above.Clicked += () => heard.Add("above");
        Click(topCanvas, Centre);
        Assert.Equal(["above"], heard);
    }

    /// <summary>
    /// In turn: an invisible group lets the click through, a visible locked one swallows it, and a
    /// visible one that doesn't block the pointer lets it through.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(1f, false, false)]
    [InlineData(1f, true, true)]
    public void A_faded_locked_or_see_through_group_takes_no_clicks(float alpha, bool interactable, bool passesThrough)
    {
        var canvas = NewCanvas();
        var below = NewButton(canvas, "Below", Vector2.Zero, new Vector2(600, 300));
        var panel = Element<Image>(canvas, "Panel", new Vector2(.5f), new Vector2(800, 400));
        var group = panel.Object.AddComponent<CanvasGroup>();
        (group.Alpha, group.Interactable) = (alpha, interactable);
        // The third case is recognised by its values, as it is the one that is both visible and
        // interactable.
        if (alpha == 1 && interactable)
            group.BlocksPointer = false;
        // A child of the panel, so the group's settings reach it too; its name must not be heard
        // in any of the cases.
        var inside = NewButton(panel, "Inside", Vector2.Zero);
        var heard = new List<string>();
        below.Clicked += () => heard.Add("below");
        inside.Clicked += () => heard.Add("inside");

        Click(canvas, Centre);
        Assert.Equal(passesThrough ? ["below"] : new List<string>(), heard);
        // In the locked case the button itself must report that it can't be used, although its own
        // setting was not touched.
        Assert.False(alpha == 1 && !interactable && inside.IsInteractable);
    }

    [Fact]
    public void A_click_on_the_UI_does_not_reach_the_games_actions_but_one_beside_it_does()
    {
        var asset = new InputActionAsset("Game");
        // Bound to the same mouse button that clicks the UI, so both compete for one press.
        var fire = asset.AddMap("Play").AddAction("Fire", ActionType.Button).Bind("Mouse/leftButton");
        int fired = 0;
        fire.Performed += _ => fired++;
        asset.Enable();
        var canvas = NewCanvas();
        var button = NewButton(canvas, "Menu", Vector2.Zero);
        int clicks = 0;
        button.Clicked += () => clicks++;

        Click(canvas, Centre);
        Assert.Equal((1, 0), (clicks, fired));
        // No element lies here, so the press goes to the game and the button's count stays at 1.
        Click(canvas, new Vector2(100, 100));
        Assert.Equal((1, 1), (clicks, fired));
        // The capture must end with the click, or later presses beside the UI would be kept from
        // the game.
        Assert.False(InputSystem.PointerCaptured);
    }

    [Fact]
    public void Menus_answer_while_game_time_is_stopped()
    {
        var canvas = NewCanvas();
        var button = NewButton(canvas, "Resume", Vector2.Zero);
        int clicks = 0;
        button.Clicked += () => clicks++;
        Time.Scale = 0;
        PointAt(canvas, Centre);
        // Ten frames give the tint time to finish its change, since the comparison below wants the
        // exact hover colour.
        for (int i = 0; i < 10; i++)
            Frame();
        Assert.Equal(SelectionState.Hovered, button.State);
        Assert.Equal(button.HoverColor, button.Graphic!.Tint);
        Click(canvas, Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_UI_goes_on()
    {
        var canvas = NewCanvas();
        var button = NewButton(canvas, "Broken", Vector2.Zero);
        int clicks = 0;
        // The exception must stop at the UI: it is logged as one error, and the next click still
        // reaches the other button.
        button.Clicked += () => throw new InvalidOperationException("no scene");
        var other = NewButton(canvas, "Fine", new Vector2(0, 300));
        other.Clicked += () => clicks++;
        Click(canvas, Centre);
        Assert.Equal(1, Durnak.Platform.Log.Errors);
        Click(canvas, Centre + new Vector2(0, 300));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Adds up the movement and counts the ends, so a lost or doubled event changes the result.
    /// </summary>
    sealed class DragArea : Component, IDragHandler, IEndDragHandler
    {
        public Vector2 Moved;
        public int Ended;

        public void OnDrag(PointerEvent e) => Moved += e.Delta;

        public void OnEndDrag(PointerEvent e) => Ended++;
    }

    [Fact]
    public void A_finger_drags_the_element_it_went_down_on()
    {
        var canvas = NewCanvas();
        var area = Element<Image>(canvas, "Area", new Vector2(.5f), new Vector2(400)).Object.AddComponent<DragArea>();
        var start = canvas.ToPixels(Centre);
        Devices.Touch(3, start);
        Frame();
        // The finger moves to 10, 20, 30, 40 and 50 pixels from its start. The steps of 10 add up
        // to 50, which would fail if the distance from the start were reported each time.
        for (int i = 1; i <= 5; i++)
        {
            Devices.Touch(3, start + new Vector2(10 * i, 0));
            Frame();
        }
        // Lifting the finger ends the drag, and the frame after it delivers the one OnEndDrag.
        Devices.Lift(3);
        Frame();
        Assert.Equal(50, area.Moved.X, 3);
        Assert.Equal(1, area.Ended);
    }
}
