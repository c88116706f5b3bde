using System.Globalization;

namespace Durnak.Platform.Input;

/// <summary>
/// The processors and interactions of a binding, in their text form. Processors, applied in order:
/// "invert", "scale(f)", "clamp(min,max)", "deadzone(min)" (below min reads 0, above it the rest is stretched back to
/// 0..1; a vector by its length, so that a stick resting a little off centre reads still), separated by ";". Interactions: "press" (the default) or "hold(seconds)",
/// which lets the binding act only once it has been held that long.
/// </summary>
internal readonly struct BindingModifiers
{
    enum Kind
    {
        Invert,
        Scale,
        Clamp,
        Deadzone,
    }

    readonly record struct Step(Kind Kind, float A, float B);

    readonly Step[]? steps;

    BindingModifiers(Step[]? steps, float holdSeconds)
    {
        this.steps = steps;
        HoldSeconds = holdSeconds;
    }

    public static readonly BindingModifiers None = new(null, 0);

    /// <summary>Seconds the binding must stay pressed before it acts; 0 acts at once.</summary>
    public float HoldSeconds { get; }

    public float Apply(float value)
    {
        if (steps is null)
            return value;
        foreach (var step in steps)
            value = step.Kind switch
            {
                Kind.Invert => -value,
                Kind.Scale => value * step.A,
                Kind.Deadzone => MathF.Sign(value) * Outside(MathF.Abs(value), step.A),
                _ => Math.Clamp(value, step.A, step.B),
            };
        return value;
    }

    /// <summary>How far <paramref name="length"/> lies past the dead zone, stretched so that full travel stays 1.</summary>
    static float Outside(float length, float deadzone) => length <= deadzone ? 0 : (length - deadzone) / (1 - deadzone);

    public System.Numerics.Vector2 Apply(System.Numerics.Vector2 value)
    {
        if (steps is null)
            return value;
        foreach (var step in steps)
            value = step.Kind switch
            {
                Kind.Invert => -value,
                Kind.Scale => value * step.A,
                Kind.Deadzone => value.Length() is var length and > 0
                    ? value * (Outside(length, step.A) / length)
                    : value,
                _ => System.Numerics.Vector2.Clamp(value, new(step.A), new(step.B)),
            };
        return value;
    }

    /// <summary>Reads both texts; a part that can't be read is reported through <paramref name="problem"/> and skipped.</summary>
    public static BindingModifiers Parse(string? processors, string? interactions, out string? problem)
    {
        problem = null;
        List<Step>? steps = null;
        foreach (var item in Items(processors))
        {
            var (name, args) = Split(item);
            Step? step = (name, args.Length) switch
            {
                ("invert", 0) => new Step(Kind.Invert, 0, 0),
                ("scale", 1) => new Step(Kind.Scale, args[0], 0),
                ("clamp", 2) => new Step(Kind.Clamp, Math.Min(args[0], args[1]), Math.Max(args[0], args[1])),
                ("deadzone", 1) when args[0] is >= 0 and < 1 => new Step(Kind.Deadzone, args[0], 0),
                _ => null,
            };
            if (step is { } s)
                (steps ??= []).Add(s);
            else
                problem = "unknown processor \"" + item + "\"";
        }
        float hold = 0;
        foreach (var item in Items(interactions))
        {
            var (name, args) = Split(item);
            if (name == "hold" && args.Length == 1 && args[0] >= 0)
                hold = args[0];
            else if (name != "press" || args.Length != 0)
                problem = "unknown interaction \"" + item + "\"";
        }
        return new BindingModifiers(steps?.ToArray(), hold);
    }

    static IEnumerable<string> Items(string? text) =>
        string.IsNullOrWhiteSpace(text)
            ? []
            : text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static (string Name, float[] Args) Split(string item)
    {
        int open = item.IndexOf('(', StringComparison.Ordinal);
        if (open < 0)
            return (item, []);
        if (!item.EndsWith(')'))
            return ("", []);
        var inner = item[(open + 1)..^1]
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var args = new float[inner.Length];
        for (int i = 0; i < inner.Length; i++)
            if (
                !float.TryParse(inner[i], NumberStyles.Float, CultureInfo.InvariantCulture, out args[i])
                || !float.IsFinite(args[i])
            )
                return ("", []);
        return (item[..open].Trim(), args);
    }
}
