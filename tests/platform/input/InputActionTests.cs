/*
 * Feeds scripted keys, mouse and pad through the input system and checks what the actions read and
 * which events they raise. A test adds actions and bindings to the map, enables the asset, changes
 * the devices and steps a frame, since device changes reach the actions only with a frame.
 * Disabling is the exception and acts at once. The last tests save binding overrides as text,
 * apply them to a second asset and refuse text that cannot be read.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Platform.Input;

public sealed class InputActionTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so devices, asset and map start fresh every time.
    /// </summary>
    readonly ScriptedDevices devices = new();
    readonly InputActionAsset asset = new("Test");
    readonly InputActionMap map;

    public InputActionTests()
    {
        InputSystem.Devices = devices;
        map = asset.AddMap("Play");
    }

    static void Frame() => Runtime.Frame(1 / 60f);

    /// <summary>
    /// Length beyond the zone of 0.15 is stretched over the remaining 0.85. So 0.575 gives 0.425 /
    /// 0.85 = 0.5, and (0.3, 0.4), of length 0.5, gives 0.35 / 0.85 = 0.4118.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0, 0)]
    [InlineData(0.575f, 0, 0.5f)]
    [InlineData(-1, 0, 1)]
    [InlineData(0.3f, 0.4f, 0.4118f)]
    public void A_dead_zone_stills_a_stick_near_centre_and_stretches_the_rest_by_its_length(
        float x,
        float y,
        float expectedLength
    )
    {
        var look = map.AddAction("Look", ActionType.Value, ValueKind.Vector2)
            .Bind("Gamepad/rightStick", processors: "deadzone(0.15)");
        var steer = map.AddAction("Steer", ActionType.Value).Bind("Gamepad/leftStick/x", processors: "deadzone(0.15)");
        asset.Enable();
        devices.SetAxis(GamepadAxis.RightStickX, x);
        devices.SetAxis(GamepadAxis.RightStickY, y);
        devices.SetAxis(GamepadAxis.LeftStickX, x);
        Frame();
        var v = look.ReadVector2();
        Assert.Equal(expectedLength, v.Length(), 0.001f);
        // The stretch must keep the direction. A zero vector has none, and normalising it would
        // give NaN.
        if (v != Vector2.Zero)
            Assert.Equal(Vector2.Normalize(new Vector2(x, y)).X, Vector2.Normalize(v).X, 0.001f);
        // Only with y at 0 does the single axis have the same length as the whole stick; its sign
        // must survive the zone.
        if (y == 0)
            Assert.Equal(expectedLength * MathF.Sign(x), steer.ReadValue(), 0.001f);
    }

    [Fact]
    public void A_vector_held_under_a_modifier_reads_only_while_the_modifier_is_down()
    {
        var look = map.AddAction("Look", ActionType.Value, ValueKind.Vector2)
            .BindChord("Mouse/rightButton", "Mouse/delta", "scale(0.5)");
        asset.Enable();
        devices.MoveMouse(new Vector2(10, -4));
        Frame();
        Assert.Equal(Vector2.Zero, look.ReadVector2());

        devices.Press(MouseButton.Right);
        devices.MoveMouse(new Vector2(10, -4));
        Frame();
        Assert.Equal(new Vector2(5, -2), look.ReadVector2());
        // Mouse movement belongs to one frame: with the button still down but no new movement, the
        // value falls back to zero.
        Frame();
        Assert.Equal(Vector2.Zero, look.ReadVector2());

        // A movement has no press to belong to: the modifier counts as it is now, mid-sweep either way.
        devices.Release(MouseButton.Right);
        // The button is down only for steps 2 and 3, where a movement of 4 scaled by 0.5 reads 2.
        for (int i = 0; i < 6; i++)
        {
            if (i == 2)
                devices.Press(MouseButton.Right);
            if (i == 4)
                devices.Release(MouseButton.Right);
            devices.MoveMouse(new Vector2(4, 0));
            Frame();
            Assert.Equal(i is 2 or 3 ? new Vector2(2, 0) : Vector2.Zero, look.ReadVector2());
        }
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_reads_pressed_for_one_frame_and_performs_once()
    {
        var jump = map.AddAction("Jump", ActionType.Button).Bind("Keyboard/space");
        var gas = map.AddAction("Gas", ActionType.Value).Bind("Keyboard/w");
        var heard = new List<string>();
        jump.Performed += _ => heard.Add("performed");
        jump.Cancelled += _ => heard.Add("cancelled");
        asset.Enable();

        // Tap presses and releases between two frames, so the key is already up when the frame
        // looks; the press must still count for that one frame.
        devices.Tap(Key.Space);
        devices.Tap(Key.W);
        Frame();
        Assert.Equal(["performed"], heard);
        Assert.Equal(1, gas.ReadValue());

        Frame();
        Assert.Equal(["performed", "cancelled"], heard);
        Assert.Equal(0, gas.ReadValue());
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, -1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    public void Two_keys_make_one_axis(bool left, bool right, float expected)
    {
        // The first key pulls towards -1 and the second towards 1, so both together cancel to 0.
        var steer = map.AddAction("Steer", ActionType.Value).BindAxis("Keyboard/a", "Keyboard/d");
        asset.Enable();
        if (left)
            devices.Press(Key.A);
        if (right)
            devices.Press(Key.D);
        Frame();
        Assert.Equal(expected, steer.ReadValue());
    }

    [Fact]
    public void Four_keys_make_a_vector_no_longer_than_one_and_the_larger_binding_wins()
    {
        var look = map.AddAction("Look", ActionType.Value, ValueKind.Vector2)
            .BindVector("Keyboard/upArrow", "Keyboard/downArrow", "Keyboard/leftArrow", "Keyboard/rightArrow")
            .Bind("Gamepad/rightStick");
        asset.Enable();
        // Up and right make (1, 1), cut to length 1, so X is about 0.707. The stick's -0.3 is
        // shorter and must lose outright; added in, it would bring X down to about 0.41.
        devices.Press(Key.UpArrow);
        devices.Press(Key.RightArrow);
        devices.SetAxis(GamepadAxis.RightStickX, -0.3f);
        Frame();
        Assert.Equal(1, look.ReadVector2().Length(), 5);
        Assert.True(look.ReadVector2().X > 0.7f);
    }

    [Fact]
    public void A_held_modifier_claims_its_button_from_the_plain_binding()
    {
        var handbrake = map.AddAction("Handbrake", ActionType.Button).Bind("Gamepad/buttonSouth");
        var firstGear = map.AddAction("First", ActionType.Button).BindChord("Gamepad/select", "Gamepad/buttonSouth");
        asset.Enable();

        devices.Press(GamepadButton.ButtonSouth);
        Frame();
        Assert.True(handbrake.IsPressed);
        Assert.False(firstGear.IsPressed);

        // Let go and pressed again with no frame between, this time after the modifier. The chord
        // must take the button, although the plain binding names the same one.
        devices.Release(GamepadButton.ButtonSouth);
        devices.Press(GamepadButton.Select);
        devices.Press(GamepadButton.ButtonSouth);
        Frame();
        Assert.False(handbrake.IsPressed);
        Assert.True(firstGear.IsPressed);
    }

    [Fact]
    public void Processors_shape_the_value_and_a_hold_acts_only_after_its_time()
    {
        // The processors apply one after the other: 0.8 becomes -0.8, then -0.4.
        var reverse = map.AddAction("Reverse", ActionType.Value)
            .Bind("Gamepad/leftTrigger", processors: "invert;scale(0.5)");
        var horn = map.AddAction("Horn", ActionType.Button).Bind("Keyboard/h", interactions: "hold(0.25)");
        int honks = 0;
        horn.Performed += _ => honks++;
        asset.Enable();

        devices.SetAxis(GamepadAxis.LeftTrigger, 0.8f);
        devices.Press(Key.H);
        Frame();
        Assert.Equal(-0.4f, reverse.ReadValue(), 5);
        // With the frame above this makes 11 frames, about 0.18 s and short of the 0.25 s hold.
        // Ten more reach 0.35 s, and the horn must sound once, not on every frame it stays held.
        for (int i = 0; i < 10; i++)
            Frame();
        Assert.Equal(0, honks);
        for (int i = 0; i < 10; i++)
            Frame();
        Assert.Equal(1, honks);
    }

    [Fact]
    public void Disabling_a_pressed_action_cancels_it_and_zeroes_its_value()
    {
        var gas = map.AddAction("Gas", ActionType.Value).Bind("Keyboard/w");
        int cancels = 0;
        gas.Cancelled += _ => cancels++;
        asset.Enable();
        devices.Press(Key.W);
        Frame();

        // No frame runs before the checks, so the cancel and the zero must come from Disable
        // itself. The key is still down, and the later frame must not bring the value back.
        asset.Disable();
        Assert.Equal(1, cancels);
        Assert.Equal(0, gas.ReadValue());
        Frame();
        Assert.Equal(0, gas.ReadValue());
    }

    [Fact]
    public void Overrides_survive_their_text_form_and_the_override_path_takes_effect()
    {
        var gas = map.AddAction("Gas", ActionType.Value).Bind("Keyboard/w").Bind("Gamepad/rightTrigger");
        // One binding changes only its path and the other only its processors, so the test also
        // sees that untouched fields come back as not overridden.
        gas.Bindings[0].OverridePath = "Keyboard/t";
        gas.Bindings[1].OverrideProcessors = "scale(2)";
        string text = BindingOverrides.Save(asset);

        // A second asset built the same way. The saved entries find its bindings by id, so equal
        // maps, actions and bindings must yield equal ids in both assets.
        var copy = new InputActionAsset("Test");
        var copied = copy.AddMap("Play")
            .AddAction("Gas", ActionType.Value)
            .Bind("Keyboard/w")
            .Bind("Gamepad/rightTrigger");
        var entries = new List<BindingOverride>();
        Assert.True(BindingOverrides.TryParse(text, entries, out _));
        // The null-forgiving mark assumes that each saved id is found in the copy.
        foreach (var entry in entries)
            BindingOverrides.Apply(copy.FindBinding(Guid.Parse(entry.Id))!, entry);

        Assert.Equal("Play/Gas", entries[0].Action);
        Assert.Equal(BindingOverrides.NotOverridden, entries[0].Interactions);
        Assert.Equal("Keyboard/t", copied.Bindings[0].EffectivePath);
        Assert.Null(copied.Bindings[1].OverridePath);
        Assert.Equal("scale(2)", copied.Bindings[1].EffectiveProcessors);

        // Only the copy is enabled. W, the path that was replaced, must do nothing, and T must
        // drive the action.
        copy.Enable();
        devices.Press(Key.W);
        Frame();
        Assert.Equal(0, copied.ReadValue());
        devices.Press(Key.T);
        Frame();
        Assert.Equal(1, copied.ReadValue());
    }

    /// <summary>
    /// The cases fail one level deeper each time: no JSON, no bindings, bindings that are not a
    /// list, an entry that is not an object, an id that is not text.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("{\"bindings\":5}")]
    [InlineData("{\"bindings\":[1]}")]
    [InlineData("{\"bindings\":[{\"id\":7}]}")]
    public void Text_that_cannot_be_read_yields_no_entries(string text)
    {
        // The caller owns the list, and a failed parse must leave nothing in it while giving a
        // reason in error.
        var entries = new List<BindingOverride>();
        Assert.False(BindingOverrides.TryParse(text, entries, out string error));
        Assert.Empty(entries);
        Assert.NotEmpty(error);
    }
}
