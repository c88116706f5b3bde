/*
 * Spins a car on the spot and compares where its lamps and exhaust tips sit relative to the body
 * mesh before and after the body rolls. Working in the body's local space cancels the car's own
 * motion, leaving only slippage.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.DamageFx;
using Durnak.Vehicle.DamageFx;
using Xunit;

namespace Durnak.Tests.Content.Cars;

/// <summary>What rides on a real car's body leans with it when the body tilts in a turn.</summary>
public sealed class CarTiltTests : CrashFixture
{
    [Fact]
    public void The_lamps_and_exhaust_tips_stay_on_the_body_as_it_leans_into_a_turn()
    {
        var car = Car();
        var body = Damage(car).meshFilters.First(m => m.Name == "Body").Transform;
        var fittings = car.Lights!.lights.Select(l => l.Transform).ToList();
        fittings.AddRange(car.OtherAddonsManager!.Exhausts!.Exhaust.Select(e => e.Transform));
        Assert.NotEmpty(fittings);
        var rest = fittings.Select(l => body.InverseTransformPoint(l.Position)).ToArray();

        // Yawing fast, the body rolls to its limit.
        var rigid = car.Rigid!;
        for (int frame = 0; frame < 40; frame++)
        {
            // Set again each frame so that tyre grip cannot slow the spin during the 40 frames,
            // about 0.67 s.
            rigid.AngularVelocity = new Vector3(0, 2.5f, 0);
            Runtime.Frame(1 / 60f);
        }
        float roll = car.OtherAddonsManager!.BodyTilt!._currentTiltEuler.Z;
        // Without a real lean, fittings fixed to the chassis would pass too.
        Assert.True(MathF.Abs(roll) > 5, $"roll {roll}");

        for (int i = 0; i < fittings.Count; i++)
        {
            float off = Vector3.Distance(rest[i], body.InverseTransformPoint(fittings[i].Position));
            Assert.True(off < 0.01f, $"{fittings[i].Object.Name} {off:F3} m off the body");
        }
    }
}
