using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>The source in place until a host supplies one: nothing is ever pressed.</summary>
public sealed class NoDevices : IDeviceSource
{
    public static readonly NoDevices Instance = new();

    public bool KeyDown(Key key) => false;

    public bool KeyPressedThisFrame(Key key) => false;

    public Vector2 MousePosition => Vector2.Zero;

    public Vector2 MouseWheel => Vector2.Zero;

    public bool MouseDown(MouseButton button) => false;

    public bool MousePressedThisFrame(MouseButton button) => false;

    public bool GamepadConnected(int pad) => false;

    public float GamepadAxis(int pad, PadAxis axis) => 0;

    public bool GamepadDown(int pad, PadButton button) => false;

    public bool GamepadPressedThisFrame(int pad, PadButton button) => false;
}
