using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>
/// The town with traffic, left to itself: the racer laps the ring ten times, counted by its waypoints, while the
/// tail keeps behind its leader and the chaser runs the racer down.
/// </summary>
public sealed class CityAITests : GameTest
{
    /// <summary>Farthest a car moves in one physics step at any speed it reaches, m: a longer jump is a respawn or a teleport.</summary>
    const float LongestStep = 1.5f;

    /// <summary>How near the tail comes up behind its leader, centre to centre, m: three of its gaps.</summary>
    const float CloseUp = 15;

    /// <summary>Centre to centre, m: a car's length and a little, the chaser's bumper at the racer's.</summary>
    const float Reach = 6;

    [Fact]
    public void The_racer_laps_the_town_ten_times_while_the_tail_keeps_its_gap_and_the_chaser_catches_up()
    {
        GameContent.Register();
        Scenes.LoadNow(DemoAssets.CityAI);
        var drivers = SceneObject.FindAll<Auvex_AI>();
        Auvex_AI Of(Auvex_AI.BehaviourType kind) => drivers.Single(d => d.behaviour == kind);
        var racer = Of(Auvex_AI.BehaviourType.RaceWaypoints);
        var tail = Of(Auvex_AI.BehaviourType.FollowTarget);
        var chaser = Of(Auvex_AI.BehaviourType.ChaseTarget);
        var racerCar = racer.CarController!.Transform;
        var leader = tail.target!;
        var tailCar = tail.CarController!.Transform;
        var chaserCar = chaser.CarController!.Transform;
        int n = racer.waypointsContainer!.waypoints.Count;

        var laps = new List<float>();
        var gaps = new List<float>();
        // Waypoints passed in each lap, counted forward: a lap is every waypoint in turn, none skipped.
        var passed = new List<int>();
        int progress = 0,
            lastIndex = -1;
        float lapStart = -1,
            caughtAt = -1,
            longestStep = 0,
            closestChase = float.MaxValue,
            lastClose = 0,
            longestApart = 0;
        var last = racerCar.Position;
        Watch(
            900,
            () =>
            {
                if (laps.Count >= 10)
                    return;
                float now = Time.Now;
                longestStep = MathF.Max(longestStep, Vector3.Distance(last, racerCar.Position));
                last = racerCar.Position;
                // Laps run from the first time the racer heads for waypoint 0 to each time it does so again.
                int index = racer.currentWaypointIndex;
                if (lastIndex >= 0)
                    progress += (index - lastIndex + n) % n;
                if (index == 0 && lastIndex != 0)
                {
                    if (lapStart >= 0)
                    {
                        laps.Add(now - lapStart);
                        passed.Add(progress);
                    }
                    lapStart = now;
                    progress = 0;
                }
                lastIndex = index;
                float gap = Vector3.Distance(tailCar.Position, leader.Position);
                if (now > 20)
                    gaps.Add(gap);
                if (gap < CloseUp)
                    lastClose = now;
                longestApart = MathF.Max(longestApart, now - lastClose);
                float chase = Vector3.Distance(chaserCar.Position, racerCar.Position);
                closestChase = MathF.Min(closestChase, chase);
                if (caughtAt < 0 && chase < Reach)
                    caughtAt = now;
            }
        );
        float mean = gaps.Average();
        float spread = MathF.Sqrt(gaps.Average(g => (g - mean) * (g - mean)));
        string seen =
            $"laps {string.Join(" ", laps.Select(l => l.ToString("F1")))} s; "
            + $"tail gap {mean:F1} ± {spread:F1} m ({gaps.Min():F1} to {gaps.Max():F1}, median {Percentile(gaps, 0.5f):F1}, 90% under {Percentile(gaps, 0.9f):F1}); "
            + $"longest apart {longestApart:F1} s; "
            + $"chaser within {Reach} m after {caughtAt:F1} s (closest {closestChase:F1} m); "
            + $"longest step {longestStep:F2} m";
        TestContext.Current.TestOutputHelper?.WriteLine(seen);
        Assert.True(laps.Count >= 10, seen);
        Assert.All(passed, p => Assert.Equal(n, p));
        Assert.True(longestStep < LongestStep, seen);
        Assert.True(laps.Max() < 1.3f * laps.Min(), seen);
        // The tail holds back only by braking once it is close, so its gap swings with every corner; kept means it
        // is near nearly all the time and never drops its leader for good.
        Assert.True(Percentile(gaps, 0.9f) < 25, seen);
        Assert.True(longestApart < 90, seen);
        Assert.True(caughtAt >= 0, seen);
        Assert.Equal(0, Log.Errors);
    }

    static float Percentile(List<float> values, float share)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }
}
