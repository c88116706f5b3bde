using System.Numerics;
using Durnak.Content;
using Durnak.Platform.Input;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Harness;

/// <summary>
/// One car on the handling ground in a fresh scene, driven through a scripted keyboard and gamepad and watched
/// after every physics step. It reads only the body's motion and pose and the torque its physics wheels were
/// given, never the car's parts.
/// </summary>
sealed class HandlingDrive : IDisposable
{
    const float MetresPerSecondToKmh = 3.6f;

    readonly ScriptedDevices devices = new();
    readonly float frameSeconds;
    readonly Action<HandlingDrive>? watch;
    readonly WheelCollider[] wheels;
    Vector3 lastVelocity;

    public HandlingDrive(int car, float fps, Vector3 at, Quaternion rotation, Action<HandlingDrive>? watch = null)
    {
        frameSeconds = 1 / fps;
        this.watch = watch;
        InputSystem.Devices = devices;
        SceneObject? spawned = null;
        Scenes.LoadNow(
            "Handling",
            scene =>
            {
                HandlingGround.Build(scene);
                var template = Resources.Load<SceneObject>(GameContent.CarPath(car))!;
                spawned = SceneObject.Instantiate(template, at, rotation);
            }
        );
        Car = spawned!.GetComponent<Auvex_CarController>()!;
        Body = spawned.GetComponent<Rigidbody>()!;
        wheels = spawned.GetComponentsInChildren<WheelCollider>();
        Runtime.AfterPhysicsStep += Step;
    }

    public Auvex_CarController Car { get; }

    public Rigidbody Body { get; }

    /// <summary>Game time of the last physics step, s.</summary>
    public static float Now => Time.FixedNow;

    public Vector3 Position => Body.Position;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Body.Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Body.Rotation);

    /// <summary>Along the car's nose, km/h; negative backwards.</summary>
    public float ForwardKmh => Vector3.Dot(Body.Velocity, Forward) * MetresPerSecondToKmh;

    /// <summary>The horizontal acceleration across the path over the last physics step, m/s².</summary>
    public float CentripetalAcceleration { get; private set; }

    public bool NonFinite { get; private set; }

    /// <summary>The motor torque that the physics wheels were given in the last step, all wheels together, N·m.</summary>
    public float DriveTorque
    {
        get
        {
            float sum = 0;
            foreach (var wheel in wheels)
                sum += wheel.MotorTorque;
            return sum;
        }
    }

    public void Press(Key key) => devices.Press(key);

    public void Release(Key key) => devices.Release(key);

    public void SetAxis(GamepadAxis axis, float value) => devices.SetAxis(axis, value);

    public void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<Key>())
            devices.Release(key);
        foreach (var axis in Enum.GetValues<GamepadAxis>())
            devices.SetAxis(axis, 0);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => RunUntil(static () => false, seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds after a frame, or <paramref name="limit"/> seconds pass; true if it held.</summary>
    public bool RunUntil(Func<bool> done, float limit)
    {
        float until = Time.Now + limit;
        while (Time.Now < until - 1e-4f)
        {
            Runtime.Frame(frameSeconds);
            if (NonFinite)
                return false;
            if (done())
                return true;
        }
        return false;
    }

    void Step()
    {
        var velocity = Body.Velocity;
        if (!float.IsFinite(Position.X + Position.Y + Position.Z) || !float.IsFinite(velocity.LengthSquared()))
        {
            NonFinite = true;
            return;
        }
        CentripetalAcceleration = Across(velocity, (velocity - lastVelocity) / Time.FixedDelta);
        lastVelocity = velocity;
        watch?.Invoke(this);
    }

    /// <summary>The part of the acceleration at right angles to the velocity, in the horizontal plane.</summary>
    static float Across(Vector3 velocity, Vector3 acceleration)
    {
        var flat = velocity with { Y = 0 };
        if (flat.LengthSquared() < 1e-4f)
            return 0;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        return Vector3.Dot(acceleration, side);
    }

    public void Dispose()
    {
        Runtime.AfterPhysicsStep -= Step;
        InputSystem.Devices = NoDevices.Instance;
    }
}
