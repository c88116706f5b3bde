/*
 * Checks that stored preferences come back from disk unchanged and that damage to the file costs
 * as little as possible. The tests share one pattern: write through Preferences or put raw JSON
 * into the folder, call Preferences.Open on it, then read values back or look at the files
 * themselves. Preferences is static, so a test must open its own folder before it sets or reads
 * anything. Delayed saving is driven by Run, which moves game time on.
 */
using Durnak.Platform.Storage;
using Xunit;

namespace Durnak.Tests.Platform.Storage;

public sealed class PreferencesTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees a file left by another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("durnak-prefs").FullName;

    [Fact]
    public void Values_survive_a_reopen_and_wrong_types_read_as_absent()
    {
        Preferences.Open(folder);
        Preferences.SetInt("a", 3);
        Preferences.SetInt("lowest", int.MinValue);
        Preferences.SetFloat("b", 0.5f);
        // The negative float nearest to zero becomes 0 if the text form loses precision or
        // underflows.
        Preferences.SetFloat("tiny", -float.Epsilon);
        Preferences.SetString("c", "x");
        // Quotes, a line break, a backslash and a tab need escaping in JSON, and the emoji is a
        // surrogate pair that must not be split.
        const string awkward = "\"quoted\"\n\\ tab\t, \ud83d\ude97 and \u00e7";
        Preferences.SetString("é \ud83d\ude97", awkward);
        Assert.True(Preferences.Save());
        Preferences.Open(folder);
        Assert.Equal(3, Preferences.GetInt("a"));
        Assert.Equal(int.MinValue, Preferences.GetInt("lowest"));
        Assert.Equal(0.5f, Preferences.GetFloat("b"));
        Assert.Equal(-float.Epsilon, Preferences.GetFloat("tiny"));
        Assert.Equal("x", Preferences.GetString("c"));
        Assert.Equal(awkward, Preferences.GetString("é \ud83d\ude97"));
        // "c" holds a string, so the integer read has to give the fallback 7 instead of failing.
        Assert.Equal(7, Preferences.GetInt("c", 7));
        Assert.False(File.Exists(Path.Combine(folder, Preferences.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("a text with a lone surrogate", "strings", "\"bad\":\"car \\ud800\"")]
    [InlineData("a key with a lone surrogate", "strings", "\"\\udc00bad\":\"car\"")]
    [InlineData("a number past a float's range", "floats", "\"bad\":1e39")]
    [InlineData("a number past an integer's range", "ints", "\"bad\":4294967296")]
    public void One_value_that_cant_be_read_reads_as_absent_and_the_rest_of_the_file_holds(
        string what,
        string section,
        string member
    )
    {
        // These five entries are valid and must be readable in each case, whichever section
        // receives the bad one.
        string text =
            "{\"ints\":{\"settings_quality\":2,\"MapUnlocked_6\":1},\"floats\":{\"settings_volume\":0.25},"
            + "\"strings\":{\"rebinds\":\"{}\",\"Bruiser\":\"{\\\"spoiler\\\":1}\"}}";
        // The bad member goes in first, so a reader that gave up there would lose its neighbours.
        // For "ints" the text becomes {"ints":{"bad":4294967296,"settings_quality":2,...; that
        // number is 2^32, and 1e39 is beyond float's maximum of about 3.4e38.
        text = text.Replace("\"" + section + "\":{", "\"" + section + "\":{" + member + ",", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), text);
        // Counted before Open, so the comparison at the end covers warnings raised by the load and
        // the reads.
        int warnings = Durnak.Platform.Log.Warnings;

        Preferences.Open(folder);

        Assert.True(Preferences.GetInt("settings_quality") == 2, what);
        Assert.Equal(1, Preferences.GetInt("MapUnlocked_6"));
        Assert.Equal(0.25f, Preferences.GetFloat("settings_volume"));
        Assert.Equal("{}", Preferences.GetString("rebinds"));
        Assert.Equal("{\"spoiler\":1}", Preferences.GetString("Bruiser"));
        Assert.False(Preferences.HasKey("bad"));
        Assert.Equal(warnings, Durnak.Platform.Log.Warnings);
        Assert.Empty(Directory.GetFiles(folder, "*.unreadable-*"));
    }

    [Fact]
    public void A_save_asked_for_is_written_at_the_end_of_the_frame_and_no_more_than_every_half_second()
    {
        Preferences.Open(folder);
        // Looks at the disk instead of asking Preferences, which would also answer with unsaved
        // values. It depends on the writer putting a space after the colon, and gives 0 when the
        // file or the key is missing.
        int Stored()
        {
            var text = File.Exists(Path.Combine(folder, Preferences.FileName))
                ? File.ReadAllText(Path.Combine(folder, Preferences.FileName))
                : "";
            return text.Contains("\"n\": 2", StringComparison.Ordinal) ? 2
                : text.Contains("\"n\": 1", StringComparison.Ordinal) ? 1
                : 0;
        }
        Preferences.SetInt("n", 1);
        Preferences.SaveSoon();
        Assert.Equal(0, Stored());
        Run(1 / 60f);
        Assert.Equal(1, Stored());

        Preferences.SetInt("n", 2);
        Preferences.SaveSoon();
        // Stops 0.1 s short of the interval; the next 0.2 s goes past it, so the held-back save
        // must appear without another SaveSoon.
        Run(Preferences.SaveSoonInterval - 0.1f);
        Assert.Equal(1, Stored());
        Run(0.2f);
        Assert.Equal(2, Stored());
    }

    /// <summary>
    /// The first three texts are not complete JSON. The fourth parses, but its values have the
    /// wrong type or are out of range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"a\":")]
    [InlineData("\u0001\u0002garbage")]
    [InlineData("{\"ints\":{\"a\":\"text\",\"b\":1e40},\"floats\":{\"c\":[1]},\"strings\":{\"d\":5}}")]
    public void A_damaged_file_gives_defaults_and_an_unreadable_one_is_kept_aside(string text)
    {
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), text);
        Preferences.Open(folder);
        Assert.Equal(9, Preferences.GetInt("a", 9));
        Assert.Equal(9, Preferences.GetInt("b", 9));
        Assert.Equal("", Preferences.GetString("d"));
        // Only the fourth text has a quote after "a":, as the truncated one ends at the colon. A
        // file that parses stays in place, while the others leave one copy set aside.
        bool parsed = text.StartsWith("{\"ints\":{\"a\":\"", StringComparison.Ordinal);
        Assert.Equal(parsed ? 0 : 1, Directory.GetFiles(folder, "*.unreadable-*").Length);
    }
}
