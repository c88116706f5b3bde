using Durnak.Platform.Storage;
using Xunit;

namespace Durnak.Tests.Platform.Storage;

public sealed class PreferencesTests : GameTest
{
    readonly string folder = Directory.CreateTempSubdirectory("durnak-prefs").FullName;

    [Fact]
    public void Values_survive_a_reopen_and_wrong_types_read_as_absent()
    {
        Preferences.Open(folder);
        Preferences.SetInt("a", 3);
        Preferences.SetFloat("b", 0.5f);
        Preferences.SetString("c", "x");
        Assert.True(Preferences.Save());
        Preferences.Open(folder);
        Assert.Equal(3, Preferences.GetInt("a"));
        Assert.Equal(0.5f, Preferences.GetFloat("b"));
        Assert.Equal("x", Preferences.GetString("c"));
        Assert.Equal(7, Preferences.GetInt("c", 7));
        Assert.False(File.Exists(Path.Combine(folder, Preferences.FileName + ".tmp")));
    }

    [Fact]
    public void A_save_asked_for_is_written_at_the_end_of_the_frame_and_no_more_than_every_half_second()
    {
        Preferences.Open(folder);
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
        Run(Preferences.SaveSoonInterval - 0.1f);
        Assert.Equal(1, Stored());
        Run(0.2f);
        Assert.Equal(2, Stored());
    }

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
        bool parsed = text.StartsWith("{\"ints\":{\"a\":\"", StringComparison.Ordinal);
        Assert.Equal(parsed ? 0 : 1, Directory.GetFiles(folder, "*.unreadable-*").Length);
    }
}
