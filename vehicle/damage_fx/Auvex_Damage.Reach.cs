using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;

namespace Durnak.Vehicle.DamageFx;

public sealed partial class Auvex_Damage
{
    /// <summary>Rounding that a dent held exactly at a limit may carry, m.</summary>
    const float ReachSlack = 1e-4f;

    /// <summary>
    /// Whether this car's own damage could have left the dents of a stored record that fits it. A dent never
    /// takes a vertex farther than <see cref="maximumDamage"/> from the car's own undamaged one. A wheel moves only
    /// when a contact with the car lies within <see cref="wheelDamageRadius"/> of it, and then by one hit's push
    /// at most, so it never ends farther than that from the car's colliders (a wheel knocked off may be pushed on
    /// by later hits, which keeps it within the same reach).
    /// </summary>
    internal bool CouldHaveMade(DamageData record)
    {
        if (originalMeshData == null || originalWheelData == null || CarController is not { } car)
            return false;
        if (maximumDamage > 0 && !VerticesWithin(record.damagedMeshData, maximumDamage + ReachSlack))
            return false;
        var reach = CarReach(car.Transform);
        foreach (var wheel in record.damagedWheelData)
            if (!reach.Contains(wheel.wheelPosition))
                return false;
        return true;
    }

    bool VerticesWithin(OriginalMeshVerts[] stored, float limit)
    {
        for (int m = 0; m < stored.Length && m < originalMeshData!.Length; m++)
        {
            var dented = stored[m].meshVerts;
            var own = originalMeshData[m].meshVerts;
            for (int i = 0; i < dented.Length && i < own.Length; i++)
                if (!(Vector3.DistanceSquared(dented[i], own[i]) <= limit * limit))
                    return false;
        }
        return true;
    }

    /// <summary>
    /// In the car's own space: its solid colliders and its wheels' own places, grown by the reach of a contact
    /// and one hardest hit's push.
    /// </summary>
    Bounds CarReach(Transform car)
    {
        var toCar = car.WorldToLocal;
        var reach = new Bounds(
            originalWheelData!.Length > 0 ? originalWheelData[0].wheelPosition : Vector3.Zero,
            default
        );
        foreach (var own in originalWheelData)
            reach.Encapsulate(own.wheelPosition);
        foreach (var collider in car.Object.GetComponentsInChildren<Collider>())
            if (collider is not WheelCollider && !collider.IsTrigger)
                reach.Encapsulate(collider.Bounds.Transformed(toCar));
        float grow = wheelDamageRadius + MathF.Abs(wheelDamageMultiplier) * MostUnitsPerHit * WheelPushPerUnit;
        reach.Extents += new Vector3(MathF.Max(grow, 0) + ReachSlack);
        return reach;
    }
}
