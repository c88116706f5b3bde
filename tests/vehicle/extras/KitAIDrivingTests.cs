/*
 * Drives AI cars round the walled track in real physics and judges them by what they do over time:
 * laps, gaps, a catch, an obstacle passed and a speed held down. A test spawns its cars and props,
 * then lets Watch run the simulation while a small callback samples positions or speeds into local
 * variables. The limits are checked at the end, and the measured values are also written to the
 * test output, which helps when a limit has to be adjusted.
 */
using System.Numerics;
using Durnak.Content.Demos;
using Durnak.Platform;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Xunit;

namespace Durnak.Tests.Vehicle.Extras;

/// <summary>The kit's AI driver on the walled test track, in each of its modes, against real physics.</summary>
public sealed class KitAIDrivingTests : TrackFixture
{
    [Fact]
    public void A_racer_laps_the_track_ten_times_alone_at_a_steady_pace()
    {
        // The first crossing of the lap line only starts the clock, so ten laps need eleven
        // crossings within the 460 s.
        var ai = SpawnAI(1, TestTrack.Start, Auvex_AI.BehaviourType.RaceWaypoints);
        var laps = LapTimes(ai.CarController!.Transform, 460);
        string times = string.Join(" ", laps.Select(l => l.ToString("F1")));
        Report($"laps {times} s");
        Assert.True(laps.Count >= 10, $"{laps.Count} laps: {times}");
        // The slowest lap must take less than a quarter longer than the fastest; with a best of 40
        // s, for example, 50 s would already fail. The count is checked first, as Max throws on an
        // empty list.
        Assert.True(laps.Max() < 1.25f * laps.Min(), $"uneven laps: {times}");
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void A_follower_keeps_its_gap_behind_a_scripted_car()
    {
        var lead = SpawnCar(2, TestTrack.Start + new Vector3(0, 0, 20));
        var script = lead.Object.AddComponent<ScriptedDriver>();
        script.middle = track.Middle;
        var ai = SpawnAI(3, TestTrack.Start, Auvex_AI.BehaviourType.FollowTarget);
        ai.target = lead.Transform;
        var follower = ai.CarController!.Transform;
        // Twenty seconds pass unmeasured, so the standing start and the closing of the first gap
        // don't distort the figures.
        Run(20);
        var gaps = new List<float>();
        Watch(60, () => gaps.Add(Vector3.Distance(follower.Position, lead.Transform.Position)));
        float mean = gaps.Average();
        // The standard deviation of the gap; it is only reported, while the test itself is decided
        // by the extremes and the mean.
        float spread = MathF.Sqrt(gaps.Average(g => (g - mean) * (g - mean)));
        string seen = $"gap {mean:F1} ± {spread:F1} m, {gaps.Min():F1} to {gaps.Max():F1}";
        Report(seen);
        // Never onto the lead's bumper, never dropped: the gap swings as the follower brakes and lets go.
        Assert.True(gaps.Min() > 6 && gaps.Max() < 40, seen);
        Assert.True(mean > 2 * ai.followTargetDistance && mean < 5 * ai.followTargetDistance, seen);
    }

    [Fact]
    public void A_chaser_catches_a_scripted_car()
    {
        var lead = SpawnCar(4, TestTrack.Start + new Vector3(0, 0, 40));
        lead.Object.AddComponent<ScriptedDriver>().middle = track.Middle;
        var ai = SpawnAI(5, TestTrack.Start, Auvex_AI.BehaviourType.ChaseTarget);
        ai.target = lead.Transform;
        var chaser = ai.CarController!.Transform;
        float closest = float.MaxValue,
            caughtAt = -1;
        Watch(
            40,
            () =>
            {
                // A running minimum, so the catch time is set once, at the first sample where the
                // cars' positions are less than 6 m apart, even if the lead pulls away again.
                closest = MathF.Min(closest, Vector3.Distance(chaser.Position, lead.Transform.Position));
                if (caughtAt < 0 && closest < 6)
                    caughtAt = Time.Now;
            }
        );
        Report($"caught after {caughtAt:F1} s");
        Assert.True(caughtAt >= 0, $"came within {closest:F1} m");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_avoidance_a_racer_steers_past_a_box_that_it_hits_without(bool avoidance)
    {
        // Off the middle line to the left, so that the way past is to the right; a body of its own keeps it out of
        // the navigation mesh, so the planned way runs straight through it.
        var box = new SceneObject("Obstacle") { Layer = LayerMask.NameToLayer("Auvex_Obstacle") };
        // With its size of 2 by 1.5 by 2, the box stands on the ground and covers x from -2.2 to
        // -0.2 and z from 69 to 71.
        box.Transform.Position = new Vector3(-1.2f, 0.75f, 70);
        box.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 2);
        var body = box.AddComponent<Rigidbody>();
        body.Mass = 3000;
        var ai = SpawnAI(1, TestTrack.Start, Auvex_AI.BehaviourType.RaceWaypoints, avoidance: avoidance);
        var car = ai.CarController!.Transform;
        var start = box.Transform.Position;
        bool passed = false;
        float besideAt = float.NaN;
        Watch(
            12,
            () =>
            {
                // Once true it stays true, because the track leads back and z drops again later in
                // the run.
                passed |= car.Position.Z > start.Z + 10;
                // NaN marks that the car has not yet drawn level with the box, so only its first
                // sideways position there is kept, for the report.
                if (float.IsNaN(besideAt) && car.Position.Z > start.Z)
                    besideAt = car.Position.X;
            }
        );
        float shoved = Vector3.Distance(box.Transform.Position, start);
        Report($"avoidance {avoidance}: beside the box at x = {besideAt:F2} m, box moved {shoved:F2} m");
        // With avoidance the car must get by and leave the box within 1 cm of its place, so even a
        // light push fails. Without it a shove of over half a metre is required, which shows that
        // the box really was in the way.
        if (avoidance)
            Assert.True(passed && shoved < 0.01f, $"box moved {shoved:F2} m, passed {passed}");
        else
            Assert.True(shoved > 0.5f, $"box moved {shoved:F2} m");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_brake_zone_on_the_start_straight_holds_a_racer_back(bool zoneOn)
    {
        // The zone is 60 long around z = 85, so it runs from 55 to 115, and its second half begins
        // at 85.
        var zone = TestTrack.AddBrakeZone(track.Root.Transform, new Vector3(0, 0, 85), new Vector3(14, 3, 60), 45);
        zone.Enabled = zoneOn;
        var ai = SpawnAI(1, TestTrack.Start, Auvex_AI.BehaviourType.RaceWaypoints);
        var car = ai.CarController!;
        var box = zone.trigger!.Bounds;
        float entry = -1,
            fastestInSecondHalf = 0;
        Watch(
            12,
            () =>
            {
                var p = car.Transform.Position;
                // The car's height is replaced by that of the box's centre, so only its place on
                // the ground decides whether it is inside.
                if (!box.Contains(p with { Y = box.Center.Y }))
                    return;
                // Keeps the speed of the first sample inside the zone. If the car never got there,
                // entry would stay at -1 and the fastest speed at 0, and both versions of the test
                // would fail instead of passing by accident.
                if (entry < 0)
                    entry = car.speed;
                if (p.Z > box.Center.Z)
                    fastestInSecondHalf = MathF.Max(fastestInSecondHalf, car.speed);
            }
        );
        Report($"zone {zoneOn}: in at {entry:F1} km/h, fastest in the second half {fastestInSecondHalf:F1} km/h");
        // Capped, the car lets go of the throttle and coasts down toward the zone's speed; free, it speeds on.
        if (zoneOn)
            Assert.True(fastestInSecondHalf < entry, $"in at {entry:F1}, then {fastestInSecondHalf:F1} km/h");
        else
            Assert.True(fastestInSecondHalf > entry + 10, $"in at {entry:F1}, then {fastestInSecondHalf:F1} km/h");
    }

    /// <summary>Lap times, in seconds, over <paramref name="seconds"/> of driving; a lap runs from lap line to lap line.</summary>
    static List<float> LapTimes(Transform car, float seconds)
    {
        var laps = new List<float>();
        float lastZ = car.Position.Z,
            lapStart = -1;
        Watch(
            seconds,
            () =>
            {
                var p = car.Position;
                // A lap counts when z passes the line upwards between two samples, within the
                // road's half width of x = 0. The way back down the course therefore doesn't
                // count, and a car lingering past the line is counted once, as lastZ is then no
                // longer below it.
                if (lastZ < TestTrack.LapLineZ && p.Z >= TestTrack.LapLineZ && MathF.Abs(p.X) < TestTrack.HalfWidth)
                {
                    if (lapStart >= 0)
                        laps.Add(Time.Now - lapStart);
                    lapStart = Time.Now;
                }
                lastZ = p.Z;
            }
        );
        return laps;
    }

    /// <summary>
    /// The output helper can be null, in which case the line is simply dropped.
    /// </summary>
    static void Report(string line) => TestContext.Current.TestOutputHelper?.WriteLine(line);
}
