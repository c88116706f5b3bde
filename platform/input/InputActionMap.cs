namespace Durnak.Platform.Input;

/// <summary>A named group of actions that is switched on and off together.</summary>
public sealed class InputActionMap
{
    readonly List<InputAction> actions = [];
    readonly List<InputBinding> bindings = [];

    internal InputActionMap(InputActionAsset asset, string name)
    {
        Asset = asset;
        Name = name;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>Every binding of the map, action by action in authored order.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while any of its actions is enabled.</summary>
    public bool Enabled
    {
        get
        {
            foreach (var action in actions)
                if (action.Enabled)
                    return true;
            return false;
        }
    }

    public InputAction AddAction(string name, ActionType type, ValueKind kind = ValueKind.Axis)
    {
        if (FindAction(name) is not null)
            throw new ArgumentException("The map " + Name + " already has an action " + name, nameof(name));
        var action = new InputAction(this, name, type, kind);
        actions.Add(action);
        return action;
    }

    /// <summary>The action of that name, or null.</summary>
    public InputAction? FindAction(string name)
    {
        foreach (var action in actions)
            if (action.Name == name)
                return action;
        return null;
    }

    public void Enable()
    {
        foreach (var action in actions)
            action.Enable();
    }

    public void Disable()
    {
        foreach (var action in actions)
            action.Disable();
    }

    internal void OnBindingAdded(InputBinding binding)
    {
        // Keep the map's list in action order even when an earlier action gains a binding later.
        int at = bindings.Count;
        while (at > 0 && actions.IndexOf(bindings[at - 1].Action) > actions.IndexOf(binding.Action))
            at--;
        bindings.Insert(at, binding);
    }

    public override string ToString() => Name;
}
