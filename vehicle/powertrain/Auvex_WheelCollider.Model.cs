using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

public partial class Auvex_WheelCollider
{
    /// <summary>rpm times this is degrees a second.</summary>
    const float RpmToDegreesPerSecond = 6;

    /// <summary>Camber of the model, degrees, mirrored between the left and right wheels.</summary>
    public float camber;

    /// <summary>Caster of the model, degrees, mirrored between the left and right wheels.</summary>
    public float caster;

    /// <summary>Sideways shift of the model, m, along the wheel's right (left wheels) or left (right wheels).</summary>
    public float offset;

    /// <summary>Spin angle of the model, degrees, within a turn either way.</summary>
    public float wheelRotation;

    /// <summary>
    /// Wraps the model in a pivot at its bounds centre, turned like the wheel, so that the model spins and
    /// steers about its own middle whatever its mesh's origin.
    /// </summary>
    void CreatePivot()
    {
        if (wheelModel.Live() is not { } model)
            return;
        var pivot = new SceneObject("Pivot_" + model.Object.Name, model.Parent);
        pivot.Transform.SetPositionAndRotation(Auvex_GetBounds.GetBoundsCenter(model), Transform.Rotation);
        model.SetParent(pivot.Transform, worldPositionStays: true);
        wheelModel = pivot.Transform;
    }

    /// <summary>Places the model on the collider's pose, spun by the filtered rpm and steered, with camber, caster and offset.</summary>
    void WheelAlign()
    {
        if (wheelModel.Live() is not { } model || WheelCollider is not { } wheel)
            return;
        bool working = wheel.Enabled;
        if (model.Object.ActiveSelf != working)
            model.Object.SetActive(working);
        if (!working)
            return;
        wheel.GetWorldPose(out var position, out _);
        // Kept within a turn (with its sign) so that the angle keeps its precision over a long drive.
        wheelRotation = (wheelRotation + WheelRPM * RpmToDegreesPerSecond * Time.Delta) % 360;
        var basis = Transform.Rotation;
        var rotation = basis * Rotations.Euler(wheelRotation, wheel.SteerAngle, 0);
        float side = IsLeft ? -1 : 1;
        position -= Transform.Right * (side * offset);
        rotation = Rotations.AngleAxis(side * camber, Transform.Forward) * rotation;
        rotation = Rotations.AngleAxis(side * caster, Transform.Right) * rotation;
        model.SetPositionAndRotation(position, rotation);
    }
}
