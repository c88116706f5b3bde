/*
 * Exercises what the modes share: the single active manager, the list of cars still in play, and
 * the decision that ends a match. Drop takes cars out one at a time, and the tests read the effect
 * from the roster, the log and the result panel. A shown result sets the time scale to 0, so a
 * test that goes on dropping cars has to set it back to 1 first.
 */
using System.Numerics;
using Durnak.GameModes;
using Durnak.GameModes.ColorPick;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Game.Modes;

/// <summary>The roster and its win check, seen through ColorPick with no floor, so only falls eliminate.</summary>
public sealed class ModeBaseTests : ArenaTest
{
    static readonly Vector3[] OnePlayer = [new(0, 0, 0)];
    static readonly Vector3[] TwoComputers = [new(-8, 0, 0), new(8, 0, 0)];

    /// <summary>
    /// A mode whose overrides do nothing, so what the arena does with it comes from the base class
    /// and the spawner.
    /// </summary>
    sealed class OtherMode : GameModeBase
    {
        public override void StartMode() { }

        public override void EndMode() { }

        public override void OnVehicleReachedCheckpoint(SceneObject vehicle, int checkpointIndex) { }
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_stays_the_mode()
    {
        SumoManager? first = null;
        // The extra step creates the Sumo manager before the arena's own ColorPick manager claims
        // the instance, so the ColorPick one is the latecomer that has to go.
        var second = Arena<ColorPickManager>(
            OnePlayer,
            [],
            extra: () => first = new SceneObject("First").AddComponent<SumoManager>()
        );
        Run(0.1f);
        Assert.Same(first, GameModeBase.Instance);
        Assert.True(second.Object.IsDestroyed);
        Assert.False(second.isModeActive);
    }

    [Fact]
    public void The_player_last_in_the_arena_wins_and_a_later_fall_does_not_turn_the_win_into_a_loss()
    {
        var mode = Arena<ColorPickManager>(OnePlayer, TwoComputers);
        Assert.Equal(3, mode.activeVehicles.Count);
        var player = PlayerCar!;
        var (first, second) = (ComputerCars()[0], ComputerCars()[1]);

        // Two cars are left, the player and one computer, so there is no winner yet and no panel.
        Drop(first);
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, mode.activeVehicles.Count);
        Assert.False(PanelShown);

        Drop(second);
        Assert.False(mode.isModeActive);
        Assert.True(Logged("[ColorPickManager] WINNER IS: " + player.Name));
        Assert.True(Logged("PLAYER WINS THE COLOR PICK!"));
        Assert.True(PanelShown);
        Assert.Equal(("You Won!", "1"), (Title.Text, Rank.Text));
        Assert.Equal(0, Time.Scale);

        // Time runs on as if both had fallen in the same step.
        Time.Scale = 1;
        Drop(player);
        Assert.True(player.IsDestroyed);
        Assert.Equal("You Won!", Title.Text);
        Assert.False(Logged("[ColorPickManager] PLAYER eliminated!"));
        // The panel could keep its text even if the game over ran again, so the log is counted as
        // well.
        Assert.Equal(
            1,
            Lines.Count(l => l.Text.StartsWith("[GameOverManager] Game Over Triggered.", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void The_player_falling_among_three_cars_loses_with_rank_three_and_the_others_play_on()
    {
        var mode = Arena<ColorPickManager>(OnePlayer, TwoComputers);
        Drop(PlayerCar!);
        Assert.True(Logged("[ColorPickManager] PLAYER eliminated!"));
        // Two cars outlast the player, hence rank 3.
        Assert.True(Logged("[GameOverManager] Game Over Triggered. Won: False, Rank: 3"));
        Assert.Equal(("You Lost!", "3"), (Title.Text, Rank.Text));
        Assert.True(mode.isModeActive);
        Assert.Equal(2, mode.activeVehicles.Count);

        // The player's loss stopped time; without this the next fall would never take place.
        Time.Scale = 1;
        // Picked while both computer cars are still there, so that indexes 1 and 0 name two
        // different cars.
        var survivor = ComputerCars()[1];
        Drop(ComputerCars()[0]);
        Assert.True(Logged("PLAYER LOST! AI " + survivor.Name + " WINS."));
        Assert.False(mode.isModeActive);
    }

    [Fact]
    public void An_arena_with_a_mode_of_another_kind_spawns_no_car()
    {
        Arena<OtherMode>(OnePlayer, TwoComputers);
        Assert.Empty(Cars());
    }
}
