using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

/// <summary>A camera that rides ahead of the car facing it; an animation on its pivot can move the view about.</summary>
public sealed class Auvex_CinematicCamera : Auvex_Singleton<Auvex_CinematicCamera>
{
    /// <summary>Metres ahead of the car.</summary>
    const float Lead = 10;

    /// <summary>Metres above the camera's own place (level with the car's wheels) of a pivot that it makes itself.</summary>
    const float EyeHeight = 1.5f;

    /// <summary>Where the rig sits.</summary>
    public SceneObject? pivot;

    /// <summary>Where the camera goes this frame.</summary>
    public Vector3 targetPosition;

    /// <summary>Field of view the rig eases to, degrees; an animation may drive it.</summary>
    public float targetFOV = 60;

    protected override void OnStart() => EnsurePivot();

    /// <summary>
    /// The scene's cinematic camera, prepared: its pivot and the part that holds its field of view at
    /// <paramref name="fieldOfView"/> degrees, a long lens that keeps the car large from 10 m away.
    /// </summary>
    public static Auvex_CinematicCamera Build(float fieldOfView = 30)
    {
        var cinematic = new SceneObject(nameof(Auvex_CinematicCamera)).AddComponent<Auvex_CinematicCamera>();
        cinematic.EnsurePivot();
        var lens = new SceneObject("FOV", cinematic.Transform).AddComponent<Auvex_FOVForCinematicCamera>();
        lens.FOV = fieldOfView;
        return cinematic;
    }

    /// <summary>
    /// The pivot. When the scene prepared none, a child "Pivot" at eye height is made, since no animation will
    /// lift a view that would otherwise skim the ground.
    /// </summary>
    public SceneObject EnsurePivot()
    {
        if (pivot.Live() is { } existing)
            return existing;
        pivot = new SceneObject("Pivot", Transform);
        pivot.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        return pivot;
    }

    protected override void OnFrame()
    {
        if (AuvexSceneManager.activePlayerCamera.Live()?.cameraTarget.playerVehicle.Live() is not { } car)
            return;
        var own = Transform.EulerAngles;
        var facing = Rotations.Euler(own.X, car.Transform.EulerAngles.Y + 180, own.Z);
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, facing, Time.Delta * 3);
        targetPosition = car.Transform.Position - Transform.Forward * Lead;
        Transform.Position = targetPosition;
    }
}
