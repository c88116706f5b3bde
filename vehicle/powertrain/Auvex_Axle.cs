// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_Axle : Auvex_Component
{
    public float tractionHelpedSidewaysStiffness = 1;
}
