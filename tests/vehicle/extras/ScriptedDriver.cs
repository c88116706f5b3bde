using System.Numerics;
using Durnak.Platform.Maths;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>
/// A plain scripted driver for a target car: it keeps to the middle of the road at a set speed, with none of the
/// kit AI's logic, so that what follows or chases it is measured against a steady reference.
/// </summary>
[Order(Auvex_StepOrder.Driver)]
sealed class ScriptedDriver : Component
{
    public IReadOnlyList<Vector3> middle = [];

    /// <summary>Cruising speed, km/h.</summary>
    public float speedKph = 40;

    /// <summary>How far along the middle line the steering aims, metres.</summary>
    const float Aim = 8;

    readonly Auvex_Inputs inputs = new();
    int nearest;

    protected override void OnPhysicsStep()
    {
        if (GetComponent<Auvex_CarController>() is not { } car || middle.Count == 0)
            return;
        car.externalControl = true;
        var at = car.Transform.Position;
        // The nearest middle point, searched a little way on from the last one so that the loop is never cut.
        for (int i = 0; i < 8; i++)
        {
            int next = (nearest + 1) % middle.Count;
            if (Vector3.Distance(at, middle[next]) > Vector3.Distance(at, middle[nearest]))
                break;
            nearest = next;
        }
        int ahead = (nearest + (int)(Aim / 2)) % middle.Count;
        var local = car.Transform.InverseTransformPoint(middle[ahead]);
        inputs.steerInput = Math.Clamp(MathF.Atan2(local.X, local.Z) * 2, -1, 1);
        float error = speedKph - car.speed;
        inputs.throttleInput = Mathx.Clamp01(error * 0.1f);
        inputs.brakeInput = error < -5 ? 0.5f : 0;
        car.Inputs?.OverrideInputs(inputs);
    }
}
