/*
 * Drives sliders through scripted pointer and key input and checks the value, the fill and the
 * change event against each other. Each test gets its own canvas from the constructor, builds a
 * slider on it with NewSlider, queues input on Devices and calls Frame to have the UI read it.
 * Assertions therefore come after a Frame, except where the value is set directly from code.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Platform.UI;

/// <summary>Sliders and toggles, worked by the mouse and the keys as a player would.</summary>
public sealed class WidgetTests : UITest
{
    readonly Canvas canvas;

    public WidgetTests() => canvas = NewCanvas();

    /// <summary>A 1000-unit track centred on the canvas: x 460..1460.</summary>
    Slider NewSlider()
    {
        var back = Element<Image>(canvas, "Volume", new Vector2(.5f), new Vector2(1000, 60));
        var slider = back.Object.AddComponent<Slider>();
        slider.Fill = Element<Image>(slider, "Fill", new Vector2(.5f), new Vector2(1000, 60));
        return slider;
    }

    [Fact]
    public void A_press_and_a_drag_set_the_slider_where_the_pointer_is()
    {
        var slider = NewSlider();
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;
        // The track runs from x 460 to 1460, so 710 is (710 - 460) / 1000 = .25 of the way along,
        // and 1210 is .75.
        PointAt(canvas, new Vector2(710, 540));
        Devices.Press(MouseButton.Left);
        Frame();
        Assert.Equal(.25f, slider.Value, 3);
        PointAt(canvas, new Vector2(1210, 540));
        Frame();
        // Past the end of the track the value stops at the top of the range.
        PointAt(canvas, new Vector2(1800, 540));
        Frame();
        Devices.Release(MouseButton.Left);
        Frame();
        // Exactly three notices: the release on the last frame leaves the value at 1 and must not
        // raise a fourth.
        Assert.Equal([.25f, .75f, 1f], heard.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1, slider.Fill!.FillAmount);
    }

    [Fact]
    public void Arrows_step_a_focused_slider_and_keep_the_focus_on_it()
    {
        var slider = NewSlider();
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (0, 3, true);
        // Gives the right arrow somewhere else to send the focus, so that keeping it on the slider
        // means something.
        var beside = NewButton(canvas, "Beside", new Vector2(700, 0));
        UISystem.Focus(slider);
        Devices.Tap(Key.RightArrow);
        Frame();
        Devices.Tap(Key.RightArrow);
        Frame();
        Assert.Equal(2, slider.Value);
        Assert.Same(slider, UISystem.Focused);
        // Up and down still move the focus; nothing lies that way, so it stays.
        Devices.Tap(Key.UpArrow);
        Frame();
        Assert.Same(slider, UISystem.Focused);
        Assert.NotSame(beside, UISystem.Focused);
    }

    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, float.NaN, 0f)]
    [InlineData(0f, 3f, true, 2.4f, 2f)]
    [InlineData(0f, 3f, true, -7f, 0f)]
    public void A_slider_keeps_its_value_in_its_range(float min, float max, bool whole, float set, float read)
    {
        // The cases cover a value over the top, NaN falling to the minimum, 2.4 rounding to 2 in
        // whole steps, and -7 stopping at 0.
        var slider = NewSlider();
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (min, max, whole);
        slider.Value = set;
        Assert.Equal(read, slider.Value);
    }

    [Fact]
    public void Setting_without_notice_moves_the_fill_but_tells_no_one()
    {
        var slider = NewSlider();
        int heard = 0;
        slider.ValueChanged += _ => heard++;
        slider.SetValueWithoutNotify(.4f);
        // The value is already .4, so even the notifying setter stays silent.
        slider.Value = .4f;
        Assert.Equal(0, heard);
        Assert.Equal(.4f, slider.Fill!.FillAmount, 3);
        slider.Interactable = false;
        // On a working slider this click would set (1400 - 460) / 1000 = .94.
        Click(canvas, new Vector2(1400, 540));
        Assert.Equal(.4f, slider.Value, 3);
    }
}
