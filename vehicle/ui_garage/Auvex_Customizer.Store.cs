using Durnak.Platform;
using Durnak.Platform.Storage;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_Customizer
{
    /// <summary>
    /// Replaces the loadout by the stored one. Without a stored one nothing changes; a stored text that isn't a
    /// loadout is reported and the current loadout stays, so a damaged file never keeps the car from being made.
    /// </summary>
    public void Load()
    {
        if (!Preferences.HasKey(saveFileName))
            return;
        if (!Preferences.TryGetString(saveFileName, out string text))
        {
            Log.Warning("The stored loadout \"" + saveFileName + "\" isn't text; the current loadout stays.", this);
            return;
        }
        if (Auvex_LoadoutJson.TryRead(text, out var read, out string? problem))
            loadout = read;
        else
            Log.Warning(
                "The stored loadout \""
                    + saveFileName
                    + "\" couldn't be read ("
                    + problem
                    + "); the current loadout stays.",
                this
            );
    }

    /// <summary>Writes the loadout into the preferences; writing the file is left to the store.</summary>
    public void Save() => Preferences.SetString(saveFileName, Auvex_LoadoutJson.Write(GetLoadout()));

    /// <summary>Forgets the stored loadout and returns every manager to the car's own parts.</summary>
    public void Delete()
    {
        if (Preferences.HasKey(saveFileName))
            Preferences.DeleteKey(saveFileName);
        loadout = new Auvex_CustomizationLoadout();
        UpgradeManager?.Restore();
        CustomizationManager?.Restore();
    }
}
