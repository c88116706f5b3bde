namespace Durnak.Platform.Input;

/// <summary>
/// Waits for the next control that the player actuates and makes it the override path of one binding. Only fresh
/// presses count: a key or button that went down after the start, or a trigger or stick pushed past half way from
/// below it. The cancel control (Escape, unless set otherwise) cancels instead. The operation listens from
/// <see cref="Start"/> until it completes, is cancelled or is disposed.
/// </summary>
public sealed partial class RebindingOperation : IDisposable
{
    /// <summary>How far a trigger or a stick must move to count as actuated.</summary>
    public const float ActuationPoint = .5f;

    readonly List<string> excluded = [];
    Action<RebindingOperation>? completed,
        cancelled;

    public RebindingOperation(InputAction action, int bindingIndex)
    {
        if (bindingIndex < 0 || bindingIndex >= action.Bindings.Count)
            throw new ArgumentOutOfRangeException(nameof(bindingIndex), $"{action} has no binding {bindingIndex}.");
        Action = action;
        BindingIndex = bindingIndex;
        var binding = action.Bindings[bindingIndex];
        ExpectedControlType =
            binding.IsPartOfComposite || action.Type == ActionType.Button ? "Button"
            : action.Kind == ValueKind.Vector2 ? "Vector2"
            : "Axis";
    }

    public InputAction Action { get; }

    public int BindingIndex { get; }

    public InputBinding Binding => Action.Bindings[BindingIndex];

    /// <summary>"Button" (keys, buttons, triggers), "Axis" (those and single stick axes) or "Vector2" (whole
    /// sticks and the d-pad); null takes any of them.</summary>
    public string? ExpectedControlType { get; }

    /// <summary>Actuating this control cancels; null for none.</summary>
    public string? CancelPath { get; } = "Keyboard/escape";

    public bool Started { get; private set; }

    public bool Completed { get; private set; }

    public bool Canceled { get; private set; }

    /// <summary>The control that was chosen, once completed.</summary>
    public InputControl? SelectedControl { get; private set; }

    /// <summary>Ignores every control whose path starts with <paramref name="pathPrefix"/> ("Mouse", say).</summary>
    public RebindingOperation WithControlsExcluding(string pathPrefix)
    {
        excluded.Add(pathPrefix);
        return this;
    }

    public RebindingOperation OnComplete(Action<RebindingOperation> callback)
    {
        completed = callback;
        return this;
    }

    public RebindingOperation OnCancel(Action<RebindingOperation> callback)
    {
        cancelled = callback;
        return this;
    }

    public RebindingOperation Start()
    {
        if (Started || Completed || Canceled)
            return this;
        Started = true;
        Remember(InputSystem.Devices);
        InputSystem.Listen(this);
        return this;
    }

    /// <summary>Stops waiting and tells the cancel callback; nothing happens once the operation is over.</summary>
    public void Cancel()
    {
        if (!Started || Completed || Canceled)
            return;
        Canceled = true;
        Stop();
        cancelled?.Invoke(this);
    }

    /// <summary>Stops listening and forgets the callbacks, without telling them.</summary>
    public void Dispose()
    {
        Stop();
        (completed, cancelled) = (null, null);
    }

    void Stop()
    {
        Started = false;
        InputSystem.StopListening(this);
    }

    void Choose(InputControl control)
    {
        if (control.Path == CancelPath)
        {
            Cancel();
            return;
        }
        Completed = true;
        SelectedControl = control;
        Stop();
        Binding.OverridePath = control.Path;
        completed?.Invoke(this);
    }

    bool Accepts(string path, string kind)
    {
        if (path == CancelPath)
            return true;
        foreach (var prefix in excluded)
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                return false;
        return ExpectedControlType is null
            || ExpectedControlType == kind
            || ExpectedControlType == "Axis" && kind == "Button";
    }
}
