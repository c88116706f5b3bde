using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

/// <summary>The add-on that groups a car's hood and wheel cameras.</summary>
public sealed class Auvex_Exterior_Cameras : Auvex_Component
{
    public Auvex_HoodCamera? _hoodCamera;
    public Auvex_WheelCamera? _wheelCamera;

    public Auvex_HoodCamera? HoodCamera =>
        _hoodCamera.Live() ?? (_hoodCamera = GetComponentInChildren<Auvex_HoodCamera>(includeInactive: true));

    /// <summary>
    /// Mounts a hood and a wheel camera under <paramref name="parent"/> (a car's add-on hub), both looking along
    /// the car; positions are in the parent's frame, in metres.
    /// </summary>
    public static Auvex_Exterior_Cameras Build(Transform parent, Vector3 hoodPosition, Vector3 wheelPosition)
    {
        var group = new SceneObject("Exterior Cameras", parent);
        var cameras = group.AddComponent<Auvex_Exterior_Cameras>();
        var hood = new SceneObject("Hood Camera", group.Transform);
        hood.Transform.LocalPosition = hoodPosition;
        cameras._hoodCamera = hood.AddComponent<Auvex_HoodCamera>();
        var wheel = new SceneObject("Wheel Camera", group.Transform);
        wheel.Transform.LocalPosition = wheelPosition;
        cameras._wheelCamera = wheel.AddComponent<Auvex_WheelCamera>();
        return cameras;
    }

    public Auvex_WheelCamera? WheelCamera =>
        _wheelCamera.Live() ?? (_wheelCamera = GetComponentInChildren<Auvex_WheelCamera>(includeInactive: true));
}
