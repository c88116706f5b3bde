/*
 * Drives simulated cars into the two props that move a car elsewhere and checks where, how fast
 * and how turned each one arrives. The fixture supplies the yard and the cars; a test sets the
 * prop's flags, opens the throttle and lets time run until the car is near the target. A second
 * test checks that an extra trigger box on the car does not set the teleporter off.
 */
using System.Numerics;
using Durnak.Content.Demos;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class TransportTests : PropYardFixture
{
    /// <summary>Lane, then what the trigger keeps; the teleporter always sets the car down at rest, turned.</summary>
    [Theory]
    [InlineData(PropYard.Lane.Teleporter, true, true)]
    [InlineData(PropYard.Lane.Transport, true, true)]
    [InlineData(PropYard.Lane.Transport, false, true)]
    [InlineData(PropYard.Lane.Transport, true, false)]
    [InlineData(PropYard.Lane.Transport, false, false)]
    public void A_car_driven_into_a_transporter_arrives_at_its_target(
        PropYard.Lane lane,
        bool resetVelocity,
        bool resetRotation
    )
    {
        // The flags belong to the transport prop alone. The teleporter row passes true for both
        // only so that the expectations below describe its fixed behaviour.
        Yard.Transport.resetVelocity = resetVelocity;
        Yard.Transport.resetRotation = resetRotation;
        var target = lane == PropYard.Lane.Teleporter ? Yard.Teleporter.spawnPoint! : Yard.Transport.transportToHere!;
        var car = Car(lane);
        car.Throttle();
        float gate = PropYard.Start(lane).Z + PropYard.PropAhead;

        Assert.True(RunUntil(() => Vector3.Distance(car.Position, target.Position) < 1, 10));
        Assert.True(car.Position.Z > gate, "the car came the long way");
        float speed = car.Body.Velocity.Length();
        if (resetVelocity)
            Assert.True(speed < 0.5f, $"{speed} m/s on arrival");
        else
            Assert.True(speed > 5, $"{speed} m/s on arrival");
        // A car that keeps its rotation still faces down its lane, which is the identity rotation.
        var facing = resetRotation ? target.Rotation : Quaternion.Identity;
        Assert.True(Rotations.Angle(facing, car.Car.Transform.Rotation) < 3, $"{car.Car.Transform.EulerAngles}");
    }

    [Fact]
    public void A_car_whose_trigger_box_alone_reaches_into_the_teleporter_stays_where_it_is()
    {
        // A negative distance back starts the car ahead of the lane's start, 8 m short of the
        // prop.
        var car = Car(PropYard.Lane.Teleporter, back: -(PropYard.PropAhead - 8));
        var attacher = car.Car.Object.AddComponent<BoxCollider>();
        attacher.IsTrigger = true;
        // The box spans 3 to 7 m ahead of the car's origin, so it ends 1 m short of the prop's
        // position while the body stays well behind.
        attacher.Center = new Vector3(0, 0.6f, 5);
        attacher.Size = new Vector3(0.6f, 0.6f, 4);
        Run(1);
        Assert.True(car.Position.Z < PropYard.Start(PropYard.Lane.Teleporter).Z + PropYard.PropAhead - 6);
        Assert.True(Vector3.Distance(car.Position, Yard.Teleporter.spawnPoint!.Position) > 40);
    }
}
