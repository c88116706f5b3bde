/*
 * Finds the control that a waiting rebinding operation should take from the devices of one update.
 * Listen runs once per update and hands the first acceptable control from Find to Choose, which
 * completes or cancels the operation. When nothing fits, it stores the axis values as the baseline
 * for the next update, so a trigger already held at the start must first drop below the actuation
 * point.
 */
namespace Durnak.Platform.Input;

public sealed partial class RebindingOperation
{
    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();
    static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();

    /// <summary>Sticks and triggers as they stood, so that only a push from below the actuation point counts.</summary>
    readonly float[] axesBefore = new float[Enum.GetValues<GamepadAxis>().Length];

    void Remember(IDeviceSource devices)
    {
        // The numeric value of an axis serves as its index, here and in Pushed, so the GamepadAxis
        // values must run from 0 without gaps.
        for (int i = 0; i < axesBefore.Length; i++)
            axesBefore[i] = devices.GamepadAxisValue((GamepadAxis)i);
    }

    internal void Listen(IDeviceSource devices)
    {
        if (Find(devices) is { } control)
            Choose(control);
        else
            Remember(devices);
    }

    InputControl? Find(IDeviceSource devices)
    {
        // The order of the searches is the priority: when a key and a pad button go down in the
        // same update, the key wins.
        foreach (var key in Keys)
            if (
                key != Key.None
                && devices.KeyPressedThisFrame(key)
                && Offered("Keyboard/" + Lower(key), "Button") is { } k
            )
                return k;
        // A d-pad press is first offered as a single direction, and as the whole d-pad only if
        // that is refused.
        foreach (var button in Buttons)
            if (
                devices.GamepadButtonPressedThisFrame(button)
                && (Offered(GamepadPath(button), "Button") ?? Dpad(button)) is { } b
            )
                return b;
        foreach (var button in MouseButtons)
            if (
                devices.MouseButtonPressedThisFrame(button)
                && Offered("Mouse/" + Lower(button) + "Button", "Button") is { } m
            )
                return m;
        if (Pushed(devices, GamepadAxis.LeftTrigger) && Offered("Gamepad/leftTrigger", "Button") is { } lt)
            return lt;
        if (Pushed(devices, GamepadAxis.RightTrigger) && Offered("Gamepad/rightTrigger", "Button") is { } rt)
            return rt;
        return Stick(devices, "leftStick", GamepadAxis.LeftStickX, GamepadAxis.LeftStickY)
            ?? Stick(devices, "rightStick", GamepadAxis.RightStickX, GamepadAxis.RightStickY);
    }

    InputControl? Stick(IDeviceSource devices, string stick, GamepadAxis x, GamepadAxis y)
    {
        bool alongX = Pushed(devices, x),
            alongY = Pushed(devices, y);
        if (!alongX && !alongY)
            return null;
        // An operation that wants an axis refuses the whole stick and gets one component; if both
        // cross in the same update, x wins. One that wants a button refuses both.
        return Offered("Gamepad/" + stick, "Vector2") ?? Offered("Gamepad/" + stick + (alongX ? "/x" : "/y"), "Axis");
    }

    /// <summary>A d-pad direction offers the whole d-pad to an operation that wants a vector.</summary>
    InputControl? Dpad(GamepadButton button) =>
        button is GamepadButton.DpadUp or GamepadButton.DpadDown or GamepadButton.DpadLeft or GamepadButton.DpadRight
            ? Offered("Gamepad/dpad", "Vector2")
            : null;

    /// <summary>
    /// Going from 0.3 to 0.6 counts, and so does 0.3 to -0.6, but 0.6 to 0.8 does not.
    /// </summary>
    bool Pushed(IDeviceSource devices, GamepadAxis axis) =>
        MathF.Abs(devices.GamepadAxisValue(axis)) >= ActuationPoint
        && MathF.Abs(axesBefore[(int)axis]) < ActuationPoint;

    /// <summary>
    /// The cancel path passes Accepts whatever its kind or the exclusions, so cancelling still
    /// works when its device is excluded.
    /// </summary>
    InputControl? Offered(string path, string kind) =>
        Accepts(path, kind) && ControlPaths.TryResolve(path, out var control) ? control : null;

    /// <summary>
    /// Turns DpadUp into Gamepad/dpad/up; for other names only the first letter changes.
    /// </summary>
    static string GamepadPath(GamepadButton button)
    {
        string name = button.ToString();
        return "Gamepad/"
            + (name.StartsWith("Dpad", StringComparison.Ordinal) ? "dpad/" + Lower(name[4..]) : Lower(name));
    }

    static string Lower<T>(T value)
        where T : struct, Enum => Lower(value.ToString());

    static string Lower(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
