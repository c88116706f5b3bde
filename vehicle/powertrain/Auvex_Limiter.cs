// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Limiter : Auvex_Component
{
    public void Reload() { }
}
