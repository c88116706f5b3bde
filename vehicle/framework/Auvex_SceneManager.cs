// Placeholder until its owner lands.
using Durnak.Vehicle.Camera;

namespace Durnak.Vehicle.Framework;

public class Auvex_SceneManager : Auvex_Singleton<Auvex_SceneManager>
{
    public Auvex_CarController? activePlayerVehicle;
    public Auvex_Camera? activePlayerCamera;
}
