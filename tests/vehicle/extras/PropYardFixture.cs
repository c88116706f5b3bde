using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.Input;
using Microsoft.Extensions.Logging;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>
/// The prop yard with real car templates set down at the start of a lane, driven by a record of inputs that the
/// test writes into.
/// </summary>
public abstract class PropYardFixture : GameTest, IDisposable
{
    protected const string YardName = "Prop yard";

    protected readonly PropYard Yard;
    protected readonly List<(LogLevel Level, string Text)> Lines = [];

    protected PropYardFixture()
    {
        GameContent.Register();
        Log.Line += (level, text) => Lines.Add((level, text));
        PropYard? yard = null;
        Scenes.LoadNow(YardName, s => yard = PropYard.Build(s));
        Yard = yard!;
        // The props' start moments: the hazards make their hinges.
        Runtime.Frame(Time.FixedDelta);
    }

    public new void Dispose()
    {
        Durnak.Content.Settings.DefaultSettings.Unregister();
        base.Dispose();
    }

    /// <summary>A driver's record for a car: the test sets its pedals.</summary>
    protected sealed record Driven(Auvex_CarController Car, Auvex_Inputs Pedals)
    {
        public Rigidbody Body => Car.Rigid!;
        public Vector3 Position => Car.Transform.Position;

        public void Throttle(float amount = 1) =>
            (Pedals.throttleInput, Pedals.brakeInput, Pedals.handbrakeInput) = (amount, 0, 0);

        public void Brake() => (Pedals.throttleInput, Pedals.brakeInput) = (0, 1);

        /// <summary>Holding the brake at a standstill would back the car up; the handbrake holds it.</summary>
        public void Park() => (Pedals.throttleInput, Pedals.brakeInput, Pedals.handbrakeInput) = (0, 0, 1);
    }

    /// <summary>Template <paramref name="number"/> at rest <paramref name="back"/> m before the start of a lane.</summary>
    protected static Driven Car(PropYard.Lane lane, int number = 1, float back = 0, float across = 0)
    {
        var at = PropYard.Start(lane) + new Vector3(across, 0.1f, -back);
        var car = SceneObject
            .Instantiate(Resources.Load<SceneObject>(GameContent.CarPath(number))!, at, Quaternion.Identity)
            .GetComponent<Auvex_CarController>()!;
        car.externalControl = true;
        var hands = car.Object.AddComponent<Hands>();
        return new Driven(car, hands.Pedals);
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="seconds"/>; false when it never did.</summary>
    protected static bool RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f)
        {
            if (done())
                return true;
            Runtime.Frame(1 / 60f);
        }
        return done();
    }

    /// <summary>Drives <paramref name="ahead"/> m down the lane and stops there, the brakes taking about 8 m/s² off.</summary>
    protected static void DriveAndStop(Driven car, float ahead)
    {
        float startZ = car.Position.Z;
        car.Throttle(0.6f);
        RunUntil(() => car.Position.Z - startZ + car.Body.Velocity.LengthSquared() / (2 * 8) >= ahead, 15);
        car.Brake();
        RunUntil(() => car.Car.absoluteSpeed < 0.5f, 10);
        car.Park();
    }
}
