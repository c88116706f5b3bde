using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>km/h at which the top view is widest and looks furthest ahead.</summary>
    const float TopFullSpeed = 100;

    /// <summary>The hood view (back behind the car if the hood camera is gone): the hood camera's place, the car's heading, turned by the orbit.</summary>
    void FPS(Auvex_CarController car)
    {
        if (cameraTarget.HoodCamera?.Transform is not { } hood)
        {
            cameraMode = CameraMode.TPS;
            return;
        }
        var rotation = useOrbitInHoodCameraMode
            ? GetPlayerRotation * Rotations.Euler(orbitY_Smoothed, orbitX_Smoothed, 0)
            : GetPlayerRotation;
        Transform.SetPositionAndRotation(hood.Position, rotation);
    }

    /// <summary>The wheel view (back behind the car if the wheel camera is gone); a wall between the car and the wheel camera sends the view back behind the car.</summary>
    void WHEEL()
    {
        if (cameraTarget.WheelCamera?.Transform is not { } wheel)
        {
            cameraMode = CameraMode.TPS;
            return;
        }
        Transform.SetPositionAndRotation(wheel.Position, wheel.Rotation);
        if (useOcclusion && (occluded = OccludeRay()) != Vector3.Zero)
            cameraMode = CameraMode.TPS;
    }

    void FIXED()
    {
        var fixedCamera = FixedCamera.Transform;
        fixedCamera.SetParent(null);
        if (useOcclusion && (occluded = OccludeRay()) != Vector3.Zero)
            fixedCamera.Position = occluded;
    }

    void CINEMATIC()
    {
        var cinematic = CinematicCamera;
        cinematic.Transform.SetParent(null);
        targetFieldOfView = cinematic.targetFOV;
        if (useOcclusion && (occluded = OccludeRay()) != Vector3.Zero)
            cameraMode = CameraMode.TPS;
    }

    /// <summary>From high above at a fixed angle, widening and looking ahead with speed.</summary>
    void TOP(Auvex_CarController car)
    {
        if (actualCamera.Live() is not { } view)
            return;
        view.Orthographic = useOrthoForTopCamera;
        float f = Mathx.Clamp01(car.absoluteSpeed / TopFullSpeed);
        topCameraDistanceOffset = maximumZDistanceOffset * f;
        targetFieldOfView = minimumOrtSize + (maximumOrtSize - minimumOrtSize) * f;
        view.OrthographicSize = Mathx.Lerp(view.OrthographicSize, targetFieldOfView, Time.Delta * 3);
        targetPosition = GetPlayerPosition + GetPlayerRotation.Rotate(new Vector3(0, 0, topCameraDistanceOffset));
        Transform.Position = Vector3.Lerp(Transform.Position, targetPosition, Mathx.Clamp01(Time.Delta * 15));
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, Rotations.Euler(topCameraAngle), Time.Delta * 15);
        if (pivot.Live() is { } p)
            p.Transform.LocalPosition = new Vector3(0, 0, -topCameraDistance);
    }

    /// <summary>
    /// Behind the middle of the car and its trailer, as the third-person follow but without the drift blend and with
    /// the shake settling faster. Once the trailer is gone the view refocuses on the car and goes back behind it.
    /// </summary>
    void TRUCKTRAILER(Auvex_CarController car)
    {
        if (car.ConnectedTrailer is not { } trailer)
        {
            SetTarget(car);
            cameraMode = CameraMode.TPS;
            return;
        }
        Follow(car, (car.Transform.Position + trailer.CenterPosition) / 2, driftBlend: false, shakeDecay: 10);
    }
}
