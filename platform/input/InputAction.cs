using System.Numerics;

namespace Durnak.Platform.Input;

/// <summary>Whether an action reports presses (buttons) or a value that moves (pedals, sticks).</summary>
public enum ActionType
{
    /// <summary>Performed whenever the value changes while it is not zero; cancelled when it returns to zero.</summary>
    Value,

    /// <summary>Performed when pressed past half way; cancelled when released.</summary>
    Button,
}

/// <summary>What a value action delivers.</summary>
public enum ValueKind
{
    Axis,
    Vector2,
}

/// <summary>
/// A named thing the player does, read as a value each frame and reported by performed and cancelled callbacks.
/// Of several bindings the one with the largest value wins.
/// </summary>
public sealed partial class InputAction
{
    /// <summary>What a callback receives.</summary>
    public readonly struct CallbackContext(InputAction action)
    {
        public InputAction Action { get; } = action;

        public float ReadValue() => Action.ReadValue();

        public Vector2 ReadVector2() => Action.ReadVector2();
    }

    const float PressPoint = 0.5f;

    readonly List<InputBinding> bindings = [];
    Vector2 value;
    Vector2 previous;
    bool actuated;
    bool enabled;

    internal InputAction(InputActionMap map, string name, ActionType type, ValueKind kind)
    {
        Map = map;
        Name = name;
        Type = type;
        Kind = kind;
    }

    public InputActionMap Map { get; }

    public string Name { get; }

    public ActionType Type { get; }

    public ValueKind Kind { get; }

    /// <summary>This action's bindings in order, each composite followed by its parts.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled => enabled;

    public event Action<CallbackContext>? Performed;

    public event Action<CallbackContext>? Cancelled;

    /// <summary>The value of this frame; a vector action reads its length.</summary>
    public float ReadValue() => Kind == ValueKind.Axis ? value.X : value.Length();

    public Vector2 ReadVector2() => value;

    /// <summary>Pressed past half way (a button) or moved at all (a value) in this frame.</summary>
    public bool IsPressed => actuated;

    public bool WasPressedThisFrame { get; private set; }

    public bool WasReleasedThisFrame { get; private set; }

    public void Enable()
    {
        if (enabled)
            return;
        enabled = true;
        InputSystem.Track(Map.Asset);
        InputSystem.Notify(this, InputActionChange.ActionEnabled);
    }

    /// <summary>Stops reading; an action that was pressed is cancelled, so that nothing stays held.</summary>
    public void Disable()
    {
        if (!enabled)
            return;
        enabled = false;
        value = Vector2.Zero;
        WasPressedThisFrame = false;
        WasReleasedThisFrame = false;
        foreach (var binding in bindings)
            (binding.heldSeconds, binding.buttonDown, binding.chordPress) = (0, false, false);
        if (actuated)
        {
            actuated = false;
            Cancelled?.Invoke(new CallbackContext(this));
        }
        InputSystem.Notify(this, InputActionChange.ActionDisabled);
    }

    internal InputBinding AddBinding(
        string path,
        string name,
        bool isComposite,
        bool isPart,
        string interactions,
        string processors
    )
    {
        var binding = new InputBinding(
            this,
            StableId.For(Map.Name + "/" + Name + "/" + bindings.Count),
            path,
            name,
            isComposite,
            isPart,
            interactions,
            processors
        );
        bindings.Add(binding);
        Map.OnBindingAdded(binding);
        return binding;
    }

    public override string ToString() => Map.Name + "/" + Name;
}
