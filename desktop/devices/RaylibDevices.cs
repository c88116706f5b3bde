/*
 * Answers the game's input queries from raylib, partly live and partly from a snapshot that Poll
 * takes. Poll must run once a frame, before the queries: it drains the key queue, records new
 * mouse presses and works out the mouse's movement and scroll. Keyboard and mouse "down" queries
 * join the live state with that snapshot, while their pressed-this-frame queries read the snapshot
 * alone; the gamepad is asked live. The ToRaylib overloads and the key table translate the game's
 * names into raylib's.
 */
using System.Numerics;
using Durnak.Platform.Input;
using Raylib_cs;
using GamepadAxis = Durnak.Platform.Input.GamepadAxis;
using GamepadButton = Durnak.Platform.Input.GamepadButton;
using MouseButton = Durnak.Platform.Input.MouseButton;

namespace Durnak.Desktop.Devices;

/// <summary>
/// The window's keyboard, mouse and first gamepad. Key presses come from the window's queue rather than its key
/// state, so that a tap shorter than a frame still counts as down for that frame. The desktop has no touch screen
/// and no tilt: with touch controls on, <see cref="MouseTouch"/> plays them on the mouse and the arrows.
/// </summary>
sealed class RaylibDevices : IDeviceSource
{
    /// <summary>
    /// Serves both ways: KeyDown indexes it by key, and Poll searches it for a raylib code to get
    /// back to the key.
    /// </summary>
    static readonly KeyboardKey[] keyCodes = BuildKeyCodes();
    readonly bool[] pressed = new bool[keyCodes.Length];
    readonly bool[] mousePressed = new bool[3];
    Vector2 lastMouse;
    int screenHeight;

    public void Poll()
    {
        // Without this, a key tapped once would read as down for good.
        Array.Clear(pressed);
        // Each call takes one code off the queue and 0 means it is empty, so several keys pressed
        // in one frame are all caught. A code with no key of ours gives index -1 and is dropped.
        for (int code; (code = Raylib.GetKeyPressed()) != 0; )
        {
            int index = Array.IndexOf(keyCodes, (KeyboardKey)code);
            if (index > 0)
                pressed[index] = true;
        }
        for (int b = 0; b < mousePressed.Length; b++)
            mousePressed[b] = Raylib.IsMouseButtonPressed(ToRaylib((MouseButton)b));
        // Set before MousePosition is read below, because the getter subtracts from it.
        screenHeight = Raylib.GetScreenHeight();
        var now = MousePosition;
        MouseDelta = now - lastMouse;
        lastMouse = now;
        MouseScroll = Raylib.GetMouseWheelMoveV();
    }

    /// <summary>
    /// The range check comes first, so that None or a number beyond the table answers false instead
    /// of indexing outside it.
    /// </summary>
    public bool KeyDown(Key key) =>
        key > Key.None && (int)key < keyCodes.Length && (Raylib.IsKeyDown(keyCodes[(int)key]) || pressed[(int)key]);

    public bool KeyPressedThisFrame(Key key) => key > Key.None && (int)key < pressed.Length && pressed[(int)key];

    /// <summary>
    /// Raylib counts y down from the top and the game up from the bottom: in a window 720 high, a
    /// raw y of 20 becomes 700. The height is the one stored by the last Poll.
    /// </summary>
    public Vector2 MousePosition
    {
        get
        {
            var p = Raylib.GetMousePosition();
            return new Vector2(p.X, screenHeight - p.Y);
        }
    }

    public Vector2 MouseDelta { get; private set; }

    public Vector2 MouseScroll { get; private set; }

    /// <summary>
    /// Joined with the snapshot so that a button Poll recorded as pressed also reads as down until
    /// the next Poll.
    /// </summary>
    public bool MouseButtonDown(MouseButton button) =>
        Raylib.IsMouseButtonDown(ToRaylib(button)) || mousePressed[(int)button];

    public bool MouseButtonPressedThisFrame(MouseButton button) => mousePressed[(int)button];

    public bool GamepadConnected => Raylib.IsGamepadAvailable(0);

    public float GamepadAxisValue(GamepadAxis axis)
    {
        // With no gamepad the answer is 0 outright, not a raw reading sent through the trigger
        // formula, which would turn 0 into 0.5.
        if (!GamepadConnected)
            return 0;
        float value = Raylib.GetGamepadAxisMovement(0, ToRaylib(axis));
        // A trigger's -1 to 1 becomes 0 to 1, so a raw 0 gives 0.5; a stick pushed fully up reads
        // -1 and gives 1.
        return axis switch
        {
            // Triggers rest at −1 on the device; sticks read y down.
            GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger => (value + 1) / 2,
            GamepadAxis.LeftStickY or GamepadAxis.RightStickY => -value,
            _ => value,
        };
    }

    public bool GamepadButtonDown(GamepadButton button) =>
        GamepadConnected && Raylib.IsGamepadButtonDown(0, ToRaylib(button));

    public bool GamepadButtonPressedThisFrame(GamepadButton button) =>
        GamepadConnected && Raylib.IsGamepadButtonPressed(0, ToRaylib(button));

    public int PointerCount => 0;

