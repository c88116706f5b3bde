namespace Durnak.Platform.Input;

/// <summary>What changed about an action, a map or an asset.</summary>
public enum InputActionChange
{
    ActionEnabled,
    ActionDisabled,

    /// <summary>A binding's override changed, so the controls that the action reads did too.</summary>
    BoundControlsChanged,
}

public static partial class InputSystem
{
    static int deferDepth;
    static readonly List<InputActionAsset> deferred = [];

    /// <summary>
    /// Raised on every change, with what changed: an action for one binding, or a whole asset for the changes made
    /// while resolution was deferred.
    /// </summary>
    public static event Action<object, InputActionChange>? ActionChanged;

    /// <summary>
    /// Holds back the notices of binding changes until the scope ends, then gives one for each asset touched: for
    /// loading a whole set of overrides at once. Scopes nest.
    /// </summary>
    public static DeferredResolution DeferBindingResolution()
    {
        deferDepth++;
        return new DeferredResolution();
    }

    public readonly struct DeferredResolution : IDisposable
    {
        public void Dispose()
        {
            if (deferDepth == 0 || --deferDepth > 0)
                return;
            var assets = deferred.ToArray();
            deferred.Clear();
            foreach (var asset in assets)
                Notify(asset, InputActionChange.BoundControlsChanged);
        }
    }

    internal static void BindingChanged(InputBinding binding)
    {
        if (deferDepth > 0)
        {
            if (!deferred.Contains(binding.Action.Map.Asset))
                deferred.Add(binding.Action.Map.Asset);
            return;
        }
        Notify(binding.Action, InputActionChange.BoundControlsChanged);
    }

    internal static void Notify(object changed, InputActionChange change)
    {
        if (ActionChanged is not { } listeners)
            return;
        try
        {
            listeners(changed, change);
        }
        catch (Exception e)
        {
            Log.Error($"{e.GetType().Name} in a listener to input changes: {e.Message}\n{e.StackTrace}");
        }
    }

    static void ResetChanges()
    {
        deferDepth = 0;
        deferred.Clear();
        ActionChanged = null;
        rebindings.Clear();
    }
}
