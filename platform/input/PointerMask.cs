/*
 * Wraps another device source and hides only its mouse buttons, movement, wheel and fingers.
 * InputSystem.Update sets Inner afresh in each update, then passes the mask to the actions while
 * PointerCaptured is set and the application is not paused.
 */
using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>The devices as the actions see them while the UI holds the pointer: keys and pads pass, the mouse and fingers rest.</summary>
internal sealed class PointerMask : IDeviceSource
{
    public IDeviceSource Inner = NoDevices.Instance;

    /// <summary>
    /// Does nothing because InputSystem.Update has already polled the inner source in this frame.
    /// </summary>
    public void Poll() { }

    public bool KeyDown(Key key) => Inner.KeyDown(key);

    public bool KeyPressedThisFrame(Key key) => Inner.KeyPressedThisFrame(key);

    /// <summary>
    /// The position still passes, so actions bound to it keep following the mouse during a capture.
    /// </summary>
    public Vector2 MousePosition => Inner.MousePosition;

    public Vector2 MouseDelta => Vector2.Zero;

    public Vector2 MouseScroll => Vector2.Zero;

    public bool MouseButtonDown(MouseButton button) => false;

    public bool MouseButtonPressedThisFrame(MouseButton button) => false;

    public bool GamepadConnected => Inner.GamepadConnected;

    public float GamepadAxisValue(GamepadAxis axis) => Inner.GamepadAxisValue(axis);

    public bool GamepadButtonDown(GamepadButton button) => Inner.GamepadButtonDown(button);

    public bool GamepadButtonPressedThisFrame(GamepadButton button) => Inner.GamepadButtonPressedThisFrame(button);

    public int PointerCount => 0;

    public Pointer GetPointer(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    public bool HasAccelerometer => Inner.HasAccelerometer;

    public Vector3 Acceleration => Inner.Acceleration;
}
