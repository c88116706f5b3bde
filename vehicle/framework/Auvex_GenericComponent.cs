using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

/// <summary>Base of the kit's scene behaviours that are not vehicle parts: cached settings and registry.</summary>
public abstract class Auvex_GenericComponent : Component
{
    Auvex_Settings? _AuvexSettings;
    Auvex_GroundMaterials? _AuvexGroundMaterials;
    Auvex_SceneManager? _AuvoSceneManager;

    public Auvex_Settings? AuvexSettings => _AuvexSettings ??= Auvex_RuntimeSettings.AuvexSettingsInstance;

    public Auvex_GroundMaterials? AuvexGroundMaterials =>
        _AuvexGroundMaterials ??= Auvex_RuntimeSettings.AuvexGroundMaterialsInstance;

    public Auvex_SceneManager AuvexSceneManager =>
        _AuvoSceneManager.Live() ?? (_AuvoSceneManager = Auvex_Singleton<Auvex_SceneManager>.Instance);
}
