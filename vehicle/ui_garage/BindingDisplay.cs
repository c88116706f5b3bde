using System.Text;
using Durnak.Platform.Input;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// A binding as the player reads it ("Left Shift", "Button South"), with the device and the control it names; a
/// composite reads as its parts joined by slashes.
/// </summary>
static class BindingDisplay
{
    public static string Of(InputAction action, int index, out string? deviceLayoutName, out string? controlPath)
    {
        var binding = action.Bindings[index];
        deviceLayoutName = controlPath = null;
        if (binding.IsComposite)
            return Composite(action, index);
        string path = binding.EffectivePath;
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash <= 0)
            return Words(path);
        deviceLayoutName = path[..slash];
        controlPath = path[(slash + 1)..];
        return Words(controlPath);
    }

    static string Composite(InputAction action, int index)
    {
        var parts = new StringBuilder();
        var bindings = action.Bindings;
        for (int i = index + 1; i < bindings.Count && bindings[i].IsPartOfComposite; i++)
        {
            if (parts.Length > 0)
                parts.Append('/');
            parts.Append(Of(action, i, out _, out _));
        }
        return parts.ToString();
    }

    /// <summary>"leftShift" → "Left Shift", "dpad/up" → "Dpad Up", "numpad8" → "Numpad 8".</summary>
    static string Words(string control)
    {
        var words = new StringBuilder(control.Length + 4);
        bool start = true;
        char previous = ' ';
        int wordLength = 0;
        foreach (char c in control)
        {
            // A number after a word is a word of its own ("Numpad 8"), but not after a lone letter ("F5").
            bool newWord = char.IsUpper(c) || char.IsDigit(c) && !char.IsDigit(previous) && wordLength > 1;
            previous = c;
            if (c == '/')
            {
                start = true;
                continue;
            }
            if (newWord || start)
            {
                if (words.Length > 0)
                    words.Append(' ');
                words.Append(char.ToUpperInvariant(c));
                wordLength = 1;
            }
            else
            {
                words.Append(c);
                wordLength++;
            }
            start = false;
        }
        return words.ToString();
    }
}
