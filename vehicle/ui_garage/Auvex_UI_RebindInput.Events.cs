using Durnak.Platform.Input;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_UI_RebindInput
{
    /// <summary>Raised after every refresh of the binding text: the row, the text, the device layout and the control path.</summary>
    public sealed class UpdateBindingUIEvent
    {
        event Action<Auvex_UI_RebindInput, string, string?, string?>? listeners;

        public void AddListener(Action<Auvex_UI_RebindInput, string, string?, string?> listener) =>
            listeners += listener;

        public void RemoveListener(Action<Auvex_UI_RebindInput, string, string?, string?> listener) =>
            listeners -= listener;

        public void Invoke(
            Auvex_UI_RebindInput row,
            string displayText,
            string? deviceLayoutName,
            string? controlPath
        ) => listeners?.Invoke(row, displayText, deviceLayoutName, controlPath);
    }

    /// <summary>Raised as a rebind starts, and as it completes or is cancelled.</summary>
    public sealed class InteractiveRebindEvent
    {
        event Action<Auvex_UI_RebindInput, RebindingOperation>? listeners;

        public void AddListener(Action<Auvex_UI_RebindInput, RebindingOperation> listener) => listeners += listener;

        public void RemoveListener(Action<Auvex_UI_RebindInput, RebindingOperation> listener) => listeners -= listener;

        public void Invoke(Auvex_UI_RebindInput row, RebindingOperation operation) => listeners?.Invoke(row, operation);
    }
}
