using Durnak.Content.Demos;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class LightPropTests : PropYardFixture
{
    /// <summary>
    /// The prop struck, where the car sets off from (m down the lane) and with how much throttle; a cone met at
    /// speed is a hard hit, a barrel crept up to is not.
    /// </summary>
    [Theory]
    [InlineData("Cone", 0, 1, true)]
    [InlineData("Barrel", PropYard.PropAhead + 2.5f, 0.12f, false)]
    public void A_light_prop_hit_hard_goes_after_its_delay_and_one_nudged_stays(
        string name,
        float from,
        float throttle,
        bool removed
    )
    {
        float lane = PropYard.Start(PropYard.Lane.LightProps).X;
        var prop = Yard.LightProps.Where(p => p.Name == name).MinBy(p => MathF.Abs(p.Transform.Position.X - lane))!;
        var body = prop.GetComponent<Rigidbody>()!;

        var car = Car(PropYard.Lane.LightProps, back: -from);
        car.Throttle(throttle);
        Assert.True(RunUntil(() => body.Velocity.Length() > 0.05f, 20), "the car never reached the prop");
        car.Park();
        Run(prop.destroyAfterCollision - 0.2f);
        Assert.NotNull(prop.Object.Live());
        Run(0.4f);
        Assert.Equal(removed, prop.Object.Live() == null);
    }
}
