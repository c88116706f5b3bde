/*
 * Drives the camera rig from the engine's callbacks. The physics step turns the car's motion into
 * a sway value, the frame step eases the field of view and the sway point, and the after-frame
 * step places the rig for the current mode. A mode change is noticed by comparing cameraMode with
 * lastCameraMode; ResetCamera then clears what the old mode left, and SeatForMode sets the parent
 * and field of view for the new one.
 */
using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Vehicle.Camera;

public sealed partial class Auvex_Camera
{
    /// <summary>Seconds between automatic mode changes.</summary>
    const float AutoChangeSeconds = 10;

    protected override void OnCreate()
    {
        actualCamera = GetComponentInChildren<RenderCamera>(includeInactive: true);
        // A pivot that is already assigned and alive is kept; otherwise a child named "Pivot" is
        // used, or a new one made.
        if (pivot.Live() is null)
        {
            pivot = Transform.Find("Pivot")?.Object ?? new SceneObject("Pivot", Transform);
            pivot.Transform.SetParent(Transform, worldPositionStays: false);
        }
    }

    protected override void OnEnable()
    {
        Auvex_Events.Event_OnAuvexCameraSpawned(this);
        Auvex_InputManager.OnChangedCamera += Auvex_InputManager_OnChangedCamera;
        Auvex_InputManager.OnLookBackCamera += Auvex_InputManager_OnLookBackCamera;
        Auvex_InputManager.OnHoldOrbitCamera += Auvex_InputManager_OnHoldOrbitCamera;
    }

    /// <summary>
    /// Mirrors the subscriptions in OnEnable. The events are static, so a handler left behind would
    /// still be called on a disabled rig.
    /// </summary>
    protected override void OnDisable()
    {
        Auvex_InputManager.OnChangedCamera -= Auvex_InputManager_OnChangedCamera;
        Auvex_InputManager.OnLookBackCamera -= Auvex_InputManager_OnLookBackCamera;
        Auvex_InputManager.OnHoldOrbitCamera -= Auvex_InputManager_OnHoldOrbitCamera;
    }

    void Auvex_InputManager_OnChangedCamera() => ChangeCamera();

    void Auvex_InputManager_OnLookBackCamera(bool state) => lookBackNow = state;

    void Auvex_InputManager_OnHoldOrbitCamera(bool state) => orbitHolding = state;

    protected override void OnFrame()
    {
        // Done ahead of the guard below, so isRendering takes effect even when there is no car to
        // follow.
        if (actualCamera.Live() is { } view && view.Object.ActiveSelf != isRendering)
            view.Object.SetActive(isRendering);
        if (!IsCameraActive() || Car is not { } car)
            return;
        Inputs();
        // Closes part of the gap each frame: at 0.02 s a tenth of it, so 60 heading for 50 becomes
        // 59. The clamp stops frames longer than 0.2 s from overshooting.
        actualCamera!.FieldOfView += (targetFieldOfView - actualCamera.FieldOfView) * Mathx.Clamp01(Time.Delta * 5);
        // With sway off the smoothed value is zeroed, so switching it on again does not begin from
        // an old offset.
        if (TPSDynamic)
            Sway(car);
        else
            acceleration_Smoothed = Vector3.Zero;
    }

    /// <summary>The hidden point lags behind the car as it speeds up and swings out as it turns.</summary>
    void Sway(Auvex_CarController car)
    {
        TPSAccelerationPoint ??= new SceneObject("TPSAccelerationPoint").Transform;
        acceleration_Smoothed = Mathx.SmoothDamp(
            acceleration_Smoothed,
            acceleration,
            ref accelerationVelocity,
            0.3f,
            Time.Delta
        );
        var rotation = car.Transform.Rotation;
        // The offset is in the car's own axes, so it is rotated into the world before being
        // subtracted. A smoothed Z of 0.175 puts the point 0.35 m behind the car.
        TPSAccelerationPoint.SetPositionAndRotation(
            GetPlayerPosition - rotation.Rotate(2 * acceleration_Smoothed),
            rotation
        );
    }

