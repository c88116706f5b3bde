using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

/// <summary>Hands an animated field of view to the cinematic camera above it.</summary>
public sealed class Auvex_FOVForCinematicCamera : Auvex_GenericComponent
{
    public Auvex_CinematicCamera? cinematicCamera;

    /// <summary>Degrees.</summary>
    public float FOV = 30;

    protected override void OnCreate() =>
        cinematicCamera = GetComponentInParent<Auvex_CinematicCamera>(includeInactive: true);

    protected override void OnFrame()
    {
        if (cinematicCamera.Live() is { } cinematic)
            cinematic.targetFOV = FOV;
    }
}
