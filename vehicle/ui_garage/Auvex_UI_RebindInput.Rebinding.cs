/*
 * Runs the row's rebind: the action is switched off, an operation waits for a control, and its
 * cancel or complete handler switches the action on again, redraws the text and disposes the
 * operation. For a composite, each completed part starts the next one, while a cancel ends the
 * chain.
 */
using Durnak.Platform.Input;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_UI_RebindInput
{
    public void StartInteractiveRebind()
    {
        if (!ResolveActionAndBinding(out var action, out int bindingIndex) || action is null)
            return;
        var bindings = action.Bindings;
        // A composite is not rebound itself: its parts follow it in the list, so work starts one
        // index on, and a composite without parts does nothing.
        if (!bindings[bindingIndex].IsComposite)
            PerformInteractiveRebind(action, bindingIndex);
        else if (bindingIndex + 1 < bindings.Count && bindings[bindingIndex + 1].IsPartOfComposite)
            PerformInteractiveRebind(action, bindingIndex + 1, allCompositeParts: true);
    }

    public void PerformInteractiveRebind(InputAction action, int bindingIndex, bool allCompositeParts = false)
    {
        // Comes before Disable, since the cancel handler enables its action, which may be this
        // same one.
        m_RebindOperation?.Cancel();
        action.Disable();
        var operation = new RebindingOperation(action, bindingIndex)
            .OnCancel(op =>
            {
                action.Enable();
                m_RebindStopEvent?.Invoke(this, op);
                m_RebindOverlay?.SetActive(false);
                UpdateBindingDisplay();
                CleanUp(op);
            })
            .OnComplete(op =>
            {
                action.Enable();
                m_RebindOverlay?.SetActive(false);
                m_RebindStopEvent?.Invoke(this, op);
                UpdateBindingDisplay();
                CleanUp(op);
                // With a composite at 1 and its parts at 2 and 3, completing 2 starts 3, and
                // completing 3 ends the chain because 4 is no part or is past the list.
                int next = bindingIndex + 1;
                if (allCompositeParts && next < action.Bindings.Count && action.Bindings[next].IsPartOfComposite)
                    PerformInteractiveRebind(action, next, true);
            });
        m_RebindOperation = operation;
        var binding = action.Bindings[bindingIndex];
        string prefix = binding.IsPartOfComposite ? "Binding '" + binding.Name + "'. " : "";
        m_RebindOverlay?.SetActive(true);
        if (m_RebindText is not null)
            m_RebindText.Text = string.IsNullOrEmpty(operation.ExpectedControlType)
                ? prefix + "Waiting for input..."
                : prefix + "Waiting for " + operation.ExpectedControlType + " input...";
        // Reading startRebindEvent creates the event, so that alone turns this fallback off.
        if (m_RebindOverlay is null && m_RebindText is null && m_RebindStartEvent is null && m_BindingText is not null)
            m_BindingText.Text = "<Waiting...>";
        m_RebindStartEvent?.Invoke(this, operation);
        operation.Start();
    }

    void CleanUp(RebindingOperation operation)
    {
        lastStopFrame = Time.FrameCount;
        operation.Dispose();
        // A stop listener may already have started another rebind on this row, and that one must
        // stay recorded.
        if (m_RebindOperation == operation)
            m_RebindOperation = null;
    }
}