    protected override void OnPhysicsStep()
    {
        if (!IsCameraActive() || Car is not { Object.ActiveInHierarchy: true } car || car.Rigid is not { } body)
            return;
        var velocity = car.Transform.InverseTransformDirection(body.Velocity);
        // A difference per physics step, not divided by the step time, so the cap and the factor
        // below depend on the step length.
        var change = velocity - lastVelocity;
        lastVelocity = velocity;
        // Caps the length but keeps the direction, so a crash that takes off 20 m/s in one step
        // counts as 0.1. The test also keeps a zero vector away from Normalize.
        if (change.Length() > 0.1f)
            change = Vector3.Normalize(change) * 0.1f;
        // The sway fades out toward high speed, where any change of speed would throw the view about.
        float fade = 1 - Mathx.Clamp01(car.absoluteSpeed / 200);
        // Sideways sway follows the sliding speed itself, while the lengthwise part follows the
        // change in speed. At an absoluteSpeed of 100 both are halved, and from 200 up they are
        // zero.
        acceleration = new Vector3(velocity.X * 0.04f * fade, 0, change.Z * 1.75f * fade);
    }

    protected override void OnAfterFrame()
    {
        if (!IsCameraActive() || Car is not { Object.ActiveInHierarchy: true } car || Time.Scale <= 0)
            return;
        // Drops a blocking point found before occlusion was switched off.
        if (!useOcclusion)
            occluded = Vector3.Zero;
        // A new mode is seated before its first placement, so that its first look past walls is from its own place.
        SeatOnModeChange();
        Place(car);
        // Placing can itself change the mode, as when the wheel view meets a wall and falls back
        // to TPS. Checking again seats the new mode in this frame instead of leaving the old
        // mode's setup until the next.
        SeatOnModeChange();
        if (useAutoChangeCamera)
        {
            autoChangeCameraTimer += Time.Delta;
            // Time beyond the ten seconds is dropped, not carried over. With the option off the
            // timer is held at zero, so switching it on waits the full interval.
            if (autoChangeCameraTimer >= AutoChangeSeconds)
            {
                autoChangeCameraTimer = 0;
                ChangeCamera();
            }
        }
        else
            autoChangeCameraTimer = 0;
    }

    void SeatOnModeChange()
    {
        if (cameraMode != lastCameraMode)
            ResetCamera();
        lastCameraMode = cameraMode;
    }

    void Place(Auvex_CarController car)
    {
        switch (cameraMode)
        {
            case CameraMode.TPS:
                if (useOrbitInTPSCameraMode)
                    ORBIT();
                if (tPSMode == TPSMode.TPS2)
                    TPS2(car);
                else
                    TPS(car);
                break;
            case CameraMode.FPS:
                // The orbit goes first because FPS builds its rotation from the smoothed orbit
                // angles.
                if (useOrbitInHoodCameraMode)
                    ORBIT();
                FPS(car);
                break;
            case CameraMode.WHEEL:
                WHEEL();
                break;
            case CameraMode.FIXED:
                FIXED();
                break;
            case CameraMode.CINEMATIC:
                CINEMATIC();
                break;
            case CameraMode.TOP:
                TOP(car);
                break;
            case CameraMode.TRUCKTRAILER:
                if (useOrbitInTPSCameraMode)
                    ORBIT();
                TRUCKTRAILER(car);
                break;
        }
    }

