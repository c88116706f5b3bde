namespace Durnak.Platform.Input;

/// <summary>
/// One binding of an action to a control path, or a composite that builds a value from the part bindings that
/// follow it. Overrides replace the authored path, interactions or processors until they are removed; a null
/// override leaves that part as authored. Changes are resolved when the action next reads.
/// </summary>
public sealed class InputBinding
{
    /// <summary>Composite paths: "Axis" (parts "negative", "positive"), "Vector" ("up", "down", "left", "right"),
    /// "Modifier" ("modifier", "button": the button counts only while the modifier is held, and claims its control
    /// from other bindings meanwhile; on a vector action the button part may be a vector, such as the mouse's
    /// movement while a button is held).</summary>
    public const string AxisComposite = "Axis";
    public const string VectorComposite = "Vector";
    public const string ModifierComposite = "Modifier";

    string? overridePath;
    string? overrideInteractions;
    string? overrideProcessors;

    internal InputBinding(
        InputAction action,
        Guid id,
        string path,
        string name,
        bool isComposite,
        bool isPart,
        string interactions,
        string processors
    )
    {
        Action = action;
        Id = id;
        Path = path;
        Name = name;
        IsComposite = isComposite;
        IsPartOfComposite = isPart;
        Interactions = interactions;
        Processors = processors;
    }

    public InputAction Action { get; }

    /// <summary>Stable across runs, so that stored overrides find their binding again.</summary>
    public Guid Id { get; }

    public string Path { get; }

    /// <summary>The part's name inside a composite ("negative", "up", "button"...); empty otherwise.</summary>
    public string Name { get; }

    public bool IsComposite { get; }

    public bool IsPartOfComposite { get; }

    public string Interactions { get; }

    public string Processors { get; }

    public string? OverridePath
    {
        get => overridePath;
        set => Change(ref overridePath, value);
    }

    public string? OverrideInteractions
    {
        get => overrideInteractions;
        set => Change(ref overrideInteractions, value);
    }

    public string? OverrideProcessors
    {
        get => overrideProcessors;
        set => Change(ref overrideProcessors, value);
    }

    public bool HasOverrides =>
        overridePath is not null || overrideInteractions is not null || overrideProcessors is not null;

    public string EffectivePath => overridePath ?? Path;

    public string EffectiveInteractions => overrideInteractions ?? Interactions;

    public string EffectiveProcessors => overrideProcessors ?? Processors;

    /// <summary>Back to the authored binding, with one notice of the change.</summary>
    public void RemoveOverrides()
    {
        if (!HasOverrides)
            return;
        (overridePath, overrideInteractions, overrideProcessors) = (null, null, null);
        resolved = false;
        InputSystem.BindingChanged(this);
    }

    // Resolved state, refreshed after a change.
    bool resolved;
    internal InputControl? control;
    internal BindingModifiers modifiers;

    /// <summary>Seconds this binding has been pressed without a break, for hold interactions.</summary>
    internal float heldSeconds;

    /// <summary>A modifier composite's button was down at the last update.</summary>
    internal bool buttonDown;

    /// <summary>The press of a modifier composite's button under way began with the modifier held.</summary>
    internal bool chordPress;

    void Change(ref string? field, string? value)
    {
        if (field == value)
            return;
        field = value;
        resolved = false;
        InputSystem.BindingChanged(this);
    }

    internal void Resolve()
    {
        if (resolved)
            return;
        resolved = true;
        heldSeconds = 0;
        (buttonDown, chordPress) = (false, false);
        control = null;
        if (!IsComposite && !ControlPaths.TryResolve(EffectivePath, out control) && EffectivePath.Length > 0)
            Log.Warning("Input binding of " + Action + " names no control: \"" + EffectivePath + "\"");
        modifiers = BindingModifiers.Parse(EffectiveProcessors, EffectiveInteractions, out var problem);
        if (problem is not null)
            Log.Warning("Input binding of " + Action + " has an " + problem);
    }

    public override string ToString() => Action + " " + (Name.Length > 0 ? Name + ": " : "") + EffectivePath;
}
