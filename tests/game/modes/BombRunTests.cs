/*
 * Tests the bomb mode's rules with cars that stand still unless pushed: passing by touch, the
 * cooldown, the fuse, falling out and the end of the match. Match puts the player at the origin
 * and the computer cars where told, stops their drivers and runs until the mode is active. Tests
 * then write the manager's carrier and timer directly, replacing whatever the mode had chosen, and
 * run simulated time up to just past the moment of interest.
 */
using System.Numerics;
using Durnak.GameModes.BombRun;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Game.Modes;

public sealed class BombRunTests : ArenaTest
{
    BombRunManager Match(Vector3[] computers, float fuse = 30)
    {
        var mode = Arena<BombRunManager>([Vector3.Zero], computers, tune: m => m.bombTimerDuration = fuse);
        StopDriversOnceSpawned();
        // The mode becomes active about a second in, so this ends just after its start.
        Run(1.05f);
        Assert.True(mode.isModeActive);
        return mode;
    }

    /// <summary>The drivers would chase and flee; these rules are tested with cars that only move when told.</summary>
    static void StopDriversOnceSpawned()
    {
        Run(1 / 60f);
        StopDrivers();
    }

    /// <summary>Hands the bomb to a car, with every cooldown run out.</summary>
    static void GiveBomb(BombRunManager mode, SceneObject car)
    {
        mode.currentBombCarrier = car;
        // The keys are copied first so that the loop does not write to the dictionary it is
        // enumerating.
        foreach (var key in mode.vehicleCooldowns.Keys.ToList())
            mode.vehicleCooldowns[key] = 0;
    }

    [Fact]
    public void The_carrier_passes_the_bomb_by_touching_a_car_and_it_does_not_come_straight_back()
    {
        var mode = Match([new(0, 0, 8)]);
        var player = PlayerCar!;
        var other = ComputerCars().Single();
        Assert.All(mode.activeVehicles, car => Assert.NotNull(car.GetComponent<BombCollisionHandler>()));
        GiveBomb(mode, player);
        float fuse = mode.currentBombTimer;

        // At 8 m/s across 8 m between centres, the cars touch within the second that follows, as
        // their lengths shorten the gap.
        player.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 8);
        Run(1);
        Assert.Same(other, mode.currentBombCarrier);
        Assert.True(mode.IsVehicleOnCooldown(player) && mode.IsVehicleOnCooldown(other));
        // Close to a full second has burned off, so the pass did not refill the timer.
        Assert.True(mode.currentBombTimer < fuse - 0.9f, "the fuse runs on through a pass");

        // Rammed straight back inside the cooldown: the bomb stays.
        other.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, -8);
        // Short enough to stay inside the cooldown that both cars got from the pass.
        Run(0.6f);
        Assert.Same(other, mode.currentBombCarrier);
        Assert.Single(Lines, l => l.Text.StartsWith("[BombRunManager] Bomba " + player.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_fuse_runs_out_the_carrier_leaves_and_another_car_gets_a_fresh_bomb_two_seconds_later()
    {
        var mode = Match([new(-10, 0, 0), new(10, 0, 0)], fuse: 2);
        var doomed = ComputerCars()[0];
        GiveBomb(mode, doomed);
        // Part of the fuse may have burned since the match began, so it is set back to a full 2 s.
        mode.currentBombTimer = 2;

        Run(2.05f);
        Assert.False(doomed.ActiveSelf);
        // An exploded car is switched off but kept, unlike one that falls, which is destroyed.
        Assert.False(doomed.IsDestroyed);
        Assert.True(Logged("[BombRunManager] GÜM! " + doomed.Name + " patladı."));
        Assert.Null(mode.currentBombCarrier);
        Assert.Equal(2, mode.activeVehicles.Count);

        Run(2);
        Assert.Contains(mode.currentBombCarrier, mode.activeVehicles);
        // The new bomb arrives about 4 s in and this is read at 4.05 s, so a fresh fuse of 2 has
        // lost hardly anything.
        Assert.True(mode.currentBombTimer > 1.9f);
        Assert.False(PanelShown);
    }

    [Fact]
    public void The_player_exploding_among_three_sees_the_loss_once_with_rank_three()
    {
        var mode = Match([new(-10, 0, 0), new(10, 0, 0)], fuse: 1);
        GiveBomb(mode, PlayerCar!);
        mode.currentBombTimer = 1;
        Run(1.1f);
        Assert.True(Logged("[BombRunManager] PLAYER eliminated!"));
        // Two cars are still in, so the player leaves in third place.
        Assert.Equal(("You Lost!", "3"), (Title.Text, Rank.Text));
        Assert.Equal(1, Count("[GameOverManager] Game Over Triggered. Won: False, Rank: 3"));
        // The player's loss does not end the match while two computer cars remain.
        Assert.True(mode.isModeActive);
    }

    [Fact]
    public void A_carrier_that_falls_hands_a_fresh_bomb_on_at_once_and_the_last_two_end_the_match()
    {
        var mode = Match([new(-10, 0, 0), new(10, 0, 0)], fuse: 5);
        var (first, second) = (ComputerCars()[0], ComputerCars()[1]);
        GiveBomb(mode, first);
        mode.currentBombTimer = 1;

        Drop(first);
        Assert.True(first.IsDestroyed);
        Assert.NotNull(mode.currentBombCarrier);
        Assert.NotSame(first, mode.currentBombCarrier);
        // The timer stood at 1 before the fall, so more than 4.8 of 5 shows a new fuse, handed on
        // without the two-second wait that follows an explosion.
        Assert.True(mode.currentBombTimer > 4.8f);

        GiveBomb(mode, second);
        mode.currentBombTimer = 0.1f;
        Run(0.2f);
        Assert.False(mode.isModeActive);
        Assert.True(Logged("OYUNCU KAZANDI!"));
        Assert.Equal("You Won!", Title.Text);
        // The game over stops time, so it is set going again. The 2.5 s outlast the two-second
        // wait for a new bomb, and none may be handed out once the match is over.
        Time.Scale = 1;
        Run(2.5f);
        Assert.Null(mode.currentBombCarrier);
    }
}
