using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Durnak.Vehicle.Powertrain;
using Microsoft.Extensions.Logging;

namespace Durnak.AI;

/// <summary>
/// The driving pipeline that the four arena drivers share: path planning over the navigation mesh, corner
/// following, speed control, feelers, stuck detection and the reverse manoeuvre. Each driver owns one, sets its
/// own defaults on it and composes its goal logic from these steps. Everything reaches the car through the
/// driver's own input record, the input stage's auto-reverse flag and the gearbox's first gear.
/// </summary>
public sealed partial class NavMeshDriving
{
    /// <summary>Minimum time between two path plannings, seconds.</summary>
    public float replanInterval = 1;

    /// <summary>A path corner nearer than this is reached, metres.</summary>
    public float waypointReachThreshold = 5;

    /// <summary>Steer per radian of bearing, 1/rad.</summary>
    public float steerSensitivity = 3;

    /// <summary>Sharpness of throttle and brake response, 0..3.</summary>
    public float aggressiveness = 2.5f;

    /// <summary>Friction coefficient of the grip speed limit.</summary>
    public float roadGrip = 1.2f;

    /// <summary>Speed controller gains on the speed error in km/h (per km/h, per km/h·s, per km/h/s).</summary>
    public float kp = 0.2f,
        ki = 0.01f,
        kd = 0.02f;

    /// <summary>Full feeler length, metres.</summary>
    public float obstacleDetectDistance = 15;

    /// <summary>Weight of feeler steering.</summary>
    public float avoidanceStrength = 1.2f;

    /// <summary>Obstacle distance below which the feelers brake, metres.</summary>
    public float obstacleBrakeDistance = 8;

    /// <summary>Accumulated slow time that counts as stuck, seconds.</summary>
    public float stuckTime = 1.5f;

    /// <summary>Length of the reverse manoeuvre, seconds.</summary>
    public float recoveryDuration = 2;

    public Auvex_CarController? carController;

    /// <summary>The record handed to the input stage; only throttle, brake, steer and handbrake are written.</summary>
    public Auvex_Inputs? inputs;

    public DrivingPath? currentPath;

    /// <summary>The first corner not yet reached.</summary>
    public int currentPathIndex;

    /// <summary>Seconds; far in the past so that the first step plans.</summary>
    public float lastReplanTime = NeverPlanned;

    /// <summary>Speed controller memory, km/h·s and km/h.</summary>
    public float pidIntegral,
        lastSpeedError;

    /// <summary>Feeler outputs, both 0 when nothing is seen.</summary>
    public float avoidanceSteer,
        avoidanceBrake;

    /// <summary>Accumulated slow time, seconds.</summary>
    public float stuckTimer;

    public int consecutiveStuckCount;

    /// <summary>Set and cleared together by the reverse manoeuvre.</summary>
    public bool isRecovering,
        reversingNow;

    internal const float NeverPlanned = -999;

    /// <summary>The input stage engages and holds reverse only from this brake pedal on.</summary>
    const float ReverseEngageBrake = 0.75f;

    /// <summary>km/h: rolling backwards faster than this, reverse holds with a lighter pedal.</summary>
    const float ReverseRollingSpeed = 3;

    Component? owner;
    VehicleRespawner? respawner;

    /// <summary>The hub while it exists.</summary>
    public Auvex_CarController? Car => carController.Live();

    internal string Name => owner?.Object.Name ?? "";

    internal Transform Body => carController!.Transform;

    internal Vector3 Position => Body.Position;

    internal Vector3 Forward => Body.Forward;

    internal Vector3 Right => Body.Right;

    internal float Now => Time.Now;

    /// <summary>Length of the physics step, seconds.</summary>
    internal static float Dt => Time.FixedDelta;

    internal PhysicsWorld? Physics => owner?.Object.Scene?.Physics;

    /// <summary>Claims the car on the driver's object; false (and idle for good) without a hub.</summary>
    internal bool Start(Component driver)
    {
        owner = driver;
        carController = driver.GetComponent<Auvex_CarController>();
        if (carController == null)
            return false;
        carController.externalControl = true;
        SceneObject.FindFirst<DriverTuning>()?.ApplyTo(this);
        inputs = new Auvex_Inputs();
        currentPath = new DrivingPath();
        return true;
    }

    /// <summary>Gives the car back to the player's controls.</summary>
    public void Release()
    {
        if (Car is { } car)
            car.externalControl = false;
    }

