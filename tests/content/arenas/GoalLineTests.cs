/*
 * Loads one arena of each mode and checks the text of its "Goal" object after one second, then
 * that the object is inactive six seconds later. The expected rule is also compared with what
 * ArenaGoals gives for the running mode.
 */
using Durnak.Content;
using Durnak.Content.Arenas;
using Durnak.GameModes;
using Durnak.Platform.Scene;
using Durnak.Platform.UI;
using Xunit;

namespace Durnak.Tests.Content.Arenas;

/// <summary>A new player learns the mode's rule as the match starts, and the line then clears the view.</summary>
public sealed class GoalLineTests : GameTest
{
    public GoalLineTests() => GameContent.Register();

    [Theory]
    [InlineData("Sumo1", ArenaGoals.Sumo)]
    [InlineData("ColorPick2", ArenaGoals.ColorPick)]
    [InlineData("BombRun1", ArenaGoals.BombRun)]
    [InlineData("Face2Face2", ArenaGoals.Face2Face)]
    public void The_arena_states_its_modes_rule_at_the_start_and_lets_it_fade(string arena, string rule)
    {
        Scenes.LoadNow(arena);
        Run(1);
        // The reference is kept so that the object can still be examined once it is inactive.
        var goal = SceneObject.Find("Goal")!;
        Assert.True(goal.ActiveInHierarchy);
        Assert.Equal(rule, goal.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(rule, ArenaGoals.For(GameModeBase.Instance));
        Run(6);
        Assert.False(goal.ActiveInHierarchy);
    }
}
