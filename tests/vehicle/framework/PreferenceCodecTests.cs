/*
 * Pins the stored format of the preference codec and its behaviour on absent, mistyped and damaged
 * values. The tests write through the codec and read the raw preference, or plant a raw string and
 * read it through the codec. The constructor collects logged errors in a list that the tests
 * compare in full, so an extra or missing message fails them as surely as a wrong value.
 */
using System.Numerics;
using Durnak.Platform;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Microsoft.Extensions.Logging;
using Xunit;
using Codec = Durnak.Vehicle.Framework.Auvex_PreferenceCodec;

namespace Durnak.Tests.Vehicle.Framework;

public sealed class PreferenceCodecTests : GameTest
{
    readonly List<string> errors = [];

    /// <summary>
    /// Keeps errors and anything graver, in the order logged; warnings are ignored.
    /// </summary>
    public PreferenceCodecTests() =>
        Log.Line += (level, text) =>
        {
            if (level >= LogLevel.Error)
                errors.Add(text);
        };

    static string Base64(params byte[] bytes) => Convert.ToBase64String(bytes);

    [Fact]
    public void The_stored_forms_are_the_fixed_byte_layouts()
    {
        Codec.SetVector3("v", new Vector3(1, 2, 3));
        // One leading byte, then each float as four bytes with the lowest first: 1 is 00 00 80 3F.
        // A change of this layout would make values already stored unreadable.
        Assert.Equal(Base64(0, 0, 0, 0x80, 0x3F, 0, 0, 0, 0x40, 0, 0, 0x40, 0x40), Preferences.GetString("v"));
        Assert.Equal(new Vector3(1, 2, 3), Codec.GetVector3("v"));
        // A vector is stored just like a float array, so either reader accepts it.
        Assert.Equal([1f, 2, 3], Codec.GetFloatArray("v"));

        Codec.SetIntArray("none", []);
        Assert.Equal("AQ==", Preferences.GetString("none"));
        Assert.Empty(Codec.GetIntArray("none"));

        Codec.SetBoolArray("b", [true, false, true]);
        // After the leading byte come the count 3 in four bytes and the flags packed as bits: the
        // first and third set give 1 + 4 = 5.
        Assert.Equal(Base64(2, 3, 0, 0, 0, 5), Preferences.GetString("b"));
        Assert.Equal([true, false, true], Codec.GetBoolArray("b"));

        Assert.True(Codec.SetStringArray("s", ["ab", "", "c"]));
        // The entries are run together after the bar, so their lengths must come from the part
        // before it. That is how the empty middle entry survives.
        Assert.Equal("AwIAAQ==|abc", Preferences.GetString("s"));
        Assert.Equal(["ab", "", "c"], Codec.GetStringArray("s"));

        Codec.SetLong("l", -2);
        // A long is split over two int keys. In two's complement -2 has the low half FFFFFFFE,
        // which is -2 as an int, and the high half FFFFFFFF, which is -1.
        Assert.Equal((-2, -1), (Preferences.GetInt("l_lowBits"), Preferences.GetInt("l_highBits")));
        Assert.Equal(-2, Codec.GetLong("l"));
        Assert.Empty(errors);
    }

    [Fact]
    public void Every_kind_reads_back_what_was_written()
    {
        Codec.SetBool("on", true);
        Codec.SetLong("big", long.MinValue + 12345);
        Codec.SetQuaternion("q", new Quaternion(.1f, .2f, .3f, .9f));
        Codec.SetColorArray("paint", [new(255, 0, 51), new(10, 20, 30, 40)]);
        Codec.SetVector2Array("path", [new(1, -1), new(float.MaxValue, 0)]);
        // Nineteen flags do not fill whole bytes: two bytes hold 16 and three bits spill into
        // another.
        var flags = Enumerable.Range(0, 19).Select(i => i % 3 == 0).ToArray();
        Codec.SetBoolArray("flags", flags);
        // The bar inside an entry must not be taken for the separator, and 255 characters is the
        // longest entry accepted.
        Codec.SetStringArray("names", ["Sumo|1", new string('x', 255)]);

        Assert.True(Codec.GetBool("on"));
        Assert.Equal(long.MinValue + 12345, Codec.GetLong("big"));
        Assert.Equal(new Quaternion(.1f, .2f, .3f, .9f), Codec.GetQuaternion("q"));
        Assert.Equal([new(255, 0, 51), new(10, 20, 30, 40)], Codec.GetColorArray("paint"));
        Assert.Equal([new(1, -1), new(float.MaxValue, 0)], Codec.GetVector2Array("path"));
        Assert.Equal(flags, Codec.GetBoolArray("flags"));
        Assert.Equal(["Sumo|1", new string('x', 255)], Codec.GetStringArray("names"));
        Assert.Empty(errors);
    }

