using System.Numerics;

namespace Durnak.Platform.Physics;

/// <summary>A wheel's contact with the ground in the last step.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;

    /// <summary>The way the tyre rolls, along the ground.</summary>
    public Vector3 ForwardDir;

    /// <summary>The wheel's right, along the ground.</summary>
    public Vector3 SidewaysDir;

    /// <summary>The suspension's push on the ground, N.</summary>
    public float Force;

    /// <summary>Positive when the tyre outruns the road; -1 when it is locked and the car rolls.</summary>
    public float ForwardSlip;

    /// <summary>Positive when the contact slides to the wheel's right.</summary>
    public float SidewaysSlip;

    public Collider? Collider;
}
