using Durnak.Content.Demos;
using Microsoft.Extensions.Logging;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class YardTests : PropYardFixture
{
    [Fact]
    public void The_yard_and_a_car_in_every_lane_run_without_a_warning()
    {
        foreach (var lane in Enum.GetValues<PropYard.Lane>())
            Car(lane, number: 1 + (int)lane % 5).Throttle(0.5f);
        Run(6);
        Assert.DoesNotContain(Lines, l => l.Level >= LogLevel.Warning);
    }
}
