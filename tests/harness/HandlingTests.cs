/*
 * Runs the harness's launch and brake drives in a process of its own and checks the figures it
 * prints as JSON on its last output line.
 */
using System.Text.Json;
using Xunit;

namespace Durnak.Tests.Harness;

public sealed class HandlingTests : GameTest
{
    [Fact]
    public void The_hatchback_launches_smoothly_reaches_its_top_speed_and_stops_within_the_handling_figures()
    {
        using var harness = Programs.Start(Programs.Harness, "handling", "--car", "1", "--drives", "launch,brake");
        // Output is read to its end before the wait, since a child that fills its pipe blocks
        // until someone reads it.
        string output = harness.StandardOutput.ReadToEnd();
        harness.WaitForExit();
        // TrimEnd drops the closing newline, which would otherwise leave an empty last element.
        string last = output.TrimEnd().Split('\n')[^1];
        Assert.True(harness.ExitCode == 0, last + harness.StandardError.ReadToEnd());

        var figures = JsonDocument.Parse(last).RootElement;
        Assert.Equal(0, figures.GetProperty("errors").GetInt32());
        Assert.InRange(figures.GetProperty("zeroTo100Seconds").GetDouble(), 3.5, 8);
        double wanted = figures.GetProperty("wantedTopSpeedKmh").GetDouble();
        // Five per cent either way: a wanted 200 km/h passes from 190 to 210.
        Assert.InRange(figures.GetProperty("topSpeedKmh").GetDouble(), 0.95 * wanted, 1.05 * wanted);
        Assert.InRange(figures.GetProperty("brakeFrom100Metres").GetDouble(), 10, 45);
        // Traction control holds the spinning front tyres instead of cutting the drive to nothing and back.
        Assert.InRange(figures.GetProperty("launchDriveDropouts").GetInt32(), 0, 2);
    }
}
