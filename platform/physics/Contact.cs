using System.Numerics;
using Durnak.Platform.Scene;

namespace Durnak.Platform.Physics;

/// <summary>
/// A contact between two colliders as one side sees it. The world reuses these objects: read one while it is
/// being reported, and copy what must outlive the call.
/// </summary>
public sealed class Contact
{
    internal const int MaxPoints = 8;

    readonly ContactPoint[] points = new ContactPoint[MaxPoints];
    internal int PointCount;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The receiving side's collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The other side's object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The other side's body; null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>The contact's points, with normals toward the receiving side.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => points.AsSpan(0, PointCount);

    public int ContactCount => PointCount;

    public ContactPoint GetContact(int index) => points[index];

    /// <summary>The other side's velocity minus this side's, at the contact, before the step resolved it, m/s.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>
    /// The impulse that pushed this side in the step, N·s, along the contact normal. As the contact begins it is
    /// the whole impact's impulse.
    /// </summary>
    public Vector3 Impulse { get; internal set; }

    internal void Clear() => PointCount = 0;

    internal void AddPoint(in ContactPoint point)
    {
        if (PointCount < MaxPoints)
            points[PointCount++] = point;
    }
}
