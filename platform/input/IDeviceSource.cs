using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>
/// The seam between the devices and the input actions. The window supplies one over its event queue, tests and the
/// headless host a scripted one. Everything is read after <see cref="Poll"/> and describes the frame that it began.
/// </summary>
public interface IDeviceSource
{
    /// <summary>Gathers what happened since the last poll; called once a frame before anything reads.</summary>
    void Poll();

    bool KeyDown(Key key);

    /// <summary>The key went down since the last poll, even if it is already up again, so that short taps count.</summary>
    bool KeyPressedThisFrame(Key key);

    /// <summary>Window pixels, y up.</summary>
    Vector2 MousePosition { get; }

    /// <summary>Pixels moved since the last poll, y up.</summary>
    Vector2 MouseDelta { get; }

    /// <summary>Wheel notches since the last poll (x sideways, y away from the user).</summary>
    Vector2 MouseScroll { get; }

    bool MouseButtonDown(MouseButton button);

    bool MouseButtonPressedThisFrame(MouseButton button);

    bool GamepadConnected { get; }

    float GamepadAxisValue(GamepadAxis axis);

    bool GamepadButtonDown(GamepadButton button);

    bool GamepadButtonPressedThisFrame(GamepadButton button);

    int PointerCount { get; }

    Pointer GetPointer(int index);

    bool HasAccelerometer { get; }

    /// <summary>In g, device axes (x to the right of the screen, y up the screen, z out of it).</summary>
    Vector3 Acceleration { get; }
}
