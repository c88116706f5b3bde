/*
 * Puts the panel's four settings into effect and stores them after a change. The Apply methods
 * only set the live value, so LoadSettings can call them without writing anything. The handlers,
 * hooked to the controls by HookUI, apply first and then save.
 */
using Durnak.Platform;
using Durnak.Platform.Audio;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Menus;

public sealed partial class SettingsManager
{
    /// <summary>The layouts' names in the order of their stored index.</summary>
    static IEnumerable<string> ControllerNames
    {
        get
        {
            try
            {
                // Names come sorted by value and ApplyController casts the index straight to the
                // enum, so positions match layouts only while the values run 0, 1, 2 without gaps.
                return Enum.GetNames<Auvex_Settings.MobileController>();
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                Log.Warning("Auvex_Settings.MobileController enum not found or similar issue.");
                return [];
            }
        }
    }

    public void ApplyQuality(int value) => Quality.Level = Math.Clamp(value, 0, Quality.Names.Length - 1);

    /// <summary>The kit may refuse the layout; a failure here must not stop the rest of the settings.</summary>
    public void ApplyController(int index)
    {
        try
        {
            Auvex.SetMobileController((Auvex_Settings.MobileController)index);
        }
        catch (Exception e)
        {
            Log.Info(() => "The on-screen layout " + index + " was not applied: " + e.Message);
        }
    }

    /// <summary>
    /// With the caps 30, 60 and 120, index 7 becomes 2 and gives 120.
    /// </summary>
    public void ApplyFps(int index) => Time.TargetFrameRate = _fpsOptions[Math.Clamp(index, 0, _fpsOptions.Length - 1)];

    public void OnQualityChanged(int value)
    {
        ApplyQuality(value);
        SaveOnceInitialized();
    }

    public void OnControllerChanged(int index)
    {
        ApplyController(index);
        SaveOnceInitialized();
    }

    public void OnFpsChanged(int index)
    {
        ApplyFps(index);
        SaveOnceInitialized();
    }

    /// <summary>
    /// Math.Clamp lets NaN through, so a non-finite value is first turned into full volume.
    /// </summary>
    public void ApplyVolume(float value) => AudioListener.Volume = Math.Clamp(float.IsFinite(value) ? value : 1, 0, 1);

    public void OnVolumeChanged(float value)
    {
        ApplyVolume(value);
        SaveOnceInitialized();
    }

    void SaveOnceInitialized()
    {
        // A save writes the shown controls together, so one made during loading could overwrite
        // stored values not yet read.
        if (_initialized)
            SaveSettings();
    }
}
