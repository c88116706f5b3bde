// Placeholder until its owner lands.
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.Framework;

public abstract class Auvex_Component : Component
{
    public Auvex_CarController? CarController => GetComponentInParent<Auvex_CarController>(true);
    public Auvex_Settings? AuvexSettings => null;
    public Auvex_SceneManager? AuvexSceneManager => null;
}
