/*
 * Loads the town with its computer drivers, checks which behaviours are present, then samples each
 * driver's car through a minute of simulation. Arrays indexed like the driver list carry the
 * distance driven, the current slow spell and the longest one from sample to sample. A car's
 * height is checked at each sample, while distance and slow spells are judged once the minute is
 * over.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Content.Demos;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;
using Xunit;

namespace Durnak.Tests.Content.Demos;

/// <summary>The town's traffic over a minute: each kind of computer driver keeps going round without sticking.</summary>
public sealed class CityTrafficTests : GameTest
{
    [Fact]
    public void Each_kind_of_driver_goes_round_the_ring_for_a_minute_without_sticking()
    {
        GameContent.Register();
        Scenes.LoadNow(DemoAssets.CityAI);
        var drivers = SceneObject.FindAll<Auvex_AI>();
        // Sorting makes the order in which the drivers are found irrelevant, but the expected list
        // must then stand in the enum's numeric order. A missing or doubled behaviour fails here.
        Assert.Equal(
            [
                Auvex_AI.BehaviourType.FollowWaypoints,
                Auvex_AI.BehaviourType.RaceWaypoints,
                Auvex_AI.BehaviourType.FollowTarget,
                Auvex_AI.BehaviourType.ChaseTarget,
            ],
            drivers.Select(d => d.behaviour).Order()
        );
        var travelled = new float[drivers.Count];
        var slowFor = new float[drivers.Count];
        var longestSlow = new float[drivers.Count];
        var last = drivers.Select(d => d.CarController!.Transform.Position).ToArray();
        Watch(
            60,
            () =>
            {
                for (int i = 0; i < drivers.Count; i++)
                {
                    var car = drivers[i].CarController!;
                    var at = car.Transform.Position;
                    // Summed step by step, since a car going round a ring may end near where it
                    // began.
                    travelled[i] += Vector3.Distance(at, last[i]);
                    last[i] = at;
                    // A follower that holds behind its target is waiting, not stuck.
                    bool waiting = drivers[i].stopNow;
                    // One sample at speed, or one spent waiting, sets the spell back to zero, so
                    // several short stops never add up to a long one.
                    slowFor[i] = car.absoluteSpeed < 2 && !waiting ? slowFor[i] + Time.FixedDelta : 0;
                    longestSlow[i] = MathF.Max(longestSlow[i], slowFor[i]);
                    Assert.True(at.Y > -1, car.Name + " fell through the town");
                }
            }
        );
        for (int i = 0; i < drivers.Count; i++)
        {
            string who = drivers[i].behaviour + " (" + drivers[i].CarController!.Name + ")";
            Assert.True(travelled[i] > 400, who + " drove only " + travelled[i] + " m");
            Assert.True(longestSlow[i] < 4, who + " stood still for " + longestSlow[i] + " s");
        }
    }
}
