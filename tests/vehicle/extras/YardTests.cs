/*
 * Checks the prop yard as a whole: how its light props are set up for collisions, and that every
 * lane can run with a car in it without a warning being logged.
 */
using Durnak.Content.Demos;
using Durnak.Platform.Physics;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class YardTests : PropYardFixture
{
    [Fact]
    public void Every_light_prop_is_on_the_prop_layer_and_every_collider_of_it_lets_wheel_rays_through()
    {
        int wheels = 1 << LayerMask.NameToLayer("Auvex_WheelCollider");
        Assert.All(Yard.LightProps, p => Assert.Equal(LayerMask.NameToLayer("Auvex_Prop"), p.Object.Layer));
        Assert.All(
            Yard.LightProps.SelectMany(p => p.GetComponentsInChildren<Collider>(true)),
            c => Assert.Equal(wheels, c.ExcludeLayers & wheels)
        );
        // Guards the check above: it needs a prop with several colliders to show that more than
        // the first was set.
        Assert.Contains(Yard.LightProps, p => p.GetComponents<Collider>().Length > 1);
    }

    [Fact]
    public void The_yard_and_a_car_in_every_lane_run_without_a_warning()
    {
        // Car numbers cycle through 1 to 5, so lane value 7 gets number 3.
        foreach (var lane in Enum.GetValues<PropYard.Lane>())
            Car(lane, number: 1 + (int)lane % 5).Throttle(0.5f);
        Run(6);
        Assert.DoesNotContain(Lines, l => l.Level >= LogLevel.Warning);
    }
}
