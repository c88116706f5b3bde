using Durnak.Content;
using Durnak.Platform.Scene;
using Durnak.Vehicle.Framework;
using Xunit;

namespace Durnak.Tests.Game.Systems;

/// <summary>At night every car of the match drives on its low beams; by day they stay off.</summary>
public sealed class HeadlampsTests : GameTest
{
    [Theory]
    [InlineData("Sumo2", true)]
    [InlineData("Sumo1", false)]
    public void Cars_light_their_low_beams_in_the_night_arena_only(string arena, bool night)
    {
        GameContent.Register();
        Scenes.LoadNow(arena);
        Run(0.5f);
        var cars = SceneObject.FindAll<Auvex_CarController>();
        Assert.True(cars.Count >= 6, cars.Count + " cars");
        Assert.All(cars, car => Assert.Equal(night, car.Lights!.lowBeamHeadlights));
        Assert.All(cars, car => Assert.Equal(night, car.lowBeamLights));
    }
}
