using System.Numerics;
using Durnak.Platform.Input;
using Raylib_cs;
using MouseButton = Durnak.Platform.Input.MouseButton;

namespace Durnak.Desktop.Devices;

/// <summary>
/// The window's keyboard, mouse and gamepads. Key presses come from the window's queue rather
/// than its key state, so that a tap shorter than a frame still counts as down for that frame.
/// </summary>
sealed class RaylibDevices : IDeviceSource
{
    const int KeySlots = 512;
    const int Pads = 4;

    readonly bool[] pressed = new bool[KeySlots];
    int screenHeight;

    /// <summary>Reads the devices for the coming frame; the window has gathered their events since the last one.</summary>
    public void Poll()
    {
        Array.Clear(pressed);
        for (int key; (key = Raylib.GetKeyPressed()) != 0; )
            if ((uint)key < KeySlots)
                pressed[key] = true;
        screenHeight = Raylib.GetScreenHeight();
    }

    public bool KeyDown(Key key) => Raylib.IsKeyDown((KeyboardKey)key) || KeyPressedThisFrame(key);

    public bool KeyPressedThisFrame(Key key) => (uint)key < KeySlots && pressed[(int)key];

    public Vector2 MousePosition
    {
        get
        {
            var p = Raylib.GetMousePosition();
            return new Vector2(p.X, screenHeight - p.Y);
        }
    }

    public Vector2 MouseWheel => Raylib.GetMouseWheelMoveV();

    public bool MouseDown(MouseButton button) => Raylib.IsMouseButtonDown(ToRaylib(button));

    public bool MousePressedThisFrame(MouseButton button) => Raylib.IsMouseButtonPressed(ToRaylib(button));

    public bool GamepadConnected(int pad) => pad is >= 0 and < Pads && Raylib.IsGamepadAvailable(pad);

    public float GamepadAxis(int pad, PadAxis axis)
    {
        if (!GamepadConnected(pad))
            return 0;
        float value = Raylib.GetGamepadAxisMovement(pad, (GamepadAxis)axis);
        return axis switch
        {
            // Triggers rest at −1 on the device.
            PadAxis.LeftTrigger or PadAxis.RightTrigger => (value + 1) / 2,
            // The device's sticks read y down.
            PadAxis.LeftY or PadAxis.RightY => -value,
            _ => value,
        };
    }

    public bool GamepadDown(int pad, PadButton button) =>
        GamepadConnected(pad) && Raylib.IsGamepadButtonDown(pad, (GamepadButton)button);

    public bool GamepadPressedThisFrame(int pad, PadButton button) =>
        GamepadConnected(pad) && Raylib.IsGamepadButtonPressed(pad, (GamepadButton)button);

    static Raylib_cs.MouseButton ToRaylib(MouseButton button) =>
        button switch
        {
            MouseButton.Right => Raylib_cs.MouseButton.Right,
            MouseButton.Middle => Raylib_cs.MouseButton.Middle,
            _ => Raylib_cs.MouseButton.Left,
        };
}
