using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>
/// What the devices say this frame: the seam between the devices and the input actions. The window supplies one
/// over its event queue; tests and the headless host substitute a scripted one. Everything is read after
/// <see cref="Poll"/> and describes the frame that it began. A key tapped and released within one frame still
/// reads as pressed in that frame.
/// </summary>
public interface IDeviceSource
{
    /// <summary>Gathers what happened since the last poll. The input system calls it once a frame, first.</summary>
    void Poll() { }

    bool KeyDown(Key key);

    /// <summary>The key went down since the last poll, even if it is already up again.</summary>
    bool KeyPressedThisFrame(Key key);

    /// <summary>In screen pixels from the bottom-left corner, y up.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Pixels moved since the last poll, y up.</summary>
    Vector2 MouseDelta => Vector2.Zero;

    /// <summary>Wheel movement this frame, in notches; y is the usual wheel.</summary>
    Vector2 MouseWheel { get; }

    bool MouseDown(MouseButton button);

    bool MousePressedThisFrame(MouseButton button);

    bool GamepadConnected(int pad);

    /// <summary>Sticks −1..1 (y up), triggers 0..1.</summary>
    float GamepadAxis(int pad, PadAxis axis);

    bool GamepadDown(int pad, PadButton button);

    bool GamepadPressedThisFrame(int pad, PadButton button);

    /// <summary>Fingers on the screen (or the mouse standing in for them).</summary>
    int PointerCount => 0;

    Pointer GetPointer(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    bool HasAccelerometer => false;

    /// <summary>In g, device axes (x to the right of the screen, y up the screen, z out of it).</summary>
    Vector3 Acceleration => Vector3.Zero;
}

/// <summary>The device source that the input actions read; none reads as nothing pressed.</summary>
public static class Devices
{
    /// <summary>Pads the input actions read; any of them may drive.</summary>
    public const int Pads = 4;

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

/// <summary>Keys by their place on a US layout, numbered as the desktop window numbers them. Control paths name
/// them in lower camel case ("Keyboard/leftShift", "Keyboard/up", "Keyboard/d1").</summary>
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
