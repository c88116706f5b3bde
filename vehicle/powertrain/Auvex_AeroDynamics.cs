using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Vehicle.Powertrain;

/// <summary>
/// Owns the car's centre of mass and the body forces that are not the tyres': downforce through the
/// wheels, air drag, rolling resistance, throttle-dependent body damping, and righting a car on its roof.
/// </summary>
[Order(Auvex_StepOrder.AeroDynamics)]
public partial class Auvex_AeroDynamics : Auvex_Component
{
    /// <summary>Speed at which the drag coefficient reaches its floor, m/s.</summary>
    const float DragFloorSpeed = 80;

    /// <summary>Below this speed rolling resistance fades out, so that a parked car does not creep, m/s.</summary>
    const float RollingFadeSpeed = 0.1f;

    /// <summary>The centre-of-mass marker; read through <see cref="COM"/>.</summary>
    public Transform? com;

    /// <summary>Downforce coefficient, N per (m/s)² over 0.15.</summary>
    public float downForce = 10;

    /// <summary>Air-drag coefficient, N per m/s at rest.</summary>
    public float airResistance = 10;

    /// <summary>Rolling-resistance coefficient, 50 N each.</summary>
    public float wheelResistance = 10;

    /// <summary>Scale the body's linear damping by the released throttle.</summary>
    public bool ignoreBodyDragOnAccelerate;

    /// <summary>Re-apply the marker's position to the body every physics step.</summary>
    public bool dynamicCOM;

    /// <summary>Right an overturned car automatically.</summary>
    public bool autoReset = true;

    /// <summary>Time an overturned car waits before it is righted, seconds.</summary>
    public float autoResetTime = 3;

    /// <summary>Time accumulated toward the reset, seconds.</summary>
    public float autoResetTimer;

    /// <summary>The body's own linear damping, per second, captured on the first physics step (negative until then).</summary>
    public float defaultDrag = -1;

    /// <summary>The centre-of-mass marker: a child named "COM", made and placed from the car's bounds when missing.</summary>
    public Transform COM
    {
        get
        {
            if (com.Live() is { } live)
                return live;
            com = Transform.Find("COM");
            if (com.Live() is { } found)
                return found;
            var marker = new SceneObject("COM", Transform).Transform;
            marker.LocalPosition = Vector3.Zero;
            com = marker;
            RecalculateCOM();
            return marker;
        }
        set => com = value;
    }

    public void Reload() => autoResetTimer = 0;

    /// <summary>Places the marker straight above this part's origin, 30 % of the car's visible height above its bottom.</summary>
    public void RecalculateCOM()
    {
        var marker = COM;
        var car = GetComponentInParent<Auvex_CarController>(true);
        if (car is null || !TryVisibleBounds(car, out var bounds))
        {
            marker.LocalPosition = new Vector3(0, -0.25f, 0);
            return;
        }
        var centre = Transform.InverseTransformPoint(bounds.Center);
        float halfHeight = bounds.Extents.Y;
        marker.LocalPosition = new Vector3(0, centre.Y - halfHeight + 2 * halfHeight * 0.3f, 0);
    }

    /// <summary>Moves the marker and, on a car with a body, the centre of mass with it. For tools.</summary>
    public void SetCOMOffset(Vector3 localOffset)
    {
        COM.LocalPosition = localOffset;
        if (CarController?.Rigid is { } body)
            ApplyCenterOfMass(body);
    }

    /// <summary>The joined world bounds of the car's active renderers; false when it has none.</summary>
    static bool TryVisibleBounds(Auvex_CarController car, out Bounds bounds)
    {
        bounds = default;
        bool any = false;
        foreach (var renderer in car.GetComponentsInChildren<MeshRenderer>())
        {
            if (any)
                bounds.Encapsulate(renderer.Bounds);
            else
                bounds = renderer.Bounds;
            any = true;
        }
        return any;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (CarController?.Rigid is { } body)
            ApplyCenterOfMass(body);
    }

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        var body = car?.Rigid;
        if (car is null || body is null)
            return;
        if (dynamicCOM)
            ApplyCenterOfMass(body);
        if (defaultDrag < 0)
            defaultDrag = body.Drag;
        if (ignoreBodyDragOnAccelerate)
            body.Drag = defaultDrag * (1 - car.throttleInput_V);
        float forwardSpeed = Transform.InverseTransformDirection(body.Velocity).Z;
        if (car.IsGrounded)
            DownForce(car, body, forwardSpeed);
        AirDrag(body, forwardSpeed);
        if (car.IsGrounded)
            RollingResistance(car, body, forwardSpeed);
        if (autoReset)
            CheckUpsideDown(car, body);
    }

    /// <summary>
    /// The body's centre of mass goes to the marker, expressed in the body's own frame: the body reads
    /// its centre in that frame wherever this part sits on the car.
    /// </summary>
    void ApplyCenterOfMass(Rigidbody body) => body.CenterOfMass = body.Transform.InverseTransformPoint(COM.Position);

    /// <summary>Speed squared, shared out over the wheels so that it loads the tyres rather than the body.</summary>
    void DownForce(Auvex_CarController car, Rigidbody body, float forwardSpeed)
    {
        var wheels = car.AllWheelColliders;
        if (wheels is not { Length: > 0 })
            return;
        var force = -Transform.Up * forwardSpeed * forwardSpeed * downForce * 0.15f / wheels.Length;
        foreach (var wheel in wheels)
            if (wheel.Live() is { } live)
                body.AddForceAtPosition(force, live.Transform.Position);
    }

    /// <summary>The coefficient falls linearly from 0.5 at rest to 0.035 at 80 m/s and stays there.</summary>
    void AirDrag(Rigidbody body, float forwardSpeed)
    {
        float speed = MathF.Abs(forwardSpeed);
        float coefficient = 0.5f - 0.465f * Math.Min(speed / DragFloorSpeed, 1);
        var velocity = body.Velocity;
        float length = velocity.Length();
        if (length <= 0.00001f)
            return;
        body.AddForceAtPosition(-velocity / length * coefficient * speed * airResistance, COM.Position);
    }

    void RollingResistance(Auvex_CarController car, Rigidbody body, float forwardSpeed) =>
        body.AddRelativeForce(-Vector3.UnitZ * RollingResistanceForce(forwardSpeed, car.throttleInput_V));

    /// <summary>
    /// Rearward force along the car, N: it opposes travel, vanishes at full throttle, and fades out
    /// below <see cref="RollingFadeSpeed"/> so that it cannot push a standing car.
    /// </summary>
    internal float RollingResistanceForce(float forwardSpeed, float throttle)
    {
        float against = forwardSpeed >= 0 ? 1 : -1;
        float fade = Mathx.Clamp01(MathF.Abs(forwardSpeed) / RollingFadeSpeed);
        return wheelResistance * (1 - throttle) * 50 * against * fade;
    }
}
