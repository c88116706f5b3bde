using System.Diagnostics;
using Xunit;

namespace Durnak.Tests.Desktop;

/// <summary>
/// The real play.sh in a copy of the tree's layout, with a stand-in for dotnet that writes down what it was asked
/// to do: it builds when anything the program comes from is newer than the last build, and only then.
/// </summary>
public sealed class PlayScriptTests : IDisposable
{
    readonly string tree = Directory.CreateTempSubdirectory("durnak-play-").FullName;
    readonly string calls;
    static readonly DateTime LongAgo = DateTime.UtcNow.AddHours(-1);

    public PlayScriptTests()
    {
        calls = Path.Combine(tree, "calls.txt");
        File.Copy(Path.Combine(Programs.Root, "play.sh"), Path.Combine(tree, "play.sh"));
        foreach (var project in new[] { "platform", "vehicle", "game", "content", "desktop" })
            Write(Path.Combine(project, "Source.cs"));
        Write("Directory.Build.props");
        string fake = Path.Combine(tree, "fake-bin", "dotnet");
        Write(
            fake,
            "#!/bin/sh\necho \"$1\" >> \"$CALLS\"\n"
                + "if [ \"$1\" = build ]; then mkdir -p desktop/bin/Release/net10.0 && : > desktop/bin/Release/net10.0/durnak.dll; fi\n"
        );
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        AgeEverything();
    }

    void Write(string relative, string text = "")
    {
        string path = Path.Combine(tree, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Every source and folder an hour old, so that only what a case changes is new.</summary>
    void AgeEverything()
    {
        foreach (var project in new[] { "platform", "vehicle", "game", "content", "desktop" })
        {
            string folder = Path.Combine(tree, project);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs"))
                File.SetLastWriteTimeUtc(file, LongAgo);
            Directory.SetLastWriteTimeUtc(folder, LongAgo);
        }
        File.SetLastWriteTimeUtc(Path.Combine(tree, "Directory.Build.props"), LongAgo);
    }

    /// <summary>Runs the script; returns what it asked of dotnet: "build", then the program it started.</summary>
    string[] Play()
    {
        File.Delete(calls);
        var start = new ProcessStartInfo("bash", [Path.Combine(tree, "play.sh"), "--scene", "Blank"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] =
            Path.Combine(tree, "fake-bin") + ":" + System.Environment.GetEnvironmentVariable("PATH");
        start.Environment["CALLS"] = calls;
        using var script = Process.Start(start)!;
        string errors = script.StandardError.ReadToEnd();
        script.StandardOutput.ReadToEnd();
        Assert.True(script.WaitForExit(30_000));
        Assert.True(script.ExitCode == 0, errors);
        return File.ReadAllLines(calls);
    }

    static readonly string[] BuildAndRun = ["build", "desktop/bin/Release/net10.0/durnak.dll"],
        RunOnly = ["desktop/bin/Release/net10.0/durnak.dll"];

    [Fact]
    public void A_built_tree_starts_without_a_build()
    {
        Assert.Equal(BuildAndRun, Play());
        // The first build made the output folders, which touched the project folder; nothing else is new.
        AgeEverything();
        Assert.Equal(RunOnly, Play());
        Assert.Equal(RunOnly, Play());
    }

    [Theory]
    [InlineData("an edited source")]
    [InlineData("an edited build setting")]
    [InlineData("a removed source")]
    [InlineData("an old file moved in")]
    [InlineData("no program")]
    public void It_builds_again_after(string change)
    {
        Play();
        AgeEverything();
        Assert.Equal(RunOnly, Play());
        switch (change)
        {
            case "an edited source":
                File.SetLastWriteTimeUtc(Path.Combine(tree, "game", "Source.cs"), DateTime.UtcNow.AddSeconds(5));
                break;
            case "an edited build setting":
                File.SetLastWriteTimeUtc(Path.Combine(tree, "Directory.Build.props"), DateTime.UtcNow.AddSeconds(5));
                break;
            case "a removed source":
                File.Delete(Path.Combine(tree, "vehicle", "Source.cs"));
                break;
            case "an old file moved in":
                File.Move(Path.Combine(tree, "platform", "Source.cs"), Path.Combine(tree, "content", "Moved.cs"));
                break;
            default:
                File.Delete(Path.Combine(tree, "desktop", "bin", "Release", "net10.0", "durnak.dll"));
                break;
        }
        Assert.Equal(BuildAndRun, Play());
    }

    public void Dispose() => Directory.Delete(tree, recursive: true);
}
