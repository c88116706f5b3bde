/*
 * Loads each arena and checks its contents against the physics scene that results, not against the
 * data it was built from. One table pairs the arena names with their mode types and feeds both
 * theories. The first theory lets the cars settle and compares them with the spawn points; the
 * second takes sample points just outside the top of each static collider and looks for a fall
 * zone beneath them. A separate fact pins the order of the scene list.
 */
using System.Numerics;
using Durnak.Content;
using Durnak.Environment;
using Durnak.GameModes;
using Durnak.GameModes.BombRun;
using Durnak.GameModes.ColorPick;
using Durnak.GameModes.Sumo;
using Durnak.Platform.Maths;
using Durnak.Platform.Physics;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Content.Arenas;

/// <summary>The eight arenas as the game loads them: each holds its mode, its cars and a fall zone under it all.</summary>
public sealed class ArenaTests : GameTest
{
    public ArenaTests() => GameContent.Register();

    public static TheoryData<string, Type> Arenas() =>
        new()
        {
            { "Sumo1", typeof(SumoManager) },
            { "ColorPick1", typeof(ColorPickManager) },
            { "BombRun1", typeof(BombRunManager) },
            { "Face2Face1", typeof(Face2FaceManager) },
            { "Sumo2", typeof(SumoManager) },
            { "ColorPick2", typeof(ColorPickManager) },
            { "BombRun2", typeof(BombRunManager) },
            { "Face2Face2", typeof(Face2FaceManager) },
        };

    [Fact]
    public void The_arenas_follow_the_main_menu_in_build_order()
    {
        // The comparison covers order and length, so a scene that is added, removed or moved fails
        // here until this list follows.
        Assert.Equal(
            [
                "MainMenu",
                "Sumo1",
                "ColorPick1",
                "BombRun1",
                "Face2Face1",
                "Sumo2",
                "ColorPick2",
                "BombRun2",
                "Face2Face2",
                "Demos",
                "City",
                "CarSelection",
                "Damage",
                "Transport",
                "Blank",
                "BlankApi",
                "Customization",
                "OverrideInputs",
                "CityAI",
            ],
            Scenes.Names
        );
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void An_arena_starts_its_mode_with_six_to_eight_cars_on_their_wheels(string arena, Type mode)
    {
        Scenes.LoadNow(arena);
        // Long enough to settle from the spawn height, too short for a driver to take a car anywhere.
        Run(1);
        Assert.Single(SceneObject.FindAll<GameModeBase>());
        // GetType compares the exact class, so a subclass of the expected mode would not pass.
        Assert.Equal(mode, GameModeBase.Instance!.GetType());
        var spawner = SpawnManager.Instance!;
        int points = spawner.playerSpawnPoints.Length + spawner.aiSpawnPoints.Length;
        Assert.InRange(points, 6, 8);
        var cars = SceneObject.FindAll<Auvex_CarController>();
        // One car for each spawn point, player and rivals together: with 1 player point and 6
        // others, exactly 7 cars must exist.
        Assert.Equal(points, cars.Count);
        Assert.NotNull(Auvex_Singleton<Auvex_SceneManager>.Instance.activePlayerVehicle.Live());
        foreach (var car in cars)
        {
            Assert.True(car.IsGrounded, car.Name + " is not on its wheels at " + car.Transform.Position);
            // Up.Y is the cosine of the lean from vertical, so 0.95 allows about 18 degrees.
            Assert.True(car.Transform.Up.Y > 0.95f, car.Name + " does not stand upright");
        }
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void A_fall_zone_lies_out_of_reach_below_every_edge_of_every_floor(string arena, Type _)
    {
        Scenes.LoadNow(arena);
        Run(0.1f);
        var zones = SceneObject.FindAll<FallZoneTrigger>().Select(z => z.GetComponent<Collider>()!.Bounds).ToList();
        Assert.NotEmpty(zones);
        // Triggers and anything under a rigid body, such as the cars, are left out, which leaves
        // the fixed colliders a car could drive off.
        var solids = SceneObject
            .FindAll<Collider>()
            .Where(c => !c.IsTrigger && c.GetComponentInParent<Rigidbody>() == null)
            .Select(c => c.Bounds)
            .ToList();
        // The lowest top of them all sets the limit for every zone: with tops at 0 and 4 m, a zone
        // counts only if its own top is at -10 m or lower.
        float lowestTop = solids.Min(s => s.Max.Y);
        foreach (var solid in solids)
        foreach (var edge in Edges(solid))
            Assert.True(
                zones.Exists(z => Covers(z, edge) && z.Max.Y <= lowestTop - 10),
                $"Nothing catches a car falling off {edge} in {arena}"
            );
    }

    /// <summary>The corners and the middles of the sides of a solid's top, just outside it.</summary>
    static IEnumerable<Vector3> Edges(Bounds b)
    {
        // Metres beyond the side. For a box centred on 0 with an X extent of 5, the X values are
        // -7, 0 and 7; skipping the centre leaves eight points.
        const float Out = 2;
        for (int i = -1; i <= 1; i++)
        for (int j = -1; j <= 1; j++)
            if (i != 0 || j != 0)
                yield return new Vector3(
                    b.Center.X + i * (b.Extents.X + Out),
                    b.Max.Y,
                    b.Center.Z + j * (b.Extents.Z + Out)
                );
    }

    static bool Covers(Bounds zone, Vector3 p) =>
        p.X >= zone.Min.X && p.X <= zone.Max.X && p.Z >= zone.Min.Z && p.Z <= zone.Max.Z && zone.Max.Y < p.Y;
}
