/*
 * Hitches the yard's trailer to the car, drives onto the teleporter pad and checks that the pair
 * arrives still coupled. The fixture supplies car, trailer, keys and the reversing manoeuvre,
 * which has to come first because the later checks read the trailer's joint.
 */
using System.Numerics;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Input;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>The transport yard's trailer taken along: the teleporter pad sends car and trailer together.</summary>
public sealed class TransportYardTests() : DemoTrailerFixture(DemoAssets.Transport)
{
    [Fact]
    public void Driven_onto_the_teleporter_with_the_trailer_hitched_both_arrive_together()
    {
        BackIntoTrailer();
        var target = TransportYard.TeleporterTarget;
        keys.Press(Key.W);
        // Ends within 2 m of the target or after 10 simulated seconds; the assertion after the
        // loop tells the two apart.
        for (float t = 0; t < 10 && Vector3.Distance(car.Transform.Position, target) > 2; t += 1 / 60f)
            Run(1 / 60f);
        keys.Release(Key.W);
        Assert.True(Vector3.Distance(car.Transform.Position, target) < 2, $"car at {car.Transform.Position}");
        Run(1);
        Assert.Same(trailer, car.ConnectedTrailer);
        var behind = car.Transform.InverseTransformPoint(trailer.Transform.Position);
        Report($"trailer {behind} from the car after the teleport, hitch angle {HitchAngle():F1}°");
        Assert.True(behind.Z < -3 && MathF.Abs(behind.X) < 0.5f, $"trailer at {behind} from the car");
        Assert.True(MathF.Abs(HitchAngle()) < 5);
        // Both ends of the joint are taken to world space, where they should coincide; a gap of 5
        // cm or more means the coupling was torn apart by the jump.
        var hitch = trailer.Transform.TransformPoint(trailer.Joint!.Anchor);
        var towPoint = car.Transform.TransformPoint(trailer.Joint.ConnectedAnchor);
        Assert.True(Vector3.Distance(hitch, towPoint) < 0.05f, $"hitch {Vector3.Distance(hitch, towPoint):F2} m off");
        Assert.Equal(0, Log.Errors);
    }
}
