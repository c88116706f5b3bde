using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Jitter2.Collision.Shapes;

namespace Durnak.Platform.Physics;

/// <summary>
/// A solid or trigger volume. Colliders below a body form its shape; a collider with no body above it is static,
/// and moving its transform pushes bodies as a kinematic body would.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    PhysicsMaterial? material;
    int excludeLayers;

    /// <summary>A trigger reports what enters it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            World?.TriggerChanged(this);
            Reshape();
        }
    }

    /// <summary>The surface, shared by reference; never null.</summary>
    public PhysicsMaterial Material
    {
        get => material ?? PhysicsMaterial.Default;
        set
        {
            material = value;
            Host?.RefreshSurface();
        }
    }

    /// <summary>A mask of layers that this collider never touches, whatever the layer matrix says.</summary>
    public int ExcludeLayers
    {
        get => excludeLayers;
        set
        {
            excludeLayers = value;
            World?.Refilter(this);
        }
    }

    /// <summary>The body this collider belongs to; null while static or disabled.</summary>
    public Rigidbody? AttachedRigidbody => Host?.Owner;

    /// <summary>World bounds of the collider as the solver last placed it.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            if (Shapes.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var box = Shapes[0].WorldBoundingBox;
            for (int i = 1; i < Shapes.Count; i++)
                box = Jitter2.LinearMath.JBoundingBox.CreateMerged(box, Shapes[i].WorldBoundingBox);
            Vector3 min = box.Min,
                max = box.Max;
            return new Bounds((min + max) / 2, max - min);
        }
    }

    /// <summary>The point of the collider nearest to a world point; the point itself when inside.</summary>
    public virtual Vector3 ClosestPoint(Vector3 point) => Bounds.ClosestPoint(point);

    [NotCopied]
    internal PhysicsWorld? World;

    [NotCopied]
    internal Body? Host;

    [NotCopied]
    internal int Id;

    [NotCopied]
    List<RigidBodyShape>? shapes;

    internal List<RigidBodyShape> Shapes => shapes ??= [];

    /// <summary>Appends this collider's solver shapes, given its pose in the body's frame (centred on the centre of mass).</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into);

    /// <summary>Whether the collider is a volume that other things touch; a wheel is not.</summary>
    internal virtual bool IsSolid => true;

    /// <summary>Whether the collider can make shapes now; a collider that cannot is reported and skipped.</summary>
    internal virtual bool CanBuild() => true;

    /// <summary>Call when a dimension changes.</summary>
    protected void Reshape() => Host?.Rebuild();

    /// <summary>Whether a new dimension may be used; a non-finite one is refused with an error.</summary>
    protected bool Accept(float value, string what)
    {
        if (float.IsFinite(value))
            return true;
        Log.Error($"Refused a non-finite {what} {value} for the collider of {Object.Name}.", this);
        return false;
    }

    protected bool Accept(Vector3 value, string what) =>
        Accept(value.X, what) && Accept(value.Y, what) && Accept(value.Z, what);

    /// <summary>Takes a finite dimension and remakes the shape; a non-finite one is refused.</summary>
    protected void Reshape(ref float field, float value, string what)
    {
        if (!Accept(value, what))
            return;
        field = value;
        Reshape();
    }

    /// <inheritdoc cref="Reshape(ref float, float, string)"/>
    protected void Reshape(ref Vector3 field, Vector3 value, string what)
    {
        if (!Accept(value, what))
            return;
        field = value;
        Reshape();
    }

    protected override void OnEnable()
    {
        World = Object.Scene is { Physics: { } physics } ? physics : null;
        World?.AddCollider(this);
    }

    protected override void OnDisable()
    {
        World?.RemoveCollider(this);
        World = null;
    }
}
