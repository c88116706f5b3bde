// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Nos : Auvex_Component
{
    public bool nosInUse;

    public void Reload() => nosInUse = false;
}
