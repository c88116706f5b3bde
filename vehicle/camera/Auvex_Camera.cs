using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using RenderCamera = Durnak.Platform.Rendering.Camera;

namespace Durnak.Vehicle.Camera;

/// <summary>
/// The player's camera rig: follows the player's car in one of seven modes, cycles them on request or on a
/// timer, orbits, keeps out of walls and adds speed field of view, sway and shake. Three levels: the rig itself
/// (moved by the modes), its child "Pivot" (collision shake, the top view's distance) and the actual camera below.
/// </summary>
public sealed partial class Auvex_Camera : Auvex_GenericComponent
{
    public enum CameraMode
    {
        TPS,
        FPS,
        WHEEL,
        FIXED,
        CINEMATIC,
        TOP,
        TRUCKTRAILER,
    }

    public enum TPSMode
    {
        TPS1,
        TPS2,
    }

    /// <summary>The followed car and the cameras mounted on it, found once and kept while they live.</summary>
    public sealed class CameraTarget
    {
        public Auvex_CarController? playerVehicle;
        Auvex_HoodCamera? _hoodCamera;
        Auvex_WheelCamera? _wheelCamera;

        public Auvex_HoodCamera? HoodCamera =>
            playerVehicle.Live() is not { } car
                ? null
                : _hoodCamera.Live() ?? (_hoodCamera = car.GetComponentInChildren<Auvex_HoodCamera>());

        public Auvex_WheelCamera? WheelCamera =>
            playerVehicle.Live() is not { } car
                ? null
                : _wheelCamera.Live() ?? (_wheelCamera = car.GetComponentInChildren<Auvex_WheelCamera>());
    }

    const int ModeCount = 7;

    public CameraTarget cameraTarget = new();

    /// <summary>The actual camera's object is kept active.</summary>
    public bool isRendering = true;

    public RenderCamera? actualCamera;

    /// <summary>The child "Pivot".</summary>
    public SceneObject? pivot;

    /// <summary>The input manager's record, taken every frame.</summary>
    public Auvex_Inputs? inputs;

    /// <summary>Follow the car's centre rather than its origin.</summary>
    public bool calculateCenterPosition = true;

    public CameraMode cameraMode = CameraMode.TPS;
    public CameraMode lastCameraMode = CameraMode.TPS;
    public TPSMode tPSMode = TPSMode.TPS2;

    /// <summary>Follow the car's pitch, yaw and roll in the third-person view.</summary>
    public bool TPSLockX = true,
        TPSLockY = true,
        TPSLockZ;

    /// <summary>Hold the view while the car is airborne.</summary>
    public bool TPSFreeFall = true;

    /// <summary>Sway with the car's acceleration.</summary>
    public bool TPSDynamic;

    /// <summary>Which modes are in the cycle (TPS and TRUCKTRAILER always are).</summary>
    public bool useTopCameraMode;
    public bool useHoodCameraMode = true;

    public bool useOrbitInTPSCameraMode = true;
    public bool useOrbitInHoodCameraMode = true;

    /// <summary>Orbit only by dragging, not from the per-frame look input.</summary>
    public bool useOrbitOnlyHolding = true;

    /// <summary>Set while "Hold" is held; cleared by a reset.</summary>
    public bool orbitHolding;

    public bool useWheelCameraMode = true;
    public bool useFixedCameraMode = true;
    public bool useCinematicCameraMode = true;
    public bool useOrthoForTopCamera;

    /// <summary>Keep the rig out of geometry.</summary>
    public bool useOcclusion = true;

    /// <summary>Layers that occlude.</summary>
    public int occlusionLayerMask = ~0;

    /// <summary>The last occlusion point; zero when nothing was in the way.</summary>
    public Vector3 occluded;

    /// <summary>Change mode every 10 s of game time.</summary>
    public bool useAutoChangeCamera;

    /// <summary>Seconds since the last automatic change.</summary>
    public float autoChangeCameraTimer;

    /// <summary>Top view rotation, degrees.</summary>
    public Vector3 topCameraAngle = new(45, 45, 0);

    /// <summary>Top view pivot distance, m.</summary>
    public float topCameraDistance = 100;

    /// <summary>Top view look-ahead at full speed, m.</summary>
    public float maximumZDistanceOffset = 10;

    /// <summary>Current top view look-ahead, m.</summary>
    public float topCameraDistanceOffset;

    /// <summary>Top view target point.</summary>
    public Vector3 targetPosition;

    /// <summary>Last travel direction of the car, 1 or −1.</summary>
    public int direction = 1;

    /// <summary>Distance behind the car, m.</summary>
    public float TPSDistance = 6.5f;

    /// <summary>Height above the car, m.</summary>
    public float TPSHeight = 1.5f;

    /// <summary>0..1, higher follows faster.</summary>
    public float TPSRotationDamping = 0.5f;

    /// <summary>Degrees of roll at full sideways speed.</summary>
    public float TPSTiltMaximum = 15;
    public float TPSTiltMultiplier = 1;

    /// <summary>Extra roll of the view, degrees.</summary>
    public float TPSYaw;

    /// <summary>Extra pitch of the view, degrees.</summary>
    public float TPSPitch = 7.5f;

    /// <summary>Ease distance and height to the car's size on a new target.</summary>
    public bool TPSAutoFocus = true;

    /// <summary>Look along the travel direction when reversing.</summary>
    public bool TPSAutoReverse = true;

    /// <summary>Speed shake.</summary>
    public bool TPSShake = true;