    public Pointer GetPointer(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    public bool HasAccelerometer => false;

    public Vector3 Acceleration => new(0, -1, 0);

    static Raylib_cs.MouseButton ToRaylib(MouseButton button) =>
        button switch
        {
            MouseButton.Right => Raylib_cs.MouseButton.Right,
            MouseButton.Middle => Raylib_cs.MouseButton.Middle,
            _ => Raylib_cs.MouseButton.Left,
        };

    static Raylib_cs.GamepadAxis ToRaylib(GamepadAxis axis) =>
        axis switch
        {
            GamepadAxis.LeftStickX => Raylib_cs.GamepadAxis.LeftX,
            GamepadAxis.LeftStickY => Raylib_cs.GamepadAxis.LeftY,
            GamepadAxis.RightStickX => Raylib_cs.GamepadAxis.RightX,
            GamepadAxis.RightStickY => Raylib_cs.GamepadAxis.RightY,
            GamepadAxis.LeftTrigger => Raylib_cs.GamepadAxis.LeftTrigger,
            _ => Raylib_cs.GamepadAxis.RightTrigger,
        };

    /// <summary>
    /// Raylib names buttons by place: the right face is the four action buttons, the left face the
    /// D-pad, and LeftTrigger1 the shoulder button, not the analogue trigger.
    /// </summary>
    static Raylib_cs.GamepadButton ToRaylib(GamepadButton button) =>
        button switch
        {
            GamepadButton.ButtonSouth => Raylib_cs.GamepadButton.RightFaceDown,
            GamepadButton.ButtonEast => Raylib_cs.GamepadButton.RightFaceRight,
            GamepadButton.ButtonWest => Raylib_cs.GamepadButton.RightFaceLeft,
            GamepadButton.ButtonNorth => Raylib_cs.GamepadButton.RightFaceUp,
            GamepadButton.LeftShoulder => Raylib_cs.GamepadButton.LeftTrigger1,
            GamepadButton.RightShoulder => Raylib_cs.GamepadButton.RightTrigger1,
            GamepadButton.Start => Raylib_cs.GamepadButton.MiddleRight,
            GamepadButton.Select => Raylib_cs.GamepadButton.MiddleLeft,
            GamepadButton.LeftStickPress => Raylib_cs.GamepadButton.LeftThumb,
            GamepadButton.RightStickPress => Raylib_cs.GamepadButton.RightThumb,
            GamepadButton.DpadUp => Raylib_cs.GamepadButton.LeftFaceUp,
            GamepadButton.DpadDown => Raylib_cs.GamepadButton.LeftFaceDown,
            GamepadButton.DpadLeft => Raylib_cs.GamepadButton.LeftFaceLeft,
            _ => Raylib_cs.GamepadButton.LeftFaceRight,
        };

    /// <summary>The window's code for each of our keys, indexed by the key.</summary>
    static KeyboardKey[] BuildKeyCodes()
    {
        var keys = Enum.GetValues<Key>();
        // One longer than the highest key number, so that each key can be its own index; numbers
        // that no key uses keep the default 0, which is Null.
        var codes = new KeyboardKey[keys.Max(k => (int)k) + 1];
        // The ranges rely on both enums running in the same unbroken order: Key.C, 2 past Key.A,
        // becomes KeyboardKey.A + 2. A key with no arm of its own gets Null and is never matched
        // by Poll, whose loop ends at code 0.
        foreach (var key in keys)
            codes[(int)key] = key switch
            {
                Key.None => KeyboardKey.Null,
                >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
                >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
                >= Key.Numpad0 and <= Key.Numpad9 => KeyboardKey.Kp0 + (key - Key.Numpad0),
                >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
                Key.Space => KeyboardKey.Space,
                Key.Enter => KeyboardKey.Enter,
                Key.Escape => KeyboardKey.Escape,
                Key.Tab => KeyboardKey.Tab,
                Key.Backspace => KeyboardKey.Backspace,
                Key.Insert => KeyboardKey.Insert,
                Key.Delete => KeyboardKey.Delete,
                Key.Home => KeyboardKey.Home,
                Key.End => KeyboardKey.End,
                Key.PageUp => KeyboardKey.PageUp,
                Key.PageDown => KeyboardKey.PageDown,
                Key.UpArrow => KeyboardKey.Up,
                Key.DownArrow => KeyboardKey.Down,
                Key.LeftArrow => KeyboardKey.Left,
                Key.RightArrow => KeyboardKey.Right,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.RightShift => KeyboardKey.RightShift,
                Key.LeftCtrl => KeyboardKey.LeftControl,
                Key.RightCtrl => KeyboardKey.RightControl,
                Key.LeftAlt => KeyboardKey.LeftAlt,
                Key.RightAlt => KeyboardKey.RightAlt,
                Key.Minus => KeyboardKey.Minus,
                Key.Equals => KeyboardKey.Equal,
                Key.LeftBracket => KeyboardKey.LeftBracket,
                Key.RightBracket => KeyboardKey.RightBracket,
                Key.Semicolon => KeyboardKey.Semicolon,
                Key.Quote => KeyboardKey.Apostrophe,
                Key.Comma => KeyboardKey.Comma,
                Key.Period => KeyboardKey.Period,
                Key.Slash => KeyboardKey.Slash,
                Key.Backslash => KeyboardKey.Backslash,
                Key.Backquote => KeyboardKey.Grave,
                _ => KeyboardKey.Null,
            };
        return codes;
    }
}
