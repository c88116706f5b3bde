/*
 * Runs the harness's traffic for 600 seconds in one go and judges each driver by its share of time
 * off the road and its touches, then the two pursuers by how long they stayed near.
 */
using System.Text.Json;
using Xunit;

namespace Durnak.Tests.Harness;

/// <summary>The town's traffic for ten minutes through the real harness: each of its four drivers keeps to the ring road.</summary>
public sealed class TrafficTests : GameTest
{
    [Fact]
    public void For_ten_minutes_every_driver_keeps_to_the_ring_the_chaser_stays_on_the_racer_and_the_tail_near_its_leader()
    {
        var traffic = Programs.HarnessReport("traffic", "--seconds", "600");
        float Figure(string key) => traffic.GetProperty(key).GetSingle();
        Assert.Equal(0, traffic.GetProperty("errors").GetInt32());
        string seen = traffic.ToString();
        foreach (var driver in (string[])["followWaypoints", "followTarget", "raceWaypoints", "chaseTarget"])
        {
            // Keys are the driver's name plus a suffix, as in followTargetOffRoadShare;
            // GetProperty throws if one is missing.
            Assert.True(Figure(driver + "OffRoadShare") < 0.02f, driver + " off the ring: " + seen);
            Assert.True(traffic.GetProperty(driver + "Touches").GetInt32() < 20, driver + " touched the town: " + seen);
        }
        Assert.True(Figure("chaserNearShare") >= 0.5f, seen);
        Assert.True(Figure("tailNearShare") >= 0.9f, seen);
    }
}
