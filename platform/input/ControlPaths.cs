/*
 * Turns the text of a control path into the InputControl that bindings read. A table of
 * whole-control paths is built once from the key and button enums plus fixed entries for axes,
 * sticks and vectors. TryResolve answers from a cache and hands a path to Parse only on its first
 * request; Parse looks for the whole path first, then for a vector followed by a part. The cache
 * gives bindings to one path the same object until Reset empties it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Durnak.Platform.Input;

/// <summary>
/// Control paths: a device name, a slash and the control, in lower camel case: "Keyboard/leftShift",
/// "Mouse/delta", "Gamepad/leftStick/x", "Gamepad/dpad/up", "Pointer/press", "Accelerometer/acceleration/x".
/// Vectors read whole, or one part through "/x", "/y" (and "/z" for the accelerometer).
/// </summary>
public static class ControlPaths
{
    static readonly Dictionary<string, (InputControl.Source Source, int Index)> Named = BuildNames();
    /// <summary>
    /// Holds null for a path that failed to parse, so a bad path is parsed once too. Sharing
    /// matters because a chord marks its claim on the control object, and other bindings see that
    /// claim only through the same instance.
    /// </summary>
    static readonly Dictionary<string, InputControl?> Resolved = new(StringComparer.Ordinal);

    /// <summary>The control that a path names, shared by every binding to it; false for a path that names none.</summary>
    public static bool TryResolve(string? path, [NotNullWhen(true)] out InputControl? control)
    {
        control = null;
        if (string.IsNullOrEmpty(path))
            return false;
        if (!Resolved.TryGetValue(path, out control))
            Resolved[path] = control = Parse(path);
        return control is not null;
    }

    /// <summary>Every path that names a control, for menus that offer them.</summary>
    public static IEnumerable<string> All => Named.Keys;

    /// <summary>
    /// After this a path resolves to a new instance, which carries no claim made on the old one.
    /// </summary>
    internal static void Reset() => Resolved.Clear();

    static InputControl? Parse(string path)
    {
        if (Named.TryGetValue(path, out var whole))
            return new InputControl(path, whole.Source, whole.Index, InputControl.Part.Whole);
        // The last slash splits "Gamepad/leftStick/x" into "Gamepad/leftStick" and "x".
        // "Gamepad/dpad/up" never gets here, being a whole name in the table.
        int slash = path.LastIndexOf('/');
        if (slash < 0 || !Named.TryGetValue(path[..slash], out var vector) || !IsVector(vector.Source))
            return null;
        var part = path[(slash + 1)..] switch
        {
            "x" => InputControl.Part.X,
            "y" => InputControl.Part.Y,
            "z" when vector.Source == InputControl.Source.Acceleration => InputControl.Part.Z,
            _ => InputControl.Part.Whole,
        };
        // Whole here means an unknown suffix, so "Mouse/delta/z" gives null.
        return part == InputControl.Part.Whole ? null : new InputControl(path, vector.Source, vector.Index, part);
    }

    static bool IsVector(InputControl.Source source) =>
        source
            is InputControl.Source.MouseDelta
                or InputControl.Source.MouseScroll
                or InputControl.Source.MousePosition
                or InputControl.Source.GamepadStick
                or InputControl.Source.GamepadDpad
                or InputControl.Source.PointerPosition
                or InputControl.Source.Acceleration;

    /// <summary>
    /// Lowers the first letter only: "LeftShift" becomes "leftShift", "D1" becomes "d1". The name
    /// must not be empty.
    /// </summary>
    static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    static Dictionary<string, (InputControl.Source, int)> BuildNames()
    {
        var names = new Dictionary<string, (InputControl.Source, int)>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None)
                names["Keyboard/" + LowerFirst(key.ToString())] = (InputControl.Source.Key, (int)key);
        foreach (var button in Enum.GetValues<MouseButton>())
            names["Mouse/" + LowerFirst(button.ToString()) + "Button"] = (InputControl.Source.MouseButton, (int)button);
        names["Mouse/delta"] = (InputControl.Source.MouseDelta, 0);
        names["Mouse/scroll"] = (InputControl.Source.MouseScroll, 0);
        names["Mouse/position"] = (InputControl.Source.MousePosition, 0);
        foreach (var button in Enum.GetValues<GamepadButton>())
        {
            string name = button.ToString();
            // "DpadUp" loses its four-letter prefix and becomes "dpad/up".
            name = name.StartsWith("Dpad", StringComparison.Ordinal)
                ? "dpad/" + LowerFirst(name[4..])
                : LowerFirst(name);
            names["Gamepad/" + name] = (InputControl.Source.GamepadButton, (int)button);
        }
        names["Gamepad/leftTrigger"] = (InputControl.Source.GamepadAxis, (int)GamepadAxis.LeftTrigger);
        names["Gamepad/rightTrigger"] = (InputControl.Source.GamepadAxis, (int)GamepadAxis.RightTrigger);
        // The index tells the sticks apart: 0 left, 1 right.
        names["Gamepad/leftStick"] = (InputControl.Source.GamepadStick, 0);
        names["Gamepad/rightStick"] = (InputControl.Source.GamepadStick, 1);
        names["Gamepad/dpad"] = (InputControl.Source.GamepadDpad, 0);
        names["Pointer/press"] = (InputControl.Source.PointerPress, 0);
        names["Pointer/position"] = (InputControl.Source.PointerPosition, 0);
        names["Accelerometer/acceleration"] = (InputControl.Source.Acceleration, 0);
        return names;
    }
}
