using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_WheelCollider
{
    /// <summary>Largest sideways kick of a blow-out, m/s², in a random direction along the wheel's axle.</summary>
    const float BlowoutKick = 25;

    /// <summary>Flattens the tyre: a smaller radius, a softer tyre and a sideways kick to the car, which a repair mends.</summary>
    public void Deflate()
    {
        if (WheelCollider is not { Enabled: true } wheel || deflated)
            return;
        deflated = true;
        if (defRadius == -1)
            defRadius = wheel.Radius;
        wheel.Radius = defRadius * deflatedRadiusMultiplier;
        if (CarController?.Rigid is { } body)
        {
            float kick = Rng.Play.Range(-1f, 1f) * BlowoutKick;
            body.AddForceAtPosition(Transform.Right * kick, Transform.Position, ForceMode.Acceleration);
            CarController?.OnWheelDeflated();
        }
        // A flat tyre is damage: the next repair request must not take the car for whole and skip it.
        if (CarController?.Damage is { } damage)
            damage.repaired = false;
    }

    /// <summary>Pumps a flat tyre back up to the radius that it had before.</summary>
    public void Inflate()
    {
        if (WheelCollider is not { Enabled: true } wheel || !deflated)
            return;
        deflated = false;
        if (defRadius != -1)
            wheel.Radius = defRadius;
        CarController?.OnWheelInflated();
    }

    /// <summary>
    /// Knocks the wheel off: a loose copy of the model falls away as a body of its own, and this wheel stops
    /// working until <see cref="OnRepair"/>; its model hides at the next alignment.
    /// </summary>
    public void DetachWheel()
    {
        if (
            WheelCollider is not { Enabled: true } wheel
            || wheelModel.Live() is not { } model
            || !model.Object.ActiveInHierarchy
        )
            return;
        var loose = SceneObject.Instantiate(model.Object, model.Position, model.Rotation);
        loose.SetActive(true);
        loose.AddComponent<Rigidbody>();
        if (Auvex_GetBounds.GetBiggestMesh(loose.Transform) is { Mesh: { } mesh } biggest)
        {
            // The hull sits where the mesh is drawn, so that the loose wheel collides where it is seen.
            var hull = new SceneObject("Collider", loose.Transform);
            hull.Transform.SetPositionAndRotation(biggest.Transform.Position, biggest.Transform.Rotation);
            hull.Transform.LocalScale = biggest.Transform.LossyScale / loose.Transform.LossyScale;
            var collider = hull.AddComponent<MeshCollider>();
            collider.Mesh = mesh;
            collider.Convex = true;
        }
        int layer = LayerMask.NameToLayer(AuvexSettings?.AuvexDetachablePartLayer ?? "");
        if (layer >= 0)
            SetLayer(loose.Transform, layer);
        wheel.Enabled = false;
    }

    static void SetLayer(Transform root, int layer)
    {
        root.Object.Layer = layer;
        for (int i = 0; i < root.ChildCount; i++)
            SetLayer(root.GetChild(i), layer);
    }

    /// <summary>Puts a detached wheel back on, with its model shown and its tyre pumped up.</summary>
    public void OnRepair()
    {
        if (WheelCollider is not { Enabled: false } wheel)
            return;
        wheel.Enabled = true;
        wheelModel.Live()?.Object.SetActive(true);
        Inflate();
    }

    /// <summary>
    /// Authoring: the kit's starting suspension and tyre for a new wheel (the behaviour preset later sets the
    /// tyre's curves, and a car's builder its own suspension); with the settings' fixed wheels its mass follows the
    /// car's body. Nothing without a physics wheel.
    /// </summary>
    public void Reset()
    {
        if (WheelCollider is not { } wheel)
            return;
        if (AuvexSettings is { useFixedWheelColliders: true } && GetComponentInParent<Rigidbody>(true) is { } body)
            wheel.Mass = body.Mass / WheelMassDivider;
        wheel.ForceAppPointDistance = NewForceAppPointDistance;
        wheel.SuspensionDistance = NewSuspensionDistance;
        wheel.SuspensionSpring = new JointSpring(NewSpring, NewDamper, wheel.SuspensionSpring.TargetPosition);
        var forward = wheel.ForwardFriction;
        forward.ExtremumSlip = NewForwardExtremumSlip;
        wheel.ForwardFriction = forward;
        var sideways = wheel.SidewaysFriction;
        sideways.ExtremumSlip = NewSidewaysExtremumSlip;
        wheel.SidewaysFriction = sideways;
    }

    /// <summary>A new wheel's force point (m), travel (m), spring (N/m), damper (N·s/m) and extremum slips.</summary>
    const float NewForceAppPointDistance = 0.1f,
        NewSuspensionDistance = 0.2f,
        NewSpring = 50000,
        NewDamper = 3500,
        NewForwardExtremumSlip = 0.4f,
        NewSidewaysExtremumSlip = 0.35f;

    /// <summary>Moves this wheel to its model's centre at rest height and sizes the collider to the model.</summary>
    public void AlignWheel()
    {
        if (WheelCollider is not { Enabled: true } wheel || wheelModel.Live() is not { } model)
            return;
        float scale = Transform.Root.LocalScale.Y;
        float restTravel = wheel.SuspensionDistance * scale * (1 - wheel.SuspensionSpring.TargetPosition);
        Transform.Position = Auvex_GetBounds.GetBoundsCenter(model) + Transform.Up * restTravel;
        wheel.Radius = Auvex_GetBounds.MaxBoundsExtent(model) / scale;
    }
}
