// Placeholder until its owner lands.
using System.Numerics;

namespace Durnak.Platform.Physics;

public struct WheelHit
{
    public Vector3 Point;
    public float Force;
    public float ForwardSlip;
    public float SidewaysSlip;
    public Collider? Collider;
}
