/*
 * Starts the built program through dotnet with a fresh data folder and judges how it ends. One
 * test takes the display away and expects exit code 3 with a single line of error; the other waits
 * for the log to show that the program is running, sends SIGTERM and expects exit code 0 with no
 * errors.
 */
using System.Diagnostics;
using Xunit;

namespace Durnak.Tests.Desktop;

/// <summary>The real program, started as its own process.</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("durnak-program-").FullName;

    /// <summary>
    /// Both streams are redirected so that the tests can read them. The caller may still change the
    /// environment before starting it.
    /// </summary>
    static ProcessStartInfo Program(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Programs.Game);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        return start;
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLineAndFails()
    {
        var start = Program(dataFolder);
        // Both variables have to go, or the program could still find a display through the other
        // one.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var program = Process.Start(start)!;
        // Returns once the program has closed its error stream, so it also waits for the program
        // to finish.
        string errors = program.StandardError.ReadToEnd();
        program.StandardOutput.ReadToEnd();
        Assert.True(program.WaitForExit(30_000));
        Assert.Equal(3, program.ExitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("OpenGL 3.3", line);
    }

    [Fact]
    public void TerminatingItClosesTheWindowCleanly()
    {
        using var program = Process.Start(Program(dataFolder))!;
        string log = Path.Combine(dataFolder, "durnak.log");
        var waited = Stopwatch.StartNew();
        // Polls for the word in the log for at most 30 seconds. A start that never gets there is
        // not reported here but by the assertions after the signal.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Quality")) && waited.Elapsed.TotalSeconds < 30)
            Thread.Sleep(100);
        Thread.Sleep(500);
        Process
            .Start("kill", ["-TERM", program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!
            .WaitForExit();
        Assert.True(program.WaitForExit(30_000));
        Assert.Equal(0, program.ExitCode);
        Assert.DoesNotContain("ERR", program.StandardError.ReadToEnd());
    }

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);
}