    /// <summary>Clears shake, orbit and projection, then seats the rig for the current mode.</summary>
    public void ResetCamera()
    {
        // Tracking is switched off for every mode; SeatForMode turns it back on for FIXED alone.
        FixedCamera.canTrackNow = false;
        TPSTiltAngle = 0;
        collisionPos = Vector3.Zero;
        collisionRot = Quaternion.Identity;
        if (actualCamera.Live() is { } view)
            view.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        if (pivot.Live() is { } p)
            p.Transform.SetLocalPositionAndRotation(collisionPos, collisionRot);
        orbitHolding = false;
        zoomScroll = 0;
        // The start rotation is used once: its Y becomes orbitX and its X becomes orbitY, then it
        // is cleared. A start of (10, 30, 0) gives orbitX 30 and orbitY 10, and the next reset
        // gives zero unless it is set again.
        orbitX = TPSStartRotation.Y;
        orbitY = TPSStartRotation.X;
        TPSStartRotation = Vector3.Zero;
        if (actualCamera.Live() is { } flat)
            flat.Orthographic = false;
        occluded = Vector3.Zero;
        SeatForMode();
        // Must follow SeatForMode, which picks the target; the lens then jumps to it instead of
        // easing from the old mode's value.
        if (actualCamera.Live() is { } lens)
            lens.FieldOfView = targetFieldOfView;
    }

    /// <summary>
    /// Scene cameras take the rig as their child. Cameras mounted on the car do not: the rig copies their pose
    /// each frame instead, so that destroying or deactivating the car never takes the rig with it.
    /// </summary>
    void SeatForMode()
    {
        switch (cameraMode)
        {
            case CameraMode.TPS:
                Transform.SetParent(null);
                targetFieldOfView = TPSMinimumFOV;
                break;
            case CameraMode.FPS:
                Transform.SetParent(null);
                if (cameraTarget.HoodCamera is { } hood)
                {
                    Mount(hood.Transform);
                    hood.FixShake();
                }
                targetFieldOfView = hoodCameraFOV;
                break;
            case CameraMode.WHEEL:
                Transform.SetParent(null);
                if (cameraTarget.WheelCamera is { } wheel)
                    Mount(wheel.Transform);
                targetFieldOfView = wheelCameraFOV;
                break;
            case CameraMode.FIXED:
                Seat(FixedCamera.Transform);
                targetFieldOfView = 60;
                FixedCamera.canTrackNow = true;
                break;
            case CameraMode.CINEMATIC:
                Seat(CinematicCamera.EnsurePivot().Transform);
                targetFieldOfView = 30;
                break;
            case CameraMode.TOP:
                Transform.SetParent(null);
                // Starts at the car because TOP only eases the rig toward its target, and would
                // otherwise glide in from wherever the last mode left it.
                Transform.Position = GetPlayerPosition;
                targetFieldOfView = minimumOrtSize;
                targetPosition = GetPlayerPosition + GetPlayerRotation.Rotate(Vector3.UnitZ) * topCameraDistanceOffset;
                break;
            case CameraMode.TRUCKTRAILER:
                Transform.SetParent(null);
                targetFieldOfView = TPSMinimumFOV;
                FocusOnTrailer();
                break;
        }
    }

    /// <summary>A trailer brings its own distance and height, or else the view frames car and trailer together.</summary>
    void FocusOnTrailer()
    {
        if (Car is not { } car)
            return;
        // Without a trailer the distance and height ease to the car alone over two seconds, and
        // only if TPSAutoFocus is on.
        if (car.ConnectedTrailer is not { } trailer)
        {
            if (TPSAutoFocus)
                StartRoutine(AutoFocus(car.Transform, 2));
            return;
        }
        // Manual values apply at once; otherwise both sizes are added and eased to over three
        // seconds. Extents of 3 and 5 make 8, which gives a distance of 22 and a height of 5.2.
        if (trailer.manualSetCameraDistanceAndHeight)
        {
            TPSDistance = trailer.TPSDistance;
            TPSHeight = trailer.TPSHeight;
        }
        else
            StartRoutine(AutoFocus(car.Transform, trailer.Transform, 3));
    }

    void Seat(Transform parent)
    {
        // The local pose is zeroed after parenting, so the rig sits exactly on its new parent.
        Transform.SetParent(parent, worldPositionStays: false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    void Mount(Transform on) => Transform.SetPositionAndRotation(on.Position, on.Rotation);
}
