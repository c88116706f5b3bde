// Placeholder until its owner lands.
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_Axle : Auvex_Component
{
    public Auvex_WheelCollider? leftWheelCollider,
        rightWheelCollider;
}
