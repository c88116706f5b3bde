using System.Globalization;
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Systems;

/// <summary>
/// Remembers a car's last safe pose and puts the car back there at rest. A car put back is ghosted: it passes
/// through every other car until it no longer overlaps any, so that a crowded spot cannot fling it out.
/// </summary>
public sealed partial class VehicleRespawner : Component
{
    /// <summary>Height above the safe point that a car is dropped from, m.</summary>
    public const float DropHeight = 2;

    /// <summary>The respawners whose cars are ghosted now.</summary>
    public static readonly HashSet<VehicleRespawner> GhostedVehicles = [];

    static VehicleRespawner() => Runtime.OnReset(static () => GhostedVehicles.Clear());

    /// <summary>Where the car goes back to, m.</summary>
    public Vector3 lastSafePosition;

    /// <summary>Its rotation there; only the yaw is used.</summary>
    public Quaternion lastSafeRotation = Quaternion.Identity;

    public Auvex_CarController? carController;

    /// <summary>While a ghost routine runs.</summary>
    public bool isGhosted;

    /// <summary>
    /// Past the ghost's timed part and still inside another car: the car passes through others, but it drives
    /// as any car does, so one that stands here is stuck like any other.
    /// </summary>
    public bool waitingOnOverlap;

    public bool hasSafePointBeenSet;

    protected override void OnStart()
    {
        carController = GetComponent<Auvex_CarController>();
        if (!hasSafePointBeenSet)
            SetSafePosition(Transform.Position, Transform.Rotation);
        // A car that arrives now also passes through the cars that are ghosted at this moment.
        foreach (var ghost in GhostedVehicles.ToArray())
            if (ghost != this)
                IgnoreCollisions(this, ghost, true);
    }

    protected override void OnDestroy() => GhostedVehicles.Remove(this);

    public void SetSafePosition(Vector3 pos, Quaternion rot)
    {
        lastSafePosition = pos;
        lastSafeRotation = rot;
        hasSafePointBeenSet = true;
    }

    public Vector3 GetSafePosition() => lastSafePosition;

    public Quaternion GetSafeRotation() => lastSafeRotation;

    /// <summary>Puts the car back above its safe point, facing its yaw, at rest, and ghosts it.</summary>
    public void Respawn()
    {
        float yaw = Mathx.Repeat(Rotations.ToEuler(lastSafeRotation).Y, 360);
        var position = lastSafePosition + new Vector3(0, DropHeight, 0);
        var rotation = Rotations.Euler(0, yaw, 0);
        var hub = carController.Live() ?? GetComponent<Auvex_CarController>();
        if (hub?.Rigid is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            hub.speed = 0;
            body.Position = position;
            body.Rotation = rotation;
            // Wheels left spinning, as the driven pair of a car that hung with them in the air, would hold it
            // where it lands.
            foreach (var wheel in hub.AllWheelColliders)
                wheel.WheelCollider?.StopSpinning();
        }
        Transform.SetPositionAndRotation(position, rotation);
        Log.Info(() =>
            Object.Name + " was respawned with Checkpoint Rotation: " + yaw.ToString(CultureInfo.InvariantCulture)
        );
        StartRoutine(Ghost());
    }
}
