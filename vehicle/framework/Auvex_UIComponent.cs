using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>Base of the kit's UI widgets: cached settings and registry.</summary>
public abstract class Auvex_UIComponent : Component
{
    Auvex_Settings? _AuvexSettings;
    Auvex_SceneManager? _AuvoSceneManager;

    public Auvex_Settings? AuvexSettings => _AuvexSettings ??= Auvex_RuntimeSettings.AuvexSettingsInstance;

    public Auvex_SceneManager AuvexSceneManager =>
        _AuvoSceneManager.Live() ?? (_AuvoSceneManager = Auvex_Singleton<Auvex_SceneManager>.Instance);
}
