/*
 * Answers each device query with a constant resting value. InputSystem uses the shared instance
 * before a host sets Devices and after Reset, and also hands it to the actions while the
 * application is paused, so that enabled actions still update and read their controls as released.
 */
using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>The source in place until a host supplies one: nothing is ever pressed.</summary>
public sealed class NoDevices : IDeviceSource
{
    public static readonly NoDevices Instance = new();

    public void Poll() { }

    public bool KeyDown(Key key) => false;

    public bool KeyPressedThisFrame(Key key) => false;

    public Vector2 MousePosition => Vector2.Zero;

    public Vector2 MouseDelta => Vector2.Zero;

    public Vector2 MouseScroll => Vector2.Zero;

    public bool MouseButtonDown(MouseButton button) => false;

    public bool MouseButtonPressedThisFrame(MouseButton button) => false;

    public bool GamepadConnected => false;

    public float GamepadAxisValue(GamepadAxis axis) => 0;

    public bool GamepadButtonDown(GamepadButton button) => false;

    public bool GamepadButtonPressedThisFrame(GamepadButton button) => false;

    public int PointerCount => 0;

    /// <summary>
    /// PointerCount is zero, so no index is valid.
    /// </summary>
    public Pointer GetPointer(int index) => throw new ArgumentOutOfRangeException(nameof(index));

    public bool HasAccelerometer => false;

    public Vector3 Acceleration => Vector3.Zero;
}