    /// <summary>
    /// While the car is ghosted after a respawn its stuck counters are held at 0; once the ghost only waits for the
    /// car to come clear of another, a car that stands still is stuck again, or two cars put back onto one safe
    /// point could wait on each other to the end of the match.
    /// </summary>
    internal bool CheckGhost()
    {
        respawner = respawner.Live() ?? owner?.GetComponent<VehicleRespawner>();
        if (respawner == null || !VehicleRespawner.GhostedVehicles.Contains(respawner) || respawner.waitingOnOverlap)
            return false;
        stuckTimer = 0;
        consecutiveStuckCount = 0;
        return true;
    }

    internal void SetAutoReverse(bool on)
    {
        if (Car?.Inputs is { } stage)
            stage.autoReverse = on;
    }

    /// <summary>
    /// A backing-up brake that the input stage obeys: below the engage pedal it would only hold the car, so until
    /// the car rolls backwards the pedal stays at the engage value.
    /// </summary>
    internal float ReverseBrake(float brake) =>
        Car is { } car && car.speed > -ReverseRollingSpeed ? MathF.Max(brake, ReverseEngageBrake) : brake;

    /// <summary>Hands the record over, every step, so that the stage keeps obeying it after a control change.</summary>
    internal void HandOver()
    {
        if (Car is not { } car)
            return;
        KeepForwardGear(car);
        car.Inputs?.OverrideInputs(inputs);
    }

    /// <summary>
    /// With auto-reverse off the stage never leaves reverse by itself, and in reverse it swaps the pedals; so a
    /// car outside a reverse manoeuvre that is still in reverse (also when the manoeuvre's own shift was refused
    /// during another shift) is put in first gear.
    /// </summary>
    static void KeepForwardGear(Auvex_CarController car)
    {
        if (car.Inputs is not { autoReverse: false } || car.Gearbox is not { shiftingNow: false } gearbox)
            return;
        if (gearbox.currentGearState.gearState == Auvex_Gearbox.CurrentGearState.GearState.InReverseGear)
            gearbox.ShiftToGear(0);
    }

    internal void Write(float throttle, float brake, float steer, float handbrake)
    {
        inputs ??= new Auvex_Inputs();
        inputs.throttleInput = throttle;
        inputs.brakeInput = brake;
        inputs.steerInput = steer;
        inputs.handbrakeInput = handbrake;
    }

    /// <summary>Full brake and handbrake with the speed controller's memory cleared.</summary>
    internal void Hold()
    {
        Write(0, 1, 0, 1);
        ResetSpeedControl();
    }

    internal void ResetSpeedControl() => pidIntegral = lastSpeedError = 0;

    /// <summary>A point in the car's frame: x right, z forward.</summary>
    internal Vector3 Local(Vector3 world) => Body.InverseTransformPoint(world);

    /// <summary>The car's forward axis turned about the world's vertical, degrees (positive to the right).</summary>
    internal Vector3 Turned(float yawDegrees) => Rotations.AngleAxis(yawDegrees, Vector3.UnitY).Rotate(Forward);

    /// <summary>Steer that points the car at a point of its frame, or away from it when backing up.</summary>
    internal static float SteerAt(Vector3 local, float gain, bool backing = false) =>
        Mathx.Clamp((backing ? MathF.Atan2(-local.X, -local.Z) : MathF.Atan2(local.X, local.Z)) * gain, -1, 1);

    /// <summary>An info line "[car] text tail"; nothing is put together when nobody listens.</summary>
    internal void Info(string text, string? tail = null)
    {
        if (Log.IsEnabled(LogLevel.Information))
            Log.Info("[" + Name + "] " + text + tail);
    }

    internal void Warning(string text, string? tail = null)
    {
        if (Log.IsEnabled(LogLevel.Warning))
            Log.Warning("[" + Name + "] " + text + tail);
    }

    internal static bool Logging(LogLevel level) => Log.IsEnabled(level);

    /// <summary>The third stuck in a row: back to the last safe point, or gone without a respawner.</summary>
    internal void GiveUp()
    {
        respawner = respawner.Live() ?? owner?.GetComponent<VehicleRespawner>();
        if (respawner != null)
            respawner.Respawn();
        else if (owner != null)
            SceneObject.Destroy(owner.Object);
    }
}

public sealed partial class NavMeshDriving
{
    /// <summary>A point for a log line, in the invariant culture.</summary>
    internal static string Format(Vector3 v) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");

    /// <summary>True when the mesh's edge lies along <paramref name="direction"/> from <paramref name="from"/> nearer than <paramref name="threshold"/>.</summary>
    internal static bool EdgeWithin(Vector3 from, Vector3 direction, float length, float threshold) =>
        NavMeshQueries.Ray(from, from + direction * length, out float hit) && hit < threshold;
}
