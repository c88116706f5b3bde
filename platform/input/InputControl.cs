using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>
/// One readable control of a device, named by a control path (<see cref="ControlPaths"/>). Controls are shared: all
/// bindings to one path read the same object, which is what lets a modifier chord claim its button for a frame.
/// </summary>
public sealed class InputControl
{
    internal enum Source
    {
        Key,
        MouseButton,
        MouseDelta,
        MouseScroll,
        MousePosition,
        GamepadButton,
        GamepadAxis,
        GamepadStick,
        GamepadDpad,
        PointerPress,
        PointerPosition,
        Acceleration,
    }

    /// <summary>Which part of a two- or three-part value a control reads; <see cref="Whole"/> reads them all.</summary>
    internal enum Part
    {
        Whole,
        X,
        Y,
        Z,
    }

    internal InputControl(string path, Source source, int index, Part part)
    {
        Path = path;
        SourceKind = source;
        Index = index;
        Component = part;
    }

    public string Path { get; }

    /// <summary>The device part of the path ("Keyboard", "Gamepad", ...).</summary>
    public string Device => Path[..Path.IndexOf('/', StringComparison.Ordinal)];

    internal Source SourceKind { get; }
    internal int Index { get; }
    internal Part Component { get; }

    /// <summary>The input update in which a held modifier claimed this control for its chord.</summary>
    internal int claimedInUpdate = -1;

    /// <summary>
    /// The control's value as one number: 1 for a button that is down or went down in this frame (a tap shorter
    /// than a frame still reads as pressed for one frame), the axis for axes, the length of a whole vector.
    /// </summary>
    public float ReadValue(IDeviceSource devices) =>
        SourceKind switch
        {
            Source.Key => Pressed(devices.KeyDown((Key)Index) || devices.KeyPressedThisFrame((Key)Index)),
            Source.MouseButton => Pressed(
                devices.MouseButtonDown((MouseButton)Index) || devices.MouseButtonPressedThisFrame((MouseButton)Index)
            ),
            Source.GamepadButton => Pressed(
                devices.GamepadButtonDown((GamepadButton)Index)
                    || devices.GamepadButtonPressedThisFrame((GamepadButton)Index)
            ),
            Source.GamepadAxis => devices.GamepadAxisValue((GamepadAxis)Index),
            Source.PointerPress => Pressed(devices.PointerCount > 0),
            _ => Pick(WholeVector(devices)),
        };

    /// <summary>The mouse's movement or its wheel: non-zero only in the frames that it moves, never held down.</summary>
    internal bool IsMovement => SourceKind is Source.MouseDelta or Source.MouseScroll;

    /// <summary>A button that went down since the last poll; false for anything that is not a button.</summary>
    public bool WentDown(IDeviceSource devices) =>
        SourceKind switch
        {
            Source.Key => devices.KeyPressedThisFrame((Key)Index),
            Source.MouseButton => devices.MouseButtonPressedThisFrame((MouseButton)Index),
            Source.GamepadButton => devices.GamepadButtonPressedThisFrame((GamepadButton)Index),
            _ => false,
        };

    /// <summary>The control's value as a vector; a button, an axis or one part of a vector reads as (value, 0, 0).</summary>
    public Vector3 ReadVector(IDeviceSource devices) =>
        SourceKind
            is Source.Key
                or Source.MouseButton
                or Source.GamepadButton
                or Source.GamepadAxis
                or Source.PointerPress
        || Component != Part.Whole
            ? new Vector3(ReadValue(devices), 0, 0)
            : WholeVector(devices);

    Vector3 WholeVector(IDeviceSource devices) =>
        SourceKind switch
        {
            Source.MouseDelta => new Vector3(devices.MouseDelta, 0),
            Source.MouseScroll => new Vector3(devices.MouseScroll, 0),
            Source.MousePosition => new Vector3(devices.MousePosition, 0),
            Source.GamepadStick => Stick(devices, Index),
            Source.GamepadDpad => Dpad(devices),
            Source.PointerPosition => devices.PointerCount > 0
                ? new Vector3(devices.GetPointer(0).Position, 0)
                : Vector3.Zero,
            Source.Acceleration => devices.HasAccelerometer ? devices.Acceleration : Vector3.Zero,
            _ => Vector3.Zero,
        };

    float Pick(Vector3 v) =>
        Component switch
        {
            Part.X => v.X,
            Part.Y => v.Y,
            Part.Z => v.Z,
            _ => v.Length(),
        };

    static float Pressed(bool down) => down ? 1 : 0;

    static Vector3 Stick(IDeviceSource devices, int stick)
    {
        var x = stick == 0 ? GamepadAxis.LeftStickX : GamepadAxis.RightStickX;
        var y = stick == 0 ? GamepadAxis.LeftStickY : GamepadAxis.RightStickY;
        return new Vector3(devices.GamepadAxisValue(x), devices.GamepadAxisValue(y), 0);
    }

    static Vector3 Dpad(IDeviceSource devices)
    {
        float Down(GamepadButton b) =>
            Pressed(devices.GamepadButtonDown(b) || devices.GamepadButtonPressedThisFrame(b));
        return new Vector3(
            Down(GamepadButton.DpadRight) - Down(GamepadButton.DpadLeft),
            Down(GamepadButton.DpadUp) - Down(GamepadButton.DpadDown),
            0
        );
    }

    public override string ToString() => Path;
}
