using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

/// <summary>Where a ray or a sphere cast met a collider.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    /// <summary>The surface normal at the point, facing the caster.</summary>
    public Vector3 Normal;

    /// <summary>Metres from the origin along the direction.</summary>
    public float Distance;

    public Collider? Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The hit body's transform, or the collider's when it has none.</summary>
    public readonly Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;
}
