using System.Collections;
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// A body panel (bonnet, boot, door, bumper) that hangs on the car by a joint. Hits lower its strength: at the
/// loose point the joint gets back the motions it was authored with and the panel flaps; at the detach point it
/// falls off and is hidden a little later. A repair puts it back, locked.
/// <para>
/// While locked the panel is only a picture: its body and colliders are out of the solver (the car's own
/// colliders cover it), and a parent constraint carries it along with the tilting body. It becomes a body of its
/// own the moment it loosens, moving as the car moved.
/// </para>
/// </summary>
public sealed partial class Auvex_DetachablePart : Auvex_Component
{
    public enum DetachablePartType
    {
        Hood = 0,
        Trunk = 1,
        Door = 2,
        Bumper_F = 3,
        Bumper_R = 4,
        Other = 5,
    }

    /// <summary>How hard each kind of panel takes a hit.</summary>
    public static readonly IReadOnlyDictionary<DetachablePartType, float> damageMultipliers = new Dictionary<
        DetachablePartType,
        float
    >
    {
        [DetachablePartType.Hood] = 1,
        [DetachablePartType.Trunk] = 1.2f,
        [DetachablePartType.Door] = 0.8f,
        [DetachablePartType.Bumper_F] = 1.5f,
        [DetachablePartType.Bumper_R] = 1.5f,
        [DetachablePartType.Other] = 1,
    };

    /// <summary>Strength lost per unit of damage.</summary>
    const float StrengthPerUnit = 5;

    /// <summary>A loose panel this far from its hinge was left behind by its car, m.</summary>
    const float LeftBehind = 1;

    public ConfigurableJoint? joint;
    public Rigidbody? rigid;

    /// <summary>The joint as authored, taken at creation.</summary>
    public Auvex_Joint jointProperties = new();

    /// <summary>Optional centre-of-mass marker.</summary>
    public Transform? COM;
    public Collider[] partColliders = [];
    public DetachablePartType partType = DetachablePartType.Hood;
    public bool lockAtStart = true;
    public float strength = 100;
    public float orgStrength = 100;
    public bool isDetachable = true;

    /// <summary>At or below this strength the panel is loose.</summary>
    public int loosePoint = 50;

    /// <summary>At or below this strength a detachable panel falls off.</summary>
    public int detachPoint;

    /// <summary>From falling off to hiding, s.</summary>
    public float deactiveAfterSeconds = 5;

    /// <summary>Torque in the panel's own frame per m/s of its forward speed while loose, N·m·s/m.</summary>
    public Vector3 addTorqueAfterLoose;
    public bool useDamageWeighting = true;

    /// <summary>Raised with the strength that a hit took.</summary>
    public event Action<float>? onDamaged;

    public bool broken;

    [NotCopied]
    ParentConstraint? constraint;

    /// <summary>The panel's turn relative to the car body at rest, taken when its pivot is made.</summary>
    Quaternion restTurn = Quaternion.Identity;

    public ConfigurableJoint? Joint
    {
        get => joint.Live() ?? (joint = GetComponent<ConfigurableJoint>());
        set => joint = value;
    }

    public Rigidbody? Rigid => rigid.Live() ?? (rigid = GetComponent<Rigidbody>());

    /// <summary>Loose panels are bodies of their own; locked ones are not.</summary>
    bool Loose => broken || strength <= loosePoint;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Enabled)
            return;
        if (Joint == null)
        {
            Log.Warning("Configurable Joint not found for " + Name + "!", this);
            Enabled = false;
            return;
        }
        CreatePivot();
        orgStrength = strength;
        partColliders = GetComponentsInChildren<Collider>(includeInactive: true);
        int vehicleLayer = LayerMask.NameToLayer(AuvexSettings?.AuvexLayer ?? "");
        if (vehicleLayer >= 0)
            foreach (var collider in partColliders)
                collider.ExcludeLayers |= 1 << vehicleLayer;
        if (COM.Live() is { } marker && Rigid is { } body)
            body.CenterOfMass = Transform.InverseTransformPoint(marker.Position);
        GetJointProperties();
        if (lockAtStart)
            Auvex_Joint.LockPart(Joint);
        int partLayer = LayerMask.NameToLayer(AuvexSettings?.AuvexDetachablePartLayer ?? "");
        if (partLayer >= 0)
            SetLayer(Transform, partLayer);
        Settle(loose: Loose);
    }

    public void GetJointProperties()
    {
        jointProperties = new Auvex_Joint();
        jointProperties.GetProperties(Joint);
    }

    /// <summary>
    /// Moves the panel's origin to the joint's anchor without moving anything that shows, then ties the panel to
    /// the tilting body (or, on a car without body tilt, to its own parent) where it stands now.
    /// </summary>
    public void CreatePivot()
    {
        if (Joint is not { } j)
            return;
        var container = new SceneObject("TempContainerForRepivot");
        var children = new List<Transform>();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).Object.ActiveInHierarchy)
                children.Add(Transform.GetChild(i));
        foreach (var child in children)
            child.SetParent(container.Transform, worldPositionStays: true);
        var anchor = j.Transform.TransformPoint(j.Anchor);
        Transform.Position = anchor;
        foreach (var child in children)
            child.SetParent(Transform, worldPositionStays: true);
        container.DestroyNow();
        // Once the connected anchor is no longer worked out when the joint is made, it must be where the anchor is.
        if (j.ConnectedBody is { } other)
        {
            j.ConnectedAnchor = other.Transform.InverseTransformPoint(anchor);
            restTurn = Quaternion.Inverse(other.Transform.Rotation) * Transform.Rotation;
        }
        j.Anchor = Vector3.Zero;
        j.AutoConfigureConnectedAnchor = false;

        var source = CarController?.OtherAddonsManager?.BodyTilt is { } tilt ? tilt._tiltRoot : Transform.Parent;
        if (source == null)
            return;
        constraint = GetComponent<ParentConstraint>() ?? Object.AddComponent<ParentConstraint>();
        constraint.Sources.Clear();
        constraint.AddSource(
            new ConstraintSource
            {
                Source = source,
                Weight = 1,
                TranslationOffset = source.InverseTransformPoint(Transform.Position),
                RotationOffset = Quaternion.Inverse(source.Rotation) * Transform.Rotation,
            }
        );
        constraint.TranslationAxis = constraint.RotationAxis = ConstraintAxes.All;
        constraint.ConstraintActive = true;
    }

    static void SetLayer(Transform t, int layer)
    {
        t.Object.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++)
            SetLayer(t.GetChild(i), layer);
    }
}
