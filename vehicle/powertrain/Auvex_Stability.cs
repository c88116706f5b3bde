// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Stability : Auvex_Component
{
    public bool ABS = true,
        ESP = true,
        TCS = true;

    public bool steeringHelper = true,
        tractionHelper = true;

    public bool angularDragHelper;
}
