// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Engine : Auvex_Component
{
    public bool engineRunning = true;
    public bool engineStarting;
    public float engineRPM;
    public float minEngineRPM = 750;
    public float maxEngineRPM = 7000;
    public float producedTorqueAsNM;
    public float fuelInput;

    public void Reload() => engineRPM = 0;
}
