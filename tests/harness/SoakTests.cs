/*
 * Has the harness load scenes over and over in its own process, then checks that its counts of
 * subscribers and persistent roots have not grown between rounds.
 */
using Xunit;

namespace Durnak.Tests.Harness;

/// <summary>Every scene loaded in turn, twice round, in one process as CI runs it.</summary>
public sealed class SoakTests : GameTest
{
    [Fact]
    public void Loading_every_scene_again_leaves_no_subscriber_or_kept_object_behind()
    {
        var report = Programs.HarnessReport("soak", "--headless", "--loads", "60", "--frames", "10");
        string last = report.GetRawText();
        Assert.True(report.GetProperty("rounds").GetInt32() >= 3, last);
        // Without this, a count that found nothing would pass the growth check.
        Assert.True(report.GetProperty("subscribers").GetInt32() > 0, "No static event had a subscriber to count.");
        Assert.Equal(0, report.GetProperty("subscriberGrowth").GetInt32());
        Assert.Equal(0, report.GetProperty("persistentRootGrowth").GetInt32());
    }
}
