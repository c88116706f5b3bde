/*
 * Builds the town scene in two halves that CityAI uses as well. World makes everything needed to
 * drive and returns the town's layout with the player's car; Furnish then reads the layout to
 * place the props, so it can only run after World. Build joins the two and adds the spawner, which
 * CityAI goes without.
 */
using System.Numerics;
using Durnak.Content.KitUI;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;

namespace Durnak.Content.Demos;

/// <summary>The town to drive round, with its stations, hazards, loose props and a trailer in their places.</summary>
public static class City
{
    public const string Hint = "Refuel, get mended in the blue bay, hitch the trailer, visit the GARAGE";

    public static void Build(SceneRoot scene)
    {
        var (town, _) = World(scene, Hint, Town.PlayerStart);
        Furnish(town);
        DemoSetup.Spawner();
    }

    /// <summary>Sky, town, the player's car with its driver, camera and canvas: what the city and its traffic share.</summary>
    public static (Town.Layout Town, Auvex_CarController Player) World(SceneRoot scene, string hint, Vector3 start)
    {
        var registry = DemoSetup.Registry();
        Scenes.Blank.Sky();
        Scenes.Blank.Sun();
        var town = Town.Build();
        Scenes.Blank.Backdrop();
        // The car has to exist before the next step, which seats the driver figure in it.
        var player = DemoSetup.Player(registry, start, 0);
        DriverFigure.Seat(player);
        KitCanvas.Build();
        DemoSetup.Enter(scene, hint);
        return (town, player);
    }

    /// <summary>The world props in the places the town keeps for them.</summary>
    public static void Furnish(Town.Layout town)
    {
        // The town's root is the parent of the props placed with it, so they belong to the town's
        // hierarchy.
        var parent = town.Root.Transform;
        GasStationProp.Build(town.GasStation.Position, town.GasStation.EulerAngles.Y, parent);
        RepairStationProp.Build(town.RepairStation.Position, town.RepairStation.EulerAngles.Y, parent);
        SpeedLimitZoneProp.Build(
            town.SpeedLimitZone.Position,
            town.SpeedLimitZone.EulerAngles.Y,
            length: 30,
            halfWidth: Town.RoadHalf,
            parent: parent
        );
        SpikeStripProp.Build(
            town.SpikeStrip.Position,
            town.SpikeStrip.EulerAngles.Y,
            halfWidth: Town.Lane,
            parent: parent
        );
        CustomizationStationProp.Build(
            town.CustomizationStation.Position,
            town.CustomizationStation.EulerAngles.Y,
            parent
        );
        // Built before the garage, which needs the pad's Spot.
        var pad = CustomizationTriggerProp.Build(
            town.CustomizationTrigger.Position,
            town.CustomizationTrigger.EulerAngles.Y,
            parent
        );
        TownGarage.Build(pad.Spot);
        var props = town.Props.Position;
        for (int i = 0; i < 6; i++)
            LightProps.Cone(props + new Vector3(-8 + i * 3, 0, 0), parent);
        for (int i = 0; i < 4; i++)
            LightProps.Barrel(props + new Vector3(-6 + i * 1.2f, 0, 8), parent);
        // A pyramid of 3, 2 and 1 crates. Each row shifts by 0.42, half the 0.85 spacing, so a
        // crate rests across two: row 1 starts at 6.42, between those at 6 and 6.85.
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 3 - row; i++)
            LightProps.Crate(props + new Vector3(6 + i * 0.85f + row * 0.42f, row * 0.8f, 8), parent);
        foreach (float x in (float[])[-12, 12])
            LightProps.LampPost(props + new Vector3(x, 0, -6), 0, parent);
        // The trailer gets no parent, unlike the props, and starts 5 cm up to clear the ground.
        SceneObject.Instantiate(
            Resources.Load<SceneObject>(TrailerTemplate.Path)!,
            town.Trailer.Position + new Vector3(0, 0.05f, 0),
            town.Trailer.Rotation
        );
    }
}
