// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

public class Auvex_Camera : Auvex_GenericComponent
{
    public Auvex_CarController? playerVehicle;
    public int changes;

    public void SetTarget(Auvex_CarController player) => playerVehicle = player;

    public void RemoveTarget() => playerVehicle = null;

    public void ChangeCamera() => changes++;
}
