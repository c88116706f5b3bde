// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public abstract class Auvex_GenericComponent : Component
{
    public Auvex_Settings? AuvexSettings => Auvex_RuntimeSettings.AuvexSettingsInstance;

    public Auvex_SceneManager AuvexSceneManager => Auvex_Singleton<Auvex_SceneManager>.Instance;
}
