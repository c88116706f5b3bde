/*
 * Checks the relay mode, in which a car changes model at the checkpoints and then heads for the
 * finish. Relay builds two checkpoints and a finish on either side of the start and keeps them in
 * fields for the tests to compare against. DriveTo places a car in a gate instead of driving it
 * there, so the tests decide the order of visits. One test follows the player through a whole
 * relay, the other looks only at how finishers are counted and ranked.
 */
using System.Numerics;
using Durnak.Checkpoints;
using Durnak.GameModes;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Game.Modes;

public sealed class Face2FaceTests : ArenaTest
{
    static readonly Vector3 First = new(0, 0, 30),
        Second = new(0, 0, -30),
        Line = new(35, 0, 0);

    Transform[] checkpoints = [];
    SceneObject finish = null!;

    static SceneObject Gate(string name, Vector3 at, Quaternion rotation)
    {
        // Raised by half its 3 m height, so the gate stands on y 0.
        var gate = Box(name, at + new Vector3(0, 1.5f, 0), new Vector3(12, 3, 4));
        gate.Transform.Rotation = rotation;
        gate.AddComponent<Face2FaceCheckpoint>();
        new SceneObject("Arch", gate.Transform).AddComponent<MeshRenderer>();
        return gate;
    }

    Face2FaceManager Relay(Vector3[] computers, params int[] sequence) =>
        Arena<Face2FaceManager>(
            [new(0, 0, -20)],
            computers,
            tune: m =>
            {
                // This reads the fields that the extra step below fills, so it depends on that
                // step having run first. Otherwise the mode would get an empty checkpoint list and
                // a null finish.
                m.sequenceVehicleIndexes = sequence;
                m.checkpoints = checkpoints;
                m.finishObject = finish;
            },
            extra: () =>
            {
                checkpoints =
                [
                    Gate("Checkpoint 0", First, Quaternion.Identity).Transform,
                    Gate("Checkpoint 1", Second, Rotations.Euler(0, 180, 0)).Transform,
                ];
                finish = Gate("Finish", Line, Quaternion.Identity);
            }
        );

    /// <summary>Puts the car inside a gate and lets the gate see it.</summary>
    static void DriveTo(SceneObject car, Vector3 gate)
    {
        // Setting the position only moves the body; the 0.1 s that follows gives physics the steps
        // it needs to report the contact.
        car.GetComponent<Rigidbody>()!.Position = gate + new Vector3(0, 0.3f, 0);
        Run(0.1f);
    }

    static bool Shown(Transform gate) => gate.Object.GetComponentInChildren<MeshRenderer>()!.Visible;

    [Fact]
    public void Each_checkpoint_swaps_the_car_for_the_next_model_and_sends_it_back_until_the_finish()
    {
        var relay = Relay([], 2, 5, 3);
        var start = PlayerCar!;
        Assert.Equal(TemplateName(2), start.Name);
        Assert.Same(checkpoints[0], relay.GetVehicleTargetTransform(start));
        Run(0.1f);
        Assert.True(Shown(checkpoints[0]) && !Shown(checkpoints[1]) && !Shown(finish.Transform));

        // The car's target is still checkpoint 0, so passing through checkpoint 1 first must not
        // swap it.
        DriveTo(start, Second);
        Assert.Same(start, PlayerCar);

        DriveTo(start, First);
        var second = PlayerCar!;
        Assert.True(start.IsDestroyed);
        Assert.Equal(TemplateName(5), second.Name);
        // One model change done, checkpoint 0 visited last, checkpoint 1 next.
        Assert.Equal(
            (1, 0, 1),
            (relay.vehicleProgress[second], relay.lastVisitedCheckpoint[second], relay.vehicleTargetCheckpoint[second])
        );

        DriveTo(second, Second);
        var third = PlayerCar!;
        Assert.Equal(TemplateName(3), third.Name);

        // A fall puts the car back at the checkpoint it reached last, facing that checkpoint's way.
        Drop(third);
        // The gate's centre is at y 1.5 and a respawn adds 2 m, which gives 3.5.
        Assert.True(Vector3.Distance(Second + new Vector3(0, 3.5f, 0), third.Transform.Position) < 0.3f);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 180, 0), third.Transform.Rotation) < 1);

        // The third model is the last of the sequence, so a checkpoint no longer swaps the car and
        // only the finish is left to reach.
        DriveTo(third, First);
        Assert.Same(third, PlayerCar);
        Assert.Same(finish.Transform, relay.GetVehicleTargetTransform(third));
        Run(0.1f);
        Assert.True(!Shown(checkpoints[0]) && !Shown(checkpoints[1]) && Shown(finish.Transform));

        DriveTo(third, Line);
        Assert.True(Logged(">>> YOU WIN! Rank: 1 <<<"));
        Assert.Equal(("You Won!", "1"), (Title.Text, Rank.Text));
        Assert.False(third.GetComponent<Durnak.Vehicle.Framework.Auvex_CarController>()!.canControl);
    }

    [Fact]
    public void Cars_count_once_at_the_finish_and_two_computers_ahead_make_the_player_third()
    {
        var relay = Relay([new(-8, 0, -20), new(8, 0, -20)], 1);
        var computers = ComputerCars();
        // The sequence holds one model, so a progress of 1 already equals its length and the
        // finish counts without any checkpoint visit.
        foreach (var car in Cars())
            relay.vehicleProgress[car] = 1;

        foreach (var car in computers)
            DriveTo(car, Line);
        Assert.All(computers, car => Assert.True(car.IsDestroyed));
        Assert.Equal(2, relay.vehiclesFinished);

        // The car stays in the gate for several physics steps, yet must be counted once. With two
        // computers in before it, its rank is 3.
        DriveTo(PlayerCar!, Line);
        Assert.Equal(3, relay.vehiclesFinished);
        Assert.Equal(1, Count(">>> YOU LOST! Rank: 3 <<<"));
        Assert.Equal(1, Count("[GameOverManager] Game Over Triggered. Won: False, Rank: 3"));
        Assert.Equal(("You Lost!", "3"), (Title.Text, Rank.Text));
    }
}
