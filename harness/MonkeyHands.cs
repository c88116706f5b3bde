using System.Numerics;
using Durnak.Platform.Input;
using Durnak.Platform.Maths;
using Durnak.Platform.Rendering;

namespace Durnak.Harness;

/// <summary>What the monkey does in one frame, drawn from its own random source so that a seed replays.</summary>
sealed class MonkeyHands(ScriptedDevices devices, Rng rng)
{
    static readonly Key[] keys =
    [
        Key.UpArrow,
        Key.DownArrow,
        Key.LeftArrow,
        Key.RightArrow,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Space,
        Key.LeftShift,
        Key.C,
        Key.Enter,
        Key.Escape,
    ];

    static readonly GamepadButton[] buttons =
    [
        GamepadButton.ButtonSouth,
        GamepadButton.ButtonEast,
        GamepadButton.Start,
        GamepadButton.DpadUp,
        GamepadButton.DpadDown,
        GamepadButton.DpadLeft,
        GamepadButton.DpadRight,
    ];

    static readonly GamepadAxis[] axes = [GamepadAxis.LeftStickX, GamepadAxis.LeftStickY, GamepadAxis.RightTrigger];

    static readonly (int Width, int Height)[] sizes = [(1280, 720), (1920, 1080), (2560, 1080), (800, 600)];

    /// <summary>Frames left on a held mouse button; a drag moves the mouse while it lasts.</summary>
    int holding;
    Vector2 dragStep;

    /// <summary>Acts on the devices and returns the frame's length in seconds.</summary>
    public float Act()
    {
        Keys();
        Pad();
        Mouse();
        if (rng.Value < 0.002f)
        {
            var (width, height) = sizes[rng.Range(0, sizes.Length)];
            (Screen.Width, Screen.Height) = (width, height);
        }
        // Now and then a hitch: a frame far longer than the usual sixtieth.
        return rng.Value < 0.01f ? rng.Range(0.1f, 0.5f) : 1 / 60f;
    }

    void Keys()
    {
        if (rng.Value < 0.08f)
        {
            var key = keys[rng.Range(0, keys.Length)];
            if (rng.Value < 0.5f)
                devices.Tap(key);
            else
                devices.Press(key);
        }
        if (rng.Value < 0.06f)
            devices.Release(keys[rng.Range(0, keys.Length)]);
    }

    void Pad()
    {
        if (rng.Value < 0.03f)
            devices.Tap(buttons[rng.Range(0, buttons.Length)]);
        if (rng.Value < 0.03f)
        {
            var axis = axes[rng.Range(0, axes.Length)];
            // Triggers read 0..1 as the devices report them; sticks lean both ways.
            devices.SetAxis(axis, axis == GamepadAxis.RightTrigger ? rng.Value : rng.Range(-1f, 1f));
        }
    }

    void Mouse()
    {
        if (holding > 0)
        {
            devices.MoveMouse(dragStep);
            if (--holding == 0)
                devices.Release(MouseButton.Left);
            return;
        }
        if (rng.Value < 0.04f)
        {
            devices.MousePosition = new Vector2(rng.Range(0f, Screen.Width), rng.Range(0f, Screen.Height));
            devices.Press(MouseButton.Left);
            holding = rng.Range(1, 12);
            dragStep = rng.Value < 0.3f ? rng.InsideUnitCircle * 30 : Vector2.Zero;
        }
    }
}
