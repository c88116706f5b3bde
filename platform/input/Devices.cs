// Placeholder until its owner lands.
using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>
/// What the devices say this frame. The window supplies one; tests and the headless host
/// substitute their own. A key tapped and released within one frame still reads as down and
/// pressed in that frame.
/// </summary>
public interface IDeviceSource
{
    bool KeyDown(Key key);

    bool KeyPressedThisFrame(Key key);

    /// <summary>In screen pixels from the bottom-left corner, y up.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Wheel movement this frame, in notches; y is the usual wheel.</summary>
    Vector2 MouseWheel { get; }

    bool MouseDown(MouseButton button);

    bool MousePressedThisFrame(MouseButton button);

    bool GamepadConnected(int pad);

    /// <summary>Sticks −1..1 (y up), triggers 0..1.</summary>
    float GamepadAxis(int pad, PadAxis axis);

    bool GamepadDown(int pad, PadButton button);

    bool GamepadPressedThisFrame(int pad, PadButton button);
}

/// <summary>The device source that the input actions read.</summary>
public static class Devices
{
    public static IDeviceSource? Source { get; set; }
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>Named by position, so that the faces of every make of pad read alike.</summary>
public enum PadButton
{
    None,
    DpadUp,
    DpadRight,
    DpadDown,
    DpadLeft,
    FaceUp,
    FaceRight,
    FaceDown,
    FaceLeft,
    LeftBumper,
    LeftTrigger,
    RightBumper,
    RightTrigger,
    Select,
    Home,
    Start,
    LeftStick,
    RightStick,
}

/// <summary>Keys by their place on a US layout, numbered as the desktop window numbers them.</summary>
public enum Key
{
    None = 0,
    Space = 32,
    Apostrophe = 39,
    Comma = 44,
    Minus = 45,
    Period = 46,
    Slash = 47,
    D0 = 48,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
    Semicolon = 59,
    Equal = 61,
    A = 65,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    LeftBracket = 91,
    Backslash = 92,
    RightBracket = 93,
    Grave = 96,
    Escape = 256,
    Enter = 257,
    Tab = 258,
    Backspace = 259,
    Insert = 260,
    Delete = 261,
    Right = 262,
    Left = 263,
    Down = 264,
    Up = 265,
    PageUp = 266,
    PageDown = 267,
    Home = 268,
    End = 269,
    F1 = 290,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    Keypad0 = 320,
    Keypad1,
    Keypad2,
    Keypad3,
    Keypad4,
    Keypad5,
    Keypad6,
    Keypad7,
    Keypad8,
    Keypad9,
    KeypadEnter = 335,
    LeftShift = 340,
    LeftControl = 341,
    LeftAlt = 342,
    RightShift = 344,
    RightControl = 345,
    RightAlt = 346,
}
