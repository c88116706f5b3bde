using System.Text.Json;
using Xunit;

namespace Durnak.Tests.Harness;

/// <summary>Whole matches through the real harness, in their own processes, as CI plays them.</summary>
public sealed class MatchTests : GameTest
{
    public static TheoryData<string> Arenas() =>
        ["Sumo1", "ColorPick1", "BombRun1", "Face2Face1", "Sumo2", "ColorPick2", "BombRun2", "Face2Face2"];

    static JsonElement Play(params string[] arguments) => Programs.HarnessReport(["match", .. arguments]);

    /// <summary>
    /// Longest a car may stand while its driver has a goal, s. Over 400 matches of eight arenas a stall passed
    /// 10 s twice; a driver that stood still would stand a whole round.
    /// </summary>
    const double LongestStall = 15;

    [Theory]
    [MemberData(nameof(Arenas))]
    public void A_match_plays_to_its_end_without_an_error_and_reports_the_player_once(string arena)
    {
        var match = Play("--scene", arena, "--seed", "3");
        Assert.Equal(0, match.GetProperty("errors").GetInt32());
        Assert.True(match.GetProperty("finished").GetBoolean(), arena + " did not finish");
        Assert.Equal(1, match.GetProperty("gameOverCalls").GetInt32());
        int cars = match.GetProperty("cars").GetInt32();
        Assert.InRange(cars, 6, 8);
        Assert.True(
            match.GetProperty("longestStallSeconds").GetDouble() < LongestStall,
            $"{match.GetProperty("longestStallCar").GetString()} stood {match.GetProperty("longestStallSeconds")} s"
        );
        // Most cars reach a tile of the first colour called (cars that stood still: only those already on one),
        // the bomb goes from car to car before its fuse burns down, and every car reaches the finish.
        if (arena.StartsWith("ColorPick", StringComparison.Ordinal))
            Assert.True(3 * match.GetProperty("firstRoundSurvivors").GetInt32() > cars, match.ToString());
        if (arena.StartsWith("BombRun", StringComparison.Ordinal))
            Assert.True(match.GetProperty("passesPerFuse").GetDouble() >= 1, match.ToString());
        if (arena.StartsWith("Face2Face", StringComparison.Ordinal))
            Assert.Equal(cars, match.GetProperty("finishers").GetInt32());
    }

    [Fact]
    public void The_same_seed_plays_the_same_match_in_two_processes_and_other_frame_rates_finish_too()
    {
        string Hash(params string[] extra) =>
            Play(["--scene", "BombRun1", "--seed", "11", .. extra]).GetProperty("stateHash").GetString()!;
        Assert.Equal(Hash(), Hash());
        foreach (var fps in (string[])["30", "120"])
            Assert.True(Play("--scene", "BombRun1", "--seed", "11", "--fps", fps).GetProperty("finished").GetBoolean());
    }

    [Fact]
    public async Task A_match_whose_cars_touch_through_many_solver_pairs_is_the_same_in_every_process()
    {
        // A body's solver pairs come in another order in each process; what the game hears of them must not.
        var hashes = await Task.WhenAll(
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                    Task.Run(() => Play("--scene", "Face2Face2", "--seed", "703").GetProperty("stateHash").GetString())
                )
        );
        Assert.Single(hashes.Distinct());
    }
}
