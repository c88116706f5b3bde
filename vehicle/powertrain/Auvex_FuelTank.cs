// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_FuelTank : Auvex_Component
{
    public void Reload() { }
}
