// Placeholder until its owner lands.
using Durnak.Platform.Physics;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public class Auvex_WheelCollider : Auvex_Component
{
    public bool driftMode;

    public WheelCollider? WheelCollider => GetComponent<WheelCollider>();

    public float SidewaysSlip => 0;
}
