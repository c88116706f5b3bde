/*
 * Checks how a ColorPick driver reverses onto a tile that lies behind it. A helper disables the
 * manager, calls red and lays a single red tile, so the driver has one possible goal. Each test
 * spawns the car at the origin facing +Z with the tile at negative z, then samples speed and
 * distance while the driver works. Speeds are in km/h and negative when rolling back, and the
 * brake pedal is what drives the car backwards.
 */
using System.Numerics;
using Durnak.AI;
using Durnak.GameModes.ColorPick;
using Durnak.Platform;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;
using GearState = Durnak.Vehicle.Powertrain.Auvex_Gearbox.CurrentGearState.GearState;

namespace Durnak.Tests.Game.AI;

/// <summary>A ColorPick car that has just driven past its tile.</summary>
public sealed class ColorPickDriverTests : DriverFixture
{
    static readonly Color Red = new(255, 0, 0);

    /// <summary>Red is called, and a floor of one red tile stands at <paramref name="at"/>; the test calls colours itself.</summary>
    static SceneObject RedCalledWithTileAt(Vector3 at)
    {
        // The manager is set up before the floor and the car, so the call is already active when
        // the driver first looks for a tile.
        var manager = new SceneObject("ColorPickManager").AddComponent<ColorPickManager>();
        manager.Enabled = false;
        manager.isModeActive = true;
        manager.currentTargetColor = Red;
        var floor = new SceneObject("Tiles").AddComponent<ColorPickGround>();
        var tile = new SceneObject("Tile", floor.Transform);
        tile.Transform.Position = at;
        // The tile's colour is carried by its material and comes from the same constant as the
        // called colour, so the two match exactly.
        tile.AddComponent<MeshRenderer>().Material = new Material("Red", Red);
        return tile;
    }

    [Fact]
    public void Backs_onto_a_tile_it_overshot_with_a_pedal_the_gearbox_obeys_and_parks_in_first_gear()
    {
        var tile = RedCalledWithTileAt(new Vector3(0, 0, -3.5f));
        var driver = Spawn<ColorPickNavMeshAI>(Vector3.Zero);
        // A few steps for the driver to pick its tile, which the next assertion confirms before
        // its state is altered.
        Run(0.05f);
        Assert.Same(tile.Transform, driver.targetTile);
        // Fakes the overshoot: the driver believes it was approaching and had come within 2 m,
        // while the tile is now 3.5 m away and behind.
        driver.wasApproachingTile = true;
        driver.closestApproachDist = 2;

        var car = driver.driving.Car!;
        // Each extreme starts at the end it moves away from: the full pedal of 1 for the weakest
        // brake, standstill for the lowest speed.
        float weakestBeforeRolling = 1,
            slowest = 0,
            nearest = float.MaxValue;
        Watch(
            6,
            () =>
            {
                nearest = MathF.Min(nearest, Vector3.Distance(driver.Transform.Position, tile.Transform.Position));
                if (!driver.isReversingToTile)
                    return;
                slowest = MathF.Min(slowest, car.speed);
                // Only the pedal that sets the car rolling is judged. Once it backs faster than 3
                // km/h, a lighter brake is allowed.
                if (car.speed > -3 && driver.driving.inputs!.brakeInput > 0)
                    weakestBeforeRolling = MathF.Min(weakestBeforeRolling, driver.driving.inputs.brakeInput);
            }
        );
        Assert.True(weakestBeforeRolling >= 0.75f, $"brake {weakestBeforeRolling} before rolling back");
        Assert.True(slowest < -3, $"rolled back at {slowest} km/h");
        Assert.True(nearest < driver.parkingRadius * 1.5f, $"came within {nearest} m");
        Assert.False(driver.isReversingToTile);
        // After parking the gearbox must have left reverse again, ready for the next colour.
        Assert.Equal(GearState.InForwardGear, car.Gearbox!.currentGearState.gearState);
        Assert.Equal(0, Log.Errors);
    }

    [Fact]
    public void Parked_just_past_its_tile_it_backs_onto_the_centre()
    {
        // 1 m past the tile's centre: parked on it, the centre behind.
        var tile = RedCalledWithTileAt(new Vector3(0, 0, -1));
        var driver = Spawn<ColorPickNavMeshAI>(Vector3.Zero);
        Run(0.1f);
        // The driver already counts as parked here, so the reversing that follows is centring and
        // not an approach.
        Assert.True(driver.isSafeOnTile);

        var car = driver.driving.Car!;
        float slowest = 0,
            nearest = float.MaxValue;
        Watch(
            5,
            () =>
            {
                slowest = MathF.Min(slowest, car.speed);
                nearest = MathF.Min(nearest, Vector3.Distance(driver.Transform.Position, tile.Transform.Position));
            }
        );
        // With only one metre to cover, the car need not get as fast as in the overshoot test, so
        // 1 km/h backwards is enough.
        Assert.True(slowest < -1, $"rolled back at {slowest} km/h");
        // The car starts 1 m from the centre, so it must at least halve that distance to pass.
        Assert.True(nearest < 0.5f, $"came within {nearest} m of the tile's centre");
        Assert.Equal(GearState.InForwardGear, car.Gearbox!.currentGearState.gearState);
        Assert.Equal(0, Log.Errors);
    }
}
