using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>
/// A light object to knock over: only car bodies touch it, never their wheels, and a hard enough hit removes it
/// a little later.
/// </summary>
public sealed class Auvex_Prop : Auvex_GenericComponent
{
    /// <summary>Impulse of a hit that counts as hard, N·s.</summary>
    public const float HardHitImpulse = 100;

    /// <summary>Seconds from a hard hit until the prop goes; 0 or less keeps it.</summary>
    public float destroyAfterCollision = 3;

    protected override void OnCreate() => IgnoreWheels();

    protected override void OnEnable() => TakeLayer();

    protected override void OnContactEnter(Contact contact)
    {
        if (destroyAfterCollision > 0 && contact.Impulse.Length() >= HardHitImpulse)
            SceneObject.Destroy(Object, destroyAfterCollision);
    }

    /// <summary>Wheels find the road by rays; a prop under a tyre would lift the car off it.</summary>
    void IgnoreWheels()
    {
        int wheels = LayerMask.NameToLayer(AuvexSettings?.AuvexWheelColliderLayer ?? "");
        if (wheels < 0)
            return;
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
            collider.ExcludeLayers |= 1 << wheels;
    }

    /// <summary>A resting prop sleeps until something hits it.</summary>
    void TakeLayer()
    {
        if (AuvexSettings is { setLayers: true, AuvexPropLayer: not "" } settings)
        {
            int layer = LayerMask.NameToLayer(settings.AuvexPropLayer);
            if (layer >= 0)
                Object.Layer = layer;
        }
        GetComponent<Rigidbody>()?.Sleep();
    }
}
