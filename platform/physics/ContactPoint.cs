using System.Numerics;

namespace Durnak.Platform.Physics;

/// <summary>One point of a contact between two colliders.</summary>
public struct ContactPoint
{
    /// <summary>World position, midway between the two surfaces.</summary>
    public Vector3 Point;

    /// <summary>Points out of the other collider, toward the one that receives the contact.</summary>
    public Vector3 Normal;

    /// <summary>The receiving side's collider.</summary>
    public Collider ThisCollider;

    /// <summary>The other side's collider.</summary>
    public Collider OtherCollider;
}
