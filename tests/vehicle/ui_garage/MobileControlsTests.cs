/*
 * Checks the on-screen pedal and joystick by placing fingers on a canvas and stepping frames. A
 * touch stays down until it is lifted, so the tests control exactly how long a control is held and
 * read its value after a known time.
 */
using System.Numerics;
using Durnak.Platform.UI;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class MobileControlsTests : KitUITest
{
    [Fact]
    public void A_pedal_ramps_up_while_held_and_down_after_and_a_disabled_one_reports_nothing()
    {
        var pedal = Control<Auvex_UIController>("Gas", new Vector2(200), new Vector2(100));
        var centre = new Vector2(200);
        Touch(centre);
        Run(.1f, frame: .02f);
        // Five frames of 0.02 s bring the pedal to 0.5, a rate of 5 per second; two frames after
        // the lift take off 0.2 and leave 0.3.
        Assert.Equal(.5f, pedal.input, 3);
        Devices.Lift(1);
        Run(.04f, frame: .02f);
        Assert.Equal(.3f, pedal.input, 3);

        var guarded = Control<Auvex_UIController>("Brake", new Vector2(200), new Vector2(600, 100));
        var button = guarded.Object.AddComponent<Button>();
        guarded.button = button;
        button.Interactable = false;
        Touch(new Vector2(700, 200), 2);
        Frames(10);
        Assert.Equal(0, guarded.input);
        Assert.False(guarded.isPressing);
    }

    /// <summary>
    /// Inside the radius the share is kept as it is. Beyond it the vector is cut to length 1 with
    /// its direction kept, so (-3, 3) becomes (-0.7071, 0.7071).
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(.5f, 0f, .5f, 0f)]
    [InlineData(0f, -.25f, 0f, -.25f)]
    [InlineData(-3f, 3f, -.7071f, .7071f)]
    public void The_stick_reads_the_drag_as_a_share_of_its_radius_and_rests_when_let_go(
        float radiiX,
        float radiiY,
        float x,
        float y
    )
    {
        var stick = Control<Auvex_UI_Joystick>("Stick", new Vector2(300), new Vector2(300));
        stick.backgroundSprite = stick.GetComponent<UIRect>();
        var knob = Element("Knob", new Vector2(100), Vector2.Zero, stick.Object).GetComponent<UIRect>()!;
        knob.Anchor(new Vector2(.5f), new Vector2(100));
        stick.handleSprite = knob;
        var centre = new Vector2(450);
        Touch(centre);
        Frame();
        // The stick is 300 wide, so its radius is 150.
        Touch(centre + new Vector2(radiiX, radiiY) * 150);
        Frame();
        Assert.Equal(x, stick.inputHorizontal, 3);
        Assert.Equal(y, stick.inputVertical, 3);
        Assert.Equal(new Vector2(x, y) * 150, knob.AnchoredPosition, new Vector2Comparer(.1f));
        Devices.Lift(1);
        Frame();
        Assert.Equal(Vector2.Zero, stick.inputVector);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal though their coordinates differ, so they must
        /// share one hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
