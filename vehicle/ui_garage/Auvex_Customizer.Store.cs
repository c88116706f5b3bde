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

    /// <summary>
    /// Writes the loadout into the preferences and asks the store for the file soon, so that a choice made in the
    /// garage survives the program being killed; the store spaces its writes out, as a slider saves every frame.
    /// </summary>
    public void Save()
    {
        Preferences.SetString(saveFileName, Auvex_LoadoutJson.Write(GetLoadout()));
        Preferences.SaveSoon();
    }

    /// <summary>Forgets the stored loadout and returns every manager to the car's own parts.</summary>
    public void Delete()
    {
        if (Preferences.HasKey(saveFileName))
        {
            Preferences.DeleteKey(saveFileName);
            Preferences.SaveSoon();
        }
        loadout = new Auvex_CustomizationLoadout();
        PaintManager?.Restore();
        WheelManager?.Restore();
        UpgradeManager?.Restore();
        SpoilerManager?.Restore();
        SirenManager?.Restore();
        CustomizationManager?.Restore();
        DecalManager?.Restore();
        NeonManager?.Restore();
    }
}
