using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.DamageFx;

/// <summary>
/// A brake caliper held at its wheel: it rides the suspension and turns with the steering, mirrored on the left,
/// but never spins with the wheel.
/// </summary>
public sealed class Auvex_Caliper : Auvex_GenericComponent
{
    public Auvex_WheelCollider? wheelCollider;

    /// <summary>Made at creation under the wheel's collider; the caliper hangs from it as authored.</summary>
    public Transform? newPivot;
    public System.Numerics.Quaternion defLocalRotation;

    protected override void OnCreate()
    {
        if (wheelCollider.Live()?.WheelCollider is not { } collider)
        {
            Log.Error("WheelCollider is not selected for this caliper named " + Name, this);
            Enabled = false;
            return;
        }
        var pivot = new SceneObject("Pivot_" + Name, collider.Transform);
        newPivot = pivot.Transform;
        Transform.SetParent(newPivot, worldPositionStays: true);
        defLocalRotation = newPivot.LocalRotation;
    }

    /// <summary>
    /// At rest the wheel model sits half the travel below the collider's origin, so the pivot returns to where the
    /// caliper was authored.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (
            wheelCollider.Live() is not { } wheel
            || wheel.wheelModel.Live() is not { } model
            || wheel.WheelCollider is not { } collider
            || newPivot.Live() is not { } pivot
        )
            return;
        float side = wheel.Transform.LocalPosition.X < 0 ? -1 : 1;
        pivot.Position = model.Position;
        pivot.LocalPosition += System.Numerics.Vector3.UnitY * (collider.SuspensionDistance / 2);
        pivot.LocalRotation =
            defLocalRotation * Rotations.Euler(side * wheel.caster, collider.SteerAngle, side * wheel.camber);
    }
}
