/*
 * Checks the rows of the controls screen that let a player rebind a key, reset it, and see it as
 * text or as a gamepad glyph. A row finds its binding by id, disables the action while it waits,
 * shows the shared overlay, and writes the pressed key as an override path. For a composite it
 * goes on to the next part by itself until the last is bound or the player cancels. Rows refresh
 * their text when the bindings of their action change, whoever changed them.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.UiGarage;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

public sealed class RebindTests : KitUITest
{
    readonly SceneObject overlay;
    readonly Label prompt;

    public RebindTests()
    {
        overlay = Element("Waiting", new Vector2(600, 200), new Vector2(600, 600));
        prompt = overlay.AddComponent<Label>();
        // Hidden from the start, so that an overlay seen later can only come from a rebind.
        overlay.SetActive(false);
        Frame();
    }

    static InputAction Look =>
        Asset.FindAction(Auvex_InputManager.CAMERA_MAP_NAME + "/" + Auvex_InputManager.ACTION_MOUSE_INPUT)!;

    /// <summary>Where the look action's four numpad keys begin: a composite followed by its parts.</summary>
    static int Numpad => Look.Bindings.ToList().FindIndex(b => b.EffectivePath == InputBinding.VectorComposite);

    static InputAction Steer =>
        Asset.FindAction(Auvex_InputManager.DRIVING_MAP_NAME + "/" + Auvex_InputManager.ACTION_STEER)!;

    static InputActionAsset Asset => Auvex_InputActions.Instance!.inputActions!;

    /// <summary>A row as the controls screen builds it: a face with the binding's text and, beside it, the icon.</summary>
    Auvex_UI_RebindInput Row(InputAction action, int binding, float y = 100)
    {
        var face = Element("Row", new Vector2(300, 80), new Vector2(100, y));
        var text = new SceneObject("Binding text", face.Transform).AddComponent<Label>();
        var icon = new SceneObject(Auvex_GamepadIcons.IconObjectName, face.Transform).AddComponent<Image>();
        new SceneObject(Auvex_GamepadIcons.Glyph.MarkObjectName, icon.Transform).AddComponent<Label>();
        icon.Object.SetActive(false);
        var row = face.AddComponent<Auvex_UI_RebindInput>();
        row.rebindOverlay = overlay;
        row.rebindPrompt = prompt;
        row.bindingText = text;
        row.actionReference = action;
        // The row keeps the binding's id, not its index, and looks the binding up when it needs
        // it.
        row.bindingId = action.Bindings[binding].Id.ToString();
        return row;
    }

    static string MarkOf(SceneObject icon) =>
        icon.Transform.Find(Auvex_GamepadIcons.Glyph.MarkObjectName)!.Object.GetComponent<Label>()!.Text;

    void Press(Key key)
    {
        // A tap is noticed only when a frame runs, so each press takes one.
        Devices.Tap(key);
        Frame();
    }

    [Fact]
    public void A_four_part_composite_asks_for_each_part_in_turn()
    {
        // Numpad is the index of the composite itself; its four parts follow at Numpad + 1 to
        // Numpad + 4.
        var row = Row(Look, Numpad);
        var prompts = new List<string>();
        // The event comes once for each part, after the prompt has been set, so the list records
        // what the player saw at every step.
        row.startRebindEvent.AddListener((_, _) => prompts.Add(prompt.Text));
        row.StartInteractiveRebind();
        // No further call to start is made: each accepted key moves the row on to the next part.
        foreach (var key in new[] { Key.I, Key.K, Key.J, Key.L })
            Press(key);
        Assert.Equal(
            [
                "Binding 'up'. Waiting for Button input...",
                "Binding 'down'. Waiting for Button input...",
                "Binding 'left'. Waiting for Button input...",
                "Binding 'right'. Waiting for Button input...",
            ],
            prompts
        );
        Assert.Equal(
            ["Keyboard/i", "Keyboard/k", "Keyboard/j", "Keyboard/l"],
            Look.Bindings.Skip(Numpad + 1).Take(4).Select(b => b.OverridePath)
        );
        // After the last part the row must have let go of everything: no pending rebind, no
        // overlay, and the action enabled again.
        Assert.Null(row.ongoingRebind);
        Assert.False(overlay.ActiveSelf);
        Assert.True(Look.Enabled);
        Assert.Equal("I/K/J/L", row.bindingText!.Text);
    }

    [Fact]
    public void Cancelling_the_second_part_keeps_the_first_and_stops()
    {
        var row = Row(Look, Numpad);
        int stops = 0;
        row.stopRebindEvent.AddListener((_, _) => stops++);
        row.StartInteractiveRebind();
        Press(Key.I);
        Assert.True(overlay.ActiveSelf);
        // Escape ends the wait for the second part. The extra frames would reveal a row that went
        // on to the third part.
        Press(Key.Escape);
        Frames(3);
        Assert.Equal("Keyboard/i", Look.Bindings[Numpad + 1].OverridePath);
        Assert.Null(Look.Bindings[Numpad + 2].OverridePath);
        // One stop for the finished first part and one for the cancelled second.
        Assert.Equal(2, stops);
        Assert.Null(row.ongoingRebind);
        Assert.False(overlay.ActiveSelf);
        Assert.True(Look.Enabled);
    }

    [Fact]
    public void Reset_of_a_composite_clears_its_parts_and_nothing_after_it()
    {
        var row = Row(Look, Numpad);
        // Overrides five bindings, one more than the composite has parts; the fifth belongs to
        // what follows and must survive the reset.
        for (int i = Numpad + 1; i <= Numpad + 5; i++)
            Look.Bindings[i].OverridePath = "Keyboard/z";
        var reset = row.Object.AddComponent<Auvex_UI_RebindInputReset>();
        // The empty entry comes first, so the row is reset only if the null is skipped.
        reset.rebindInputs = [null, row];
        reset.OnClick();
        Assert.All(Look.Bindings.Skip(Numpad + 1).Take(4), b => Assert.False(b.HasOverrides));
        Assert.Equal("Keyboard/z", Look.Bindings[Numpad + 5].OverridePath);
        Assert.Equal("Numpad 8/Numpad 2/Numpad 4/Numpad 6", row.bindingText!.Text);
    }

    [Fact]
    public void A_row_switched_off_while_it_waits_gives_its_action_back()
    {
        var row = Row(Steer, 0);
        row.StartInteractiveRebind();
        // The action is off while the row waits; if switching the row off did not end the wait,
        // the control would stay dead.
        Assert.False(Steer.Enabled);
        row.Object.SetActive(false);
        Assert.True(Steer.Enabled);
        Assert.Null(row.ongoingRebind);
        // A key pressed after the row is gone must not be taken as the answer; binding 1 is the
        // first part of the steering composite.
        Press(Key.Q);
        Assert.Null(Steer.Bindings[1].OverridePath);
    }

    [Fact]
    public void Another_rows_rebind_refreshes_every_row_of_that_action()
    {
        var first = Row(Steer, 0);
        // This row never starts a rebind itself, so its new text can only come from listening to
        // changes of the action.
        var second = Row(Steer, 0, y: 300);
        first.StartInteractiveRebind();
        Press(Key.Q);
        Press(Key.E);
        Assert.Equal("Q/E", first.bindingText!.Text);
        Assert.Equal("Q/E", second.bindingText!.Text);
    }

    [Fact]
    public void Bindings_loaded_while_the_panel_is_open_refresh_every_row_of_the_asset()
    {
        var throttle = Asset.FindAction(
            Auvex_InputManager.DRIVING_MAP_NAME + "/" + Auvex_InputManager.ACTION_THROTTLE
        )!;
        var gas = Row(throttle, 0);
        var look = Row(Look, Numpad, y: 300);
        // Both overrides are made inside the deferral, so the rows hear of them when the block
        // ends, before the checks below.
        using (InputSystem.DeferBindingResolution())
        {
            throttle.Bindings[0].OverridePath = "Keyboard/t";
            Look.Bindings[Numpad + 1].OverridePath = "Keyboard/i";
        }
        Assert.Equal("T", gas.bindingText!.Text);
        Assert.StartsWith("I/", look.bindingText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void An_id_that_matches_no_binding_is_reported_and_changes_nothing()
    {
        var row = Row(Steer, 0);
        // A fresh id belongs to no binding, so the lookup fails and no wait may begin.
        row.bindingId = Guid.NewGuid().ToString();
        row.StartInteractiveRebind();
        Assert.Null(row.ongoingRebind);
        Assert.Contains(
            Lines,
            l =>
                l.Level == LogLevel.Error
                && l.Text.StartsWith("Cannot find binding with ID '", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Pad_bindings_show_their_glyph_and_everything_else_the_text()
    {
        var keys = Row(Steer, 0);
        var pad = Row(Steer, 6, y: 300);
        var o = new SceneObject("Icons", Canvas.Transform);
        // Both rows are already below the icons object when its component is added.
        keys.Transform.SetParent(o.Transform);
        pad.Transform.SetParent(o.Transform);
        var icons = o.AddComponent<Auvex_GamepadIcons>();
        var south = new Auvex_GamepadIcons.Glyph("X", Color.Black, Color.White, Color.White, Round: true);
        icons.ps4.buttonSouth = south;
        // The two sets differ in their mark alone, so the mark shows which set a glyph came from.
        icons.xbox.buttonSouth = south with { Mark = "A" };
        Assert.Equal("Gamepad/leftStick/x", Steer.Bindings[6].Path);
        Assert.True(pad.bindingText!.Object.ActiveSelf);
        Assert.True(keys.bindingText!.Object.ActiveSelf);
        var icon = pad.Transform.Find(Auvex_GamepadIcons.IconObjectName)!.Object;
        Assert.False(icon.ActiveSelf);

        // The device layout name picks the set: the DualSense name leads to the ps4 glyphs, the
        // plain Gamepad name below to the xbox ones.
        icons.OnUpdateBindingDisplay(pad, "Button South", "DualSenseGamepadHID", "buttonSouth");
        Assert.False(pad.bindingText.Object.ActiveSelf);
        Assert.True(icon.ActiveSelf);
        Assert.Equal("X", MarkOf(icon));
        icons.OnUpdateBindingDisplay(pad, "Button South", "Gamepad", "buttonSouth");
        Assert.Equal("A", MarkOf(icon));
        // Without a glyph for the control the row falls back to its text, and the icon shown a
        // moment ago must go off too.
        icons.OnUpdateBindingDisplay(pad, "Left Stick X", "Gamepad", "leftStick/x");
        Assert.True(pad.bindingText.Object.ActiveSelf);
        Assert.False(icon.ActiveSelf);
        icons.OnUpdateBindingDisplay(pad, "Q", "Keyboard", "q");
        Assert.True(pad.bindingText.Object.ActiveSelf);
    }
}
