/*
 * Tests interactive rebinding of input actions, binding overrides and the texts that name
 * controls. The constructor installs scripted devices and enables an asset with a button, an axis
 * and a vector action. A test then sets device state, calls Frame to have it processed, and reads
 * the outcome from `heard`, filled by the operation's callbacks, and `changes`, filled by the
 * input system's notices.
 */
using Durnak.Platform.Input;
using Xunit;

namespace Durnak.Tests.Platform.Input;

public sealed class RebindingTests : GameTest
{
    readonly ScriptedDevices devices = new();
    readonly InputActionAsset asset = new("Controls");
    readonly InputAction nos,
        steering,
        look;
    readonly List<(object Changed, InputActionChange Change)> changes = [];
    readonly List<string> heard = [];

    public RebindingTests()
    {
        InputSystem.Devices = devices;
        var vehicle = asset.AddMap("Vehicle");
        nos = vehicle.AddAction("NOS", ActionType.Button).Bind("Keyboard/leftShift");
        // BindAxis takes up three indices: the composite itself at 0, its A part at 1 and its D
        // part at 2. The stick therefore lands at 3, and the tests below depend on these numbers.
        steering = vehicle
            .AddAction("Steering", ActionType.Value)
            .BindAxis("Keyboard/a", "Keyboard/d")
            .Bind("Gamepad/leftStick/x");
        look = asset.AddMap("Camera").AddAction("Look", ActionType.Value, ValueKind.Vector2).Bind("Mouse/delta");
        asset.Enable();
        // Subscribed last, so that notices raised while the asset is built and enabled stay out of
        // `changes`.
        InputSystem.ActionChanged += (o, c) => changes.Add((o, c));
    }

    static void Frame() => Durnak.Platform.Scene.Runtime.Frame(1 / 60f);

    /// <summary>
    /// The operation is already listening when it is returned, so a control set before this call
    /// counts as held, not as fresh. Callers may still narrow it afterwards, as long as no frame
    /// has run in between.
    /// </summary>
    RebindingOperation Rebind(InputAction action, int index) =>
        new RebindingOperation(action, index)
            .OnComplete(o => heard.Add("complete " + o.SelectedControl))
            .OnCancel(_ => heard.Add("cancel"))
            .Start();

    [Fact]
    public void The_next_fresh_press_becomes_the_override_and_the_action_reads_it()
    {
        devices.Press(Key.Space);
        Frame();
        var operation = Rebind(nos, 0);
        Assert.Equal("Button", operation.ExpectedControlType);
        // Space was already down when the wait began, so it does not count; moving the mouse doesn't either.
        devices.MoveMouse(new(40, 0));
        Frame();
        Assert.Empty(heard);
        devices.Press(Key.N);
        Frame();
        Assert.Equal(["complete Keyboard/n"], heard);
        Assert.Equal("Keyboard/n", nos.Bindings[0].OverridePath);
        Assert.Contains((nos, InputActionChange.BoundControlsChanged), changes);
        // N is still held, so one more frame lets the action read it through its new binding.
        Frame();
        Assert.True(nos.IsPressed);
        // Once over, the operation hears nothing more.
        devices.Press(Key.M);
        Frame();
        Assert.Single(heard);
    }

    [Fact]
    public void Escape_cancels_and_leaves_the_binding_as_it_was()
    {
        Rebind(nos, 0);
        devices.Tap(Key.Escape);
        Frame();
        Assert.Equal(["cancel"], heard);
        Assert.Null(nos.Bindings[0].OverridePath);
        Assert.DoesNotContain(changes, c => c.Change == InputActionChange.BoundControlsChanged);
    }

