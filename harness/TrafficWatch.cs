using System.Numerics;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Extras;

namespace Durnak.Harness;

/// <summary>
/// Watches the town's four computer drivers frame by frame: time off the ring road, the chaser's and the tail's
/// distances to the cars they drive after, touches with the town's solid things, slow time and back-outs. It adds
/// only a listener for contacts to each car and otherwise changes nothing.
/// </summary>
sealed class TrafficWatch
{
    /// <summary>A car farther than this from the waypoints' loop is off the ring road, m.</summary>
    const float OffRoad = 10;

    /// <summary>The chaser counts as with the racer within this distance, m, after <see cref="ChaseSettle"/> s.</summary>
    const float ChaseNear = 30;
    const float ChaseSettle = 60;

    /// <summary>The tail counts as keeping its gap within this distance of its leader, m.</summary>
    const float TailNear = 25;

    /// <summary>Slower than this counts as slow, km/h.</summary>
    const float Slow = 5;

    /// <summary>What a road driver must not touch: the town's buildings, the planters on the blocks' corners, the pumps' pillars.</summary>
    static readonly string[] Solids = ["Building", "Planter", "Pillar"];

    readonly List<Driver> drivers;
    readonly Vector2[] loop;
    int frames;
    int chaseFrames,
        chaseNear;
    int tailNear;
    readonly List<float> tailGaps = [];
    readonly List<float> chaseGaps = [];

    sealed class Driver(Auvex_AI ai, TouchLog touches)
    {
        public readonly Auvex_AI Ai = ai;
        public readonly TouchLog Touches = touches;
        public int OffRoadFrames,
            SlowFrames,
            BackOuts;
        public float FarthestOff;
        public bool WasReversing;
    }

    public TrafficWatch(IReadOnlyList<Auvex_AI> ais)
    {
        drivers = [.. ais.Select(ai => new Driver(ai, ai.CarController!.Object.AddComponent<TouchLog>()))];
        loop =
        [
            .. (ais[0].waypointsContainer?.waypoints ?? []).Select(w => new Vector2(
                w.Transform.Position.X,
                w.Transform.Position.Z
            )),
        ];
    }

    Driver Of(Auvex_AI.BehaviourType kind) => drivers.Single(d => d.Ai.behaviour == kind);

    public void AfterFrame()
    {
        frames++;
        foreach (var d in drivers)
        {
            var car = d.Ai.CarController!;
            var at = car.Transform.Position;
            float off = DistanceToLoop(new Vector2(at.X, at.Z));
            d.FarthestOff = MathF.Max(d.FarthestOff, off);
            if (off > OffRoad)
                d.OffRoadFrames++;
            if (car.absoluteSpeed < Slow)
                d.SlowFrames++;
            if (d.Ai.reverseNow && !d.WasReversing)
                d.BackOuts++;
            d.WasReversing = d.Ai.reverseNow;
        }
        var tail = Of(Auvex_AI.BehaviourType.FollowTarget);
        if (tail.Ai.target.Live() is { } leader)
        {
            float gap = Vector3.Distance(tail.Ai.CarController!.Transform.Position, leader.Position);
            tailGaps.Add(gap);
            if (gap < TailNear)
                tailNear++;
        }
        var chaser = Of(Auvex_AI.BehaviourType.ChaseTarget);
        if (Time.Now >= ChaseSettle && chaser.Ai.target.Live() is { } racer)
        {
            float gap = Vector3.Distance(chaser.Ai.CarController!.Transform.Position, racer.Position);
            chaseGaps.Add(gap);
            chaseFrames++;
            if (gap < ChaseNear)
                chaseNear++;
        }
    }

    float DistanceToLoop(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            var ab = b - a;
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    public void Report(Report report)
    {
        foreach (var d in drivers)
        {
            string key = d.Ai.behaviour.ToString();
            key = char.ToLowerInvariant(key[0]) + key[1..];
            report
                .Add(key + "OffRoadShare", Share(d.OffRoadFrames, frames))
                .Add(key + "FarthestOffMetres", d.FarthestOff)
                .Add(key + "SlowShare", Share(d.SlowFrames, frames))
                .Add(key + "BackOuts", d.BackOuts)
                .Add(key + "Touches", d.Touches.Count(Solids))
                .Add(key + "OtherTouches", d.Touches.Others(Solids));
        }
        report
            .Add("chaserNearShare", Share(chaseNear, chaseFrames))
            .Add("chaserMedianGapMetres", Percentile(chaseGaps, 0.5f))
            .Add("tailNearShare", Share(tailNear, tailGaps.Count))
            .Add("tailMedianGapMetres", Percentile(tailGaps, 0.5f))
            .Add("tailGap90Metres", Percentile(tailGaps, 0.9f))
            .Add("tailMaxGapMetres", tailGaps.Count > 0 ? tailGaps.Max() : 0)
            .Add("tailHitsLeader", TailHits(tail: Of(Auvex_AI.BehaviourType.FollowTarget)));
    }

    static int TailHits(Driver tail) =>
        tail.Ai.target.Live() is { } leader ? tail.Touches.CountRoot(leader.Root.Object) : 0;

    static float Share(int part, int whole) => whole > 0 ? part / (float)whole : 0;

    static float Percentile(List<float> values, float share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }
}

/// <summary>Counts the contacts that begin on a car, by the name of what it touched.</summary>
sealed class TouchLog : Component
{
    readonly Dictionary<string, int> byName = [];
    readonly Dictionary<SceneObject, int> byRoot = [];

    protected override void OnContactEnter(Contact contact)
    {
        string name = contact.Collider.Object.Name;
        byName[name] = byName.GetValueOrDefault(name) + 1;
        var root = contact.Collider.Transform.Root.Object;
        byRoot[root] = byRoot.GetValueOrDefault(root) + 1;
    }

    public int Count(string[] names) => names.Sum(n => byName.GetValueOrDefault(n));

    public int CountRoot(SceneObject root) => byRoot.GetValueOrDefault(root);

    /// <summary>Touches of anything else, the other cars and the kerbs' pavements included, as "name:count".</summary>
    public string Others(string[] names) =>
        string.Join(" ", byName.Where(kv => !names.Contains(kv.Key)).Select(kv => kv.Key + ":" + kv.Value));
}
