using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>
/// Follows a route of corners by aiming at a point a few metres ahead on it, holding a speed set by how sharply the
/// route turns ahead. It hands its record to the car's input stage every step, as the computer drivers do.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
sealed class TowDriver : Component
{
    /// <summary>km/h on straights and through corners.</summary>
    public float straightKmh = 100,
        cornerKmh = 40;

    /// <summary>Metres before a corner at which the driver is down to corner speed.</summary>
    public float brakeDistance = 45;

    public Vector3[] route = [];

    readonly Auvex_Inputs record = new();
    Auvex_CarController? car;
    int leg;

    public bool Finished => leg >= route.Length - 1;

    protected override void OnStart() => car = GetComponent<Auvex_CarController>();

    protected override void OnPhysicsStep()
    {
        if (car.Live() is not { } c || c.Inputs is not { } stage)
            return;
        var at = Flat(Transform.Position);
        while (!Finished && Vector3.Dot(at - route[leg + 1], route[leg + 1] - route[leg]) > -4)
            leg++;
        if (Finished)
        {
            record.throttleInput = 0;
            record.brakeInput = 1;
            record.steerInput = 0;
            stage.OverrideInputs(record);
            return;
        }
        var aim = Flat(route[leg + 1]);
        var local = Transform.InverseTransformDirection(aim - at);
        float heading = MathF.Atan2(local.X, local.Z);
        record.steerInput = Math.Clamp(heading * 2.5f, -1, 1);
        float toCorner = Vector3.Distance(at, aim);
        bool lastLeg = leg + 2 >= route.Length;
        float wanted = lastLeg || toCorner > brakeDistance ? straightKmh : cornerKmh;
        if (MathF.Abs(heading) > 0.3f)
            wanted = cornerKmh;
        float error = wanted - c.speed;
        record.throttleInput = Math.Clamp(error * 0.15f, 0, 1);
        record.brakeInput = Math.Clamp(-error * 0.08f, 0, 0.7f);
        stage.OverrideInputs(record);
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
