using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Platform.UI;

namespace Durnak.Menus;

/// <summary>
/// The settings panel's four controls: drawing quality, the on-screen control layout, the frame-rate cap and the
/// master volume. At start it fills the controls and applies the stored values; after that every change is
/// applied and stored at once. A missing control is skipped, though its stored value is still applied.
/// </summary>
public sealed partial class SettingsManager : Component
{
    public const string KEY_QUALITY = "settings_quality";
    public const string KEY_CONTROLLER = "settings_mobile_controller";
    public const string KEY_FPS = "settings_fps_limit";
    public const string KEY_VOLUME = "settings_volume";

    static SettingsManager? instance;

    static SettingsManager() => Runtime.OnReset(static () => instance = null);

    public Dropdown? qualityDropdown;

    public Dropdown? controllerDropdown;

    public Dropdown? fpsDropdown;

    /// <summary>Master volume, 0..1.</summary>
    public Slider? volumeSlider;

    /// <summary>The frame-rate caps offered, frames a second.</summary>
    public int[] _fpsOptions = [30, 60, 120];

    /// <summary>Set once the stored values are shown, so that showing them stores nothing.</summary>
    public bool _initialized;

    /// <summary>The latest manager created; nothing depends on it.</summary>
    public static SettingsManager? Instance => instance.Live();

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        InitUI();
        LoadSettings();
        HookUI();
        _initialized = true;
    }

    public void InitUI()
    {
        if (qualityDropdown.Live() is { } quality)
        {
            quality.ClearOptions();
            quality.AddOptions(Quality.Names);
        }
        if (controllerDropdown.Live() is { } controller)
        {
            controller.ClearOptions();
            controller.AddOptions(ControllerNames);
        }
        if (fpsDropdown.Live() is { } fps)
        {
            fps.ClearOptions();
            fps.AddOptions(
                _fpsOptions.Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FPS")
            );
        }
        if (volumeSlider.Live() is { } volume)
        {
            volume.MinValue = 0;
            volume.MaxValue = 1;
        }
    }

    /// <summary>Out-of-range stored values are clamped, never rejected.</summary>
    public void LoadSettings()
    {
        int levels = Quality.Names.Length;
        int q = Math.Clamp(Preferences.GetInt(KEY_QUALITY, Quality.Level), 0, levels - 1);
        qualityDropdown.Live()?.SetValueWithoutNotify(q);
        ApplyQuality(q);

        int c = Preferences.GetInt(KEY_CONTROLLER, 0);
        if (controllerDropdown.Live() is { } controller)
        {
            c = Math.Clamp(c, 0, Math.Max(0, controller.Options.Count - 1));
            controller.SetValueWithoutNotify(c);
        }
        ApplyController(c);

        int f = Math.Clamp(Preferences.GetInt(KEY_FPS, 1), 0, _fpsOptions.Length - 1);
        fpsDropdown.Live()?.SetValueWithoutNotify(f);
        ApplyFps(f);

        float v = Math.Clamp(Preferences.GetFloat(KEY_VOLUME, 1), 0, 1);
        volumeSlider.Live()?.SetValueWithoutNotify(v);
        ApplyVolume(v);
    }

    public void HookUI()
    {
        if (qualityDropdown.Live() is { } quality)
            quality.ValueChanged += OnQualityChanged;
        if (controllerDropdown.Live() is { } controller)
            controller.ValueChanged += OnControllerChanged;
        if (fpsDropdown.Live() is { } fps)
            fps.ValueChanged += OnFpsChanged;
        if (volumeSlider.Live() is { } volume)
            volume.ValueChanged += OnVolumeChanged;
    }

    /// <summary>Every shown control is written on any one change.</summary>
    public void SaveSettings()
    {
        if (qualityDropdown.Live() is { } quality)
            Preferences.SetInt(KEY_QUALITY, quality.Value);
        if (controllerDropdown.Live() is { } controller)
            Preferences.SetInt(KEY_CONTROLLER, controller.Value);
        if (fpsDropdown.Live() is { } fps)
            Preferences.SetInt(KEY_FPS, fps.Value);
        if (volumeSlider.Live() is { } volume)
            Preferences.SetFloat(KEY_VOLUME, volume.Value);
        Preferences.Save();
    }
}
