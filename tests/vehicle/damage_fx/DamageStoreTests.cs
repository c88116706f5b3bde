using Durnak.Platform;
using Durnak.Platform.Storage;
using Durnak.Vehicle.DamageFx;
using Xunit;

namespace Durnak.Tests.Vehicle.DamageFx;

/// <summary>The stored damage record: it brings dents back on a fresh car, and a record that doesn't fit is none.</summary>
public sealed class DamageStoreTests : CrashFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_record_shows_its_dents_and_wheel_poses_on_a_fresh_car_of_the_same_kind(bool workers)
    {
        var dented = Car();
        DriveIntoWall(dented, kmh: 80);
        UseWorkers(workers);
        var damage = Damage(dented);
        damage.Save();
        Run(0.1f);
        var wanted = damage.meshFilters.Select(m => Copy(m.Mesh!)).ToArray();
        var wheels = dented.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray();

        var fresh = Car(at: new System.Numerics.Vector3(20, 0, -20));
        var other = Damage(fresh);
        other.saveName = damage.saveName;
        other.Load();
        Run(0.1f);

        for (int m = 0; m < wanted.Length; m++)
            Assert.Equal(wanted[m], other.meshFilters[m].Mesh!.Vertices);
        Assert.Equal(wheels, fresh.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray());
        Assert.False(other.repaired);
        Assert.Equal(0, Log.Errors);
    }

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
        int errors = Log.Errors;

        damage.Load();
        Run(0.1f);

        Assert.True(Log.Errors == errors + 1, what);
        Assert.Same(original, damage.originalMeshData);
        Assert.True(damage.repaired, what);
        for (int m = 0; m < meshes.Length; m++)
            Assert.Equal(meshes[m], damage.meshFilters[m].Mesh!.Vertices);
    }

    /// <summary>Replaces the first match; with <paramref name="drop"/> the first vertex is dropped instead of added to.</summary>
    static string ReplaceFirst(string text, string what, string with, bool drop = false)
    {
        int at = text.IndexOf(what, StringComparison.Ordinal);
        if (!drop)
            return text[..at] + with + text[(at + what.Length)..];
        int end = text.IndexOf('}', at) + 1;
        return text[..at] + text[(end + 1)..];
    }
}
