using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Harness;

/// <summary>
/// Circles on a fixed throttle and full steering lock, handing its record to the car's input stage every step
/// as the game's computer drivers do, so that a control change, which installs a blank record, lasts one frame
/// at most. Every template settles on a circle some 20 m across at 8–15 km/h.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
sealed class BenchDriver : Component
{
    /// <summary>0..1.</summary>
    public float throttle = 0.4f;

    /// <summary>−1..1; positive turns right.</summary>
    public float steer = 1;

    readonly Auvex_Inputs record = new();
    Auvex_Input? stage;
    Vector3 home;

    /// <summary>The farthest the car has gone from where it started, on the ground, m.</summary>
    public float Farthest { get; private set; }

    protected override void OnStart()
    {
        stage = GetComponentInChildren<Auvex_Input>();
        home = Transform.Position;
    }

    protected override void OnPhysicsStep()
    {
        var away = Transform.Position - home;
        Farthest = MathF.Max(Farthest, new Vector2(away.X, away.Z).Length());
        record.throttleInput = throttle;
        record.steerInput = steer;
        stage.Live()?.OverrideInputs(record);
    }
}
