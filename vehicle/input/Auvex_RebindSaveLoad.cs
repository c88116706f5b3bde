using Durnak.Platform;
using Durnak.Platform.Input;
using Durnak.Platform.Storage;

namespace Durnak.Vehicle.Input;

/// <summary>Keeps the player's binding overrides in the preference "rebinds", in the input actions' text form.</summary>
public static class Auvex_RebindSaveLoad
{
    public const string PREFERENCE_KEY = "rebinds";

    /// <summary>Stores every override of the kit's asset (the empty text when there is none); does not flush.</summary>
    public static void Save()
    {
        if (Auvex_InputActions.Instance?.inputActions is not { } asset)
            return;
        Preferences.SetString(PREFERENCE_KEY, asset.HasBindingOverrides ? BindingOverrides.Save(asset) : "");
    }

    /// <summary>
    /// Replaces the overrides in memory by the stored ones. An empty preference keeps the overrides in memory; a
    /// text that can't be read is reported and keeps them too, rather than dropping the player's bindings.
    /// </summary>
    public static void Load()
    {
        if (Auvex_InputActions.Instance?.inputActions is not { } asset)
            return;
        string text = Preferences.GetString(PREFERENCE_KEY, "");
        if (string.IsNullOrEmpty(text))
            return;
        var entries = new List<BindingOverride>();
        if (!BindingOverrides.TryParse(text, entries, out string error))
        {
            Log.Warning("The stored input bindings could not be read and were left as they are: " + error);
            return;
        }
        // One change notice for the whole set, as the screens that show bindings refresh on each.
        using var batch = InputSystem.DeferBindingResolution();
        asset.RemoveAllBindingOverrides();
        foreach (var entry in entries)
        {
            if (!Guid.TryParse(entry.Id, out var id) || asset.FindBinding(id) is not { } binding)
            {
                Log.Warning("Could not override binding as no existing binding was found with the id: " + entry.Id);
                continue;
            }
            BindingOverrides.Apply(binding, entry);
        }
    }
}
