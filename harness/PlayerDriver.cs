using Durnak.GameModes;
using Durnak.Platform.Scene;
using Durnak.Systems;
using Durnak.Vehicle.Framework;

namespace Durnak.Harness;

/// <summary>
/// Puts the running mode's computer driver into the player's car, so that it plays the arena as the other cars do
/// rather than holding one line into a wall. A respawned or switched car is a new object, so callers ask each frame.
/// </summary>
static class PlayerDriver
{
    /// <summary>The player's car, now driven by the mode's driver; null when there is no player or no mode.</summary>
    public static Auvex_CarController? GiveModeDriver()
    {
        if (SceneObject.FindFirst<Auvex_SceneManager>()?.activePlayerVehicle.Live() is not { } player)
            return null;
        if (SpawnManager.DriverFor(GameModeBase.Instance) is not { } driver)
            return null;
        foreach (var component in player.Object.Components)
            if (driver.IsInstanceOfType(component) && !component.IsDestroyed)
                return player;
        player.Object.AddComponent(driver);
        return player;
    }
}
