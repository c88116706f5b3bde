/*
 * Checks the colour-calling mode on a floor of two tiles. Match builds the arena and stores the
 * tile ground in the floor field, which Shown reads, so Match has to run first. The first test
 * leaves the round loop running and looks in at chosen times. The second stops that loop and calls
 * a colour by hand, to follow one car from the missing tile to the result panel.
 */
using System.Numerics;
using Durnak.GameModes.ColorPick;
using Durnak.Platform.Physics;
using Durnak.Platform.Rendering;
using Durnak.Platform.Scene;
using Xunit;

namespace Durnak.Tests.Game.Modes;

public sealed class ColorPickTests : ArenaTest
{
    static readonly Color Red = new(255, 0, 0),
        Blue = new(0, 0, 255);

    ColorPickGround floor = null!;

    /// <summary>Two tiles, 12 m apart: the floor the cars start on, or beside the arena's floor where they wait.</summary>
    ColorPickManager Match(bool carsOnTiles) =>
        Arena<ColorPickManager>(
            [new(-6, 0, 0)],
            [new(6, 0, 0)],
            extra: () =>
            {
                if (carsOnTiles)
                    Scenes.Active.Roots.Single(r => r.Name == "Floor").SetActive(false);
                floor = new SceneObject("Tiles").AddComponent<ColorPickGround>();
                foreach (float x in (float[])[-6, 6])
                {
                    var tile = new SceneObject("Tile", floor.Transform);
                    // Centred at -0.5 and 1 m thick, a tile has its top at y 0. Its 10 m width
                    // makes it reach from 1 to 11 m on its side of the middle.
                    tile.Transform.Position = new Vector3(x, -0.5f, carsOnTiles ? 0 : 70);
                    tile.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
                    tile.AddComponent<MeshRenderer>();
                }
            }
        );

    int Shown => floor.tileRenderers.Count(t => t.Object.ActiveSelf);

    [Fact]
    public void A_round_calls_a_colour_removes_the_other_tiles_after_the_warning_and_brings_them_back()
    {
        var mode = Match(carsOnTiles: false);
        // Left to drive, the computer car heads for the tiles beyond the floor's edge and falls, which ends the match.
        StopDrivers();
        Run(2.05f);
        Assert.Equal(1, mode.roundNumber);
        int called = Array.IndexOf(floor.colors, mode.currentTargetColor);
        Assert.Equal((floor.colorNames[called], mode.currentTargetColor), (Info.Text, Info.Color));
        Assert.True(Info.Object.ActiveSelf);
        // Counted before the removal, because the test does not choose the tile colours: one tile
        // or both may carry the called one.
        int ofCalled = floor.GetTilesOfColor(mode.currentTargetColor).Count;
        Assert.Equal(2, Shown);

        // At 4.95 s the warning is over and the tiles are still away. By 6.95 s they are back, and
        // by 7.95 s round 2 has begun.
        Run(2.9f);
        Assert.True(floor.tilesEliminated);
        Assert.Equal(ofCalled, Shown);
        Assert.False(Info.Object.ActiveSelf);

        Run(2);
        Assert.False(floor.tilesEliminated);
        Assert.Equal(2, Shown);
        Run(1);
        Assert.Equal(2, mode.roundNumber);
        Assert.Equal(2.8f, mode.WarningTime, 1e-5f);
    }

    [Fact]
    public void A_car_off_the_called_colour_drops_into_the_fall_zone_and_the_player_left_wins()
    {
        var mode = Match(carsOnTiles: true);
        // The match stays on with its own round loop stopped, so this test calls the colour itself.
        mode.EndMode();
        mode.isModeActive = true;
        Run(1);
        // Tile 0 lies under the player at x -6 and tile 1 under the computer car at 6, so calling
        // red takes the floor from the computer car alone.
        floor.tileRenderers[0].Material!.Color = Red;
        floor.tileRenderers[1].Material!.Color = Blue;
        floor.EliminateWrongColors(Red);
        var computer = ComputerCars().Single();

        Run(3);
        Assert.True(computer.IsDestroyed);
        Assert.Single(mode.activeVehicles);
        Assert.True(Logged("[ColorPickManager] WINNER IS: " + PlayerCar!.Name));
        Assert.Equal("You Won!", Title.Text);
    }
}
