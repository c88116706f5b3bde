// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Clutch : Auvex_Component
{
    public float clutchInput = 1;

    public void Reload() { }
}
