using System.Text.Json;
using Xunit;

namespace Durnak.Tests.Harness;

/// <summary>Whole matches through the real harness, in their own processes, as CI plays them.</summary>
public sealed class MatchTests : GameTest
{
    public static TheoryData<string> Arenas() =>
        ["Sumo1", "ColorPick1", "BombRun1", "Face2Face1", "Sumo2", "ColorPick2", "BombRun2", "Face2Face2"];

    static JsonElement Play(params string[] arguments) => Programs.HarnessReport(["match", .. arguments]);

    [Theory]
    [MemberData(nameof(Arenas))]
    public void A_match_plays_to_its_end_without_an_error_and_reports_the_player_once(string arena)
    {
        var match = Play("--scene", arena, "--seed", "3");
        Assert.Equal(0, match.GetProperty("errors").GetInt32());
        Assert.True(match.GetProperty("finished").GetBoolean(), arena + " did not finish");
        Assert.Equal(1, match.GetProperty("gameOverCalls").GetInt32());
        Assert.InRange(match.GetProperty("cars").GetInt32(), 6, 8);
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
