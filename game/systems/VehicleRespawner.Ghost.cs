using System.Collections;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Systems;

public sealed partial class VehicleRespawner
{
    /// <summary>Time a respawned car stays ghosted before the overlap checks begin, s.</summary>
    public const float GhostSeconds = 3;

    /// <summary>Time between overlap checks while it still overlaps a car, s.</summary>
    public const float OverlapCheckSeconds = 0.5f;

    IEnumerator Ghost()
    {
        isGhosted = true;
        GhostedVehicles.Add(this);
        foreach (var other in Others())
            IgnoreCollisions(this, other, true);
        yield return Wait.ForSeconds(GhostSeconds);
        waitingOnOverlap = true;
        while (OverlapsAnother())
            yield return Wait.ForSeconds(OverlapCheckSeconds);
        GhostedVehicles.Remove(this);
        // Pairs with a car still ghosted stay apart until that car's own routine ends.
        foreach (var other in Others())
            if (!GhostedVehicles.Contains(other))
                IgnoreCollisions(this, other, false);
        isGhosted = waitingOnOverlap = false;
    }

    List<VehicleRespawner> Others()
    {
        var all = SceneObject.FindAll<VehicleRespawner>();
        all.Remove(this);
        return all;
    }

    bool OverlapsAnother()
    {
        foreach (var other in Others())
            if (CheckOverlap(this, other))
                return true;
        return false;
    }

    /// <summary>Makes every solid collider of one car pass through every solid collider of the other, or stop doing so.</summary>
    public static void IgnoreCollisions(VehicleRespawner? a, VehicleRespawner? b, bool ignore)
    {
        if (a.Live() == null || b.Live() == null || Scenes.ActiveOrNull?.Physics is not { } world)
            return;
        var ours = SolidColliders(a!);
        var theirs = SolidColliders(b!);
        foreach (var x in ours)
        foreach (var y in theirs)
            world.IgnoreCollision(x, y, ignore);
    }

    /// <summary>Whether any solid collider of one car has bounds that meet those of the other's, touching included.</summary>
    public static bool CheckOverlap(VehicleRespawner? a, VehicleRespawner? b)
    {
        if (a.Live() == null || b.Live() == null)
            return false;
        var theirs = SolidColliders(b!);
        foreach (var x in SolidColliders(a!))
        {
            var p = x.Bounds;
            foreach (var y in theirs)
            {
                var q = y.Bounds;
                var gap = System.Numerics.Vector3.Abs(p.Center - q.Center) - (p.Extents + q.Extents);
                if (gap.X <= 0 && gap.Y <= 0 && gap.Z <= 0)
                    return true;
            }
        }
        return false;
    }

    static List<Collider> SolidColliders(VehicleRespawner car)
    {
        var found = new List<Collider>();
        foreach (var collider in car.GetComponentsInChildren<Collider>())
            if (collider.IsActiveAndEnabled && !collider.IsTrigger)
                found.Add(collider);
        return found;
    }
}
