using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.GameModes.BombRun;

/// <summary>On a carrier, passes the bomb to the car it touches; after each try it waits before trying again.</summary>
public sealed class BombCollisionHandler : Component
{
    /// <summary>Wait after a try, passed or refused, s.</summary>
    public const float RetrySeconds = 0.5f;

    /// <summary>Time left before the next try, s.</summary>
    public float collisionCooldown;

    protected override void OnFrame()
    {
        if (collisionCooldown > 0)
            collisionCooldown -= Time.Delta;
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (collisionCooldown > 0 || BombRunManager.Instance is not { isModeActive: true } manager)
            return;
        if (manager.currentBombCarrier != Object)
            return;
        var root = contact.Collider.Transform.Root.Object;
        SceneObject? other =
            root.GetComponentInChildren<VehicleRespawner>()?.Object
            ?? root.GetComponentInChildren<Auvex_CarController>()?.Object;
        if (other == null || other == Object || other.GetComponent<VehicleRespawner>() == null)
            return;
        manager.PassBomb(Object, other);
        collisionCooldown = RetrySeconds;
    }
}
