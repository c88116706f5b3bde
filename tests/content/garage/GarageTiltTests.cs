/*
 * Spins a demo car on the spot until its body leans, then checks that the spoilers, sirens and
 * decals have kept their places on it. Positions are taken in the body's own space before and
 * after, so the car's movement through the world cancels out and only slipping against the body
 * remains.
 */
using System.Numerics;
using Durnak.Platform.Scene;
using Durnak.Tests.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Content.Garage;

/// <summary>The garage's fittings stay on a demo car's body as it leans into a turn.</summary>
public sealed class GarageTiltTests : GarageFixture
{
    [Fact]
    public void Spoilers_sirens_and_decals_lean_with_the_body()
    {
        var car = SpawnDemo(1, Start);
        Run(1);
        var customizer = car.Customizer!;
        var body = car.Damage!.meshFilters.First(m => m.Name == "Body").Transform;
        var fittings = new[]
        {
            customizer.SpoilerManager!.Transform,
            customizer.SirenManager!.Transform,
            customizer.DecalManager!.Transform,
        }
            .SelectMany(Below)
            .ToArray();
        // Below also returns the three managers themselves, so more than 3 means at least one real
        // child was found.
        Assert.True(fittings.Length > 3, $"{fittings.Length} fittings");
        var rest = fittings.Select(f => body.InverseTransformPoint(f.Position)).ToArray();

        var rigid = car.Rigid!;
        for (int frame = 0; frame < 40; frame++)
        {
            // Set again before each frame so that the turn does not die away: 40 frames at 2.5
            // rad/s make about 95°.
            rigid.AngularVelocity = new Vector3(0, 2.5f, 0);
            Runtime.Frame(1 / 60f);
        }
        // Proves that the body did lean; on a level body the loop below would pass without testing
        // anything.
        Assert.True(MathF.Abs(car.OtherAddonsManager!.BodyTilt!._currentTiltEuler.Z) > 5);

        for (int i = 0; i < fittings.Length; i++)
        {
            float off = Vector3.Distance(rest[i], body.InverseTransformPoint(fittings[i].Position));
            Assert.True(off < 0.01f, $"{fittings[i].Object.Name} {off:F3} m off the body");
        }
    }

    static IEnumerable<Transform> Below(Transform t)
    {
        yield return t;
        for (int i = 0; i < t.ChildCount; i++)
            foreach (var below in Below(t.GetChild(i)))
                yield return below;
    }
}
