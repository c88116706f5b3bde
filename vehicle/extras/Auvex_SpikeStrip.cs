using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Extras;

/// <summary>Flattens every tyre of a car whose wheel is over the strip; the box on the same object marks the strip.</summary>
public sealed class Auvex_SpikeStrip : Auvex_GenericComponent
{
    /// <summary>The strip's volume; a wheel whose centre lies in its world bounds is flattened.</summary>
    public BoxCollider? col;

    protected override void OnCreate()
    {
        col = GetComponent<BoxCollider>();
        if (col != null)
            col.IsTrigger = true;
    }

    /// <summary>Triggers reach a disabled component too; a disabled strip is harmless.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!Enabled || col.Live() is not { } strip || Auvex_CarOfCollider.Get(other) is not { } car)
            return;
        var bounds = strip.Bounds;
        foreach (var wheel in car.AllWheelColliders)
            if (wheel.Live() is { } w && bounds.Contains(w.Transform.Position))
                w.Deflate();
        // The damage part shows the flattened tyres with its next update, and a pending repair is called off.
        if (car.Damage is { } damage)
        {
            damage.deformingNow = true;
            damage.deformed = false;
            damage.repairNow = false;
            damage.repaired = false;
        }
    }
}
