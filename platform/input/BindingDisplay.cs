using System.Text;

namespace Durnak.Platform.Input;

/// <summary>How a binding's text is written.</summary>
[Flags]
public enum DisplayStringOptions
{
    None = 0,

    /// <summary>"Left Shift" rather than "LShift", "Up Arrow" rather than "Up".</summary>
    DontUseShortDisplayNames = 1,

    /// <summary>Adds the device: "W [Keyboard]".</summary>
    DontOmitDevice = 2,

    /// <summary>Leaves out "Hold " before a binding with a hold interaction.</summary>
    DontIncludeInteractions = 4,

    /// <summary>Shows the authored path even where an override replaces it.</summary>
    IgnoreBindingOverrides = 8,
}

/// <summary>The text a menu shows for a binding, with the device and control it names for glyph lookups.</summary>
public static class BindingDisplay
{
    static readonly Dictionary<string, string> ShortNames = new(StringComparer.Ordinal)
    {
        ["leftShift"] = "LShift",
        ["rightShift"] = "RShift",
        ["leftCtrl"] = "LCtrl",
        ["rightCtrl"] = "RCtrl",
        ["leftAlt"] = "LAlt",
        ["rightAlt"] = "RAlt",
        ["upArrow"] = "Up",
        ["downArrow"] = "Down",
        ["leftArrow"] = "Left",
        ["rightArrow"] = "Right",
        ["escape"] = "Esc",
        ["backspace"] = "Bksp",
        ["pageUp"] = "PgUp",
        ["pageDown"] = "PgDn",
        ["leftButton"] = "LMB",
        ["rightButton"] = "RMB",
        ["middleButton"] = "MMB",
        ["leftShoulder"] = "LB",
        ["rightShoulder"] = "RB",
        ["leftTrigger"] = "LT",
        ["rightTrigger"] = "RT",
        ["leftStickPress"] = "LS",
        ["rightStickPress"] = "RS",
    };

    static readonly Dictionary<string, string> Symbols = new(StringComparer.Ordinal)
    {
        ["minus"] = "-",
        ["equals"] = "=",
        ["leftBracket"] = "[",
        ["rightBracket"] = "]",
        ["semicolon"] = ";",
        ["quote"] = "'",
        ["comma"] = ",",
        ["period"] = ".",
        ["slash"] = "/",
        ["backslash"] = "\\",
        ["backquote"] = "`",
    };

    /// <summary>
    /// The binding's text: a key's name, or a composite's parts joined by "/". <paramref name="deviceLayoutName"/>
    /// is the device of the path ("Keyboard", "Gamepad"...) and <paramref name="controlPath"/> the rest of it
    /// ("buttonSouth", "leftStick/x"); both empty for a composite or an empty path.
    /// </summary>
    public static string ToDisplayString(
        this InputBinding binding,
        DisplayStringOptions options,
        out string deviceLayoutName,
        out string controlPath
    )
    {
        (deviceLayoutName, controlPath) = ("", "");
        if (binding.IsComposite)
            return Composite(binding, options);
        string path = options.HasFlag(DisplayStringOptions.IgnoreBindingOverrides)
            ? binding.Path
            : binding.EffectivePath;
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0)
            return path;
        (deviceLayoutName, controlPath) = (path[..slash], path[(slash + 1)..]);
        var text = new StringBuilder();
        string interactions = options.HasFlag(DisplayStringOptions.IgnoreBindingOverrides)
            ? binding.Interactions
            : binding.EffectiveInteractions;
        if (
            !options.HasFlag(DisplayStringOptions.DontIncludeInteractions)
            && interactions.Contains("hold", StringComparison.OrdinalIgnoreCase)
        )
            text.Append("Hold ");
        text.Append(ControlName(controlPath, !options.HasFlag(DisplayStringOptions.DontUseShortDisplayNames)));
        if (options.HasFlag(DisplayStringOptions.DontOmitDevice))
            text.Append(" [").Append(deviceLayoutName).Append(']');
        return text.ToString();
    }

    public static string ToDisplayString(this InputBinding binding, DisplayStringOptions options = default) =>
        binding.ToDisplayString(options, out _, out _);

    static string Composite(InputBinding composite, DisplayStringOptions options)
    {
        var bindings = composite.Action.Bindings;
        var text = new StringBuilder();
        for (int i = IndexOf(composite) + 1; i < bindings.Count && bindings[i].IsPartOfComposite; i++)
        {
            if (text.Length > 0)
                text.Append('/');
            text.Append(bindings[i].ToDisplayString(options & ~DisplayStringOptions.DontOmitDevice));
        }
        return text.ToString();
    }

    static int IndexOf(InputBinding binding)
    {
        var bindings = binding.Action.Bindings;
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i] == binding)
                return i;
        return -1;
    }

    /// <summary>"leftStick/x" → "Left Stick X", "digit1" → "1", "buttonSouth" → "Button South".</summary>
    static string ControlName(string control, bool useShort)
    {
        if (useShort && ShortNames.TryGetValue(control, out var shortName))
            return shortName;
        if (Symbols.TryGetValue(control, out var symbol))
            return symbol;
        if (control.StartsWith("digit", StringComparison.Ordinal) && control.Length == 6)
            return control[5..];
        var text = new StringBuilder();
        foreach (var part in control.Split('/'))
        {
            if (text.Length > 0)
                text.Append(' ');
            if (part.Length <= 3 && char.IsDigit(part[^1]))
            {
                text.Append(part.ToUpperInvariant());
                continue;
            }
            for (int i = 0; i < part.Length; i++)
            {
                char c = part[i];
                if (i == 0)
                    text.Append(char.ToUpperInvariant(c));
                else if (char.IsUpper(c) || char.IsDigit(c) && !char.IsDigit(part[i - 1]))
                    text.Append(' ').Append(c);
                else
                    text.Append(c);
            }
        }
        return text.ToString();
    }
}
