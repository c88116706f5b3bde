using System.Text.Json;
using Xunit;

namespace Durnak.Tests.Harness;

/// <summary>A short monkey from the menu and from the proving ground, in its own process, as CI runs it.</summary>
public sealed class MonkeyTests : GameTest
{
    static JsonElement Monkey(params string[] arguments) => Programs.HarnessReport(["monkey", .. arguments]);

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
