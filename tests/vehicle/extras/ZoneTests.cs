/*
 * Checks the two props that act on a car as it passes: the speed limit zone, which raises the
 * body's drag and later restores it, and the spike strip, which deflates wheels one by one.
 * Positions along Z, measured from the lane's start plus the prop's distance, tell when a car or
 * wheel has reached or left the prop.
 */
using Durnak.Content.Demos;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class ZoneTests : PropYardFixture
{
    [Fact]
    public void The_speed_limit_zone_slows_cars_under_full_throttle_and_gives_each_its_own_damping_back()
    {
        // The cars start 4 m apart sideways and 8 m lengthwise, so they can share the zone without
        // touching and enter it one after the other.
        var first = Car(PropYard.Lane.SpeedLimit, number: 1, back: 25, across: -2);
        var second = Car(PropYard.Lane.SpeedLimit, number: 2, back: 33, across: 2);
        // The two drags differ, so that giving one car the other's value back would show at the
        // end.
        first.Body.Drag = 0.02f;
        second.Body.Drag = 0.3f;
        first.Throttle();
        second.Throttle();
        float zoneStart = PropYard.Start(PropYard.Lane.SpeedLimit).Z + PropYard.PropAhead;
        const float zoneLength = 30;

        Assert.True(RunUntil(() => first.Position.Z > zoneStart, 10));
        float entry = first.Car.absoluteSpeed;
        Assert.True(
            RunUntil(() => second.Position.Z > zoneStart + 2, 10),
            $"{first.Position} {second.Position} {second.Car.speed}"
        );
        // Both inside at once: each is damped by its own speed.
        Assert.Equal(2, Yard.SpeedLimiter.CarsInside);
        // Inside the zone the drag is 0.02 per km/h: a car at 50 km/h has a drag of 1. The
        // tolerance of 0.05 allows for 2.5 km/h of change since the drag was set.
        Assert.Equal(first.Car.absoluteSpeed * 0.02f, first.Body.Drag, 0.05f);
        Assert.Equal(second.Car.absoluteSpeed * 0.02f, second.Body.Drag, 0.05f);

        Assert.True(RunUntil(() => first.Position.Z > zoneStart + zoneLength - 3, 20));
        Assert.True(first.Car.absoluteSpeed < 0.6f * entry, $"{entry} km/h in, {first.Car.absoluteSpeed} near the end");
        // The extra 6 m let the whole car, not just its origin, clear the zone's end.
        Assert.True(RunUntil(() => second.Position.Z > zoneStart + zoneLength + 6, 30));
        Assert.Equal(0.02f, first.Body.Drag);
        Assert.Equal(0.3f, second.Body.Drag);
        Assert.Equal(0, Yard.SpeedLimiter.CarsInside);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_spike_strip_flattens_the_tyres_that_cross_it_while_it_is_enabled(bool enabled)
    {
        var car = Car(PropYard.Lane.SpikeStrip);
        Yard.SpikeStrip.Enabled = enabled;
        float strip = PropYard.Start(PropYard.Lane.SpikeStrip).Z + PropYard.PropAhead;
        car.Throttle(0.5f);
        var wheels = car.Car.AllWheelColliders;
        var front = wheels.MaxBy(w => w.Transform.LocalPosition.Z)!;
        var rear = wheels.MinBy(w => w.Transform.LocalPosition.Z)!;

        // At this moment the front wheel is over the strip and the rear one is not, which shows
        // that each wheel is flattened by its own crossing.
        Assert.True(RunUntil(() => front.Transform.Position.Z > strip + 0.5f, 15));
        Assert.Equal(enabled, front.deflated);
        Assert.False(rear.deflated);
        Assert.True(RunUntil(() => rear.Transform.Position.Z > strip + 1, 15));
        Assert.All(wheels, w => Assert.Equal(enabled, w.deflated));
        // The damage part is told to show the flat tyres.
        Assert.Equal(!enabled, car.Car.Damage!.repaired);
    }
}