    [Fact]
    public void A_composite_part_takes_buttons_and_triggers_but_no_stick()
    {
        // Index 2 is the D part, which wants a button although the whole action is an axis.
        // Without the exclusion the left mouse button pressed below would be a candidate.
        Rebind(steering, 2).WithControlsExcluding("Mouse");
        devices.SetAxis(GamepadAxis.LeftStickX, 1);
        devices.Press(MouseButton.Left);
        Frame();
        Assert.Empty(heard);
        devices.SetAxis(GamepadAxis.RightTrigger, .8f);
        Frame();
        Assert.Equal(["complete Gamepad/rightTrigger"], heard);
        Assert.Equal("Gamepad/rightTrigger", steering.Bindings[2].OverridePath);
    }

    [Fact]
    public void An_axis_takes_a_stick_pushed_from_rest_and_a_vector_the_whole_stick_or_dpad()
    {
        // The stick is pushed before the operation starts, so holding it there must not complete
        // the rebind. It has to come back to 0 first; the later push to -0.7 then counts, and its
        // sign does not show in the path.
        devices.SetAxis(GamepadAxis.RightStickX, -.9f);
        Frame();
        Rebind(steering, 3);
        Frame();
        Assert.Empty(heard);
        devices.SetAxis(GamepadAxis.RightStickX, 0);
        Frame();
        devices.SetAxis(GamepadAxis.RightStickX, -.7f);
        Frame();
        // The right stick is still held at -0.7 here, yet the D-pad wins because only it is newly
        // pressed. One direction is tapped, but a Vector2 action gets the whole pad.
        Rebind(look, 0);
        devices.Tap(GamepadButton.DpadLeft);
        Frame();
        Assert.Equal(["complete Gamepad/rightStick/x", "complete Gamepad/dpad"], heard);
    }

    [Fact]
    public void Overrides_changed_while_deferred_give_one_notice_for_the_asset()
    {
        using (InputSystem.DeferBindingResolution())
        {
            nos.Bindings[0].OverridePath = "Keyboard/n";
            steering.Bindings[1].OverridePath = "Keyboard/j";
            asset.RemoveAllBindingOverrides();
            Assert.Empty(changes);
        }
        // Three edits on two actions collapse into one notice that names the asset instead of an
        // action.
        Assert.Equal([(asset, InputActionChange.BoundControlsChanged)], changes);
        // The override was already cleared inside the scope, so removing it again changes nothing
        // and raises no notice.
        nos.Bindings[0].RemoveOverrides();
        Assert.Single(changes);
    }

    [Theory]
    [InlineData("Keyboard/leftShift", DisplayStringOptions.None, "LShift")]
    [InlineData("Keyboard/leftShift", DisplayStringOptions.DontUseShortDisplayNames, "Left Shift")]
    [InlineData("Keyboard/digit1", DisplayStringOptions.DontOmitDevice, "1 [Keyboard]")]
    [InlineData("Keyboard/f12", DisplayStringOptions.None, "F12")]
    [InlineData("Keyboard/slash", DisplayStringOptions.None, "/")]
    [InlineData("Gamepad/buttonSouth", DisplayStringOptions.None, "Button South")]
    [InlineData("Gamepad/leftStick/x", DisplayStringOptions.None, "Left Stick X")]
    [InlineData("Gamepad/dpad/up", DisplayStringOptions.None, "Dpad Up")]
    public void Display_texts_name_the_control(string path, DisplayStringOptions options, string text)
    {
        nos.Bindings[0].OverridePath = path;
        Assert.Equal(text, nos.Bindings[0].ToDisplayString(options, out string device, out string control));
        // Device and control joined by a slash must give back the full path, also for nested
        // controls such as `dpad/up`.
        Assert.Equal(path, device + "/" + control);
    }

    [Fact]
    public void A_composite_reads_as_its_parts_and_overrides_can_be_ignored()
    {
        steering.Bindings[2].OverridePath = "Keyboard/rightArrow";
        Assert.Equal(
            "A/Right",
            steering.Bindings[0].ToDisplayString(DisplayStringOptions.None, out string device, out _)
        );
        // A composite spans several controls, so it reports an empty device name.
        Assert.Equal("", device);
        Assert.Equal("A/D", steering.Bindings[0].ToDisplayString(DisplayStringOptions.IgnoreBindingOverrides));
    }
}
