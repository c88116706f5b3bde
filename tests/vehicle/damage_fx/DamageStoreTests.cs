/*
 * Saves a car's damage as JSON text in Preferences, under saveName plus a key suffix, and loads it
 * back, either untouched or spoiled on purpose. A good record must bring the same vertices and
 * wheel positions to another car of the same design. A bad one must log exactly one error and
 * leave meshes and the repaired flag as they were. The spoiling goes through small helpers: Edit
 * changes the parsed JSON, while ReplaceFirst works on raw text for damage that a JSON tree can't
 * express.
 */
using System.Text.Json.Nodes;
using Durnak.Platform;
using Durnak.Platform.Storage;
using Durnak.Vehicle.DamageFx;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>
/// The stored damage record: it brings dents back on a fresh car, and a record that doesn't fit the car, or holds
/// dents that the car's own damage can't make, is none.
/// </summary>
public sealed class DamageStoreTests : CrashFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_record_shows_its_dents_and_wheel_poses_on_a_fresh_car_of_the_same_kind(bool workers)
    {
        var dented = Car();
        var damage = Damage(dented);
        // Rammed until some vertex is held at the limit, where the stored dent is as deep as the car allows.
        for (int hit = 0; hit < 4; hit++)
        {
            // Each ram starts again from the origin, facing the wall; the linear velocity is left
            // alone because DriveIntoWall sets it.
            dented.Rigid!.Position = System.Numerics.Vector3.Zero;
            dented.Rigid.Rotation = System.Numerics.Quaternion.Identity;
            dented.Rigid.AngularVelocity = default;
            Run(0.3f);
            DriveIntoWall(dented, kmh: 100);
        }
        // Proves that the record holds a dent right at the limit, so a load check that is too
        // strict by a rounding error would fail this test.
        Assert.Equal(damage.maximumDamage, DeepestDent(damage), 4);
        UseWorkers(workers);
        damage.Save();
        Run(0.1f);
        var wanted = damage.meshFilters.Select(m => Copy(m.Mesh!)).ToArray();
        var wheels = dented.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray();

        // The wall reaches 15 m to each side, so x = 20 puts the second car clear of both it and
        // the first car. Only mesh vertices and local wheel positions are compared, so the place
        // doesn't matter.
        var fresh = Car(at: new System.Numerics.Vector3(20, 0, -20));
        var other = Damage(fresh);
        // The storage key is built from saveName, so sharing the name makes Load read the first
        // car's record.
        other.saveName = damage.saveName;
        other.Load();
        Run(0.1f);

        // Compared without tolerance: the numbers must come through the JSON text and back
        // unchanged.
        for (int m = 0; m < wanted.Length; m++)
            Assert.Equal(wanted[m], other.meshFilters[m].Mesh!.Vertices);
        Assert.Equal(wheels, fresh.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray());
        Assert.False(other.repaired);
        Assert.Equal(0, Log.Errors);
    }

    /// <summary>
    /// Each row pairs a label with a function that spoils a good record. The number rows stay
    /// well-formed JSON by moving the old value to an unused name: {"x":0.5 becomes
    /// {"x":"left","q":0.5. They therefore test the reading of values, not the parser.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Bad_records() =>
        new()
        {
            { "no record", _ => "" },
            { "not JSON", _ => "{\"originalMeshData\": [" },
            { "not an object", _ => "[1, 2, 3]" },
            { "a vertex that is not a number", s => ReplaceFirst(s, "\"x\":", "\"x\":\"left\",\"q\":") },
            { "a number past a single's range", s => ReplaceFirst(s, "\"y\":", "\"y\":1e60,\"q\":") },
            { "a vertex too few", s => ReplaceFirst(s, "{\"x\":", "{\"q\":0},{\"x\":", drop: true) },
            { "a mesh too many", s => s.Replace("\"damagedMeshData\":[", "\"damagedMeshData\":[{\"meshVerts\":[]},") },
            {
                "no wheels",
                s =>
                    System.Text.RegularExpressions.Regex.Replace(
                        s,
                        "\"originalWheelData\":\\[[^\\]]*\\]",
                        "\"originalWheelData\":[]"
                    )
            },
        };

    [Theory]
    [MemberData(nameof(Bad_records))]
    public void A_record_that_does_not_fit_is_reported_as_not_found_and_changes_nothing(
        string what,
        Func<string, string> spoil
    )
    {
        var car = Car();
        var damage = Damage(car);
        damage.Save();
        string key = damage.saveName + Auvex_DamageData.KeySuffix;
        Preferences.SetString(key, spoil(Preferences.GetString(key)));
        var original = damage.originalMeshData;
        var meshes = damage.meshFilters.Select(m => Copy(m.Mesh!)).ToArray();
        // Errors are counted from here, so the check below sees only what Load and the frames
        // after it log.
        int errors = Log.Errors;

        damage.Load();
        Run(0.1f);

        Assert.True(Log.Errors == errors + 1, what);
        // The same array object is wanted, not an equal one: a refused record must not replace the
        // car's own undamaged shape.
        Assert.Same(original, damage.originalMeshData);
        Assert.True(damage.repaired, what);
        for (int m = 0; m < meshes.Length; m++)
            Assert.Equal(meshes[m], damage.meshFilters[m].Mesh!.Vertices);
    }

    /// <summary>Records whose counts fit the car, with dents that no damage of the car could leave, or that no reader can take.</summary>
    public static TheoryData<string, Func<string, float, string>, bool> Hostile_records()
    {
        // The second argument of each function is the car's maximumDamage, so the twice-the-limit
        // row follows the car's setting. 3e38 still fits a single, whose largest value is about
        // 3.4e38, so a test for infinity alone would let that row through; 1e39 doesn't fit. The
        // surrogate row adds an extra property and leaves the dents alone.
        var rows = new (string, Func<string, float, string>)[]
        {
            ("a wheel 3e38 m out", (s, _) => Edit(s, r => Wheel(r)["x"] = 3e38f)),
            ("a vertex 1e30 m out", (s, _) => Edit(s, r => Vertex(r)["y"] = 1e30f)),
            ("a vertex dented twice the car's limit", (s, limit) => Edit(s, r => Nudge(Vertex(r), "x", 2 * limit))),
            ("a wheel 5 m from the car", (s, _) => Edit(s, r => Nudge(Wheel(r), "y", -5))),
            ("a number that reads as infinite", (s, _) => ReplaceFirst(s, "\"z\":", "\"z\":1e39,\"q\":")),
            ("an unpaired surrogate", (s, _) => s.Replace("\"lightData\"", "\"note\":\"\ud800\",\"lightData\"")),
        };
        var table = new TheoryData<string, Func<string, float, string>, bool>();
        // Six rows, each without and with workers, give twelve cases.
        foreach (var (what, spoil) in rows)
        foreach (bool workers in (bool[])[false, true])
            table.Add(what, spoil, workers);
        return table;
    }

    [Theory]
    [MemberData(nameof(Hostile_records))]
    public void A_record_with_dents_the_car_could_not_take_is_refused_and_the_car_drives_on_unchanged(
        string what,
        Func<string, float, string> spoil,
        bool workers
    )
    {
        var car = Car();
        var damage = Damage(car);
        UseWorkers(workers);
        damage.Save();
        Run(0.1f);
        string key = damage.saveName + Auvex_DamageData.KeySuffix;
        // Only the stored text is changed, after saving, so the car itself stays undamaged until
        // Load.
        Preferences.SetString(key, spoil(Preferences.GetString(key), damage.maximumDamage));
        var meshes = damage.meshFilters.Select(m => Copy(m.Mesh!)).ToArray();
        var wheels = car.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray();
        var refused = new List<string>();
        // The listener is added just before Load, so the first line it collects is the refusal
        // checked below.
        Log.Line += (_, text) => refused.Add(text);
        int errors = Log.Errors;

        damage.Load();
        // At 5 m/s for one second the car covers about 5 m and stays short of the wall, so any
        // dent found afterwards came from the record.
        car.Rigid!.Velocity = car.Transform.Forward * 5;
        Run(1);

        Assert.True(Log.Errors == errors + 1, what + ": " + string.Join(" | ", refused));
        // The text is matched letter for letter, so a change to the component's message must be
        // made here too.
        Assert.StartsWith("Damage data couldn't found on the vehicle named: ", refused[0]);
        Assert.True(damage.repaired, what);
        for (int m = 0; m < meshes.Length; m++)
            Assert.Equal(meshes[m], damage.meshFilters[m].Mesh!.Vertices);
        Assert.Equal(wheels, car.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray());
        Assert.True(car.IsGrounded, what);
        // 5 m/s is 18 km/h; the range leaves room for slowing down but fails a car that was
        // stopped or flung away.
        Assert.InRange(car.speed, 10, 25);
    }

    [Fact]
    public void A_repair_after_loading_gives_back_the_cars_own_shape_whatever_the_record_says_it_was()
    {
        var car = Car();
        var damage = Damage(car);
        var own = damage.meshFilters.Select(m => Copy(m.Mesh!)).ToArray();
        var ownWheels = car.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray();
        damage.Save();
        string key = damage.saveName + Auvex_DamageData.KeySuffix;
        // Another shape of the car as the undamaged one, with the stored dents as they are.
        Preferences.SetString(
            key,
            Edit(
                Preferences.GetString(key),
                r =>
                {
                    // Flattens every stored undamaged vertex to a height of 5 and leaves
                    // damagedMeshData alone, so Load still has dents that fit the car.
                    foreach (var mesh in r["originalMeshData"]!.AsArray())
                    foreach (var v in mesh!["meshVerts"]!.AsArray())
                        v!["y"] = 5;
                    foreach (var wheel in r["originalWheelData"]!.AsArray())
                        wheel!["wheelPosition"]!["y"] = 5;
                }
            )
        );

        damage.Load();
        Run(0.1f);
        // Had Load taken over the stored undamaged shape, this repair would pull vertices and
        // wheels to height 5.
        damage.repairNow = true;
        Run(0.1f);

        Assert.Equal(0, Log.Errors);
        for (int m = 0; m < own.Length; m++)
            Assert.Equal(own[m], damage.meshFilters[m].Mesh!.Vertices);
        Assert.Equal(ownWheels, car.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray());
    }

    /// <summary>
    /// Gives the largest distance between a damaged vertex and the undamaged one at the same index,
    /// over all meshes, or 0 if none has moved. Both data arrays must already be filled, as the
    /// null checks are suppressed.
    /// </summary>
    static float DeepestDent(Auvex_Damage damage)
    {
        float deepest = 0;
        for (int m = 0; m < damage.meshFilters.Length; m++)
        for (int i = 0; i < damage.damagedMeshData![m].meshVerts.Length; i++)
            deepest = MathF.Max(
                deepest,
                System.Numerics.Vector3.Distance(
                    damage.damagedMeshData[m].meshVerts[i],
                    damage.originalMeshData![m].meshVerts[i]
                )
            );
        return deepest;
    }

    /// <summary>
    /// Parses the record, lets the caller change the tree in place and writes it out again. The
    /// text must be a JSON object. An infinite float can't be written this way, so the row that
    /// reads as infinite edits the text instead.
    /// </summary>
    static string Edit(string text, Action<JsonObject> change)
    {
        var record = JsonNode.Parse(text)!.AsObject();
        change(record);
        return record.ToJsonString();
    }

    /// <summary>
    /// Returns the node inside the record, not a copy, so setting an axis on it changes the record.
    /// </summary>
    static JsonNode Vertex(JsonObject record) => record["damagedMeshData"]![0]!["meshVerts"]![0]!;

    static JsonNode Wheel(JsonObject record) => record["damagedWheelData"]![0]!["wheelPosition"]!;

    /// <summary>
    /// Moves the point relative to its stored value: a y of 0.4 nudged by -5 becomes -4.6.
    /// </summary>
    static void Nudge(JsonNode point, string axis, float by) => point[axis] = point[axis]!.GetValue<float>() + by;

    /// <summary>Replaces the first match; with <paramref name="drop"/> the first vertex is dropped instead of added to.</summary>
    static string ReplaceFirst(string text, string what, string with, bool drop = false)
    {
        // The text must contain a match; with -1 the slices below would throw.
        int at = text.IndexOf(what, StringComparison.Ordinal);
        if (!drop)
            return text[..at] + with + text[(at + what.Length)..];
        // Ignores the replacement and cuts from the match past the closing brace and the comma
        // after it, so another vertex must follow: [{"x":1},{"x":2}] becomes [{"x":2}].
        int end = text.IndexOf('}', at) + 1;
        return text[..at] + text[(end + 1)..];
    }
}
