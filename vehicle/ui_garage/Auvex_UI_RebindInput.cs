/*
 * Holds what the row points at, an action and a binding identifier, and turns the pair into a
 * text, an event and an index. Setters that affect a text redraw it at once, so the properties can
 * be set in any order. UpdateBindingDisplay accepts a pair that does not match and shows nothing,
 * whereas ResolveActionAndBinding, which reset and the start of a rebind go through, logs an error
 * for it. Both search by identifier on each call, so no index is kept that could go stale.
 */
using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.UiGarage;

/// <summary>
/// One row of the rebinding panel: an action's name, one binding's current control, and a button that waits for
/// the next control the player uses and stores it as that binding's override. A composite is rebound part after
/// part. Rows refresh whenever bound controls change anywhere, so loading saved bindings shows at once.
/// </summary>
public sealed partial class Auvex_UI_RebindInput : Auvex_UIComponent
{
    InputAction? m_Action;
    /// <summary>
    /// Parsed as a Guid at each use; text that does not parse matches no binding.
    /// </summary>
    string m_BindingId = "";
    DisplayStringOptions m_DisplayStringOptions;
    Label? m_ActionLabel;
    Label? m_BindingText;

    /// <summary>Shown while the row waits for input.</summary>
    public SceneObject? m_RebindOverlay;

    /// <summary>The prompt on the overlay.</summary>
    public Label? m_RebindText;

    UpdateBindingUIEvent? m_UpdateBindingUIEvent;
    InteractiveRebindEvent? m_RebindStartEvent;
    InteractiveRebindEvent? m_RebindStopEvent;
    /// <summary>
    /// Set while a rebind is under way; AnyWaiting tests it, and CleanUp or OnDisable clears it.
    /// </summary>
    RebindingOperation? m_RebindOperation;

    public InputAction? actionReference
    {
        get => m_Action;
        set
        {
            m_Action = value;
            UpdateActionLabel();
            UpdateBindingDisplay();
        }
    }

    /// <summary>The binding's identifier in text form.</summary>
    public string bindingId
    {
        get => m_BindingId;
        set
        {
            m_BindingId = value;
            UpdateBindingDisplay();
        }
    }

    /// <summary>How the binding's text is written.</summary>
    public DisplayStringOptions displayStringOptions
    {
        get => m_DisplayStringOptions;
        set
        {
            m_DisplayStringOptions = value;
            UpdateBindingDisplay();
        }
    }

    public Label? actionLabel
    {
        get => m_ActionLabel;
        set
        {
            m_ActionLabel = value;
            UpdateActionLabel();
        }
    }

    public Label? bindingText
    {
        get => m_BindingText;
        set
        {
            m_BindingText = value;
            UpdateBindingDisplay();
        }
    }

    public SceneObject? rebindOverlay
    {
        get => m_RebindOverlay;
        set => m_RebindOverlay = value;
    }

    public Label? rebindPrompt
    {
        get => m_RebindText;
        set => m_RebindText = value;
    }

    /// <summary>
    /// Created on first read; until then the field is null and raising the event does nothing.
    /// </summary>
    public UpdateBindingUIEvent updateBindingUIEvent => m_UpdateBindingUIEvent ??= new UpdateBindingUIEvent();

    public InteractiveRebindEvent startRebindEvent => m_RebindStartEvent ??= new InteractiveRebindEvent();

    public InteractiveRebindEvent stopRebindEvent => m_RebindStopEvent ??= new InteractiveRebindEvent();

    public RebindingOperation? ongoingRebind => m_RebindOperation;

    public void UpdateActionLabel()
    {
        if (m_ActionLabel is not null)
            m_ActionLabel.Text = m_Action?.Name ?? "";
    }

    /// <summary>
    /// Writes an empty text when the action is unset or the identifier is not found, so a row that
    /// is only half set up shows blank instead of an earlier control.
    /// </summary>
    public void UpdateBindingDisplay()
    {
        string displayText = "";
        string? deviceLayoutName = null,
            controlPath = null;
        if (m_Action is { } action && IndexOf(action, m_BindingId) is int index and >= 0)
        {
            displayText = action.Bindings[index].ToDisplayString(m_DisplayStringOptions, out var layout, out var path);
            (deviceLayoutName, controlPath) = (layout, path);
        }
        if (m_BindingText is not null)
            m_BindingText.Text = displayText;
        // Raised without a label too; with no matching binding, listeners get an empty text and
        // two nulls.
        m_UpdateBindingUIEvent?.Invoke(this, displayText, deviceLayoutName, controlPath);
    }

    /// <summary>
    /// True only with a non-null action and an index of 0 or more. An unset action or an empty
    /// identifier gives a quiet false and −1; an identifier that is malformed or not among the
    /// action's bindings also logs an error.
    /// </summary>
    public bool ResolveActionAndBinding(out InputAction? action, out int bindingIndex)
    {
        bindingIndex = -1;
        action = m_Action;
        if (action is null || string.IsNullOrEmpty(m_BindingId))
            return false;
        bindingIndex = Guid.TryParse(m_BindingId, out var id) ? IndexOf(action, id) : -1;
        if (bindingIndex >= 0)
            return true;
        Log.Error($"Cannot find binding with ID '{m_BindingId}' on '{action}'", this);
        return false;
    }

    public void ResetToDefault()
    {
        if (!ResolveActionAndBinding(out var action, out int bindingIndex) || action is null)
            return;
        var bindings = action.Bindings;
        // Rebinding a composite writes to its parts, so the reset clears those: with the composite
        // at 0 and parts at 1 to 4, the loop clears 1 to 4 and stops at 5.
        if (bindings[bindingIndex].IsComposite)
            for (int i = bindingIndex + 1; i < bindings.Count && bindings[i].IsPartOfComposite; i++)
                bindings[i].RemoveOverrides();
        else
            bindings[bindingIndex].RemoveOverrides();
        UpdateBindingDisplay();
    }

    static int IndexOf(InputAction action, string id) => Guid.TryParse(id, out var guid) ? IndexOf(action, guid) : -1;

    /// <summary>
    /// Gives the first binding with that identifier, or −1.
    /// </summary>
    static int IndexOf(InputAction action, Guid id)
    {
        var bindings = action.Bindings;
        for (int i = 0; i < bindings.Count; i++)
            if (bindings[i].Id == id)
                return i;
        return -1;
    }
}
