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

    public Auvex_WheelCamera? WheelCamera =>
        _wheelCamera.Live() ?? (_wheelCamera = GetComponentInChildren<Auvex_WheelCamera>(includeInactive: true));
}
