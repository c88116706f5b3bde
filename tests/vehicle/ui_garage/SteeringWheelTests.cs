/*
 * Turns the on-screen steering wheel with a simulated finger and checks its angle, its input value
 * and its return to the middle. The constructor places one wheel, and FingerAt moves the finger
 * round it one frame at a time, so a test builds up a turn from small steps. Some tests set
 * steeringWheelAngle directly to look at the input or the spring alone. The wheel locks at 270
 * degrees, where the input is 1.
 */
using System.Numerics;
using Durnak.Platform.Rendering;
using Durnak.Platform.UI;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class SteeringWheelTests : KitUITest
{
    readonly Auvex_UI_SteeringWheelController wheel;

    /// <summary>Canvas units from the wheel's centre to where the finger circles.</summary>
    const float Reach = 150;

    /// <summary>
    /// Has to agree with the numbers the constructor gives the element: 300 + 400 / 2 = 500 on both
    /// axes.
    /// </summary>
    Vector2 centre = new(500);

    public SteeringWheelTests()
    {
        var o = Element("Wheel", new Vector2(400), new Vector2(300));
        o.AddComponent<Image>();
        // The canvas group is there before the controller is added; the last test shows that a
        // wheel without one is hidden.
        o.AddComponent<CanvasGroup>();
        wheel = o.AddComponent<Auvex_UI_SteeringWheelController>();
    }

    /// <summary>Puts the finger at an angle clockwise from the top.</summary>
    void FingerAt(float degrees, float reach = Reach)
    {
        // Sine goes to x and cosine to y, which makes 0 degrees the top and 90 degrees the
        // right-hand side.
        float r = degrees * MathF.PI / 180;
        Touch(centre + new Vector2(MathF.Sin(r), MathF.Cos(r)) * reach);
        Frame();
    }

    [Fact]
    public void Circling_clockwise_turns_the_wheel_by_the_swept_angle_up_to_its_lock()
    {
        for (float a = 0; a <= 135; a += 15)
            FingerAt(a);
        // The touch at 0 only sets the starting angle, and the nine steps of 15 degrees after it
        // make 135, half of the 270 lock, hence the input of 0.5.
        Assert.Equal(135, wheel.steeringWheelAngle, 1);
        Assert.Equal(0.5f, wheel.input);
        // The Z angle grows anticlockwise, so a clockwise turn of 135 reads as 225.
        Assert.Equal(360 - 135, wheel.Transform.LocalEulerAngles.Z, 1);
        // Round past the bottom the finger's angle from the top falls again, yet on the left it still turns clockwise.
        for (float a = 150; a <= 700; a += 15)
            FingerAt(a);
        // The finger has gone on to 690 degrees, but the wheel stops at its lock.
        Assert.Equal(270, wheel.steeringWheelAngle, 1);
        Assert.Equal(1, wheel.input);
    }

    /// <summary>
    /// 33.75 / 270 = 0.125 is an exact half and goes to the even 0.12, while 101.25 / 270 = 0.375
    /// goes to 0.38. 100 / 270 = 0.3704 is ordinary rounding to 0.37.
    /// </summary>
    [Theory]
    [InlineData(33.75f, 0.12f)]
    [InlineData(-33.75f, -0.12f)]
    [InlineData(101.25f, 0.38f)]
    [InlineData(100, 0.37f)]
    [InlineData(270, 1)]
    public void The_input_is_the_share_of_the_lock_in_hundredths_with_halves_to_even(float angle, float input)
    {
        wheel.steeringWheelAngle = angle;
        Assert.Equal(input, wheel.GetSteeringWheelInput());
    }

    [Fact]
    public void A_finger_at_the_centre_does_not_turn_it()
    {
        // Two units from the centre a tiny movement swings the finger's direction by half a turn,
        // so touches that close must not count.
        FingerAt(0, reach: 2);
        FingerAt(180, reach: 2);
        FingerAt(90, reach: 2);
        Assert.Equal(0, wheel.steeringWheelAngle);
    }

    [Fact]
    public void Let_go_at_full_lock_it_springs_back_in_about_a_seventh_of_a_second()
    {
        FingerAt(0);
        wheel.steeringWheelAngle = 270;
        Devices.Lift(1);
        Frame();
        Assert.False(wheel.IsPressed());
        // Starts at 1 because the frame that saw the finger lift is part of the return. The limit
        // of 60 ends the loop if the wheel never gets back to 0, and the range check then fails.
        int frames = 1;
        while (wheel.steeringWheelAngle != 0 && frames < 60)
        {
            Frame();
            frames++;
        }
        Assert.InRange(frames / 60f, .12f, .16f);
        Assert.Equal(0, wheel.input);
    }

    [Fact]
    public void A_tap_without_a_drag_still_lets_go()
    {
        // Press and lift come with no movement between them, so the release can't depend on a drag
        // having begun.
        FingerAt(0);
        Assert.True(wheel.IsPressed());
        Devices.Lift(1);
        Frame();
        Assert.False(wheel.IsPressed());
    }

    [Fact]
    public void After_the_window_is_resized_the_wheel_turns_about_its_new_centre()
    {
        // The screen size is static state, so it is kept here and put back in the finally block
        // even if the check fails.
        var screen = (Screen.Width, Screen.Height);
        try
        {
            FingerAt(0);
            (Screen.Width, Screen.Height) = (1920, 1080);
            for (float a = 15; a <= 90; a += 15)
                FingerAt(a);
            Assert.Equal(90, wheel.steeringWheelAngle, 1);
        }
        finally
        {
            (Screen.Width, Screen.Height) = screen;
        }
    }

    [Fact]
    public void Without_a_canvas_group_the_wheel_stays_hidden()
    {
        var bare = Element("Bare wheel", new Vector2(300), new Vector2(1000, 300));
        var image = bare.AddComponent<Image>();
        bare.AddComponent<Auvex_UI_SteeringWheelController>();
        Frame();
        Assert.False(image.Enabled);
    }
}
