/*
 * Damages a car's stored loadout, has the customizer read it back, and checks that suspension,
 * body and engine still hold usable numbers. The random test goes from Damages through Apply,
 * which edits the JSON tree, to the store, then calls Load and Initialize, lets the physics run
 * and ends in Sane. The other two tests put huge numbers in one member at a time, and store the
 * stiffest suspension that is still accepted. One car serves all the samples of a test, so its
 * pose and speed are reset before each load.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Vehicle.UiGarage;

/// <summary>Stored loadouts damaged every way a file can be: the car reads them without a fault and stays sane.</summary>
public sealed class DamagedLoadoutTests : GarageFixture
{
    /// <summary>Values that a damaged member may hold instead of its own.</summary>
    static readonly Func<int, JsonNode?>[] Replacements =
    [
        _ => JsonValue.Create("x"),
        _ => JsonValue.Create("NaN"),
        _ => JsonValue.Create("Infinity"),
        _ => JsonValue.Create("-Infinity"),
        _ => JsonValue.Create(true),
        _ => null,
        _ => new JsonObject(),
        _ => new JsonArray(1, 2),
        _ => JsonValue.Create(1e30),
        _ => JsonValue.Create(-1e30),
        _ => JsonValue.Create(3.4e38),
        _ => JsonValue.Create(1e300),
        _ => JsonValue.Create(-1e300),
        _ => JsonValue.Create(99999999999L),
        _ => JsonValue.Create(-5),
        _ => JsonValue.Create(-0.5),
        _ => JsonValue.Create(2.5),
        Nest,
    ];

    /// <summary>Arrays and objects nested <paramref name="depth"/> deep, past the reader's limit at the top end.</summary>
    static JsonNode Nest(int depth)
    {
        // Wraps the number 1 from the inside out, arrays on even turns and objects on odd ones:
        // depth 3 gives [{"n":[1]}].
        JsonNode node = JsonValue.Create(1);
        for (int i = 0; i < depth; i++)
            node = i % 2 == 0 ? new JsonArray(node) : new JsonObject { ["n"] = node };
        return node;
    }

    /// <summary>One damage: 0 truncate, 1 replace a value, 2 drop a member, 3 add a stray member.</summary>
    readonly record struct Damage(int Kind, int Target, int Replacement, int Depth, double Cut);

    /// <summary>
    /// Every sample holds one to four damages. All fields are drawn for each, though its kind uses
    /// only some of them, and Target is far larger than the number of members because Apply reduces
    /// it by remainder.
    /// </summary>
    static readonly Gen<Damage[]> Damages = Gen.Select(
            Gen.Int[0, 3],
            Gen.Int[0, 10000],
            Gen.Int[0, Replacements.Length - 1],
            Gen.Int[1, 80],
            Gen.Double[0, 1]
        )
        .Select(t => new Damage(t.Item1, t.Item2, t.Item3, t.Item4, t.Item5))
        .Array[1, 4];

    static string Apply(string text, Damage[] damages)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        // Cutting waits until the tree has been written out, since the other damages need a whole
        // tree to work on. If several damages truncate, the last cut counts.
        bool truncate = false;
        double cut = 0;
        foreach (var d in damages)
        {
            // The list is rebuilt for each damage, because the one before may have added or
            // removed members. It is never empty, as Members yields a stray name even for an empty
            // object, so the remainder can't divide by zero.
            var members = Members(root).ToList();
            var (parent, name) = members[d.Target % members.Count];
            switch (d.Kind)
            {
                case 0:
                    truncate = true;
                    cut = d.Cut;
                    break;
                case 1:
                    // The factory makes a new node on each call, because a JsonNode can have only
                    // one parent. If the name is the stray one, this adds a member instead of
                    // replacing a value.
                    parent[name] = Replacements[d.Replacement](d.Depth);
                    break;
                case 2:
                    parent.Remove(name);
                    break;
                default:
                    parent["stray" + d.Target] = Replacements[d.Replacement](d.Depth);
                    break;
            }
        }
        string damaged = root.ToJsonString();
        // A cut of 0 leaves no text and a cut of 1 leaves all of it; 0.5 of 900 characters keeps
        // the first 450.
        return truncate ? damaged[..(int)(cut * damaged.Length)] : damaged;
    }

    /// <summary>
    /// Walks objects depth first and does not enter arrays, which can only be replaced or dropped
    /// whole. For {"a":{"b":1}} it yields the root's stray, a, the stray of a, then b.
    /// </summary>
    static IEnumerable<(JsonObject Parent, string Name)> Members(JsonObject o)
    {
        yield return (o, "stray");
        foreach (var (name, value) in o.ToList())
        {
            yield return (o, name);
            if (value is JsonObject inner)
                foreach (var m in Members(inner))
                    yield return m;
        }
    }

    [Fact]
    public void No_damaged_loadout_faults_or_puts_a_value_that_is_not_finite_into_the_physics()
    {
        var car = SpawnDemo(4, Start);
        var garage = car.Customizer!;
        Assert.True(Preferences.TryGetString(garage.saveFileName, out string good));

        // The samples run on a single thread because they share one car, one stored entry and one
        // physics world.
        Damages.Sample(
            damages =>
            {
                // Starts from the undamaged text each time, so damage does not pile up from sample
                // to sample.
                string text = Apply(good, damages);
                Preferences.SetString(garage.saveFileName, text);
                car.Rigid!.Position = Start;
                car.Rigid.Rotation = Quaternion.Identity;
                car.Rigid.Velocity = car.Rigid.AngularVelocity = Vector3.Zero;
                garage.Load();
                garage.Initialize();
                Run(0.25f);

                Assert.True(Sane(car, out string why), why + " after " + text);
                Assert.Equal(0, Durnak.Platform.Log.Errors);
                // Whatever was read is stored again as a loadout that reads back whole.
                garage.Save();
                // Parsing throws on malformed text, so this also proves that Save wrote complete
                // JSON, whatever Load had been given.
                Assert.True(Preferences.TryGetString(garage.saveFileName, out string again));
                using var parsed = JsonDocument.Parse(again);
                Assert.Equal(JsonValueKind.Object, parsed.RootElement.ValueKind);
            },
            iter: 300,
            threads: 1
        );
    }

    static bool Sane(Auvex_CarController car, out string why)
    {
        // Faults are collected over all wheels and not returned at the first, so a failure names
        // everything that broke.
        why = "";
        foreach (var wheel in car.AllWheelColliders)
        {
            var w = wheel.WheelCollider!;
            var s = w.SuspensionSpring;
            // The conditions are written as a negated "is valid", because a comparison with NaN is
            // false and would slip through a test for "is invalid".
            if (!(float.IsFinite(w.SuspensionDistance) && w.SuspensionDistance > 0))
                why += $"travel {w.SuspensionDistance}; ";
            if (!(float.IsFinite(s.Spring) && s.Spring >= 0 && float.IsFinite(s.Damper) && s.Damper >= 0))
                why += $"spring {s.Spring} damper {s.Damper}; ";
            if (!(s.TargetPosition is >= 0 and <= 1))
                why += $"target {s.TargetPosition}; ";
            if (!float.IsFinite(wheel.camber))
                why += $"camber {wheel.camber}; ";
        }
        var body = car.Rigid!;
        // One sum covers six components: a NaN or infinity in any of them carries through the
        // squares. Components above about 1.8e19 fail as well, since their square overflows a
        // float.
        if (!float.IsFinite(body.Position.LengthSquared() + body.Velocity.LengthSquared()))
            why += $"body at {body.Position} moving {body.Velocity}; ";
        if (!float.IsFinite(car.Engine!.maximumTorqueAsNM + car.Engine.maximumSpeed))
            why += "engine; ";
        return why.Length == 0;
    }

    /// <summary>
    /// 3.4e38 is just below the largest float, so it converts to a finite value but overflows when
    /// doubled; 1e30 overflows when squared.
    /// </summary>
    [Theory]
    [InlineData(3.4e38)]
    [InlineData(1e30)]
    [InlineData(-3.4e38)]
    public void A_huge_number_in_any_tuning_member_leaves_the_physics_finite(double huge)
    {
        var car = SpawnDemo(5, Start);
        var garage = car.Customizer!;
        Assert.True(Preferences.TryGetString(garage.saveFileName, out string good));
        var members = JsonNode.Parse(good)!["customizationData"]!.AsObject().Select(m => m.Key).ToList();
        foreach (var member in members)
        {
            // A fresh copy for each member keeps one huge number in the loadout at a time, so a
            // failure points at the member named in the message.
            var root = JsonNode.Parse(good)!;
            // Members that are null, text, flags, arrays or objects are skipped.
            if (root["customizationData"]![member] is not JsonValue { } v || v.GetValueKind() != JsonValueKind.Number)
                continue;
            root["customizationData"]![member] = huge;
            Preferences.SetString(garage.saveFileName, root.ToJsonString());
            car.Rigid!.Position = Start;
            car.Rigid.Rotation = Quaternion.Identity;
            car.Rigid.Velocity = car.Rigid.AngularVelocity = Vector3.Zero;
            garage.Load();
            garage.Initialize();
            Run(1);
            Assert.True(Sane(car, out string why), member + ": " + why);
            Assert.Equal(0, Durnak.Platform.Log.Errors);
        }
    }

    [Fact]
    public void The_stiffest_and_longest_stored_suspension_still_taken_drives_with_finite_physics()
    {
        var car = SpawnDemo(5, Start);
        var garage = car.Customizer!;
        var own = car.FrontAxle!.leftWheelCollider!.WheelCollider!.SuspensionSpring;
        var tuning = garage.GetLoadout().customizationData;
        tuning.suspensionDistanceFront = tuning.suspensionDistanceRear = 1;
        tuning.suspensionSpringForceFront = tuning.suspensionSpringForceRear = 9.99f * own.Spring;
        tuning.suspensionDamperFront = tuning.suspensionDamperRear = 9.99f * own.Damper;
        // The values take the whole way through the store, so the checks below show that reading
        // accepts them, not merely that they were set in memory.
        garage.Save();
        garage.Load();
        garage.Initialize();
        Run(0.1f);
        Assert.Equal(9.99f * own.Spring, car.FrontAxle.leftWheelCollider.WheelCollider.SuspensionSpring.Spring, 1);
        Assert.Equal(1, car.RearAxle!.rightWheelCollider!.WheelCollider!.SuspensionDistance);

        devices.Press(Durnak.Platform.Input.Key.W);
        Run(5);
        Assert.True(Sane(car, out string why), why);
        // Finite numbers alone would also fit a car that never moved, so it has to have passed 30
        // km/h after five seconds with the key held.
        Assert.True(car.absoluteSpeed > 30, "only " + car.absoluteSpeed + " km/h");
        Assert.Equal(0, Durnak.Platform.Log.Errors);
    }
}
