/*
 * Tests the parsing of launch arguments against a fixed list of two scenes. The Parse helper
 * passes one writer for both of the parser's outputs, so the tests see all the text but not which
 * output it went to.
 */
using Durnak.Desktop;
using Xunit;

namespace Durnak.Tests.Desktop;

public sealed class CommandLineTests
{
    static readonly string[] Scenes = ["MainMenu", "Sumo1"];

    static (LaunchOptions? Options, int Code, string Output) Parse(params string[] args)
    {
        var output = new StringWriter();
        var (options, code) = CommandLine.Parse(args, Scenes, output, output);
        return (options, code, output.ToString());
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var (options, code, _) = Parse(
            "--scene",
            "Sumo1",
            "--touch",
            "--data-dir",
            "some/where",
            "--verbose",
            "--quality",
            "medium"
        );
        Assert.Equal(0, code);
        // The folder is expected as a full path although it was given as a relative one, and
        // "medium" as 1.
        Assert.Equal(new LaunchOptions("Sumo1", true, Path.GetFullPath("some/where"), true, 1), options);
    }

    [Fact]
    public void WithNoArgumentsTheDefaultsHold()
    {
        var (options, _, _) = Parse();
        Assert.Equal(new LaunchOptions(null, false, DataFolder.Default, false, null), options);
        Assert.EndsWith("durnak", DataFolder.Default);
    }

    [Theory]
    [InlineData("--speed", "--scene")]
    [InlineData("--scene Arena9", "MainMenu, Sumo1")]
    [InlineData("--quality ultra", "medium")]
    public void AWrongArgumentEndsTheRunAndListsWhatIsValid(string args, string listed)
    {
        // Splitting at spaces makes "--scene Arena9" two arguments, as a shell would.
        var (options, code, output) = Parse(args.Split(' '));
        Assert.Null(options);
        Assert.NotEqual(0, code);
        Assert.Contains(listed, output);
    }
}
