/*
 * Checks how the spawner fills an arena and how it replaces a car during a match. Arena does the
 * spawning, so a test has to set preferences, spawn points and model sequences before or through
 * that call. The tests then look at a car's template name, place and heading, and at which
 * components it carries: a computer car has a driver and a nickname, the player's has no such
 * driver. The yaw test calls the spawner's rotation helper directly.
 */
using System.Numerics;
using Durnak.AI;
using Durnak.GameModes;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Systems;
using Durnak.UI;
using Durnak.Vehicle.Camera;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Game.Systems;

public sealed class SpawnTests : ArenaTest
{
    [Fact]
    public void The_player_gets_template_one_for_an_unknown_choice_at_one_of_its_points_level_and_facing_its_yaw()
    {
        // Stored before the arena is built, because the player's car is chosen while it is being
        // built.
        Preferences.SetInt("SelectedCar", 7);
        Vector3[] points = [new(-20, 0, 0), new(0, 0, 0), new(20, 0, 0)];
        var facing = Rotations.Euler(0, 70, 0);
        Arena<SumoManager>(
            [],
            [new(0, 0, 30), new(10, 0, 30)],
            extra: () => Spawner.playerSpawnPoints = Points("Player point", points, facing)
        );

        var player = PlayerCar!;
        Assert.Equal(TemplateName(1), player.Name);
        // The test accepts any of the three points, since the spawner is free to pick among them.
        // Cars are placed 1 m above their point.
        Assert.Contains(points, p => Vector3.Distance(p + Vector3.UnitY, player.Transform.Position) < 0.05f);
        Assert.True(Rotations.Angle(facing, player.Transform.Rotation) < 0.5f);
        Assert.Same(player.GetComponent<Auvex_CarController>(), SceneObject.FindFirst<Auvex_Camera>()!.Car());
        Assert.Null(player.GetComponent<AIGameModeController>());
        Assert.True(player.GetComponent<VehicleRespawner>()!.hasSafePointBeenSet);

        var computers = ComputerCars();
        Assert.Equal(2, computers.Count);
        foreach (var car in computers)
        {
            Assert.NotNull(car.GetComponent<AIGameModeController>());
            Assert.NotNull(car.GetComponent<FloatingNickname>());
            Assert.NotNull(car.GetComponent<SumoNavMeshAI>());
            // A computer car that falls before reaching any checkpoint thus has its own start to
            // return to.
            Assert.Equal(car.Transform.Position, car.GetComponent<VehicleRespawner>()!.lastSafePosition);
        }
    }

    /// <summary>
    /// Pairs of a spawn point's rotation and the yaw expected from it. The second has 25 degrees of
    /// pitch to lose. The third is a 90 degree yaw of length about 0.71, which has to come out with
    /// length 1.
    /// </summary>
    public static TheoryData<Quaternion, Quaternion> Rotations_and_their_yaw() =>
        new()
        {
            { Rotations.Euler(0, 90, 0), Rotations.Euler(0, 90, 0) },
            { Rotations.Euler(25, 90, 0), Rotations.Euler(0, 90, 0) },
            { new Quaternion(0, 0.5f, 0, 0.5f), Rotations.Euler(0, 90, 0) },
            // Half a turn about x has no vertical part at all.
            { new Quaternion(1, 0, 0, 0), Quaternion.Identity },
        };

    [Theory]
    [MemberData(nameof(Rotations_and_their_yaw))]
    public void A_spawn_rotation_keeps_only_the_yaw_and_is_a_unit_rotation(Quaternion point, Quaternion expected)
    {
        var yaw = SpawnManager.YawOnly(point);
        Assert.Equal(1, yaw.Length(), 1e-5f);
        Assert.True(Rotations.Angle(expected, yaw) < 0.1f, $"{yaw} is not {expected}");
    }

    [Fact]
    public void A_relay_starts_every_car_as_its_first_model_the_player_at_the_first_point()
    {
        // The sequence starts with 4, so that model is expected for the player and the computers
        // alike, whatever car is selected. Unlike in Sumo, the player's place is fixed to the
        // first of its points.
        var relay = Arena<Face2FaceManager>(
            [new(0, 0, 0), new(30, 0, 0)],
            [new(-10, 0, 0), new(10, 0, 0)],
            tune: m => m.sequenceVehicleIndexes = [4, 2]
        );
        Assert.Equal(3, Cars().Count);
        Assert.All(Cars(), car => Assert.Equal(TemplateName(4), car.Name));
        Assert.Equal(new Vector3(0, 1, 0), PlayerCar!.Transform.Position);
        Assert.All(Cars(), car => Assert.Equal(0, relay.vehicleProgress[car]));
        Assert.All(ComputerCars(), car => Assert.NotNull(car.GetComponent<Face2FaceNavMeshAI>()));
    }

    [Fact]
    public void A_switched_car_keeps_its_motion_safe_point_and_driver_kind()
    {
        Arena<Face2FaceManager>([new(0, 0, 0)], [new(20, 0, 0)], tune: m => m.sequenceVehicleIndexes = [1, 2]);
        Run(1);
        var safe = new Vector3(5, 0, 5);
        foreach (var car in Cars())
        {
            car.GetComponent<VehicleRespawner>()!.SetSafePosition(safe, Rotations.Euler(0, 30, 0));
            // Set on the old cars, so that the same speed and safe point on the new ones can only
            // have been carried over.
            car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 12);
        }
        // Kept before the switch, because PlayerCar gives the new car afterwards.
        var oldPlayer = PlayerCar!;
        var oldComputer = ComputerCars()[0];

        var player = Spawner.SwitchVehicle(oldPlayer, 3)!;
        var computer = Spawner.SwitchVehicle(oldComputer, 3)!;
        // There is no model 99: the switch returns null and logs the failure, and the computer car
        // stays in use for the checks below.
        Assert.Null(Spawner.SwitchVehicle(computer, 99));
        Run(Time.FixedDelta);

        Assert.True(oldPlayer.IsDestroyed && oldComputer.IsDestroyed);
        Assert.Equal(TemplateName(3), player.Name);
        Assert.Same(player, PlayerCar);
        Assert.Null(player.GetComponent<AIGameModeController>());
        Assert.NotNull(computer.GetComponent<AIGameModeController>());
        Assert.NotNull(computer.GetComponent<FloatingNickname>());
        Assert.NotNull(computer.GetComponent<Face2FaceNavMeshAI>());
        foreach (var car in new[] { player, computer })
        {
            // One physics step has passed since the switch, so the bound is a little under the 12
            // m/s that was set.
            Assert.True(car.GetComponent<Rigidbody>()!.Velocity.Z > 10);
            Assert.Equal(safe, car.GetComponent<VehicleRespawner>()!.lastSafePosition);
        }
        Assert.Contains(
            Lines,
            l => l.Text.StartsWith("[SpawnManager] FAILED! Could not find Cars/Car99", StringComparison.Ordinal)
        );
    }
}

/// <summary>
/// Lets a test ask the camera rig for its car in one call; the result is null when it follows none.
/// </summary>
static class RigReading
{
    /// <summary>The car the rig follows.</summary>
    public static Auvex_CarController? Car(this Auvex_Camera rig) => rig.cameraTarget.playerVehicle;
}
