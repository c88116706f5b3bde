/*
 * Holds a tree of poses, storing position, rotation and scale relative to the parent and deriving
 * world values on demand. Setters end in Changed, which bumps Version and lets MarkStale flag the
 * already refreshed part of the subtree; world getters go through Refresh, which pulls the parent
 * up to date first and then composes. The two rely on one invariant: below a stale transform
 * everything is stale. World setters convert into the parent's space and hand over to the local
 * ones. Reading a world value therefore writes to the caches of this transform and its ancestors.
 */
using System.Numerics;
using Durnak.Platform.Maths;

namespace Durnak.Platform.Scene;

/// <summary>
/// Pose of a scene object relative to its parent. World values are cached and recomputed lazily: a local change
/// marks the subtree stale, which keeps the many per-step reads of vehicle parts cheap.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// Order matters: it gives the sibling index and decides which of two siblings
    /// SceneOrder.Before puts first.
    /// </summary>
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    /// <summary>
    /// Starts true so that the first world read computes the matrices, whose fields hold only zeros
    /// until then.
    /// </summary>
    bool stale = true;

    /// <summary>Whether the local pose changed since <see cref="localMatrix"/> was built; a parent's move leaves it.</summary>
    bool localStale = true;
    Matrix4x4 localMatrix;
    Matrix4x4 localToWorld;
    Quaternion worldRotation;

    /// <summary>
    /// Children refreshed since this transform was last marked stale. A stale transform's subtree is stale
    /// throughout (a child refreshes its parent first), so these are the only children that a mark must enter.
    /// </summary>
    List<Transform>? freshChildren;

    /// <summary>Whether this transform is in its parent's <see cref="freshChildren"/>.</summary>
    bool listedFresh;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public string Name => Object.Name;

    public Transform? Parent => parent;

    public Transform Root => parent == null ? this : parent.Root;

    public int ChildCount => children.Count;

    internal List<Transform> Children => children;

    /// <summary>Raised after any change of this transform's own local pose or parent.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The setter takes the transform out before clamping, so the index counts the remaining
    /// siblings: in A, B, C, giving A the index 5 clamps to 2 and yields B, C, A. On a root it does
    /// nothing. Reordering leaves the pose and Version alone.
    /// </summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? Object.RootIndex;
        set
        {
            if (parent == null)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (!value.IsFinite())
            {
                Log.Error($"Refused a non-finite position {value} for {Object.Name}.");
                return;
            }
            localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (!value.IsFinite())
            {
                Log.Error($"Refused a non-finite rotation {value} for {Object.Name}.");
                return;
            }
            // The check above also refuses a rotation of nearly zero length, which has no
            // direction to normalize.
            localRotation = Quaternion.Normalize(value);
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew at each read, not cached, so a loop over many points does better to read it
    /// once.
    /// </summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Going through LocalPosition keeps its refusal of non-finite values for world positions
        // too.
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left: under a
        // parent turned 30° about Y, a world turn of 90° about Y is stored as 60°.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>Product of the scales up the tree; exact only without rotated non-uniform scale.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Two separate sets: Version rises by two, and if one value is refused the other still
    /// applies.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Writes the fields directly so that both take effect under one Version step.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        Changed();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Rotates a direction into world space, ignoring scale.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // The limit is on the squared length, so a target within about 1e-6 units gives no usable
        // direction and the rotation stays.
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Rotations.LookRotation(direction, up);
    }

    /// <summary>
    /// The right-hand factor of a quaternion product applies first: the turn goes on the left to
    /// act about world axes, on the right to act about the object's own.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorld = false)
    {
        var turn = Rotations.Euler(eulerDegrees);
        if (inWorld)
            Rotation = turn * Rotation;
        else
            LocalRotation = localRotation * turn;
    }

    public void Translate(Vector3 offset, bool inWorld = false) =>
        Position += inWorld ? offset : TransformDirection(offset);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            // Among siblings of the same name the first in child order wins; destroyed ones are
            // passed over.
            foreach (var child in current.children)
                if (child.Object.Name == name && !child.Object.IsDestroyed)
                {
                    next = child;
                    break;
                }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Starts at this transform, so it counts as its own child; SetParent relies on that to refuse
    /// parenting to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        if (newParent != null && newParent.IsChildOf(this))
        {
            Log.Error($"Refused to parent {Object.Name} under its own descendant {newParent.Object.Name}.");
            return;
        }
        // Must be read before detaching, since these world values depend on the old parent.
        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        Object.DetachFromParent();
        parent = newParent;
        newParent?.children.Add(this);
        Object.AttachedTo(newParent);
        // Without this branch the local values stay and the object moves with its new parent's
        // frame. With it, a world scale of 2 under a parent of scale 4 becomes a local 0.5.
        if (worldPositionStays)
        {
            localPosition = newParent == null ? position : newParent.InverseTransformPoint(position);
            localRotation =
                newParent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rotation);
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = scale / parentScale;
        }
        Changed();
    }

    internal void RemoveChild(Transform child)
    {
        children.Remove(child);
        // A leftover entry would let the old parent's next mark reach into a child that now
        // belongs elsewhere. A listed child implies that the list exists, as Refresh creates it
        // when listing.
        if (child.listedFresh)
        {
            freshChildren!.Remove(child);
            child.listedFresh = false;
        }
    }

    internal void ClearParentLink() => parent = null;

    /// <summary>
    /// Only this transform's Version rises. Descendants go stale with theirs unchanged, so an equal
    /// Version doesn't prove that a world pose stayed the same.
    /// </summary>
    void Changed()
    {
        Version++;
        localStale = true;
        MarkStale();
    }

    void MarkStale()
    {
        // Stops repeated changes from walking the subtree again: ten sets without a read between
        // them descend at most once.
        if (stale)
            return;
        stale = true;
        if (freshChildren is not { Count: > 0 } fresh)
            return;
        for (int i = 0; i < fresh.Count; i++)
        {
            var child = fresh[i];
            child.listedFresh = false;
            child.MarkStale();
        }
        fresh.Clear();
    }

    void Refresh()
    {
        if (!stale)
            return;
        if (localStale)
        {
            localMatrix =
                Matrix4x4.CreateScale(localScale)
                * Matrix4x4.CreateFromQuaternion(localRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            localStale = false;
        }
        var local = localMatrix;
        if (parent == null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            // Vectors are rows here, so the local matrix goes first. Reading the parent's matrix
            // refreshes it, up to the nearest fresh ancestor. A child at local x = 1 under an
            // unrotated parent at x = 10 with scale 2 lands at x = 12.
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            // A mark from the parent clears the flag, but this transform's own change leaves it
            // listed, so an unchecked add would enter it twice.
            if (!listedFresh)
            {
                (parent.freshChildren ??= []).Add(this);
                listedFresh = true;
            }
        }
        stale = false;
    }

    public override string ToString() => Object.Name;
}
