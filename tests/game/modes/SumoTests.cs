/*
 * Checks the mode in which cars must be inside a sphere when the round's time is up. Sumo builds
 * an arena with short timings and one possible sphere spot, so the distance from that spot to a
 * car's start decides who survives. The tests then run the clock past the moments of interest and
 * read the roster, the log and the panel.
 */
using System.Numerics;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Game.Modes;

public sealed class SumoTests : ArenaTest
{
    /// <summary>A trigger ball of radius 0.5 scaled to 10 m across, so a round's sphere is 5 m in radius.</summary>
    static SceneObject SphereTemplate()
    {
        var sphere = SceneObject.Template("Sphere");
        sphere.Transform.LocalScale = new Vector3(10);
        var trigger = sphere.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        sphere.AddComponent<SumoSphere>();
        return sphere;
    }

    SumoManager Sumo(Vector3 sphereAt, Vector3[] computers) =>
        Arena<SumoManager>(
            [Vector3.Zero],
            computers,
            tune: m =>
            {
                m.spherePrefab = SphereTemplate();
                m.spherePositions = Points("Sphere spot", [sphereAt]);
                // With these values the sphere appears at 0.5 s, time is up at 2.5 s and the next
                // round starts at 3.5 s. The run lengths in the tests are chosen around those
                // moments.
                m.startDelay = 0.5f;
                m.roundDuration = 2;
                m.restartDelay = 1;
            }
        );

    [Fact]
    public void At_time_up_the_cars_outside_the_sphere_are_eliminated_and_the_next_round_has_a_smaller_sphere()
    {
        // The player starts at the sphere's centre and one computer 3.5 m from it, inside the 5 m
        // radius; the other, at 30 m, is far outside.
        var sumo = Sumo(Vector3.Zero, [new(3.5f, 0, 0), new(30, 0, 0)]);
        var far = ComputerCars().Single(c => c.Transform.Position.X > 20);
        Run(1);
        Assert.True(sumo.IsSphereActive());
        Assert.Equal(5, sumo.currentSphereRadius, 1e-4f);
        Assert.True(sumo.IsVehicleInsideSphere(PlayerCar));
        Assert.False(sumo.IsVehicleInsideSphere(far));
        // At 1 s there are 1.5 s left, shown rounded up as 2. A second later 0.5 s is left and
        // shows as 1.
        Assert.Equal(("Time Left: 2", new Color(255, 235, 4)), (Info.Text, Info.Color));
        Run(1);
        Assert.Equal("Time Left: 1", Info.Text);

        Run(0.6f);
        Assert.True(far.IsDestroyed);
        Assert.True(Logged("[SumoManager] AI '" + far.Name + "' eliminated! Was not inside the sphere."));
        Assert.False(sumo.IsSphereActive());
        Assert.False(Info.Object.ActiveSelf);
        Assert.Equal(2, sumo.activeVehicles.Count);

        Run(1);
        Assert.Equal(2, sumo.currentRound);
        // The second sphere is 0.75 m smaller in radius than the first one's 5 m.
        Assert.Equal(4.25f, sumo.currentSphereRadius, 1e-4f);
        Assert.True(sumo.IsSphereActive());
        Assert.False(PanelShown);
    }

    [Fact]
    public void Everyone_outside_at_time_up_is_a_draw_and_the_players_loss_is_ranked_last_of_them()
    {
        // The sphere's centre is more than 50 m from the three cars, so none can be inside.
        var sumo = Sumo(new Vector3(40, 0, 40), [new(5, 0, 0), new(-5, 0, 0)]);
        Run(2.6f);
        Assert.Empty(sumo.activeVehicles);
        Assert.True(Logged("[SumoManager] PLAYER eliminated! Was not inside the sphere."));
        Assert.True(Logged("[SumoManager] EVERYONE ELIMINATED. DRAW."));
        Assert.True(PanelShown);
        // Nobody outlasted anybody, so a lost title never stands over first place.
        Assert.Equal(("You Lost!", "3"), (Title.Text, Rank.Text));
        Assert.False(sumo.isModeActive);
    }

    [Fact]
    public void A_player_out_with_a_car_listed_after_it_is_ranked_above_that_car()
    {
        // The sphere holds the first computer car only; the second goes out before the player, listed after it.
        var sumo = Sumo(new Vector3(40, 0, 0), [new(38, 0, 0), new(-5, 0, 0)]);
        Run(2.6f);
        Assert.Single(sumo.activeVehicles);
        // One car survived and the player comes next, ahead of the other car eliminated in the
        // same check.
        Assert.Equal(("You Lost!", "2"), (Title.Text, Rank.Text));
    }

    [Fact]
    public void With_one_car_the_round_waits_and_asks_again_every_second()
    {
        var sumo = Sumo(Vector3.Zero, []);
        // The first try comes after the 0.5 s delay and the second at 1.5 s, so 1.6 s covers
        // exactly two messages.
        Run(1.6f);
        Assert.Equal(0, sumo.currentRound);
        Assert.Equal(2, Count("[SumoManager] Not enough vehicles to start round (1). Retrying in 1s..."));
    }
}
