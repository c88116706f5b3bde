using System.Numerics;

namespace Durnak.Platform.Scene;

/// <summary>The world axes that a constraint writes.</summary>
[Flags]
public enum ConstraintAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}

/// <summary>One transform that a constraint follows, with its share of the result and its offsets in its own space.</summary>
public sealed class ConstraintSource
{
    public Transform? Source;
    public float Weight = 1;

    /// <summary>Where the follower sits in the source's space, metres.</summary>
    public Vector3 TranslationOffset;

    /// <summary>The follower's turn relative to the source.</summary>
    public Quaternion RotationOffset = Quaternion.Identity;
}

/// <summary>
/// Makes an object follow other transforms as though it were their child, without being one. Constraints run once
/// a frame after OnAfterFrame and before drawing, so they see the frame's final poses. Only the chosen world axes
/// are written; a dynamic body under a written axis is carried there as a teleport at the next physics step.
/// </summary>
public sealed class ParentConstraint : Component
{
    static readonly List<ParentConstraint> active = [];

    static ParentConstraint() => Runtime.OnReset(static () => active.Clear());

    public readonly List<ConstraintSource> Sources = [];
    public ConstraintAxes TranslationAxis = ConstraintAxes.All;
    public ConstraintAxes RotationAxis = ConstraintAxes.All;

    /// <summary>Off, the constraint keeps its sources but moves nothing.</summary>
    public bool ConstraintActive = true;

    public int AddSource(ConstraintSource source)
    {
        Sources.Add(source);
        return Sources.Count - 1;
    }

    protected override void OnEnable()
    {
        if (!active.Contains(this))
            active.Add(this);
    }

    protected override void OnDisable() => active.Remove(this);

    /// <summary>Moves every active constraint's object; the runtime calls this once a frame.</summary>
    internal static void ApplyAll()
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i] is { ConstraintActive: true } c && c.IsActiveAndEnabled)
                c.Apply();
    }

    /// <summary>Blends the sources by weight; sources that are gone or weigh nothing are passed over.</summary>
    public void Apply()
    {
        float total = 0;
        Vector3 position = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        foreach (var s in Sources)
        {
            if (s.Source.Live() is not { } source || !(s.Weight > 0))
                continue;
            var turned = source.Rotation * s.RotationOffset;
            position += source.TransformPoint(s.TranslationOffset) * s.Weight;
            rotation = total == 0 ? turned : Quaternion.Slerp(rotation, turned, s.Weight / (total + s.Weight));
            total += s.Weight;
        }
        if (total <= 0)
            return;
        position /= total;
        if (TranslationAxis != ConstraintAxes.None)
            Transform.Position = Pick(Transform.Position, position, TranslationAxis);
        if (RotationAxis == ConstraintAxes.All)
            Transform.Rotation = rotation;
        else if (RotationAxis != ConstraintAxes.None)
            Transform.EulerAngles = Pick(Transform.EulerAngles, Maths.Rotations.ToEuler(rotation), RotationAxis);
    }

    static Vector3 Pick(Vector3 kept, Vector3 wanted, ConstraintAxes axes) =>
        new(
            (axes & ConstraintAxes.X) != 0 ? wanted.X : kept.X,
            (axes & ConstraintAxes.Y) != 0 ? wanted.Y : kept.Y,
            (axes & ConstraintAxes.Z) != 0 ? wanted.Z : kept.Z
        );
}
