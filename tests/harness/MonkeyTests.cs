using System.Text.Json;
using Xunit;

namespace Durnak.Tests.Harness;

/// <summary>A short monkey from the menu and from the proving ground, in its own process, as CI runs it.</summary>
public sealed class MonkeyTests : GameTest
{
    static JsonElement Monkey(params string[] arguments)
    {
        using var harness = Programs.Start(Programs.Harness, ["monkey", .. arguments]);
        var errors = harness.StandardError.ReadToEndAsync();
        string output = harness.StandardOutput.ReadToEnd();
        harness.WaitForExit();
        string last = output.TrimEnd().Split('\n')[^1];
        Assert.True(harness.ExitCode == 0, last + "\n" + errors.Result);
        return JsonDocument.Parse(last).RootElement;
    }

    [Theory]
    [InlineData("MainMenu", "1")]
    [InlineData("Blank", "2")]
    public void Random_input_for_a_minute_finds_no_error(string scene, string seed)
    {
        var report = Monkey("--scene", scene, "--seed", seed, "--seconds", "60");
        Assert.True(report.GetProperty("frames").GetInt32() > 3000);
        if (scene == "MainMenu")
            Assert.True(report.GetProperty("sceneLoads").GetInt32() > 1, "The monkey never left the menu.");
    }
}
