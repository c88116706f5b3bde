using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Harness;

/// <summary>
/// Circles on full steering lock, easing the throttle to hold a steady speed (on a fixed throttle a car gathers
/// speed and its circle opens until it leaves its cell). It hands its record to the car's input stage every step,
/// as the game's computer drivers do, so that a control change, which installs a blank record, lasts one frame at
/// most. At the default speed every template keeps to a circle some 20 m across.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
sealed class BenchDriver : Component
{
    /// <summary>Speed held, km/h.</summary>
    public float cruiseKmh = 25;

    /// <summary>Throttle for each km/h below the cruising speed, per km/h.</summary>
    public float throttlePerKmh = 0.1f;

    /// <summary>−1..1; positive turns right.</summary>
    public float steer = 1;

    readonly Auvex_Inputs record = new();
    Auvex_CarController? car;
    Auvex_Input? stage;
    Vector3 home;

    /// <summary>The farthest the car has gone from where it started, on the ground, m.</summary>
    public float Farthest { get; private set; }

    protected override void OnStart()
    {
        car = GetComponent<Auvex_CarController>();
        stage = GetComponentInChildren<Auvex_Input>();
        home = Transform.Position;
    }

    protected override void OnPhysicsStep()
    {
        var away = Transform.Position - home;
        Farthest = MathF.Max(Farthest, new Vector2(away.X, away.Z).Length());
        float speed = car.Live()?.speed ?? 0;
        record.throttleInput = Math.Clamp((cruiseKmh - speed) * throttlePerKmh, 0, 1);
        record.steerInput = steer;
        stage.Live()?.OverrideInputs(record);
    }
}
