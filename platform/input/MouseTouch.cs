using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>
/// A phone's touch screen and tilt, played on a desktop's mouse and keys. The left button is a finger that follows
/// the pointer. A click of the right button leaves a second finger down where the pointer was, which stays there
/// until the next right click lifts it, so that one finger can hold the throttle while the other steers. The arrow
/// keys tilt the phone <see cref="TiltDegrees"/> to either side (left, right) or toward and away from the player
/// (down, up), and it stands straight again when they are let go. The mouse's own buttons are the fingers, so they read
/// as up; keys, the pointer's position and the pad pass through.
/// </summary>
public sealed class MouseTouch(IDeviceSource desktop) : IDeviceSource
{
    /// <summary>How far an arrow key tips the phone, degrees.</summary>
    public const float TiltDegrees = 30;

    /// <summary>Ids of the finger under the left button and of the one left down by the right button.</summary>
    public const int HeldFinger = 0,
        LeftFinger = 1;

    readonly Pointer[] fingers = new Pointer[2];
    int count;
    bool held,
        heldBegan,
        left,
        leftBegan;
    Vector2 leftAt;

    public IDeviceSource Desktop => desktop;

    /// <summary>Where the finger left by the right button stands; null while none is down.</summary>
    public Vector2? LeftFingerPosition => left ? leftAt : null;

    public void Poll()
    {
        desktop.Poll();
        bool wasHeld = held;
        held = desktop.MouseButtonDown(MouseButton.Left) || desktop.MouseButtonPressedThisFrame(MouseButton.Left);
        heldBegan = held && (!wasHeld || desktop.MouseButtonPressedThisFrame(MouseButton.Left));
        leftBegan = false;
        if (desktop.MouseButtonPressedThisFrame(MouseButton.Right))
        {
            left = !left;
            leftBegan = left;
            leftAt = desktop.MousePosition;
        }
        count = 0;
        if (held)
            fingers[count++] = new Pointer(HeldFinger, desktop.MousePosition, heldBegan);
        if (left)
            fingers[count++] = new Pointer(LeftFinger, leftAt, leftBegan);
    }

    public int PointerCount => count;

    public Pointer GetPointer(int index) =>
        index >= 0 && index < count ? fingers[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool HasAccelerometer => true;

    /// <summary>
    /// Gravity in the phone's axes, in g, as the arrows tip it: held upright before the player it reads (0, −1, 0);
    /// turned right like a steering wheel, x grows; with its top tipped away, gravity leans into the screen (−z).
    /// </summary>
    public Vector3 Acceleration
    {
        get
        {
            float roll = Tilt(Key.RightArrow, Key.LeftArrow) * TiltDegrees * MathF.PI / 180;
            float pitch = Tilt(Key.UpArrow, Key.DownArrow) * TiltDegrees * MathF.PI / 180;
            float upright = MathF.Cos(roll);
            return new Vector3(MathF.Sin(roll), -upright * MathF.Cos(pitch), -upright * MathF.Sin(pitch));
        }
    }

    float Tilt(Key positive, Key negative) => (Down(positive) ? 1 : 0) - (Down(negative) ? 1 : 0);

    bool Down(Key key) => desktop.KeyDown(key) || desktop.KeyPressedThisFrame(key);

    public bool KeyDown(Key key) => desktop.KeyDown(key);

    public bool KeyPressedThisFrame(Key key) => desktop.KeyPressedThisFrame(key);

    public Vector2 MousePosition => desktop.MousePosition;

    public Vector2 MouseDelta => desktop.MouseDelta;

    public Vector2 MouseScroll => desktop.MouseScroll;

    public bool MouseButtonDown(MouseButton button) => false;

    public bool MouseButtonPressedThisFrame(MouseButton button) => false;

    public bool GamepadConnected => desktop.GamepadConnected;

    public float GamepadAxisValue(GamepadAxis axis) => desktop.GamepadAxisValue(axis);

    public bool GamepadButtonDown(GamepadButton button) => desktop.GamepadButtonDown(button);

    public bool GamepadButtonPressedThisFrame(GamepadButton button) => desktop.GamepadButtonPressedThisFrame(button);
}
