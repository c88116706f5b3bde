// Placeholder until its owner lands.
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.Framework;

public sealed class Auvex_CarController : Component
{
    public bool engineRunning;
    public float maximumSpeed;
    public float absoluteSpeed => 0;
    public Rigidbody? Rigid => GetComponent<Rigidbody>();
    public Auvex_Gearbox? Gearbox => null;
}
