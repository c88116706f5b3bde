using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Powertrain;

namespace Durnak.Vehicle.UiGarage;

public sealed partial class Auvex_VehicleUpgrade_WheelManager
{
    /// <summary>Each wheel's own radius, m, taken before the first change of radius; empty until then.</summary>
    [NotCopied]
    List<(Auvex_WheelCollider Wheel, float Radius)>? ownRadii;

    /// <summary>
    /// Hides each wheel model's own meshes and fits a copy of <paramref name="wheel"/> at its origin, so that the copy
    /// spins and steers with the model; right-hand copies are mirrored, so that both sides show their face.
    /// </summary>
    public void ChangeWheels(SceneObject? wheel, bool applyRadius)
    {
        if (wheel == null || !(wheel.IsTemplate || wheel.ActiveSelf))
            return;
        var wheels = CarController?.AllWheelColliders;
        if (wheels is not { Length: > 0 })
            return;
        CleanupInstantiatedWheels();
        if (applyRadius)
            KeepOwnRadii(wheels);
        float radius = applyRadius ? Auvex_GetBounds.MaxBoundsExtent(wheel.Transform) : 0;
        foreach (var part in wheels)
        {
            if (part.Live()?.wheelModel.Live() is not { } model)
                continue;
            for (int i = 0; i < model.ChildCount; i++)
                model.GetChild(i).Object.SetActive(false);
            var copy = SceneObject.Instantiate(wheel, part.Transform.Position, part.Transform.Rotation, model);
            copy.Transform.LocalPosition = default;
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            copy.SetActive(true);
            instantiatedWheels.Add(copy);
            if (part.Transform.LocalPosition.X > 0)
            {
                var scale = copy.Transform.LocalScale;
                copy.Transform.LocalScale = scale with { X = -scale.X };
            }
            if (applyRadius && part.WheelCollider is { } collider)
                collider.Radius = radius;
        }
    }

    void KeepOwnRadii(Auvex_WheelCollider[] wheels)
    {
        if (ownRadii != null)
            return;
        ownRadii = [];
        foreach (var part in wheels)
            if (part.Live()?.WheelCollider is { } collider)
                ownRadii.Add((part, collider.Radius));
    }

    void RestoreRadii(Auvex_WheelCollider[] wheels)
    {
        if (ownRadii == null)
            return;
        foreach (var (part, radius) in ownRadii)
            if (part.Live()?.WheelCollider is { } collider && Array.IndexOf(wheels, part) >= 0)
                collider.Radius = radius;
    }
}
