/*
 * Keeps the physics shape upright while the body leans, and puts the car's objects on their
 * layers. OnStart first hangs the tilt targets under the turning root, then has their colliders
 * rebuilt on new objects outside that root, and assigns layers last. That order matters, because
 * the new collider objects are children of this transform and so are reached by the layer pass.
 * The collider walk goes target by target and depth first, copying each collider and then
 * destroying the source.
 */
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_BodyTilt
{
    /// <summary>Every collider below a tilt target moves to a container that stays upright.</summary>
    public void TransferCollidersFromTiltTargets()
    {
        foreach (var target in tiltTargets)
        {
            if (target.Live() is not { } t)
                continue;
            // The container hangs under this object, not under the tilt root, so the root's
            // rotation never reaches the colliders in it.
            var container = new SceneObject(t.Name + "_Colliders", Transform).Transform;
            container.SetLocalPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
            TransferCollidersRecursively(t, container);
        }
    }

    public void TransferCollidersRecursively(Transform current, Transform colliderContainer)
    {
        foreach (var collider in current.Object.GetComponents<Collider>())
            TransferSingleCollider(collider, colliderContainer);
        // The copies are made under the container, so the child list walked here does not grow
        // during the walk.
        for (int i = 0; i < current.ChildCount; i++)
            TransferCollidersRecursively(current.GetChild(i), colliderContainer);
    }

    public void TransferSingleCollider(Collider sourceCollider, Transform colliderContainer)
    {
        var holder = new SceneObject(sourceCollider.Name + "_Collider", colliderContainer);
        holder.Layer = sourceCollider.Object.Layer;
        // The pose is copied in world space. The world scale becomes a local one, which gives the
        // same size while the container's parents have unit scale.
        holder.Transform.SetPositionAndRotation(sourceCollider.Transform.Position, sourceCollider.Transform.Rotation);
        holder.Transform.LocalScale = sourceCollider.Transform.LossyScale;
        DuplicateCollider(sourceCollider, holder);
        // Destroyed only after its values have been read. An unsupported collider goes too, and
        // its holder stays without one.
        SceneObject.Destroy(sourceCollider);
    }

    public void DuplicateCollider(Collider source, SceneObject destinationObj)
    {
        Collider copy;
        switch (source)
        {
            case BoxCollider box:
                var newBox = destinationObj.AddComponent<BoxCollider>();
                (newBox.Center, newBox.Size) = (box.Center, box.Size);
                copy = newBox;
                break;
            case SphereCollider sphere:
                var newSphere = destinationObj.AddComponent<SphereCollider>();
                (newSphere.Center, newSphere.Radius) = (sphere.Center, sphere.Radius);
                copy = newSphere;
                break;
            case CapsuleCollider capsule:
                var newCapsule = destinationObj.AddComponent<CapsuleCollider>();
                (newCapsule.Center, newCapsule.Radius, newCapsule.Height, newCapsule.Direction) = (
                    capsule.Center,
                    capsule.Radius,
                    capsule.Height,
                    capsule.Direction
                );
                copy = newCapsule;
                break;
            case MeshCollider mesh:
                var newMesh = destinationObj.AddComponent<MeshCollider>();
                (newMesh.Mesh, newMesh.Convex) = (mesh.Mesh, mesh.Convex);
                copy = newMesh;
                break;
            default:
                Log.Warning(
                    "[CarTilt] Unsupported collider type '"
                        + source.GetType().Name
                        + "' on '"
                        + source.Name
                        + "'. It will be destroyed.",
                    this
                );
                return;
        }
        // Set once for all four shapes; the unsupported case has already returned.
        copy.IsTrigger = source.IsTrigger;
        copy.Material = source.Material;
    }

    /// <summary>The add-on and all below it go onto the vehicle layer; wheels and body panels onto their own.</summary>
    public void SetLayers()
    {
        if (AuvexSettings is not { } settings)
            return;
        int vehicle = LayerMask.NameToLayer(settings.AuvexLayer);
        // A negative index means that no layer has this name; the vehicle pass is then skipped,
        // but wheels and panels are still handled.
        if (vehicle >= 0)
        {
            Object.Layer = vehicle;
            if (!string.IsNullOrEmpty(settings.AuvexLayer))
                Below(Transform, vehicle);
        }
        // These run after the vehicle pass, which has just overwritten the layer of wheels and
        // panels along with everything else below.
        OntoLayer<Auvex_WheelCollider>(settings.AuvexWheelColliderLayer);
        OntoLayer<Auvex_DetachablePart>(settings.AuvexDetachablePartLayer);
    }

    static void Below(Transform t, int layer)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).Object.Layer = layer;
            Below(t.GetChild(i), layer);
        }
    }

    /// <summary>
    /// Changes only the objects that carry a T, inactive ones included, and leaves their children
    /// as they are. An empty or unknown name changes nothing.
    /// </summary>
    void OntoLayer<T>(string layerName)
        where T : Component
    {
        int layer = LayerMask.NameToLayer(layerName);
        if (string.IsNullOrEmpty(layerName) || layer < 0)
            return;
        foreach (var part in Object.GetComponentsInChildren<T>(includeInactive: true))
            part.Object.Layer = layer;
    }
}
