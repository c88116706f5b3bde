/*
 * Plays press and release orders of Select and a second pad control and compares the full list of
 * commands heard. The constructor subscribes a handler to each event of interest that appends a
 * short text to one list, so a wrong, doubled or misordered command makes the comparison fail.
 * Frames also records the peaks of the pedal-like values, which catches a pulse that is gone again
 * before the assertion. Set hides the difference between the trigger's axis and the buttons.
 */
using Durnak.Platform.Input;
using Durnak.Vehicle.Input;
using Xunit;

namespace Durnak.Tests.Vehicle.Input;

/// <summary>
/// The pad's second layer, held with Select, through the real input manager: a press is the combination or the
/// plain button by how it began, whichever of the two buttons goes up first.
/// </summary>
public sealed class PadLayerTests : InputFixture
{
    readonly List<string> heard = [];

    /// <summary>The most each pedal-like value read while the layer was in play.</summary>
    float brake,
        handbrake,
        nos,
        clutch;

    public PadLayerTests()
    {
        // Plain commands such as the low beams or the camera are listened to as well as the
        // combinations, since a combination that also fires its plain button is the failure to
        // catch.
        _ = Manager;
        Auvex_InputManager.OnStartEngine += () => heard.Add("engine");
        Auvex_InputManager.OnTrailerDetach += () => heard.Add("detach");
        Auvex_InputManager.OnPressedLowBeamLights += () => heard.Add("low beams");
        Auvex_InputManager.OnPressedHighBeamLights += () => heard.Add("high beams");
        Auvex_InputManager.OnPressedLeftIndicatorLights += () => heard.Add("left");
        Auvex_InputManager.OnPressedRightIndicatorLights += () => heard.Add("right");
        Auvex_InputManager.OnPressedIndicatorLights += () => heard.Add("hazard");
        Auvex_InputManager.OnGearShiftedToN += () => heard.Add("gear N");
        Auvex_InputManager.OnGearShiftedTo += gear => heard.Add("gear " + gear);
        Auvex_InputManager.OnGearShiftedUp += () => heard.Add("up");
        Auvex_InputManager.OnGearShiftedDown += () => heard.Add("down");
        Auvex_InputManager.OnChangedCamera += () => heard.Add("camera");
        Auvex_InputManager.OnLookBackCamera += back => heard.Add("look back " + back);
        Auvex_InputManager.OnHoldOrbitCamera += hold => heard.Add("orbit " + hold);
        Auvex_InputManager.OnRecord += () => heard.Add("record");
        Auvex_InputManager.OnReplay += () => heard.Add("replay");
    }

    /// <summary>A button, or the left trigger pulled all the way.</summary>
    void Set(string control, bool down)
    {
        // The trigger is set as an axis and must be handled before the other branches, which look
        // the name up among the GamepadButton values; Enum.Parse throws for a name that is not
        // there.
        if (control == "LeftTrigger")
            devices.SetAxis(GamepadAxis.LeftTrigger, down ? 1 : 0);
        else if (down)
            devices.Press(Enum.Parse<GamepadButton>(control));
        else
            devices.Release(Enum.Parse<GamepadButton>(control));
    }

    /// <summary>
    /// Several frames pass between two changes so that a late or repeated command has time to
    /// appear in the list.
    /// </summary>
    void Frames(int count = 3)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
            var inputs = Manager.inputs!;
            brake = MathF.Max(brake, inputs.brakeInput);
            handbrake = MathF.Max(handbrake, inputs.handbrakeInput);
            nos = MathF.Max(nos, inputs.nosInput);
            clutch = MathF.Max(clutch, inputs.clutchInput);
        }
    }

    /// <summary>
    /// Pairs a control held together with Select with the text the constructor's handler adds for
    /// the expected command. Gear texts carry the event's index, so the trigger's reverse is "gear
    /// -1" and the bottom button's first gear is "gear 0".
    /// </summary>
    public static TheoryData<string, string> Combinations() =>
        new()
        {
            { "DpadDown", "detach" },
            { "DpadUp", "high beams" },
            { "DpadLeft", "hazard" },
            { "DpadRight", "gear N" },
            { "ButtonSouth", "gear 0" },
            { "ButtonEast", "gear 1" },
            { "ButtonWest", "gear 2" },
            { "ButtonNorth", "gear 3" },
            { "LeftShoulder", "gear 4" },
            { "RightShoulder", "gear 5" },
            { "LeftTrigger", "gear -1" },
            { "LeftStickPress", "record" },
            { "RightStickPress", "replay" },
        };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void A_combination_fires_only_itself_whichever_button_goes_up_first(string button, string command)
    {
        foreach (bool selectFirst in new[] { true, false })
        {
            // The list starts empty for each release order, but the peaks are kept, so the single
            // check after the loop covers both orders.
            heard.Clear();
            Set("Select", true);
            Frames();
            Set(button, true);
            Frames();
            // With selectFirst true, Select goes up here and the button two lines later; with
            // false it is the other way round. Neither release may add a command, in particular
            // not the button's plain one once Select is gone.
            Set(selectFirst ? "Select" : button, false);
            Frames();
            Set(selectFirst ? button : "Select", false);
            Frames();
            Assert.Equal([command], heard);
        }
        Assert.Equal((0f, 0f, 0f, 0f), (brake, handbrake, nos, clutch));
    }

    /// <summary>
    /// The trigger and the bottom button move a value instead of raising a command, so their rows
    /// have no plain text and are checked through the brake and the handbrake.
    /// </summary>
    [Theory]
    [InlineData("LeftTrigger", "", "gear -1")]
    [InlineData("ButtonSouth", "", "gear 0")]
    [InlineData("DpadDown", "engine", "detach")]
    [InlineData("ButtonNorth", "camera", "gear 3")]
    public void Select_pressed_during_a_plain_press_leaves_it_plain_until_the_button_is_pressed_anew(
        string button,
        string plain,
        string combination
    )
    {
        // The control goes down before Select, which makes this a plain press for as long as it
        // lasts.
        Set(button, true);
        Frames();
        Set("Select", true);
        Frames();
        // The reference is kept and read again after later frames, which relies on the manager
        // updating the same record.
        var pedals = Manager.inputs!;
        Assert.Equal(button == "LeftTrigger" ? 1 : 0, pedals.brakeInput);
        Assert.Equal(button == "ButtonSouth" ? 1 : 0, pedals.handbrakeInput);
        Set("Select", false);
        Frames();
        // Letting go of Select must not disturb the press either: a trigger still pulled keeps
        // braking at 1.
        Assert.Equal(button == "LeftTrigger" ? 1 : 0, pedals.brakeInput);

        // Let go and press again with Select held: now it is the combination.
        Set("Select", true);
        Frames();
        Set(button, false);
        Frames();
        Set(button, true);
        Frames();
        Assert.Equal((0f, 0f), (pedals.brakeInput, pedals.handbrakeInput));
        Set(button, false);
        Set("Select", false);
        Frames();
        // The plain command is expected once, from the first press, and the combination once, from
        // the second: DpadDown gives "engine" and then "detach".
        Assert.Equal(plain.Length > 0 ? [plain, combination] : [combination], heard);
    }
}
