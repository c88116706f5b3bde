using Durnak.Platform.Input;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.UiGarage;

/// <summary>Every enabled row shares one listener for changed bound controls, attached while any row is enabled.</summary>
public sealed partial class Auvex_UI_RebindInput
{
    static List<Auvex_UI_RebindInput>? s_RebindActionUIs;

    static Auvex_UI_RebindInput() =>
        Runtime.OnReset(static () =>
        {
            if (s_RebindActionUIs is not null)
                InputSystem.ActionChanged -= OnActionChange;
            s_RebindActionUIs = null;
            lastStopFrame = -1;
        });

    /// <summary>The frame in which a rebind last ended.</summary>
    static int lastStopFrame = -1;

    /// <summary>Some enabled row is waiting for a control, or one stopped in this frame (the key that ended it).</summary>
    internal static bool AnyWaiting
    {
        get
        {
            if (lastStopFrame == Time.FrameCount)
                return true;
            if (s_RebindActionUIs is null)
                return false;
            foreach (var row in s_RebindActionUIs)
                if (row.m_RebindOperation is not null)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// A row shows the binding as it is now: bindings loaded while the panel was closed changed nothing that it
    /// heard, and it would otherwise show the control from before.
    /// </summary>
    protected override void OnEnable()
    {
        s_RebindActionUIs ??= [];
        s_RebindActionUIs.Add(this);
        if (s_RebindActionUIs.Count == 1)
            InputSystem.ActionChanged += OnActionChange;
        UpdateBindingDisplay();
    }

    /// <summary>
    /// A row that goes away while it waits stops listening and gives its action back, or the action would stay
    /// switched off with nobody left to switch it on.
    /// </summary>
    protected override void OnDisable()
    {
        if (m_RebindOperation is { } waiting)
        {
            waiting.Dispose();
            m_RebindOperation = null;
            waiting.Action.Enable();
            m_RebindOverlay?.SetActive(false);
        }
        if (s_RebindActionUIs is null)
            return;
        s_RebindActionUIs.Remove(this);
        if (s_RebindActionUIs.Count > 0)
            return;
        s_RebindActionUIs = null;
        InputSystem.ActionChanged -= OnActionChange;
    }

    static void OnActionChange(object changed, InputActionChange change)
    {
        if (change != InputActionChange.BoundControlsChanged || s_RebindActionUIs is null)
            return;
        var (action, map, asset) = changed switch
        {
            InputAction a => (a, a.Map, a.Map.Asset),
            InputActionMap m => ((InputAction?)null, m, m.Asset),
            InputActionAsset s => (null, (InputActionMap?)null, s),
            _ => (null, null, null),
        };
        // A row may refresh into a listener that disables rows; walk a snapshot's length from the end.
        for (int i = s_RebindActionUIs.Count - 1; i >= 0 && s_RebindActionUIs is { } rows && i < rows.Count; i--)
        {
            var row = rows[i];
            if (row.m_Action is not { } rowAction)
                continue;
            if (rowAction == action || rowAction.Map == map || rowAction.Map.Asset == asset)
                row.UpdateBindingDisplay();
        }
    }
}
