using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Durnak.Tests;

/// <summary>Finds and starts the built programs of this checkout, in the configuration the tests were built in.</summary>
public static class Programs
{
    public static string Root { get; } = FindRoot();

    static string Configuration =>
        AppContext.BaseDirectory.Contains("/Release/", StringComparison.Ordinal) ? "Release" : "Debug";

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Durnak.sln")))
                return dir.FullName;
        throw new InvalidOperationException("The tests run outside the checkout.");
    }

    public static string Harness =>
        Path.Combine(Root, "harness", "bin", Configuration, "net10.0", "durnak-harness.dll");

    public static string Game => Path.Combine(Root, "desktop", "bin", Configuration, "net10.0", "durnak.dll");

    public static Process Start(string dll, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("Couldn't start " + dll);
    }

    /// <summary>Runs a harness verb to its end and reads its last line; a failing exit shows that line and the log.</summary>
    public static JsonElement HarnessReport(params string[] arguments)
    {
        using var harness = Start(Harness, arguments);
        var errors = harness.StandardError.ReadToEndAsync();
        string output = harness.StandardOutput.ReadToEnd();
        harness.WaitForExit();
        string last = output.TrimEnd().Split('\n')[^1];
        Assert.True(harness.ExitCode == 0, last + "\n" + errors.Result);
        return JsonDocument.Parse(last).RootElement;
    }
}
