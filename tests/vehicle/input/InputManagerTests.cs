/*
 * Drives the input manager through simulated keys and pad controls, then checks the shared input
 * record and the static command events it raises. A test sets device state through devices, calls
 * Frame to let the manager read it, and asserts on the record or on what a subscribed handler
 * collected. Device changes therefore show up after the next Frame, while overriding and pausing
 * are also checked straight after the call.
 */
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Input;
using Xunit;

namespace Durnak.Tests.Vehicle.Input;

public sealed class InputManagerTests : InputFixture
{
    [Fact]
    public void Keys_and_pads_fill_the_shared_record_and_a_short_tap_is_kept_for_a_frame()
    {
        // Taken before any key is pressed, so the later Assert.Same shows that the manager writes
        // into one lasting object and code may hold on to the reference.
        var record = Manager.inputs!;
        devices.Press(Key.W);
        devices.Press(Key.D);
        // The tap is already over when Frame runs, yet the handbrake must read 1 for that frame
        // and 0 in the next one.
        devices.Tap(Key.Space);
        devices.SetAxis(GamepadAxis.LeftTrigger, 0.6f);
        Frame();
        Assert.Same(record, Manager.GetInputs());
        Assert.Equal(
            (1f, 0.6f, 1f, 1f),
            (record.throttleInput, record.brakeInput, record.steerInput, record.handbrakeInput)
        );

        // W stays down, so throttle remains 1 while steering flips from 1 to -1 through a
        // different key bound to the same value.
        devices.Release(Key.D);
        devices.Press(Key.LeftArrow);
        devices.SetAxis(GamepadAxis.LeftTrigger, 0);
        Frame();
        Assert.Equal(
            (1f, 0f, -1f, 0f),
            (record.throttleInput, record.brakeInput, record.steerInput, record.handbrakeInput)
        );
    }

    [Theory]
    [InlineData(Key.R, -1)]
    [InlineData(Key.Digit1, 0)]
    [InlineData(Key.Digit3, 2)]
    [InlineData(Key.Digit6, 5)]
    public void Gear_keys_raise_the_gear_with_its_index(Key key, int gear)
    {
        _ = Manager;
        var heard = new List<int>();
        Auvex_InputManager.OnGearShiftedTo += heard.Add;
        devices.Tap(key);
        // The second frame would add a duplicate entry if a tap were reported for as long as its
        // value is kept.
        Frame();
        Frame();
        Assert.Equal([gear], heard);
    }

    [Fact]
    public void Holding_look_back_raises_true_once_and_letting_go_false_once()
    {
        _ = Manager;
        var heard = new List<bool>();
        Auvex_InputManager.OnLookBackCamera += heard.Add;
        devices.Press(Key.B);
        for (int i = 0; i < 5; i++)
            Frame();
        devices.Release(Key.B);
        for (int i = 0; i < 5; i++)
            Frame();
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void The_gamepad_layer_turns_the_handbrake_button_into_first_gear()
    {
        _ = Manager;
        var gears = new List<int>();
        Auvex_InputManager.OnGearShiftedTo += gears.Add;
        // Both buttons go down before the same Frame, and the combination must still win: gear
        // index 0 is raised and the handbrake stays at 0.
        devices.Press(GamepadButton.Select);
        devices.Press(GamepadButton.ButtonSouth);
        Frame();
        Assert.Equal([0], gears);
        Assert.Equal(0, Manager.inputs!.handbrakeInput);
    }

    [Fact]
    public void Commands_without_listeners_do_nothing_and_log_nothing()
    {
        _ = Manager;
        devices.Tap(Key.E);
        devices.Tap(Key.C);
        Frame();
        Assert.Equal((0, 0), (Log.Errors, Log.Warnings));
    }

    [Fact]
    public void An_overriding_record_is_left_to_its_owner_until_the_override_ends()
    {
        var own = new Auvex_Inputs { throttleInput = 0.3f };
        Manager.OverrideInputs(own);
        devices.Press(Key.W);
        Frame();
        Assert.Same(own, Manager.inputs);
        // W is held, so a manager that still wrote to the record would have turned 0.3 into 1.
        Assert.Equal(0.3f, own.throttleInput);

        Manager.DisableOverrideInputs();
        Frame();
        // Ending the override does not bring the earlier record back: the manager goes on with the
        // caller's object and now writes the held W into it.
        Assert.Equal(1, own.throttleInput);
    }

    [Fact]
    public void Overriding_with_nothing_warns_and_changes_nothing()
    {
        var record = Manager.inputs;
        Manager.OverrideInputs(null);
        Assert.Same(record, Manager.inputs);
        Assert.False(Manager.overrideInputs);
        Assert.Equal(1, Log.Warnings);
    }

    [Fact]
    public void Pausing_the_application_lets_go_of_everything_and_resuming_reads_again()
    {
        devices.Press(Key.W);
        Frame();
        Manager.OnApplicationPause(true);
        // Read without a Frame in between, because the pause itself has to clear the values. W is
        // still held, so the next check shows that frames during a pause read nothing, and after
        // resuming it counts again without a new press.
        Assert.Equal(0, Manager.inputs!.throttleInput);
        Frame();
        Assert.Equal(0, Manager.inputs.throttleInput);

        Manager.OnApplicationPause(false);
        Frame();
        Assert.Equal(1, Manager.inputs.throttleInput);
    }

    [Fact]
    public void Without_the_camera_map_no_pedal_is_read_but_commands_still_work()
    {
        // The throttle action exists and is bound to W, so its value of 0 below comes from the
        // missing maps and not from a missing binding. The gear-up command on E must still be
        // raised.
        var asset = new InputActionAsset("Partial");
        var driving = asset.AddMap(Auvex_InputManager.DRIVING_MAP_NAME);
        driving.AddAction(Auvex_InputManager.ACTION_THROTTLE, ActionType.Value).Bind("Keyboard/w");
        driving.AddAction(Auvex_InputManager.ACTION_GEAR_SHIFT_UP, ActionType.Button).Bind("Keyboard/e");
        Resources.Register(Auvex_InputActions.RESOURCE_NAME, () => new Auvex_InputActions { inputActions = asset });
        Auvex_InputActions.Clear();
        var lines = new List<string>();
        Log.Line += (_, text) => lines.Add(text);
        int ups = 0;
        Auvex_InputManager.OnGearShiftedUp += () => ups++;
        _ = Manager;

        devices.Press(Key.W);
        devices.Tap(Key.E);
        Frame();
        Assert.Equal(0, Manager.inputs!.throttleInput);
        Assert.Equal(1, ups);
        Assert.Contains(lines, l => l.StartsWith("Could not find action map: Camera", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Could not find action map: Optional", StringComparison.Ordinal));
    }
}
