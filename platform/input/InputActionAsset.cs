namespace Durnak.Platform.Input;

/// <summary>A set of action maps with their bindings: what a game authors as its controls.</summary>
public sealed class InputActionAsset
{
    readonly List<InputActionMap> maps = [];

    public InputActionAsset(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<InputActionMap> Maps => maps;

    public InputActionMap AddMap(string name)
    {
        if (FindActionMap(name) is not null)
            throw new ArgumentException("The asset " + Name + " already has a map " + name, nameof(name));
        var map = new InputActionMap(this, name);
        maps.Add(map);
        return map;
    }

    /// <summary>The map of that name, or null.</summary>
    public InputActionMap? FindActionMap(string name)
    {
        foreach (var map in maps)
            if (map.Name == name)
                return map;
        return null;
    }

    /// <summary>An action by "map/action", or null.</summary>
    public InputAction? FindAction(string mapAndAction)
    {
        int slash = mapAndAction.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? null : FindActionMap(mapAndAction[..slash])?.FindAction(mapAndAction[(slash + 1)..]);
    }

    public bool Enabled
    {
        get
        {
            foreach (var map in maps)
                if (map.Enabled)
                    return true;
            return false;
        }
    }

    public void Enable()
    {
        foreach (var map in maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in maps)
            map.Disable();
    }

    /// <summary>Every binding, map by map in the maps' order.</summary>
    public IEnumerable<InputBinding> Bindings => maps.SelectMany(m => m.Bindings);

    /// <summary>The binding with that identifier, or null.</summary>
    public InputBinding? FindBinding(Guid id)
    {
        foreach (var map in maps)
        foreach (var binding in map.Bindings)
            if (binding.Id == id)
                return binding;
        return null;
    }

    public bool HasBindingOverrides => Bindings.Any(b => b.HasOverrides);

    public void RemoveAllBindingOverrides()
    {
        foreach (var binding in Bindings)
            binding.RemoveOverrides();
    }

    public override string ToString() => Name;
}