    [Fact]
    public void Absent_keys_give_the_defaults_and_a_number_stored_there_counts_as_absent()
    {
        Preferences.SetInt("wrong", 5);
        // The int stored here is not a string, so the reader returns the fallback 7 repeated three
        // times and logs nothing.
        Assert.Equal([7, 7, 7], Codec.GetIntArray("wrong", 7, 3));
        Assert.Equal(["-", "-"], Codec.GetStringArray("missing", "-", 2));
        Assert.Equal([true], Codec.GetBoolArray("missing", true, 1));
        Assert.Equal(Vector2.One, Codec.GetVector2("missing", Vector2.One));
        Assert.Equal(Quaternion.Identity, Codec.GetQuaternion("missing"));
        Assert.True(Codec.GetBool("missing", true));
        Assert.Equal(-5L, Codec.GetLong("missing", -5));
        Assert.Empty(Codec.GetFloatArray("wrong"));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_short_array_gives_the_fallback_value_and_another_type_is_named()
    {
        Codec.SetVector3("three", Vector3.One);
        // Three floats are too few for a quaternion. The fallback is returned without an error,
        // since the element type does match.
        Assert.Equal(Quaternion.Identity, Codec.GetQuaternion("three"));
        Codec.SetVector2Array("pairs", [Vector2.One]);
        Assert.Empty(Codec.GetIntArray("pairs"));
        Codec.SetFloatArray("floats", [1]);
        Assert.Empty(Codec.GetBoolArray("floats"));
        Assert.Empty(Codec.GetStringArray("floats"));
        // The string reader calls the float array corrupt rather than mistyped, because its stored
        // form has no bar to split at.
        Assert.Equal(
            ["pairs is not a Int32 array", "floats is not a boolean array", "Corrupt preference file for floats"],
            errors
        );
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("")]
    [InlineData("AAAA=")]
    [InlineData("AAAAAA==")]
    public void Damaged_typed_arrays_log_a_corrupt_file_and_read_empty(string stored)
    {
        Preferences.SetString("k", stored);
        Assert.Empty(Codec.GetFloatArray("k"));
        Assert.Equal(Vector3.Zero, Codec.GetVector3("k"));
        // The key is read twice, so the message appears twice. The last row is valid Base64 but
        // holds four bytes, leaving three after the leading one, too few for a float.
        Assert.Equal(["Corrupt preference file for k", "Corrupt preference file for k"], errors);
    }

    /// <summary>
    /// The first row claims 200 flags but holds one byte of them, the second has a count of -1 when
    /// read as a signed int, and the third ends inside the count.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 200, 0, 0, 0, 5 })]
    [InlineData(new byte[] { 2, 255, 255, 255, 255 })]
    [InlineData(new byte[] { 2, 0, 0 })]
    public void A_bool_array_that_claims_more_than_it_holds_reads_empty(byte[] stored)
    {
        Preferences.SetString("k", Convert.ToBase64String(stored));
        Assert.Empty(Codec.GetBoolArray("k"));
        Assert.Equal(["Corrupt preference file for k"], errors);
    }

    /// <summary>
    /// The second row starts with the stored form of an empty int array, so it is reported as
    /// another type; the others are reported as corrupt.
    /// </summary>
    [Theory]
    [InlineData("AwI=|a", "Corrupt preference file for k")]
    [InlineData("AQ==|", "k is not a string array")]
    [InlineData("A|abc", "Corrupt preference file for k")]
    [InlineData("!!!!|abc", "Corrupt preference file for k")]
    [InlineData("abc", "Corrupt preference file for k")]
    public void Damaged_string_arrays_read_empty(string stored, string logged)
    {
        Preferences.SetString("k", stored);
        Assert.Empty(Codec.GetStringArray("k"));
        Assert.Equal([logged], errors);
    }

    [Fact]
    public void A_string_array_with_a_missing_or_overlong_entry_is_not_stored()
    {
        Codec.SetStringArray("k", ["kept"]);
        Assert.False(Codec.SetStringArray("k", ["a", new string('x', 256)]));
        Assert.False(Codec.SetStringArray("k", ["a", null]));
        // Both refused writes leave the earlier value in place, so an array is checked before
        // anything is stored.
        Assert.Equal(["kept"], Codec.GetStringArray("k"));
        Assert.Equal(
            [
                "Strings cannot be longer than 255 characters when setting k",
                "Can't save null entries in the string array when setting k",
            ],
            errors
        );
    }
}
