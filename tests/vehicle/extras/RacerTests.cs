/*
 * Checks that a lone AI car can race at least ten laps of the walled track. The callback handed to
 * Watch compares the car's position with the one it saw last, stores a lap time at each crossing
 * of the line and prints a trace; the laps are counted once Watch returns.
 */
using System.Numerics;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

public sealed class RacerTests : TrackFixture
{
    [Fact]
    public void Races_ten_laps_alone()
    {
        var ai = SpawnAI(1, TestTrack.Start, Auvex_AI.BehaviourType.RaceWaypoints);
        var car = ai.CarController!;
        var laps = new List<float>();
        float lastZ = car.Transform.Position.Z;
        float lastLap = -1;
        float nextPrint = 0;
        var sw = System.Diagnostics.Stopwatch.StartNew();
        Watch(
            480,
            () =>
            {
                var p = car.Transform.Position;
                // Only a move from below the line to on or past it counts, so driving back over it
                // adds nothing. The X limit leaves out the same Z reached elsewhere on the course.
                if (lastZ < TestTrack.LapLineZ && p.Z >= TestTrack.LapLineZ && MathF.Abs(p.X) < TestTrack.HalfWidth + 1)
                {
                    // The first crossing only starts the clock, so ten laps need eleven crossings.
                    if (lastLap >= 0)
                        laps.Add(Time.Now - lastLap);
                    lastLap = Time.Now;
                }
                lastZ = p.Z;
                if (Time.Now >= nextPrint && Time.Now < 120 && (nextPrint += 1) > 0)
                    Console.WriteLine(
                        $"t {Time.Now:F0} p {p.X:F0},{p.Z:F0} v {car.speed:F0} wp {ai.currentWaypointIndex} s {ai.inputs.steerInput:F2} th {ai.inputs.throttleInput:F2} br {ai.inputs.brakeInput:F2} path {ai.Agent.Path.Corners.Count} r {ai.GetTightestRadiusAhead(36):F0} rev {ai.reverseNow} gear {car.currentGear}"
                    );
            }
        );
        Console.WriteLine(
            $"laps {laps.Count}: {string.Join(", ", laps.Select(l => l.ToString("F2")))} wall {sw.Elapsed.TotalSeconds:F1}s pos {car.Transform.Position} errors {Log.Errors}"
        );
        Assert.True(laps.Count >= 10);
    }
}
