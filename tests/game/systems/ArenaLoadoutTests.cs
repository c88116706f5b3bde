/*
 * Plants a marked loadout under the storage key of each demo car, loads a real arena and runs one
 * frame. The match's cars must then have no customizer, and the stored texts must be unchanged.
 * The keys come from the demo vehicles, so the content has to be registered before they are read.
 */
using Durnak.Content;
using Durnak.Platform.Scene;
using Durnak.Platform.Storage;
using Durnak.Vehicle.Framework;
using Durnak.Vehicle.UiGarage;
using Xunit;

namespace Durnak.Tests.Game.Systems;

/// <summary>A match's cars are the arena's templates, which carry no garage: no car of a match reads or writes a loadout.</summary>
public sealed class ArenaLoadoutTests : GameTest
{
    [Theory]
    [InlineData("Sumo1")]
    [InlineData("ColorPick2")]
    [InlineData("BombRun1")]
    [InlineData("Face2Face2")]
    public void No_car_of_a_match_carries_a_garage_or_stores_a_loadout(string arena)
    {
        GameContent.Register();
        var demoKeys = Auvex_DemoVehicles
            .Instance!.vehicles!.Select(v => v.GetComponentInChildren<Auvex_Customizer>(includeInactive: true)!)
            .Select(c => c.saveFileName)
            .ToArray();
        Assert.Equal(GameContent.CarCount, demoKeys.Length);
        foreach (string key in demoKeys)
            Preferences.SetString(key, "{\"engineLevel\":5}");

        Scenes.LoadNow(arena);
        Runtime.Frame(1 / 60f);
        var cars = SceneObject.FindAll<Auvex_CarController>();
        // The checks over the list would pass on an empty one, so first make sure that cars were
        // spawned.
        Assert.True(cars.Count >= 2, cars.Count + " cars");
        Assert.All(cars, car => Assert.Null(car.Customizer));
        Assert.Empty(SceneObject.FindAll<Auvex_Customizer>(includeInactive: true));
        foreach (string key in demoKeys)
            Assert.Equal("{\"engineLevel\":5}", Preferences.GetString(key));
    }
}
