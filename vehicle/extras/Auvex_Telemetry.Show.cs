using System.Globalization;
using Durnak.Platform.UI;

namespace Durnak.Vehicle.Extras;

public sealed partial class Auvex_Telemetry
{
    const int Whole = 1,
        Hundredths = 100;

    /// <summary>What each text shows now, as its shown number times its scale, so that an unchanged text is not formatted again.</summary>
    readonly Dictionary<Label, long> shownNumbers = [];
    readonly Dictionary<Label, string> shownTexts = [];

    /// <summary>"F0" for <paramref name="scale"/> 1, "F2" for 100.</summary>
    void Show(Label? label, string prefix, float value, int scale)
    {
        if (label == null)
            return;
        float scaled = MathF.Round(value * scale, MidpointRounding.AwayFromZero);
        long key = float.IsFinite(scaled) ? (long)Math.Clamp(scaled, -1e15f, 1e15f) : long.MinValue;
        if (shownNumbers.TryGetValue(label, out long shown) && shown == key && label.Text.Length > 0)
            return;
        shownNumbers[label] = key;
        // A value that rounds to nothing reads "0", not "-0": a resting wheel's load wavers either side of it.
        float written = scaled == 0 ? 0 : value;
        label.Text = prefix + written.ToString(scale == Whole ? "F0" : "F2", CultureInfo.InvariantCulture);
    }

    void Show(Label? label, string prefix, string value)
    {
        if (label == null)
            return;
        if (shownTexts.TryGetValue(label, out string? shown) && ReferenceEquals(shown, value))
            return;
        shownTexts[label] = value;
        label.Text = prefix + value;
    }
}
