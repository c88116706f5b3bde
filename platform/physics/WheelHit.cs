// Placeholder until its owner lands.
using System.Numerics;

namespace Durnak.Platform.Physics;

public struct WheelHit
{
    public Vector3 Point,
        Normal;
    public float Force,
        ForwardSlip,
        SidewaysSlip;
    public Collider? Collider;
}
