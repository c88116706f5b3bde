// Placeholder until its owner lands.
using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.GameModes.Sumo;

public class SumoManager : GameModeBase
{
    public SceneObject? activeSphere;
    public float remainingTime;
    public Vector3 currentSpherePosition;
    public float currentSphereRadius;

    public bool IsSphereActive() => activeSphere.Live() is { ActiveInHierarchy: true };

    public bool IsVehicleInsideSphere(SceneObject vehicle) => false;
}
