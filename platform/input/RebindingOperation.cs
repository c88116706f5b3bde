// Placeholder until its owner lands.
namespace Durnak.Platform.Input;

public enum InputActionChange
{
    BoundControlsChanged,
}

public sealed class RebindingOperation : IDisposable
{
    public static event Action<object, InputActionChange>? ActionChange;

    readonly InputAction action;
    readonly int bindingIndex;
    Action<RebindingOperation>? cancelled,
        completed;
    bool running;

    public RebindingOperation(InputAction action, int bindingIndex)
    {
        this.action = action;
        this.bindingIndex = bindingIndex;
    }

    public InputAction Action => action;

    public string? ExpectedControlType => action.Type == ActionType.Button ? "Button" : null;

    public RebindingOperation OnCancel(Action<RebindingOperation> callback)
    {
        cancelled = callback;
        return this;
    }

    public RebindingOperation OnComplete(Action<RebindingOperation> callback)
    {
        completed = callback;
        return this;
    }

    public RebindingOperation Start()
    {
        running = true;
        InputSystem.Polled += Listen;
        return this;
    }

    public void Cancel()
    {
        if (!Stop())
            return;
        cancelled?.Invoke(this);
    }

    public void Dispose() => Stop();

    bool Stop()
    {
        if (!running)
            return false;
        running = false;
        InputSystem.Polled -= Listen;
        return true;
    }

    void Listen()
    {
        var devices = InputSystem.Devices;
        if (devices.KeyPressedThisFrame(Key.Escape))
        {
            Cancel();
            return;
        }
        if (Pressed(devices) is not { } path)
            return;
        Stop();
        action.Bindings[bindingIndex].OverridePath = path;
        ActionChange?.Invoke(action, InputActionChange.BoundControlsChanged);
        completed?.Invoke(this);
    }

    static string? Pressed(IDeviceSource devices)
    {
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && devices.KeyPressedThisFrame(key))
                return "Keyboard/" + Lower(key.ToString());
        foreach (var button in Enum.GetValues<GamepadButton>())
            if (devices.GamepadButtonPressedThisFrame(button))
            {
                string name = button.ToString();
                return "Gamepad/"
                    + (name.StartsWith("Dpad", StringComparison.Ordinal) ? "dpad/" + Lower(name[4..]) : Lower(name));
            }
        if (devices.GamepadAxisValue(GamepadAxis.LeftTrigger) > .5f)
            return "Gamepad/leftTrigger";
        if (devices.GamepadAxisValue(GamepadAxis.RightTrigger) > .5f)
            return "Gamepad/rightTrigger";
        return null;
    }

    static string Lower(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