    /// <summary>Offset in the car's frame, m.</summary>
    public Vector3 TPSOffset = new(0, 0, 0.2f);

    /// <summary>Smoothed offset, m.</summary>
    public Vector3 _TPSOffset;

    /// <summary>One-shot initial orbit, degrees (x pitch, y yaw).</summary>
    public Vector3 TPSStartRotation;

    /// <summary>The rig's rotation before pitch, tilt and shake are added, kept between frames.</summary>
    public Quaternion TPSLastRotation = Quaternion.Identity;

    /// <summary>Current tilt, degrees.</summary>
    public float TPSTiltAngle;

    /// <summary>Field of view (the orthographic size in the top view) the camera eases to, degrees.</summary>
    public float targetFieldOfView = 60;

    /// <summary>Field of view at standstill and at speed, degrees.</summary>
    public float TPSMinimumFOV = 40,
        TPSMaximumFOV = 60;

    public float hoodCameraFOV = 60,
        wheelCameraFOV = 60;

    /// <summary>Top view orthographic size range.</summary>
    public float minimumOrtSize = 10,
        maximumOrtSize = 20;

    /// <summary>Position in the mode cycle.</summary>
    public int cameraSwitchCount;

    /// <summary>Smoothing states of the third-person angles.</summary>
    public float xVelocity,
        yVelocity,
        zVelocity;

    public Vector3 accelerationVelocity;

    /// <summary>Car-frame acceleration of the last physics step.</summary>
    public Vector3 acceleration;

    /// <summary>Car-frame velocity of the last physics step, m/s.</summary>
    public Vector3 lastVelocity;

    public Vector3 acceleration_Smoothed;
    public Vector3 collisionDirection;

    /// <summary>Pivot shake, decaying to rest.</summary>
    public Vector3 collisionPos;
    public Quaternion collisionRot = Quaternion.Identity;

    public float zoomScrollMultiplier = 5;

    /// <summary>Added to the distance in TPS1.</summary>
    public float zoomScroll;

    public float minimumScroll,
        maximumScroll = 5;

    /// <summary>Orbit yaw and pitch, degrees.</summary>
    public float orbitX,
        orbitY;

    public float orbitX_Smoothed,
        orbitY_Smoothed;

    /// <summary>Orbit pitch limits, degrees.</summary>
    public float minOrbitY = -15,
        maxOrbitY = 70;

    /// <summary>Drag gains.</summary>
    public float orbitXSpeed = 100,
        orbitYSpeed = 100;

    /// <summary>Orbit smoothing rate, per second.</summary>
    public float orbitSmooth = 25;

    public bool orbitWhileHolding;

    /// <summary>The orbit returns to 0 two seconds after the last input, at 10 km/h or more.</summary>
    public bool orbitReset = true;

    /// <summary>Seconds, 0..2.</summary>
    public float orbitResetTimer;

    public float oldOrbitX,
        oldOrbitY;

    /// <summary>Set while "Look Back" is held.</summary>
    public bool lookBackNow;

    /// <summary>Hidden point that the dynamic sway follows.</summary>
    public Transform? TPSAccelerationPoint;

    Auvex_InputManager? inputManager;

    Auvex_CarController? Car => cameraTarget.playerVehicle.Live();

    public Vector3 GetPlayerPosition =>
        Car is not { } car ? Vector3.Zero
        : calculateCenterPosition ? car.CenterPosition
        : car.Transform.Position;

    public Quaternion GetPlayerRotation => Car is { } car ? car.Transform.Rotation : Quaternion.Identity;

    public Auvex_FixedCamera FixedCamera => Auvex_Singleton<Auvex_FixedCamera>.Instance;

    public Auvex_CinematicCamera CinematicCamera => Auvex_Singleton<Auvex_CinematicCamera>.Instance;

    Auvex_InputManager InputManager =>
        inputManager.Live() ?? (inputManager = Auvex_Singleton<Auvex_InputManager>.Instance);

    /// <summary>Follows <paramref name="player"/> from now on, easing to its size.</summary>
    public void SetTarget(Auvex_CarController? player)
    {
        cameraTarget = new CameraTarget { playerVehicle = player };
        if (TPSAutoFocus)
            StartRoutine(AutoFocus(2));
        ResetCamera();
    }

    public void RemoveTarget()
    {
        Transform.SetParent(null);
        cameraTarget.playerVehicle = null;
    }

    /// <summary>The next mode in the cycle that this car and scene can show.</summary>
    public void ChangeCamera()
    {
        while (true)
        {
            cameraSwitchCount = (cameraSwitchCount + 1) % ModeCount;
            if (InCycle((CameraMode)cameraSwitchCount))
                break;
        }
        cameraMode = (CameraMode)cameraSwitchCount;
    }

    public void ChangeCamera(CameraMode mode) => cameraMode = mode;

    public void ToggleCamera(bool state) => isRendering = state;

    public bool IsCameraActive() => actualCamera.Live() is { Object.ActiveInHierarchy: true };

    bool InCycle(CameraMode mode) =>
        mode switch
        {
            CameraMode.FPS => useHoodCameraMode && cameraTarget.HoodCamera is not null,
            CameraMode.WHEEL => useWheelCameraMode && cameraTarget.WheelCamera is not null,
            CameraMode.FIXED => useFixedCameraMode && FixedCamera.Live() is not null,
            CameraMode.CINEMATIC => useCinematicCameraMode && CinematicCamera.Live() is not null,
            CameraMode.TOP => useTopCameraMode,
            _ => true,
        };
}
