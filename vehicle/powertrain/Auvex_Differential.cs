// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Differential : Auvex_Component
{
    public enum DifferentialType
    {
        Open = 0,
        Limited = 1,
        FullLocked = 2,
        Direct = 3,
    }

    public DifferentialType differentialType = DifferentialType.Limited;
    public float finalDriveRatio = 3.73f;
    public float producedTorqueAsNM;
    public Auvex_Axle? connectedAxle;

    public void Reload() => producedTorqueAsNM = 0;
}
